namespace Tumbleroo.UI;

/// <summary>
/// Darkens the screen's edges while the game runs slowed (the hit slow motion of a bone break), so the
/// slow motion reads as a moment and not as lag. It fades in real time; a frozen game shows none.
/// </summary>
public class SlowMotionVeil : MonoBehaviour
{
    /// <summary>Seconds of real time to fade fully in or out.</summary>
    public float fadeSeconds = 0.15f;
    /// <summary>Opacity of the veil at its darkest.</summary>
    public float strength = 0.8f;

    Image? veil;
    float shown;

    protected override void LateUpdate()
    {
        veil ??= GetComponent<Image>();
        if (veil == null) return;
        float scale = Time.timeScale;
        float target = scale > 0f && scale < 0.99f && !BadLogic.pause ? 1f : 0f;
        shown = Mathf.MoveTowards(shown, target, Time.unscaledDeltaTime / fadeSeconds);
        veil.color = veil.color.WithAlpha(shown * strength);
        veil.enabled = shown > 0f;
    }
}
