namespace Tumbleroo.Core;

/// <summary>A recorder that saves a screenshot every half second of game time while <see cref="snap"/> is on.</summary>
// No scene places it: a developer adds it to a scene for timed screenshots.
public class Cmh : MonoBehaviour
{
    public string folder = "ScreenshotFolder";

    /// <summary>Authored with the recorder; this one snaps on its timer and leaves the frame rate alone.</summary>
    public int frameRate = 30;

    public bool snap;
    public float timecheck;

    protected override void Start() => Directory.CreateDirectory(folder);

    protected override void Update()
    {
        if (!snap) return;
        timecheck += Time.deltaTime;
        if (timecheck < 0.5f) return;
        timecheck = 0f;
        ScreenCapture.CaptureScreenshot(string.Format("{0}/{1:D04} shot.png", folder, Time.frameCount));
    }
}
