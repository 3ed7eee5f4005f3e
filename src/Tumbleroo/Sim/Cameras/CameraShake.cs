using System.Collections;

namespace Tumbleroo.Sim.Cameras;

/// <summary>
/// Shakes the camera about the place it was created at, in real time so it also shakes a frozen game.
/// A new shake replaces the running one and starts from the original place again.
/// </summary>
public class CameraShake : MonoBehaviour
{
    static CameraShake? _instance;

    public Vector3 _originalPos;

    protected override void Awake()
    {
        _instance = this;
        _originalPos = transform.localPosition;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public static void Shake(float duration, float amount)
    {
        if (!_instance.IsAlive() || !_instance.gameObject.activeInHierarchy) return;
        _instance.StopAllCoroutines();
        _instance.StartCoroutine(_instance.Shaking(duration, amount));
    }

    IEnumerator Shaking(float duration, float amount)
    {
        float elapsed = 0f;
        while (elapsed < duration)
        {
            transform.localPosition = _originalPos + Rand.insideUnitSphere * amount;
            elapsed += Time.unscaledDeltaTime;
            yield return null;
        }
        transform.localPosition = _originalPos;
    }
}
