namespace Tumbleroo.Core;

/// <summary>One named start angle.</summary>
[Serializable]
public class InfoStart_
{
    public string key = "";
    public float angle;
}
