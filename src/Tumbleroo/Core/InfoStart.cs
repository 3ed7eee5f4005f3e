namespace Tumbleroo.Core;

/// <summary>A table of start angles by key; an unknown key answers the last angle found.</summary>
// No scene places it: a developer adds it to a scene to keep start angles by name.
public class InfoStart : MonoBehaviour
{
    public InfoStart_[] infoStarts = Array.Empty<InfoStart_>();

    /// <summary>The last angle found.</summary>
    public float temp;

    public float _getInfo(string key)
    {
        foreach (var info in infoStarts)
        {
            if (info != null && info.key == key)
            {
                temp = info.angle;
                return temp;
            }
        }
        return temp;
    }
}
