namespace Tumbleroo.Sim.Cameras;

/// <summary>
/// Closes the camera in on the crash while a bone break slows the game, and opens it out again after.
/// It eases in real time, so it also returns while the game is frozen; whatever else sets the camera's
/// size (the map preview) is taken as the size to come back to whenever no zoom is under way.
/// </summary>
public class SlowMotionZoom : MonoBehaviour
{
    /// <summary>Share of the normal view kept at the closest.</summary>
    public float zoom = 0.78f;
    /// <summary>Seconds of real time to close in, and to open out.</summary>
    public float seconds = 0.3f;

    Camera? cam;
    float normalSize;
    float closed;

    protected override void LateUpdate()
    {
        cam ??= GetComponent<Camera>();
        if (cam == null) return;
        if (closed <= 0f) normalSize = cam.orthographicSize;
        var slow = SlowMotionManager.Instance;
        bool inSlowMotion = slow.IsAlive() && slow.slowOnHit && !BadLogic.pause;
        float was = closed;
        closed = Mathf.MoveTowards(closed, inSlowMotion ? 1f : 0f, Time.unscaledDeltaTime / seconds);
        if (closed <= 0f && was <= 0f) return;
        cam.orthographicSize = Mathf.Lerp(normalSize, normalSize * zoom, Mathf.SmoothStep(0f, 1f, closed));
    }
}
