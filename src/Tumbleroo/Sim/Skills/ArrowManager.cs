using Tumbleroo.Sim.Stickman;

namespace Tumbleroo.Sim.Skills;

/// <summary>
/// The arrow trap of a map: while a run is played it shoots an arrow at the stickman every quarter
/// second from its own x at a random height, at most <see cref="MaxArrows"/> a run. Its arrows are
/// kept between runs and shot again, so a trap makes its hundred once.
/// </summary>
public class ArrowManager : SceneSingleton<ArrowManager>
{
    public const int MaxArrows = 100;
    public const float Interval = 0.25f;

    public Prefab? go_Arrow;
    /// <summary>The heights shots start from, whole metres, both included.</summary>
    public int lowest = -50, highest = 19;
    public float timer;
    public Vector3 posStart;
    public int count;
    public GameObject?[] arrows = new GameObject?[MaxArrows];
    public PlayerMovement? PlayerMovement;

    /// <summary>The trap of the map in play is the one; the parked maps' traps are switched off.</summary>
    protected override bool ClaimsOnAwake => false;

    protected override void OnEnable()
    {
        Claim();
        posStart = transform.position;
        count = 0;
        timer = 0f;
    }

    protected override void OnDisable()
    {
        if (IsInstance) Engine.Current.Singletons.Release(this);
    }

    protected override void Update()
    {
        if (count >= MaxArrows || !BadLogic.playing) return;
        timer += Time.deltaTime;
        if (timer < Interval) return;
        timer = 0f;
        Shoot();
    }

    void Shoot()
    {
        if (!PlayerMovement.IsAlive()) PlayerMovement = SkillTarget.Stickman();
        if (PlayerMovement == null || go_Arrow == null) return;
        var at = new Vector3(posStart.X, Rand.Range(lowest, highest + 1), 0f);
        var arrow = arrows[count];
        if (!arrow.IsAlive())
        {
            arrow = Instantiate(go_Arrow, at, 0f);
            arrows[count] = arrow;
        }
        var script = arrow!.GetComponent<ArrowScript>();
        if (script == null) return;
        script.home = transform;
        arrow.transform.SetParent(null, true);
        arrow.transform.position = at;
        arrow.SetActive(true);
        script.SetTarget(PlayerMovement.transform);
        count++;
    }

    /// <summary>Takes every arrow of the run back and rearms the trap.</summary>
    public void RessetArrow()
    {
        foreach (var arrow in arrows)
        {
            if (!arrow.IsAlive()) continue;
            arrow!.transform.SetParent(transform, true);
            arrow.SetActive(false);
        }
        timer = 0f;
        count = 0;
        PlayerMovement = null;
    }
}
