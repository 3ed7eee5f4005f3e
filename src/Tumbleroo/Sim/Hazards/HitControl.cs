namespace Tumbleroo.Sim.Hazards;

/// <summary>
/// Plays a pooled particle effect when it is switched on and switches it off once the particles are
/// gone, which is what frees the copy for its pool again.
/// </summary>
public class HitControl : MonoBehaviour
{
    public ParticleSystem? pars;

    // The effect's systems, found once: asking the effect whether it is alive would walk its
    // hierarchy every frame, and a shower keeps a score of these out at once.
    readonly List<ParticleSystem> family = new(4);
    ParticleSystem? familyOf;

    protected override void OnEnable()
    {
        pars ??= GetComponent<ParticleSystem>();
        pars?.Play(true);
    }

    protected override void OnDisable() => pars?.Clear(true);

    protected override void Update()
    {
        if (pars != null && !Alive(pars)) gameObject.SetActive(false);
    }

    /// <summary>What the effect's <c>IsAlive(true)</c> says: some system on a switched-on object plays or has particles.</summary>
    bool Alive(ParticleSystem root)
    {
        if (!ReferenceEquals(familyOf, root))
        {
            family.Clear();
            root.gameObject.GetComponentsInChildren(family, includeInactive: true);
            familyOf = root;
        }
        if (!root.gameObject.activeInHierarchy) return root.IsAlive(false);
        foreach (var ps in family)
            if (ps.gameObject.activeInHierarchy && (ps.isPlaying || ps.particleCount > 0)) return true;
        return false;
    }
}
