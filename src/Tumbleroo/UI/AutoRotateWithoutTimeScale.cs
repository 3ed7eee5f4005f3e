namespace Tumbleroo.UI;

/// <summary>Keeps turning about its own axis; in real time by default, so it spins on while the game is paused.</summary>
public sealed class AutoRotateWithoutTimeScale : MonoBehaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed = 5f;
    public bool rotationWithoutTimeScale = true;

    protected override void Update() =>
        transform.Rotate(speed * (rotationWithoutTimeScale ? Time.unscaledDeltaTime : Time.deltaTime));
}
