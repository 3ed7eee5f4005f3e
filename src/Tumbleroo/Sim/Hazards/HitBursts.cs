namespace Tumbleroo.Sim.Hazards;

/// <summary>
/// The scene's hit effects, one <see cref="HitBurst"/> of each kind, made from its template the first
/// time it is asked for (the play scene makes its own when it is built) and gone with the scene.
/// </summary>
public class HitBursts : SceneSingleton<HitBursts>
{
    // A template that makes no effect is kept as null: it is not built again at every hit.
    readonly Dictionary<Prefab, HitBurst?> made = new(ReferenceEqualityComparer.Instance);

    /// <summary>The scene's effects, made on first use.</summary>
    public static new HitBursts Instance => SceneSingleton<HitBursts>.Instance ?? new GameObject("HitBursts").AddComponent<HitBursts>();

    /// <summary>The effect made from <paramref name="template"/>; null when the template has none.</summary>
    public HitBurst? Of(Prefab template)
    {
        if (made.TryGetValue(template, out var burst) && (burst is null || burst.IsAlive())) return burst;
        burst = Instantiate(template, transform).GetComponent<HitBurst>();
        if (burst == null) Debug.LogError($"{template.Name} makes no hit effect");
        made[template] = burst;
        return burst;
    }

    /// <summary>Shows one hit of the effect at <paramref name="position"/>, if a copy is free.</summary>
    public static void Play(Prefab? template, Vector3 position)
    {
        if (template != null) Instance.Of(template)?.Play(position);
    }
}
