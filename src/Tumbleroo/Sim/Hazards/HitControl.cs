namespace Tumbleroo.Sim.Hazards;

/// <summary>
/// Plays a pooled particle effect when it is switched on and switches it off once the particles are
/// gone, which is what frees the copy for its pool again.
/// </summary>
public class HitControl : MonoBehaviour
{
    public ParticleSystem? pars;

    protected override void OnEnable()
    {
        pars ??= GetComponent<ParticleSystem>();
        pars?.Play(true);
    }

    protected override void OnDisable() => pars?.Clear(true);

    protected override void Update()
    {
        if (pars != null && !pars.IsAlive(true)) gameObject.SetActive(false);
    }
}
