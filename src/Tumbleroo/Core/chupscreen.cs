namespace Tumbleroo.Core;

/// <summary>A recorder for trailers: while Space is held, every frame is saved, at a fixed capture rate.</summary>
// No scene places it: a developer adds it to a scene to record a trailer.
public class chupscreen : MonoBehaviour
{
    public string folder = "ScreenshotFolder";
    public int frameRate = 30;

    protected override void Start()
    {
        Time.captureFramerate = frameRate;
        Directory.CreateDirectory(folder);
        DontDestroyOnLoad(gameObject);
    }

    protected override void Update()
    {
        if (!Input.GetKey(KeyCode.Space)) return;
        ScreenCapture.CaptureScreenshot(string.Format("{0}/{1:D04} shot.png", folder, Time.frameCount));
    }
}
