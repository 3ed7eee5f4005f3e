using Tumbleroo.Data;

namespace Tumbleroo.Sim.Maps;

/// <summary>
/// Makes every map once for the whole process and keeps them parked far away and switched off; the
/// play scene asks for the one it plays.
/// </summary>
public class MapControllers : PersistentSingleton<MapControllers>
{
    static readonly Vector3 CreatedAt = new(1000f, 1000f, 100f);
    static readonly Vector3 ParkedAt = new(1000f, 1000f, 1000f);

    public Prefab[] Maps = Array.Empty<Prefab>();
    public List<GameObject> MapInstance = new();

    /// <summary>Maps made outside the list (the player's own), by the index the play scene is given for them.</summary>
    readonly Dictionary<int, GameObject> extra = new();

    bool created;

    /// <summary>
    /// Makes a map from a template outside the list (a user map, read when it is chosen) and parks it
    /// under <paramref name="index"/>, in place of what that index held before.
    /// </summary>
    public void UseExtra(int index, Prefab template)
    {
        ExtraMapTemplates.Current.ByIndex[index] = template;
        if (extra.Remove(index, out var old) && old.IsAlive()) Destroy(old);
    }

    /// <summary>The map made outside the list under <paramref name="index"/>, made from its template on first use.</summary>
    GameObject? Extra(int index)
    {
        if (extra.TryGetValue(index, out var made) && made.IsAlive()) return made;
        if (!ExtraMapTemplates.Current.ByIndex.TryGetValue(index, out var template)) return null;
        var map = Instantiate(template, transform);
        map.transform.position = ParkedAt;
        map.SetActive(false);
        extra[index] = map;
        return map;
    }

    protected override void Start() => CreateMaps();

    /// <summary>Parks every map, then answers map <paramref name="idex"/>, or none outside the list.</summary>
    public GameObject? GetMapByIndex(int idex)
    {
        SetDefault();
        if (Extra(idex) is GameObject own) return own;
        return idex >= 0 && idex < MapInstance.Count ? MapInstance[idex] : null;
    }

    /// <summary>Every created map moves out of the way and is switched off.</summary>
    public void SetDefault()
    {
        CreateMaps();
        foreach (var map in MapInstance.Concat(extra.Values))
        {
            if (!map.IsAlive()) continue;
            map.transform.position = ParkedAt;
            map.SetActive(false);
        }
    }

    /// <summary>
    /// Once: a copy of every template under "Map/", in order of id (equal ids keep the load order).
    /// Run on first use as well as at start, so a play scene that asks first still finds its map.
    /// </summary>
    void CreateMaps()
    {
        if (created) return;
        created = true;
        var made = new List<(Prefab template, GameObject map, int id)>();
        foreach (var template in Config.GetMapDatas())
        {
            var map = Instantiate(template, transform);
            var config = map.GetComponent<MapConfigScript>();
            if (config == null) Debug.LogWarning($"Map template {template.Name} has no MapConfigScript; it is listed with id 0");
            made.Add((template, map, config?.id ?? 0));
        }
        // A stable sort: equal ids stay in the order the resources gave them.
        var ordered = made.Select((m, i) => (m, i)).OrderBy(x => x.m.id).ThenBy(x => x.i).Select(x => x.m).ToList();
        Maps = ordered.Select(m => m.template).ToArray();
        MapInstance = new List<GameObject>(ordered.Count);
        foreach (var (_, map, _) in ordered)
        {
            map.transform.position = CreatedAt;
            map.SetActive(false);
            MapInstance.Add(map);
        }
    }
}
