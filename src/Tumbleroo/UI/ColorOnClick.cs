using Tumbleroo.Sim.Cameras;

namespace Tumbleroo.UI;

/// <summary>A click gives the image a random bright colour and shakes the camera a little.</summary>
public sealed class ColorOnClick : MonoBehaviour
{
    public float duration = 0.5f;

    public void MouseClick()
    {
        var image = GetComponent<Image>();
        if (image != null) image.color = Rand.ColorHSV(0f, 1f, 1f, 1f, 0.5f, 1f).WithAlpha(1f);
        CameraShake.Shake(duration, 0.5f);
    }
}
