namespace Tumbleroo.Core;

/// <summary>The shared base colours of the body parts.</summary>
public class FileSetup : MonoBehaviour
{
    /// <summary>[0] a visible body part, [1] a body part drawn behind the body.</summary>
    public Color[] colorNormal = Array.Empty<Color>();

    protected override void Awake()
    {
        colorNormal = new[]
        {
            new Color(0.66f, 0.66f, 0.66f, 1f),
            new Color(0.44f, 0.44f, 0.44f, 1f),
        };
    }
}
