using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tumbleroo.Content.Maps;

/// <summary>A map file that cannot be used, with the field at fault ("ground[2].points").</summary>
public sealed class MapFileException(string field, string problem) : Exception($"{field}: {problem}")
{
    public string Field { get; } = field;
    public string Problem { get; } = problem;
}

/// <summary>A map file read and checked: everything the builder needs is there and in range.</summary>
public sealed record MapDefinition(string FileName, string Key, MapFile Data, int MissionKind)
{
    public int Id => Data.id!.Value;
    public string Name => Data.name!;
}

/// <summary>
/// Reads a map data file: JSON with comments (the reasons for tuned values sit next to them) and
/// trailing commas allowed, points as [x, y]. Unknown fields are refused so a misspelt name does not
/// silently fall back to a default.
/// </summary>
public static class MapFileReader
{
    static readonly string[] MissionKinds = { "NONE", "COINEARN", "DAMAGE", "AIRTIME", "FLIP", "BONEBREAKING", "CRASH" };

    static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new PointConverter() },
    };

    public static MapDefinition Read(string fileName, string text)
    {
        MapFile? data;
        try
        {
            data = JsonSerializer.Deserialize<MapFile>(text, Options);
        }
        catch (JsonException e)
        {
            throw new MapFileException(FieldOf(e.Path), Plain(e));
        }
        if (data == null) throw new MapFileException("(file)", "holds no map");
        int kind = Check(data);
        var key = Path.GetFileNameWithoutExtension(fileName);
        return new MapDefinition(fileName, key, data, kind);
    }

    /// <summary>Checks every field the builder relies on; answers the mission kind's number.</summary>
    static int Check(MapFile m)
    {
        Need(m.id, "id");
        if (string.IsNullOrWhiteSpace(m.name)) throw new MapFileException("name", "is missing");
        AtLeast(Need(m.price, "price"), 0, "price");
        AtLeast(Need(m.maxGoldInMap, "maxGoldInMap"), 0, "maxGoldInMap");
        if (!MapThemes.Exists(Need(m.theme, "theme"))) throw new MapFileException("theme", $"'{m.theme}' is not one of {string.Join(", ", MapThemes.Names)}");

        var preview = Need(m.preview, "preview");
        Need(preview.center, "preview.center");
        Positive(Need(preview.size, "preview.size"), "preview.size");
        Need(Need(m.start, "start").point, "start.point");

        var mission = Need(m.mission, "mission");
        int kind = Array.IndexOf(MissionKinds, Need(mission.kind, "mission.kind"));
        if (kind < 1) throw new MapFileException("mission.kind", $"'{mission.kind}' is not one of {string.Join(", ", MissionKinds[1..])}");
        Positive(Need(mission.target, "mission.target"), "mission.target");
        AtLeast(Need(mission.coins, "mission.coins"), 0, "mission.coins");
        if (mission.stages != null)
        {
            if (mission.stages.Length != 3) throw new MapFileException("mission.stages", "needs three percentages");
            for (int i = 0; i < 3; i++)
                if (mission.stages[i] < 0 || mission.stages[i] > 100) throw new MapFileException($"mission.stages[{i}]", "must be 0 to 100");
        }

        var ground = Need(m.ground, "ground");
        if (ground.Count == 0) throw new MapFileException("ground", "needs at least one piece");
        for (int i = 0; i < ground.Count; i++) MapGeometry.Check(ground[i], $"ground[{i}]");

        var ends = Need(m.checkEnd, "checkEnd");
        if (ends.Count == 0) throw new MapFileException("checkEnd", "needs at least one zone where the flight ends");
        Zones(ends, "checkEnd");
        Zones(m.platforms, "platforms");
        Zones(m.skillZones, "skillZones");
        Each(m.skillZones, "skillZones", (z, f) =>
        {
            if (z.kind is not ("arrows" or "meteors")) throw new MapFileException(f + ".kind", "must be \"arrows\" or \"meteors\"");
        });
        MapHazards.Check(m);
        MapDecor.Check(m.props);
        return kind;
    }

    static void Zones(List<ZoneData>? zones, string field) => Each(zones, field, (z, f) =>
    {
        Need(z.center, f + ".center");
        var size = Need(z.size, f + ".size");
        if (size.X <= 0 || size.Y <= 0) throw new MapFileException(f + ".size", "must be positive on both axes");
    });

    public static void Each<T>(List<T>? list, string field, Action<T, string> check)
    {
        if (list == null) return;
        for (int i = 0; i < list.Count; i++)
        {
            var f = $"{field}[{i}]";
            if (list[i] == null) throw new MapFileException(f, "is empty");
            check(list[i], f);
        }
    }

    public static T Need<T>(T? value, string field) where T : class =>
        value ?? throw new MapFileException(field, "is missing");

    public static T Need<T>(T? value, string field) where T : struct =>
        value ?? throw new MapFileException(field, "is missing");

    public static void Positive(float value, string field)
    {
        if (!(value > 0f) || float.IsInfinity(value)) throw new MapFileException(field, $"must be above 0 (it is {value})");
    }

    public static void AtLeast(float value, float min, string field)
    {
        if (!(value >= min) || float.IsInfinity(value)) throw new MapFileException(field, $"must be at least {min} (it is {value})");
    }

    /// <summary>"$.ground[2].points[1]" read as "ground[2].points[1]".</summary>
    static string FieldOf(string? path) => string.IsNullOrEmpty(path) || path == "$" ? "(file)" : path.TrimStart('$', '.');

    static string Plain(JsonException e)
    {
        var text = e.Message;
        int cut = text.IndexOf(" Path:", StringComparison.Ordinal);
        return cut > 0 ? text[..cut] : text;
    }

    /// <summary>A point written as [x, y].</summary>
    sealed class PointConverter : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("a point is written [x, y]");
            reader.Read();
            float x = Number(ref reader);
            reader.Read();
            float y = Number(ref reader);
            reader.Read();
            if (reader.TokenType != JsonTokenType.EndArray) throw new JsonException("a point is written [x, y]");
            return new Vector2(x, y);
        }

        static float Number(ref Utf8JsonReader reader)
        {
            if (reader.TokenType != JsonTokenType.Number) throw new JsonException("a point is written [x, y]");
            float v = reader.GetSingle();
            if (!float.IsFinite(v)) throw new JsonException("a point needs finite numbers");
            return v;
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteEndArray();
        }
    }
}
