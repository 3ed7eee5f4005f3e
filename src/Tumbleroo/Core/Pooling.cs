using System.Collections;

namespace Tumbleroo.Core;

/// <summary>
/// The scene's pool of short-lived objects. Named pools park objects, deactivated, under a container
/// named after them; the arrow and coin-effect lists remember every copy they made and hand out the
/// parked ones by name. It grows on demand and dies with its scene, taking pending returns with it.
/// </summary>
public class Pooling : SceneSingleton<Pooling>
{
    Transform mytransform = null!;
    public Transform ExplosionShit = null!;
    public Transform meteo = null!;
    public Transform arrowContainer = null!;
    public Transform coinEffectContainer = null!;

    /// <summary>Every arrow the pool has made.</summary>
    public readonly List<IPooledItem> arrows = new();
    // Every arrow before this place was alive and handed out at the last look; a parked one sets it back.
    int arrowsOutBelow;
    // The engine's count of destructions when the arrows were last swept: none of them died since while it holds.
    long arrowsSweptAt = -1;

    /// <summary>Every coin effect the pool has made.</summary>
    public readonly List<IPooledItem> coinEffects = new();

    /// <summary>The scene's pool, made on first use.</summary>
    public static new Pooling Instance => SceneSingleton<Pooling>.Instance ?? new GameObject("Pooling").AddComponent<Pooling>();

    public Transform myTransform => mytransform;

    protected override void Awake()
    {
        base.Awake();
        mytransform = transform;
        mytransform.position = Vector3.Zero;
        ExplosionShit = CreateContainer("ExplosionShit");
        meteo = CreateContainer("meteo");
        arrowContainer = CreateContainer("arrowContainer");
        coinEffectContainer = CreateContainer("CoinEffect");
    }

    public GameObject? SpawnObject(string name, string path) => SpawnObject(name, true, path);

    public GameObject? SpawnObject(string name, bool isEnable, string path) => Spawn(name, null, 0f, isEnable, path);

    public GameObject? SpawnObject(string name, Vector3 position, bool isEnable, string path) =>
        Spawn(name, position, 0f, isEnable, path);

    public GameObject? SpawnObject(string name, Vector3 position, float rotationZ, bool isEnable, string path) =>
        Spawn(name, position, rotationZ, isEnable, path);

    /// <summary>Parks obj in the pool of name, at once or after delayTime seconds of real time.</summary>
    public void ReturnObject(string name, GameObject obj, float delayTime)
    {
        if (delayTime <= 0f) Park(name, obj);
        else StartCoroutine(RentSequence<ParkLater>().Object(this, delayTime, name, obj));
    }

    public IPooledItem? SpawnArrow(string name)
    {
        // A volley spawns a hundred at once from a pool of two hundred: the walk starts past the
        // arrows known to be out, and sweeps for destroyed ones only when something was destroyed.
        long destructions = Engine.Current.Objects.Destructions;
        if (destructions != arrowsSweptAt) SweepArrows(destructions);
        while (arrowsOutBelow < arrows.Count && !arrows[arrowsOutBelow].inPool) arrowsOutBelow++;
        for (int i = arrowsOutBelow; i < arrows.Count; i++)
        {
            var item = arrows[i];
            if (!item.inPool || item.gameObject.name != name) continue;
            if (i == arrowsOutBelow) arrowsOutBelow++;
            return HandOut(item);
        }
        var made = Make(arrows, name, CONSTANTS.OBJECTS, arrowContainer);
        if (made != null && arrowsOutBelow == arrows.Count - 1) arrowsOutBelow++;
        return made;
    }

    /// <summary>Drops the destroyed arrows in one walk, in order.</summary>
    void SweepArrows(long destructions)
    {
        int kept = 0;
        for (int i = 0; i < arrows.Count; i++)
        {
            var item = arrows[i];
            if (!Alive(item)) continue;
            // Written back only once a gap opened: a store into the list is checked for its type.
            if (kept != i) arrows[kept] = item;
            kept++;
        }
        if (kept < arrows.Count) arrows.RemoveRange(kept, arrows.Count - kept);
        arrowsSweptAt = destructions;
        arrowsOutBelow = 0;
    }

    /// <summary>
    /// Makes arrows named <paramref name="name"/> and parks them until the pool holds
    /// <paramref name="count"/>: a rain starts with its volleys' arrows made, rather than making
    /// them in the middle of a volley.
    /// </summary>
    public void PrewarmArrows(string name, int count) => Prewarm(arrows, name, count, CONSTANTS.OBJECTS, arrowContainer, ParkArrow);

    /// <summary>As <see cref="PrewarmArrows"/>, for coin effects.</summary>
    public void PrewarmCoinEffects(string name, int count) => Prewarm(coinEffects, name, count, CONSTANTS.EFFECTS, coinEffectContainer, returnCoinEffectImediately);

    /// <summary>As <see cref="PrewarmArrows"/>, for the pools of <see cref="SpawnObject(string, bool, string)"/>: at least <paramref name="count"/> copies wait in its container.</summary>
    public void PrewarmObjects(string name, string path, int count)
    {
        var container = ContainerFor(name);
        if (container.childCount >= count) return;
        var template = LoadTemplate(CONSTANTS.PREFABS + path + name);
        if (template == null) return;
        for (int n = container.childCount; n < count; n++) Park(name, Instantiate(template));
    }

    void Prewarm(List<IPooledItem> list, string name, int count, string folder, Transform container, Action<IPooledItem> park)
    {
        int have = 0;
        foreach (var item in list)
            if (Alive(item) && item.gameObject.name == name) have++;
        for (; have < count; have++)
        {
            var made = Make(list, name, folder, container);
            if (made == null) return;
            park(made);
        }
    }

    public void ReturnArrow(IPooledItem arrowScript, float delayTime)
    {
        if (delayTime <= 0f) ParkArrow(arrowScript);
        else StartCoroutine(RentSequence<ParkLater>().Arrow(this, delayTime, arrowScript));
    }

    public IPooledItem? SpawnCoinEffect(string name) =>
        Take(coinEffects, name) ?? Make(coinEffects, name, CONSTANTS.EFFECTS, coinEffectContainer);

    public void ReturnCoinEffect(IPooledItem coinEffect, float delayTime)
    {
        if (delayTime <= 0f) returnCoinEffectImediately(coinEffect);
        else StartCoroutine(RentSequence<ParkLater>().CoinEffect(this, delayTime, coinEffect));
    }

    /// <summary>Parks a coin effect where it is, under its container.</summary>
    public void returnCoinEffectImediately(IPooledItem coinEffect)
    {
        if (!Alive(coinEffect)) return;
        coinEffect.gameObject.SetActive(false);
        coinEffect.gameObject.transform.localPosition = Vector3.Zero;
        coinEffect.inPool = true;
    }

    /// <summary>Forgets arrows that were destroyed while out of the pool (stuck in a body part that went away).</summary>
    public void SetOnStart() => SweepArrows(Engine.Current.Objects.Destructions);

    Transform CreateContainer(string name)
    {
        var container = new GameObject(name).transform;
        container.SetParent(mytransform, false);
        container.localPosition = Vector3.Zero;
        return container;
    }

    Transform ContainerFor(string name) => mytransform.Find(name) ?? CreateContainer(name);

    GameObject? Spawn(string name, Vector3? position, float rotationZ, bool isEnable, string path)
    {
        var container = ContainerFor(name);
        if (container.childCount > 0)
        {
            var parked = container.GetChild(0);
            parked.SetParent(null, true);
            if (position.HasValue) parked.SetPositionAndRotation(position.Value, rotationZ);
            parked.gameObject.SetActive(isEnable);
            return parked.gameObject;
        }
        var template = LoadTemplate(CONSTANTS.PREFABS + path + name);
        if (template == null) return null;
        var copy = position.HasValue ? Instantiate(template, position.Value, rotationZ) : Instantiate(template);
        if (position.HasValue) copy.transform.position = position.Value;
        copy.name = name;
        copy.SetActive(isEnable);
        return copy;
    }

    void Park(string name, GameObject obj)
    {
        // An object destroyed while it was out (or while its return was pending) must not come back.
        if (!obj.IsAlive()) return;
        var container = ContainerFor(name);
        obj.SetActive(false);
        obj.transform.SetParent(container, false);
        obj.transform.localPosition = Vector3.Zero;
        obj.name = name;
    }

    void ParkArrow(IPooledItem arrow)
    {
        if (!Alive(arrow)) return;
        var t = arrow.gameObject.transform;
        t.SetParent(arrowContainer, true);
        arrow.gameObject.SetActive(false);
        t.localPosition = Vector3.Zero;
        arrow.inPool = true;
        arrowsOutBelow = 0;
    }

    static IPooledItem? Take(List<IPooledItem> list, string name)
    {
        foreach (var item in list)
            if (item.inPool && Alive(item) && item.gameObject.name == name) return HandOut(item);
        return null;
    }

    static IPooledItem HandOut(IPooledItem item)
    {
        item.gameObject.SetActive(true);
        item.inPool = false;
        return item;
    }

    IPooledItem? Make(List<IPooledItem> list, string name, string folder, Transform container)
    {
        var template = LoadTemplate(CONSTANTS.PREFABS + folder + name);
        if (template == null) return null;
        var copy = Instantiate(template);
        copy.name = name;
        var item = copy.GetComponent<IPooledItem>();
        if (item == null)
        {
            Debug.LogError($"Pooling: the template {CONSTANTS.PREFABS + folder + name} has no poolable component");
            Destroy(copy);
            return null;
        }
        list.Add(item);
        copy.transform.SetParent(container, true);
        item.inPool = false;
        return item;
    }

    static Prefab? LoadTemplate(string path)
    {
        var template = Resources.Load<Prefab>(path);
        if (template == null) Debug.LogError($"Pooling: there is no template at {path}; nothing is spawned");
        return template;
    }

    static bool Alive(IPooledItem item) => item is Component c && c.IsAlive();

    /// <summary>Parks a spawned effect after a delay of real time; effects come with every hit, so the sequence is reused.</summary>
    sealed class ParkLater : ReusableSequence
    {
        enum Kind { Object, Arrow, CoinEffect }

        readonly WaitForSecondsRealtime delay = new(0f);
        Pooling pool = null!;
        Kind kind;
        string name = "";
        GameObject? obj;
        IPooledItem? item;

        public ParkLater Object(Pooling owner, float seconds, string poolName, GameObject parked) => Set(owner, seconds, Kind.Object, poolName, parked, null);
        public ParkLater Arrow(Pooling owner, float seconds, IPooledItem arrow) => Set(owner, seconds, Kind.Arrow, "", null, arrow);
        public ParkLater CoinEffect(Pooling owner, float seconds, IPooledItem effect) => Set(owner, seconds, Kind.CoinEffect, "", null, effect);

        ParkLater Set(Pooling owner, float seconds, Kind what, string poolName, GameObject? parked, IPooledItem? pooled)
        {
            pool = owner;
            delay.Seconds = seconds;
            kind = what;
            name = poolName;
            obj = parked;
            item = pooled;
            return this;
        }

        protected override bool Step(int index, out object? wait)
        {
            wait = delay;
            if (index == 0) return true;
            switch (kind)
            {
                case Kind.Object: pool.Park(name, obj!); break;
                case Kind.Arrow: pool.ParkArrow(item!); break;
                default: pool.returnCoinEffectImediately(item!); break;
            }
            return false;
        }

        protected override void Released()
        {
            pool = null!;
            obj = null;
            item = null;
            name = "";
        }
    }
}
