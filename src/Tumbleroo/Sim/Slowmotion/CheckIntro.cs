namespace Tumbleroo.Sim.Slowmotion;

/// <summary>On the menu's demonstration obstacle: the first thing to touch it sets off the intro crash, with a burst of debris where it hit.</summary>
public sealed class CheckIntro : MonoBehaviour
{
    public ParticleSystem? pars;
    /// <summary>The debris has been shown.</summary>
    public bool play;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        play = true;
        Trigger();
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!play)
        {
            play = true;
            // The particle system's own IsAlive asks whether it is still emitting; this asks whether it exists.
            if (EngineObjectExtensions.IsAlive(pars))
            {
                var at = collision.contactCount > 0 ? collision.GetContact(0).point : transform.position.ToV2();
                pars!.transform.position = new Vector3(at.X, at.Y, 0f);
                pars.gameObject.SetActive(true);
                pars.Play();
            }
        }
        Trigger();
    }

    static void Trigger()
    {
        if (SlowMotionIntro.Instance.IsAlive()) SlowMotionIntro.Instance.startSlow();
    }
}
