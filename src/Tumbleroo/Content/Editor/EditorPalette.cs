using Tumbleroo.Content.Maps;

namespace Tumbleroo.Content.Editor;

/// <summary>One thing the palette places: its label and how it goes into a map at a point.</summary>
public sealed record PaletteEntry(string Label, Func<MapFile, Vector2, PieceRef> Place);

/// <summary>
/// Every piece the map files know, with a default that reads cleanly, and the map a new file starts
/// from. A list of <see cref="MapFile"/> without a default here is still offered, as an empty entry
/// whose missing fields the check names.
/// </summary>
public static class EditorPalette
{
    static PaletteEntry Add<T>(string label, string list, Func<Vector2, T> make) where T : class =>
        new(label, (m, at) =>
        {
            var items = MapPieces.ListOf(m, list, make: true);
            items.Add(make(at));
            return new PieceRef(list, items.Count - 1);
        });

    static Vector2 R(Vector2 v) => new(MapPieces.Round(v.X), MapPieces.Round(v.Y));

    public static readonly IReadOnlyList<PaletteEntry> Entries = Build();

    static List<PaletteEntry> Build()
    {
        var entries = new List<PaletteEntry>
        {
            Add("ground", "ground", at => new GroundData
            {
                name = "Ground", shape = "polygon", material = "earth",
                points = new[] { R(at + new Vector2(-4, 0)), R(at + new Vector2(4, 0)), R(at + new Vector2(4, -4)), R(at + new Vector2(-4, -4)) },
            }),
            Add("ramp", "ground", at => new GroundData
            {
                name = "Ramp", shape = "polygon", material = "wood",
                points = new[] { R(at + new Vector2(-3, 0)), R(at + new Vector2(3, 0)), R(at + new Vector2(3, 2)) },
            }),
            Add("box", "ground", at => new GroundData { name = "Box", shape = "box", material = "concrete", center = R(at), size = new Vector2(2, 1), angle = 0 }),
            Add("stairs", "ground", at => new GroundData { name = "Stairs", shape = "stairs", material = "stone", from = R(at), steps = 6, rise = 0.5f, tread = 1f, depth = 2f }),
            Add("arc", "ground", at => new GroundData { name = "Arc", shape = "arc", material = "concrete", center = R(at), radius = 4f, fromAngle = 180f, toAngle = 270f, depth = 1f }),
            Add("crate", "crates", at => new CrateData { at = R(at), size = 1f }),
            Add("TNT", "crates", at => new CrateData { at = R(at), size = 1f, explosive = true, breakForce = 5.5f, maxRadius = 2.5f }),
            Add("platform", "movers", at => new MoverData { at = R(at), size = new Vector2(3, 0.4f), move = "LEFTRIGHT", offset = 3f, speed = 2f }),
            Add("saw", "saws", at => new SawData { at = R(at), radius = 1f, spin = 360f }),
            Add("bumper", "bumpers", at => new BumperData { at = R(at), radius = 0.8f, bounce = 1.2f }),
            Add("spikes", "spikes", at => new SpikeData { from = R(at), count = 5, width = 0.5f, height = 0.6f }),
            Add("plank", "planks", at => new PlankData { at = R(at), size = new Vector2(4, 0.3f), material = "wood" }),
            Add("seesaw", "planks", at => new PlankData { at = R(at), size = new Vector2(5, 0.3f), material = "wood", hinged = true }),
            Add("end zone", "checkEnd", at => new ZoneData { center = R(at), size = new Vector2(10, 2) }),
            Add("ground zone", "platforms", at => new ZoneData { center = R(at), size = new Vector2(6, 1) }),
            Add("arrows zone", "skillZones", at => new ZoneData { center = R(at), size = new Vector2(6, 4), kind = "arrows" }),
            Add("meteors zone", "skillZones", at => new ZoneData { center = R(at), size = new Vector2(6, 4), kind = "meteors" }),
            Add("arrow trap", "arrowTraps", at => new ArrowTrapData { at = R(at), low = (int)MathF.Round(at.Y) - 2, high = (int)MathF.Round(at.Y) + 8 }),
            Add("meteor field", "meteorFields", at => new MeteorFieldData
            {
                points = new[] { R(at + new Vector2(-4, 12)), R(at + new Vector2(0, 13)), R(at + new Vector2(4, 12)) }, store = 4, interval = 1f,
            }),
        };
        foreach (var kind in Art.MapProps.Kinds)
            entries.Add(Add(kind, "props", at => new PropData { kind = kind, at = R(at) }));
        entries.Add(new PaletteEntry("run-up", (m, at) =>
        {
            m.start ??= new StartData();
            m.start.runUp = R(at);
            return new PieceRef("runUp", 0);
        }));
        entries.Add(new PaletteEntry("kill height", (m, at) =>
        {
            // The reader wants it below the start and the run-up; a click above them places it just under them.
            float lowest = MathF.Min(m.start?.point?.Y ?? 0f, m.start?.runUp?.Y ?? float.PositiveInfinity);
            m.killHeight = MapPieces.Round(MathF.Min(at.Y, lowest - 1f));
            return new PieceRef("killHeight", 0);
        }));
        // Lists the map files gained that have no default above: an empty entry, filled in the properties panel.
        var known = new HashSet<string>(new[] { "ground", "crates", "movers", "saws", "bumpers", "spikes", "planks", "checkEnd", "platforms", "skillZones", "arrowTraps", "meteorFields", "props" });
        foreach (var list in MapPieces.Lists.Where(l => !known.Contains(l.Name)))
        {
            var name = list.Name;
            entries.Add(new PaletteEntry(name, (m, at) =>
            {
                var items = MapPieces.ListOf(m, name, make: true);
                var item = Activator.CreateInstance(MapPieces.ItemType(name))!;
                items.Add(item);
                var piece = new PieceRef(name, items.Count - 1);
                var anchor = item.GetType().GetProperty("at") ?? item.GetType().GetProperty("center") ?? item.GetType().GetProperty("from");
                if (anchor?.PropertyType == typeof(Vector2?)) anchor.SetValue(item, R(at));
                return piece;
            }));
        }
        return entries;
    }

    /// <summary>The map a new file starts from: a run-up, a slope down and a floor with its end zone; it reads as it stands.</summary>
    public static MapFile NewMap(string name) => new()
    {
        id = 0, name = name, price = 0, maxGoldInMap = 30, theme = "meadow",
        preview = new PreviewData { center = new Vector2(10, 0), size = 10 },
        start = new StartData { point = new Vector2(0, 3), runUp = new Vector2(-12, 3) },
        mission = new MissionData { kind = "DAMAGE", target = 1000, coins = 200 },
        ground = new List<GroundData>
        {
            new() { name = "Hill", shape = "polygon", material = "earth", points = new Vector2[] { new(-20, 3), new(2, 3), new(12, -2), new(12, -20), new(-20, -20) } },
            new() { name = "Floor", shape = "polygon", material = "earth", points = new Vector2[] { new(12, -2), new(40, -2), new(40, -20), new(12, -20) } },
        },
        checkEnd = new List<ZoneData> { new() { center = new Vector2(26, -1), size = new Vector2(28, 2) } },
    };

    /// <summary>The next theme after the map's, for the theme key.</summary>
    public static string NextTheme(string? theme)
    {
        var names = MapThemes.Names.ToArray();
        int i = Array.IndexOf(names, theme ?? "");
        return names[(i + 1) % names.Length];
    }
}
