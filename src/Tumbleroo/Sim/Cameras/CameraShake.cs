using System.Collections;

namespace Tumbleroo.Sim.Cameras;

/// <summary>
/// Shakes the camera about the place it was created at, in real time so it also shakes a frozen game.
/// A new shake replaces the running one and starts from the original place again; the player's
/// camera shake setting scales it, down to none.
/// </summary>
public class CameraShake : SceneSingleton<CameraShake>
{
    public Vector3 _originalPos;

    protected override void Awake()
    {
        base.Awake();
        _originalPos = transform.localPosition;
    }

    public static void Shake(float duration, float amount)
    {
        var shake = Instance;
        if (shake == null || !shake.gameObject.activeInHierarchy) return;
        // The player's setting: full, reduced or no shake.
        amount *= UserSettings.Current.ShakeScale;
        if (amount <= 0f) return;
        shake.StopAllCoroutines();
        shake.StartCoroutine(shake.Shaking(duration, amount));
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
