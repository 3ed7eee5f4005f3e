using Tumbleroo.Content.Art;
using Tumbleroo.Sim.Maps;

namespace Tumbleroo.Content.Maps;

/// <summary>
/// Turns the map data files into map templates under "Map/&lt;file name&gt;". A file that cannot be
/// used is reported with its name and the field at fault and left out; the other maps still load.
/// A template builds the map's ground (colliders on "GROUND", drawn with the material's fill and its
/// surface strip), its "PLATFORM" zones along every surface and its "CheckEnd" zones, hazards,
/// props and backdrop, and the points the preview and the run read.
/// </summary>
public static class MapBuilder
{
    /// <summary>Where the map files sit next to the game.</summary>
    public const string Folder = "Content/Maps";
    /// <summary>The list of maps for the screens that show them (names, prices, missions), ordered by id.</summary>
    public const string CataloguePath = "Data/Maps";

    /// <summary>How far above a surface a body still counts as on the ground (metres): a lying body's hips sit about this high.</summary>
    const float PlatformZoneHeight = 0.6f;
    const float EdgeWidth = 0.05f;
    /// <summary>How far below the lowest ground a map's kill height lies when its file names none (metres).</summary>
    const float KillMargin = 20f;
    const float DefaultMaxRunTime = 60f;

    /// <summary>Registers every map file of the game's folder.</summary>
    public static void Install(ResourceRegistry resources) => Register(resources, ReadFolder(Path.Combine(AppContext.BaseDirectory, Folder)));

    /// <summary>Registers the usable maps of the files given (name and text); answers them ordered by id.</summary>
    public static IReadOnlyList<MapDefinition> Register(ResourceRegistry resources, IEnumerable<(string file, string text)> files)
    {
        var maps = new List<MapDefinition>();
        var ids = new Dictionary<int, string>();
        // Read side by side (the files are independent, and reading is most of the start-up's install), then taken in file order.
        var read = files.ToArray().AsParallel().AsOrdered().Select(f => (f.file, result: Read(f.file, f.text))).ToArray();
        foreach (var (file, (map, fault)) in read)
        {
            try
            {
                if (fault != null) throw fault;
                // The id is the map's place in the list and the key of its progress: two maps cannot share one.
                if (!ids.TryAdd(map!.Id, file)) throw new MapFileException("id", $"{map.Id} is already the id of {ids[map.Id]}");
                maps.Add(map);
            }
            catch (MapFileException e)
            {
                Debug.LogError($"Map file {file} is broken at '{e.Field}': {e.Problem}. The map is left out.");
            }
        }
        foreach (var map in maps)
        {
            var def = map;
            resources.RegisterPrefab(CONSTANTS.MAPS + def.Key, () => Build(def));
        }
        var ordered = maps.OrderBy(m => m.Id).ToList();
        resources.Register(CataloguePath, new MapCatalogue(ordered));
        return ordered;
    }

    /// <summary>A map read, or why it could not be.</summary>
    static (MapDefinition? map, MapFileException? fault) Read(string file, string text)
    {
        try { return (MapFileReader.Read(file, text), null); }
        catch (MapFileException e) { return (null, e); }
    }

    static IEnumerable<(string, string)> ReadFolder(string folder)
    {
        if (!Directory.Exists(folder))
        {
            Debug.LogError($"The map folder {folder} is missing; the game has no maps.");
            yield break;
        }
        foreach (var path in Directory.GetFiles(folder, "*.json").OrderBy(p => p, StringComparer.Ordinal))
        {
            string? text = null;
            try { text = File.ReadAllText(path); }
            catch (IOException e) { Debug.LogError($"Map file {Path.GetFileName(path)} cannot be read ({e.Message}). The map is left out."); }
            catch (UnauthorizedAccessException e) { Debug.LogError($"Map file {Path.GetFileName(path)} cannot be read ({e.Message}). The map is left out."); }
            if (text != null) yield return (Path.GetFileName(path), text);
        }
    }

    /// <summary>Builds a map read and checked; the map list's templates and the player's own maps both come here.</summary>
    public static GameObject Build(MapDefinition def)
    {
        var m = def.Data;
        var root = new GameObject(def.Key);
        var config = root.AddComponent<MapConfigScript>();
        config.id = def.Id;
        config.nameMap = def.Name;
        config.price = m.price!.Value;
        config.maxGoldInMap = m.maxGoldInMap!.Value;
        config.sizeCam = m.preview!.size!.Value;
        config.mission = Mission(m.mission!, def.MissionKind);
        config._Center = Point(root.transform, "Center", m.preview.center!.Value);
        config.startPoint = Point(root.transform, "StartPoint", m.start!.point!.Value);
        config.runUpStart = Point(root.transform, "RunUpStart", m.start.runUp ?? m.start.point!.Value);
        config.killHeight = m.killHeight ?? m.ground!.Min(g => MapGeometry.Outline(g).Min(p => p.Y)) - KillMargin;
        config.maxRunTime = m.maxRunTime ?? DefaultMaxRunTime;
        root.AddComponent<FallOutWatch>();

        MapDecor.Backdrop(MapThemes.Get(m.theme!), root.transform);
        var ground = Group(root.transform, "Ground");
        var outlines = m.ground!.Select(MapGeometry.Outline).ToArray();
        for (int i = 0; i < m.ground!.Count; i++) Ground(m.ground[i], outlines, ground, i);
        var zones = Group(root.transform, "Zones");
        StartZone(zones, m.start.point!.Value);
        foreach (var z in m.platforms ?? new()) Zone(zones, "PlatformZone", MapLayers.PlatformTag, z);
        foreach (var z in m.checkEnd!) Zone(zones, "CheckEnd", MapLayers.CheckEndTag, z);
        foreach (var z in m.skillZones ?? new()) SkillZone(zones, z);
        MapHazards.Build(m, Group(root.transform, "Hazards"));
        MapSkills.Build(m, Group(root.transform, "Skills"));
        MapDecor.Props(m.props, Group(root.transform, "Props"));
        return root;
    }

    static MapMission Mission(MissionData d, int kind)
    {
        var stages = d.stages ?? new[] { 20f, 30f, 50f };
        return new MapMission
        {
            mISSIONTYPE = kind, totalScore = d.target!.Value, totalGold = d.coins!.Value,
            m1 = stages[0], m2 = stages[1], m3 = stages[2],
        };
    }

    static Transform Group(Transform parent, string name)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        return t;
    }

    static Transform Point(Transform parent, string name, Vector2 at)
    {
        var t = Group(parent, name);
        t.localPosition = at.ToV3();
        return t;
    }

    static void Ground(GroundData g, Vector2[][] outlines, Transform parent, int index)
    {
        var go = new GameObject(g.name ?? $"Ground {index}");
        go.transform.SetParent(parent, false);
        go.tag = MapLayers.PlatformTag;
        go.layer = LayerMask.NameToLayer(MapLayers.GroundLayer);
        var outline = outlines[index];
        var solid = go.AddComponent<PolygonCollider2D>();
        solid.sharedMaterial = MapThemes.SurfaceFor(g.material!, g.friction);
        solid.points = outline;
        Fill(go, outline, g.material!, MapLayers.Ground);
        var trim = MapThemes.TrimFor(g);
        foreach (var surface in MapGeometry.Surfaces(outline))
        {
            if (trim != null) Surface(go.transform, surface, trim, MapLayers.Surface);
            PlatformZone(go.transform, surface, p => Covered(outlines, index, p));
        }
    }

    /// <summary>The piece drawn: its material tiled across its outline, inked round the edge.</summary>
    public static PolygonRenderer Fill(GameObject go, Vector2[] outline, string material, int order)
    {
        var fill = go.AddComponent<PolygonRenderer>();
        fill.texture = MapTiles.Get(material);
        fill.textureSize = MapTiles.WorldSize;
        fill.outlineColor = ArtStyle.Ink;
        fill.outlineWidth = EdgeWidth;
        fill.sortingOrder = order;
        fill.points = outline;
        return fill;
    }

    /// <summary>A surface strip (grass, snow, a striped edge) along a line read left to right.</summary>
    public static void Surface(Transform parent, Vector2[] line, string trim, int order)
    {
        var strip = new GameObject("Surface").AddComponent<StripRenderer>();
        strip.transform.SetParent(parent, false);
        strip.texture = MapTrims.Get(trim);
        strip.width = MapTrims.WorldWidth;
        strip.leftShare = MapTrims.LeftShare;
        strip.tileLength = MapTrims.WorldLength;
        strip.sortingOrder = order;
        strip.points = line;
    }

    /// <summary>
    /// The "PLATFORM" trigger along a surface: a body inside it is on the ground, not in the air. It is
    /// a zone, met only by the stickman's root, so the limbs passing through it cost nothing.
    /// </summary>
    public static void PlatformZone(Transform parent, Vector2[] surface, Func<Vector2, bool>? covered = null)
    {
        var quads = MapGeometry.Band(surface, PlatformZoneHeight, covered);
        if (quads.Count == 0) return;
        var go = new GameObject("PlatformZone");
        go.SetActive(false);
        go.transform.SetParent(parent, false);
        go.tag = MapLayers.PlatformTag;
        var zone = go.AddComponent<PolygonCollider2D>();
        zone.isTrigger = true;
        zone.isZone = true;
        zone.pathCount = quads.Count;
        for (int i = 0; i < quads.Count; i++) zone.SetPath(i, quads[i]);
        go.SetActive(true);
    }

    /// <summary>Whether another piece of ground covers a point: a surface buried under it is not ground to land on.</summary>
    static bool Covered(Vector2[][] outlines, int self, Vector2 p)
    {
        for (int i = 0; i < outlines.Length; i++)
            if (i != self && MapGeometry.Inside(outlines[i], p)) return true;
        return false;
    }

    /// <summary>
    /// The ground a posed stickman stands on: where a pose holds its root higher than the surface
    /// band reaches (standing, on its hands), a narrow column under that root, so a launch leaves the
    /// ground (and starts the air time) the moment the root leaves it, whichever pose is chosen.
    /// </summary>
    static void StartZone(Transform parent, Vector2 start)
    {
        const float margin = 0.1f;
        foreach (var pose in Prefabs.StickmanPoses.All)
        {
            var root = Prefabs.StickmanLayout.RootFromStart(pose);
            float top = root.Y + Prefabs.StickmanDesign.RootRadius + margin;
            if (top <= PlatformZoneHeight) continue;
            Zone(parent, "StartZone " + pose.Name, MapLayers.PlatformTag, new ZoneData
            {
                center = start + new Vector2(root.X, top / 2f),
                size = new Vector2(2f * (Prefabs.StickmanDesign.RootRadius + margin), top),
            });
        }
    }

    static void Zone(Transform parent, string name, string tag, ZoneData z)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = z.center!.Value.ToV3();
        go.transform.localRotationZ = z.angle ?? 0f;
        go.tag = tag;
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        // Only the stickman's root listens for these: the other bodies never meet them.
        box.isZone = true;
        box.size = z.size!.Value;
    }

    /// <summary>
    /// A special-skill zone: a box with its warning sign that opens the skill dialog when the
    /// stickman first flies into it. A zone, met only by the stickman's root: its limbs cost nothing.
    /// </summary>
    static void SkillZone(Transform parent, ZoneData z)
    {
        var go = new GameObject($"SpecialZone ({z.kind})");
        go.transform.SetParent(parent, false);
        go.transform.localPosition = z.center!.Value.ToV3();
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.isZone = true;
        box.size = z.size!.Value;
        go.AddComponent<Sim.Skills.SpecialManagers>();
        MapDecor.ZoneSign(go.transform, z.kind!, z.size.Value);
    }
}

/// <summary>The maps as the screens list them: one entry per usable map file, ordered by id.</summary>
public sealed class MapCatalogue(IReadOnlyList<MapDefinition> maps)
{
    public IReadOnlyList<MapDefinition> Maps { get; } = maps;

    /// <summary>The card picture of map <paramref name="index"/>, painted when first shown.</summary>
    public Sprite Picture(int index) => Art.MapThumbnails.Get(Maps[index]);

    /// <summary>The coin threshold of every map by index, as the score keeper takes it.</summary>
    public int[] MaxGoldInMap() => Maps.Select(m => m.Data.maxGoldInMap!.Value).ToArray();
}
