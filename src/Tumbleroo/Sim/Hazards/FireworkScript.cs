using Tumbleroo.UI;

namespace Tumbleroo.Sim.Hazards;

/// <summary>
/// The end-of-run firework. The result screen freezes time, so while frozen the script advances the
/// particles in real time itself, for five seconds; at normal speed the engine's own update runs them.
/// </summary>
public class FireworkScript : MonoBehaviour
{
    const float FrozenScale = 0.01f;
    const float ShowSeconds = 5f;

    public ParticleSystem? fireWork;
    public SpriteRenderer? spr;
    public bool play;
    public float timer;

    public void _Play()
    {
        if (fireWork != null)
        {
            fireWork.gameObject.SetActive(true);
            fireWork.transform.position = transform.position;
            fireWork.Clear();
            fireWork.Play();
        }
        play = true;
        if (spr != null) spr.enabled = true;
        SoundScript.Instance?.playClip_fireWork();
    }

    public void resetGO()
    {
        play = false;
        timer = 0f;
        fireWork?.gameObject.SetActive(false);
        if (spr != null) spr.enabled = false;
    }

    protected override void Update()
    {
        if (!play || Time.timeScale >= FrozenScale) return;
        float dt = Time.unscaledDeltaTime;
        fireWork?.Simulate(dt, true, false);
        timer += dt;
        if (timer <= ShowSeconds) return;
        play = false;
        timer = 0f;
        fireWork?.gameObject.SetActive(false);
    }
}
