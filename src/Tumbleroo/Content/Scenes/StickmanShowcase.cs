using Tumbleroo.Sim;

namespace Tumbleroo.Content.Scenes;

/// <summary>Brings the play scene's camera close to the stickman (unless told not to) and, when asked, launches it once at full strength.</summary>
public sealed class StickmanShowcase : MonoBehaviour
{
    /// <summary>Half the view's height in metres: the pose with its arrow, or close enough to see the hits on the parts.</summary>
    const float PoseView = 3.2f, CrashView = 2.3f, LaunchAfter = 0.5f;

    /// <summary>Seconds the close camera takes to catch up: the body falls at 25 m/s, and a close view lags it out of the frame at the play scene's pace.</summary>
    const float CloseCatchUp = 0.03f;

    public bool launch;
    /// <summary>Whether the camera comes close; otherwise the play scene's own camera is kept.</summary>
    public bool close = true;
    /// <summary>Opens the map preview instead.</summary>
    public bool preview;

    protected override void Start()
    {
        if (preview)
        {
            Invoke(nameof(OpenPreview), LaunchAfter);
            return;
        }
        if (launch && !close)
        {
            Invoke(nameof(Launch), LaunchAfter);
            return;
        }
        if (Camera.main != null) Camera.main.orthographicSize = launch ? CrashView : PoseView;
        if (FindObjectOfType<CameraFollow2D>() is { } follow)
        {
            follow.horizontalSmoothness = CloseCatchUp;
            follow.verticalSmoothness = CloseCatchUp;
        }
        if (launch) Invoke(nameof(Launch), LaunchAfter);
    }

    /// <summary>As the preview control pressed.</summary>
    void OpenPreview() => FindObjectOfType<Sim.Cameras.CameraEffectBeforeGame>()?.StartZoomOut();

    /// <summary>As the launch control held to full and let go.</summary>
    void Launch()
    {
        var control = Sim.PlayerControlManager.Instance;
        if (control?.progressBar == null) return;
        control.OnStartPress();
        control.progressBar.fillAmount = 1f;
        control.OnFinishPress();
    }
}
