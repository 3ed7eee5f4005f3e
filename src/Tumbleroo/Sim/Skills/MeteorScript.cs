namespace Tumbleroo.Sim.Skills;

/// <summary>
/// The meteor field of a map: while a run is played it drops a meteor from a random one of its
/// spawn points every <see cref="secondsDrop"/> seconds, from a store of its own made once; with
/// every stored meteor in the air, none drops.
/// </summary>
public class MeteorScript : SceneSingleton<MeteorScript>
{
    public Transform[] pointSpawn = Array.Empty<Transform>();
    public Prefab? meteo;
    public int number;
    public float secondsDrop = 1f;
    public float timer;
    public Transform? target;
    public Transform? Storage;
    public List<Transform> ListMeteors = new();

    protected override bool ClaimsOnAwake => false;

    protected override void Start()
    {
        Claim();
        Storage = new GameObject("MeteorPanel").transform;
        Storage.SetParent(transform, false);
        if (meteo != null)
        {
            for (int i = 0; i < number; i++)
            {
                var copy = Instantiate(meteo);
                copy.SetActive(false);
                copy.transform.SetParent(Storage, true);
                var chil = copy.GetComponent<MeteoChil>();
                if (chil != null) chil.store = Storage;
                ListMeteors.Add(copy.transform);
            }
        }
        _Start();
    }

    /// <summary>The field of the map in play is the one: a parked map's field gives the place up.</summary>
    protected override void OnEnable()
    {
        if (Storage != null) Claim();
    }

    protected override void OnDisable()
    {
        if (IsInstance) Engine.Current.Singletons.Release(this);
    }

    public void _Start() => target = Camera.main?.transform;

    public void RemoveMetes()
    {
        foreach (var m in ListMeteors)
            if (m.Alive()) m.gameObject.SetActive(false);
        timer = 0f;
    }

    public Transform? GetMeteorInList()
    {
        foreach (var m in ListMeteors)
            if (m.Alive() && !m.gameObject.activeSelf) return m;
        return null;
    }

    protected override void Update()
    {
        if (!BadLogic.playing || pointSpawn.Length == 0) return;
        timer += Time.deltaTime;
        if (timer < secondsDrop) return;
        timer = 0f;
        var point = pointSpawn[Rand.Range(0, pointSpawn.Length)];
        var meteor = GetMeteorInList();
        if (meteor == null || !point.Alive()) return;
        meteor.position = point.position;
        meteor.gameObject.SetActive(true);
    }
}
