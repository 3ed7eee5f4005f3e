using System.Reflection;
using Tumbleroo.Content.Maps;

namespace Tumbleroo.Content.Editor;

/// <summary>
/// One piece of a map as the editor points at it: entry <see cref="Index"/> of the map's list
/// <see cref="List"/> ("ground", "crates", ...), or one of the single pieces ("start", "runUp",
/// "preview", "killHeight"), whose index is 0.
/// </summary>
public readonly record struct PieceRef(string List, int Index)
{
    public override string ToString() => MapPieces.IsSingle(List) ? List : $"{List}[{Index}]";
}

/// <summary>A number of a piece the properties panel shows and edits ("size.x", "steps", "points[2].y").</summary>
public sealed record PieceField(string Name, bool Whole, Func<float> Get, Action<float> Set, Func<bool>? Present = null)
{
    /// <summary>An optional number the file leaves out (the game's default applies).</summary>
    public bool Unset => Present != null && !Present();
}

/// <summary>A word or a switch of a piece chosen from a few ("material", "explosive"); the panel steps through them.</summary>
public sealed record PieceChoice(string Name, IReadOnlyList<string> Options, Func<string?> Get, Action<string> Set)
{
    public string Next()
    {
        int i = -1;
        var now = Get();
        for (int k = 0; k < Options.Count; k++) if (Options[k] == now) i = k;
        return Options[(i + 1) % Options.Count];
    }
}

/// <summary>
/// What the editor can do to any piece of a map. The lists and their fields are found on
/// <see cref="MapFile"/> itself, so a piece kind added to the map files is listed, moved and edited
/// without the editor naming it; only its palette default is written here.
/// </summary>
public static class MapPieces
{
    public static readonly string[] Singles = { "start", "runUp", "preview", "killHeight" };

    /// <summary>The map itself as a piece: its mission, coins and run time, shown when nothing is selected.</summary>
    public static readonly PieceRef Whole = new("map", 0);

    /// <summary>Every list of pieces the map files know, in the order the file lists them.</summary>
    public static readonly PropertyInfo[] Lists = typeof(MapFile).GetProperties()
        .Where(p => p.PropertyType.IsGenericType && p.PropertyType.GetGenericTypeDefinition() == typeof(List<>)).ToArray();

    public static bool IsSingle(string list) => Array.IndexOf(Singles, list) >= 0 || list == Whole.List;

    static PropertyInfo ListProperty(string list) => Lists.First(p => p.Name == list);

    /// <summary>The list a piece sits in, made when the map has none yet.</summary>
    public static System.Collections.IList ListOf(MapFile map, string list, bool make = false)
    {
        var p = ListProperty(list);
        var value = (System.Collections.IList?)p.GetValue(map);
        if (value == null)
        {
            value = (System.Collections.IList)Activator.CreateInstance(p.PropertyType)!;
            if (make) p.SetValue(map, value);
        }
        return value;
    }

    public static Type ItemType(string list) => ListProperty(list).PropertyType.GetGenericArguments()[0];

    /// <summary>Every piece of the map, single pieces first.</summary>
    public static IEnumerable<PieceRef> All(MapFile map)
    {
        yield return new PieceRef("start", 0);
        if (map.start?.runUp != null) yield return new PieceRef("runUp", 0);
        yield return new PieceRef("preview", 0);
        if (map.killHeight != null) yield return new PieceRef("killHeight", 0);
        foreach (var p in Lists)
        {
            var list = (System.Collections.IList?)p.GetValue(map);
            for (int i = 0; list != null && i < list.Count; i++) yield return new PieceRef(p.Name, i);
        }
    }

    public static bool Exists(MapFile map, PieceRef piece) => piece.List switch
    {
        "start" => true,
        "preview" => true,
        "map" => true,
        "runUp" => map.start?.runUp != null,
        "killHeight" => map.killHeight != null,
        _ => piece.Index >= 0 && piece.Index < ListOf(map, piece.List).Count,
    };

    /// <summary>The object holding a listed piece's fields.</summary>
    public static object Item(MapFile map, PieceRef piece) => ListOf(map, piece.List)[piece.Index]!;

    /// <summary>Where a piece is: its position point (the outline's middle for a polygon).</summary>
    public static Vector2 Position(MapFile map, PieceRef piece)
    {
        switch (piece.List)
        {
            case "start": return map.start?.point ?? Vector2.Zero;
            case "runUp": return map.start?.runUp ?? Vector2.Zero;
            case "preview": return map.preview?.center ?? Vector2.Zero;
            case "killHeight": return new Vector2(map.start?.point?.X ?? 0f, map.killHeight ?? 0f);
            case "map": return map.preview?.center ?? Vector2.Zero;
        }
        var item = Item(map, piece);
        if (PointsOf(item) is { Length: > 0 } pts) return Middle(pts);
        return Anchor(item) is PropertyInfo a ? (Vector2?)a.GetValue(item) ?? Vector2.Zero : Vector2.Zero;
    }

    /// <summary>
    /// The points a piece is made of, when its points place it (a polygon of ground, a meteor field's
    /// drop points); null for a piece placed by one point.
    /// </summary>
    public static Vector2[]? PointsOf(MapFile map, PieceRef piece) => IsSingle(piece.List) || !Exists(map, piece) ? null : PointsOf(Item(map, piece));

    /// <summary>Gives a piece placed by its points a new list of them.</summary>
    public static void SetPoints(MapFile map, PieceRef piece, Vector2[] points)
    {
        var item = Item(map, piece);
        item.GetType().GetProperty("points")?.SetValue(item, points);
    }

    static Vector2[]? PointsOf(object item) => item is GroundData g
        ? g.shape == "polygon" ? g.points : null
        : item.GetType().GetProperty("points")?.GetValue(item) as Vector2[];

    /// <summary>The point field that places a piece: "at", "center" or "from".</summary>
    static PropertyInfo? Anchor(object item)
    {
        var t = item.GetType();
        if (item is GroundData { shape: "stairs" }) return t.GetProperty("from");
        return t.GetProperty("at") ?? t.GetProperty("center") ?? t.GetProperty("from");
    }

    static Vector2 Middle(Vector2[] pts)
    {
        var sum = Vector2.Zero;
        foreach (var p in pts) sum += p;
        return sum / pts.Length;
    }

    public static void Move(MapFile map, PieceRef piece, Vector2 by)
    {
        switch (piece.List)
        {
            case "start":
                map.start ??= new StartData();
                map.start.point = (map.start.point ?? Vector2.Zero) + by;
                return;
            case "runUp":
                if (map.start?.runUp is Vector2 r) map.start.runUp = r + by;
                return;
            case "preview":
                map.preview ??= new PreviewData();
                map.preview.center = (map.preview.center ?? Vector2.Zero) + by;
                return;
            case "killHeight":
                if (map.killHeight is float k) map.killHeight = k + by.Y;
                return;
            case "map":
                return;
        }
        var item = Item(map, piece);
        if (PointsOf(item) is { } pts)
        {
            for (int i = 0; i < pts.Length; i++) pts[i] += by;
            return;
        }
        if (Anchor(item) is PropertyInfo a && a.GetValue(item) is Vector2 at) a.SetValue(item, at + by);
    }

    /// <summary>Turns a piece by <paramref name="degrees"/>: its angle, or a polygon's points about their middle.</summary>
    public static void Rotate(MapFile map, PieceRef piece, float degrees)
    {
        if (IsSingle(piece.List)) return;
        var item = Item(map, piece);
        if (PointsOf(item) is { Length: > 0 } pts)
        {
            var mid = Middle(pts);
            var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, mid);
            for (int i = 0; i < pts.Length; i++) pts[i] = Vector2.Transform(pts[i], turn);
            return;
        }
        if (item is GroundData { shape: "arc" } arc)
        {
            arc.fromAngle = (arc.fromAngle ?? 0f) + degrees;
            arc.toAngle = (arc.toAngle ?? 0f) + degrees;
            return;
        }
        var angle = item.GetType().GetProperty("angle");
        if (angle?.PropertyType == typeof(float?)) angle.SetValue(item, Round(((float?)angle.GetValue(item) ?? 0f) + degrees));
    }

    /// <summary>Every length of a piece times <paramref name="factor"/>; a polygon grows about its middle.</summary>
    public static void Scale(MapFile map, PieceRef piece, float factor)
    {
        if (piece.List == "preview" && map.preview?.size is float s) { map.preview.size = Round(s * factor); return; }
        if (IsSingle(piece.List)) return;
        var item = Item(map, piece);
        if (PointsOf(item) is { Length: > 0 } pts)
        {
            var mid = Middle(pts);
            for (int i = 0; i < pts.Length; i++) pts[i] = mid + (pts[i] - mid) * factor;
            return;
        }
        foreach (var name in new[] { "size", "radius", "scale", "width", "height", "rise", "tread", "depth" })
        {
            var p = item.GetType().GetProperty(name);
            if (p == null) continue;
            switch (p.GetValue(item))
            {
                case float f: p.SetValue(item, Round(f * factor)); break;
                case Vector2 v: p.SetValue(item, new Vector2(Round(v.X * factor), Round(v.Y * factor))); break;
            }
        }
    }

    /// <summary>Keeps edited numbers short in the file: a thousandth of a metre or degree is finer than anyone places.</summary>
    public static float Round(float v) => MathF.Round(v * 1000f) / 1000f;

    /// <summary>Every number of a piece, in the order its fields are declared; a missing optional number reads 0.</summary>
    public static IReadOnlyList<PieceField> Fields(MapFile map, PieceRef piece)
    {
        var fields = new List<PieceField>();
        switch (piece.List)
        {
            case "start":
                map.start ??= new StartData();
                Point(fields, "point", () => map.start.point ?? Vector2.Zero, v => map.start.point = v);
                return fields;
            case "runUp":
                Point(fields, "runUp", () => map.start?.runUp ?? Vector2.Zero, v => map.start!.runUp = v);
                return fields;
            case "killHeight":
                fields.Add(new PieceField("killHeight", false, () => map.killHeight ?? 0f, v => map.killHeight = v));
                return fields;
            case "preview":
                map.preview ??= new PreviewData();
                Numbers(fields, "", map.preview);
                return fields;
            case "map":
                fields.Add(new PieceField("maxGoldInMap", true, () => map.maxGoldInMap ?? 0, v => map.maxGoldInMap = (int)MathF.Round(v)));
                fields.Add(new PieceField("maxRunTime", false, () => map.maxRunTime ?? 60f, v => map.maxRunTime = v));
                map.mission ??= new MissionData();
                Numbers(fields, "mission.", map.mission);
                return fields;
        }
        Numbers(fields, "", Item(map, piece));
        return fields;
    }

    static readonly string[] Switch = { "false", "true" };
    static readonly string[] Moves = { "UPDOWN", "LEFTRIGHT" };
    static readonly string[] SkillKinds = { "arrows", "meteors" };

    /// <summary>The words and switches of a piece the panel can step through; a free word (a name) is left to the file.</summary>
    public static IReadOnlyList<PieceChoice> Choices(MapFile map, PieceRef piece)
    {
        var choices = new List<PieceChoice>();
        if (piece == Whole)
        {
            choices.Add(new PieceChoice("theme", MapThemes.Names.ToArray(), () => map.theme, v => map.theme = v));
            map.mission ??= new MissionData();
            choices.Add(new PieceChoice("mission.kind", MapFileReader.Missions, () => map.mission.kind, v => map.mission.kind = v));
            return choices;
        }
        if (IsSingle(piece.List)) return choices;
        var item = Item(map, piece);
        foreach (var p in item.GetType().GetProperties())
        {
            IReadOnlyList<string>? options = p.Name switch
            {
                _ when p.PropertyType == typeof(bool?) => Switch,
                "material" => MapThemes.Materials.ToArray(),
                "trim" => new[] { "none" }.Concat(MapThemes.Trims).ToArray(),
                "move" => Moves,
                "kind" when item is PropData => Art.MapProps.Kinds,
                "kind" when item is ZoneData && piece.List == "skillZones" => SkillKinds,
                _ => null,
            };
            if (options == null) continue;
            var prop = p;
            if (prop.PropertyType == typeof(bool?))
                choices.Add(new PieceChoice(prop.Name, options, () => ((bool?)prop.GetValue(item) ?? false) ? "true" : "false", v => prop.SetValue(item, v == "true")));
            else
                choices.Add(new PieceChoice(prop.Name, options, () => (string?)prop.GetValue(item), v => prop.SetValue(item, v)));
        }
        return choices;
    }

    static void Numbers(List<PieceField> fields, string prefix, object item)
    {
        foreach (var p in item.GetType().GetProperties())
        {
            var name = prefix + p.Name;
            var t = p.PropertyType;
            if (t == typeof(float?) || t == typeof(float))
                fields.Add(new PieceField(name, false, () => (float?)p.GetValue(item) ?? 0f, v => p.SetValue(item, v), () => p.GetValue(item) != null));
            else if (t == typeof(int?) || t == typeof(int))
                fields.Add(new PieceField(name, true, () => (int?)p.GetValue(item) ?? 0, v => p.SetValue(item, (int)MathF.Round(v)), () => p.GetValue(item) != null));
            else if (t == typeof(Vector2?) || t == typeof(Vector2))
                Point(fields, name, () => (Vector2?)p.GetValue(item) ?? Vector2.Zero, v => p.SetValue(item, v));
            else if (t == typeof(Vector2[]) && p.GetValue(item) is Vector2[] pts)
                for (int i = 0; i < pts.Length; i++)
                {
                    int at = i;
                    Point(fields, $"{name}[{i}]", () => pts[at], v => pts[at] = v);
                }
            else if (t == typeof(float[]) && p.GetValue(item) is float[] list)
                for (int i = 0; i < list.Length; i++)
                {
                    int at = i;
                    fields.Add(new PieceField($"{name}[{i}]", false, () => list[at], v => list[at] = v));
                }
        }
    }

    static void Point(List<PieceField> fields, string name, Func<Vector2> get, Action<Vector2> set)
    {
        fields.Add(new PieceField(name + ".x", false, () => get().X, x => set(new Vector2(x, get().Y))));
        fields.Add(new PieceField(name + ".y", false, () => get().Y, y => set(new Vector2(get().X, y))));
    }

    /// <summary>
    /// The piece a reader's field names ("crates[3].size" is crates[3]; "start.point" is the start),
    /// or none for a field of the whole map.
    /// </summary>
    public static PieceRef? Named(string field)
    {
        if (field.StartsWith("start.runUp", StringComparison.Ordinal)) return new PieceRef("runUp", 0);
        foreach (var single in Singles)
            if (field == single || field.StartsWith(single + ".", StringComparison.Ordinal)) return new PieceRef(single, 0);
        int open = field.IndexOf('[');
        if (open < 0) return null;
        int close = field.IndexOf(']', open);
        if (close < 0 || !int.TryParse(field.AsSpan(open + 1, close - open - 1), out int index)) return null;
        var list = field[..open];
        return Lists.Any(p => p.Name == list) ? new PieceRef(list, index) : null;
    }

    /// <summary>A rough outline of a piece for picking and the selection frame, in map metres.</summary>
    public static (Vector2 min, Vector2 max) Bounds(MapFile map, PieceRef piece)
    {
        var at = Position(map, piece);
        if (IsSingle(piece.List)) return (at - new Vector2(0.5f), at + new Vector2(0.5f));
        var item = Item(map, piece);
        Vector2[]? outline = null;
        if (item is GroundData g)
        {
            // Only a piece the reader takes has an outline; a half-edited one is framed round its anchor.
            try
            {
                MapGeometry.Check(g, "ground");
                outline = MapGeometry.Outline(g);
            }
            catch (MapFileException) { }
        }
        else outline = PointsOf(item);
        if (outline is { Length: > 0 })
        {
            var min = outline[0];
            var max = outline[0];
            foreach (var p in outline) { min = Vector2.Min(min, p); max = Vector2.Max(max, p); }
            return (min, max);
        }
        var half = HalfExtent(item);
        return item switch
        {
            SpikeData s => (at, at + new Vector2((s.count ?? 1) * (s.width ?? 0.5f), s.height ?? 0.5f)),
            PropData => (at - new Vector2(half.X, 0f), at + new Vector2(half.X, 2f * half.Y)),
            _ => (at - half, at + half),
        };
    }

    static Vector2 HalfExtent(object item)
    {
        var t = item.GetType();
        switch (t.GetProperty("size")?.GetValue(item))
        {
            case Vector2 v: return v / 2f;
            case float f: return new Vector2(f / 2f);
        }
        if (t.GetProperty("radius")?.GetValue(item) is float r) return new Vector2(r);
        float scale = t.GetProperty("scale")?.GetValue(item) as float? ?? 1f;
        return new Vector2(0.5f * scale);
    }
}
