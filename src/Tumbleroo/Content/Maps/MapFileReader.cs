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

    /// <summary>The mission kinds a map may name.</summary>
    public static IReadOnlyList<string> Missions => MissionKinds[1..];

    static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new PointConverter(), new BoundedFloat(), new BoundedWhole() },
    };

    /// <summary>
    /// The same format written back (the editor's files and its undo steps), and read without the
    /// number bounds: a piece dragged out of range is still the player's piece, which the check then names.
    /// </summary>
    static readonly JsonSerializerOptions Loose = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        WriteIndented = true,
        Converters = { new PointConverter(bounded: false) },
    };

    /// <summary>A map written in the file format: unset fields left out, points as [x, y].</summary>
    public static string Write(MapFile map) => JsonSerializer.Serialize(map, Loose);

    /// <summary>Reads the format without checking it; a text that is not a map at all still throws with the field.</summary>
    public static MapFile Parse(string text)
    {
        try { return JsonSerializer.Deserialize<MapFile>(text, Loose) ?? throw new MapFileException("(file)", "holds no map"); }
        catch (JsonException e) { throw new MapFileException(FieldOf(e.Path), Plain(e)); }
    }

    /// <summary>One piece of a map (a crate, a ground piece) in the file's format, for copying it.</summary>
    public static string WritePart(object part, Type type) => JsonSerializer.Serialize(part, type, Loose);

    public static object ParsePart(string text, Type type) => JsonSerializer.Deserialize(text, type, Loose)!;

    /// <summary>Checks a map as a file of that name would be checked when read.</summary>
    public static MapDefinition Check(string fileName, MapFile map) => Read(fileName, Write(map));

    // Bounds on everything a file can say, so a typo or a hostile file cannot make the game build
    // something that hangs it (a hundred million steps) or breaks play far from the origin.
    /// <summary>Metres from the map's origin that any point may lie.</summary>
    public const float MaxCoordinate = 1000f;
    /// <summary>Longest length, width or radius of one piece (metres).</summary>
    public const float MaxLength = 200f;
    /// <summary>Largest magnitude of any other number.</summary>
    public const float MaxNumber = 100_000f;
    public const int MaxWhole = 1_000_000;
    /// <summary>Most entries of a list (ground pieces, crates, ...) and most points of a polygon.</summary>
    public const int MaxEntries = 256;
    /// <summary>Most stairs steps or spikes in one piece.</summary>
    public const int MaxRepeats = 200;
    /// <summary>Heaviest loose piece (kg): the stickman and the rides weigh tens of kilograms.</summary>
    public const float MaxMass = 10_000f;
    /// <summary>Fastest a moving platform may go (m/s): well below the physics' per-step travel cap.</summary>
    public const float MaxSpeed = 50f;
    /// <summary>Fastest a saw may turn (degrees per second).</summary>
    public const float MaxSpin = 3600f;
    /// <summary>Most a bumper may give back: above 1 it adds speed on every hit, and too much sends bodies off at the cap.</summary>
    public const float MaxBounce = 3f;
    public const float MaxFriction = 10f;
    public const float MaxScale = 10f;
    /// <summary>The longest a run may be given before it is ended (game seconds).</summary>
    public const float MaxRunTime = 600f;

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
        Length(Need(preview.size, "preview.size"), "preview.size");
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
        NotTooMany(ground.Count, "ground");
        for (int i = 0; i < ground.Count; i++) MapGeometry.Check(ground[i], $"ground[{i}]");
        if (m.killHeight is float kill)
        {
            float lowestStart = MathF.Min(m.start!.point!.Value.Y, m.start.runUp?.Y ?? float.PositiveInfinity);
            if (!(kill < lowestStart)) throw new MapFileException("killHeight", $"must lie below the start (it is {kill}, the start is at {lowestStart})");
        }
        if (m.maxRunTime is float most && (!(most > 0f) || most > MaxRunTime))
            throw new MapFileException("maxRunTime", $"must be above 0 and at most {MaxRunTime} seconds (it is {most})");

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
        MapSkills.Check(m);
        MapDecor.Check(m.props);
        return kind;
    }

    static void Zones(List<ZoneData>? zones, string field) => Each(zones, field, (z, f) =>
    {
        Need(z.center, f + ".center");
        Size(Need(z.size, f + ".size"), f + ".size");
    });

    public static void Each<T>(List<T>? list, string field, Action<T, string> check)
    {
        if (list == null) return;
        NotTooMany(list.Count, field);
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

    /// <summary>A length, width or radius: above 0 and at most <see cref="MaxLength"/>.</summary>
    public static void Length(float value, string field)
    {
        if (!(value > 0f) || value > MaxLength) throw new MapFileException(field, $"must be above 0 and at most {MaxLength} (it is {value})");
    }

    /// <summary>A width and a height, each a <see cref="Length"/>.</summary>
    public static void Size(Vector2 size, string field)
    {
        if (!(size.X > 0f && size.Y > 0f) || size.X > MaxLength || size.Y > MaxLength)
            throw new MapFileException(field, $"must be above 0 and at most {MaxLength} on both axes");
    }

    /// <summary>A count of repeated parts: at least 1, at most <see cref="MaxRepeats"/>.</summary>
    public static void Repeats(int value, string field, string what)
    {
        if (value < 1) throw new MapFileException(field, $"needs at least one {what}");
        if (value > MaxRepeats) throw new MapFileException(field, $"must be at most {MaxRepeats} (it is {value})");
    }

    public static void NotTooMany(int count, string field)
    {
        if (count > MaxEntries) throw new MapFileException(field, $"has {count} entries, at most {MaxEntries}");
    }

    /// <summary>A value from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static void Between(float value, float min, float max, string field)
    {
        if (!(value >= min && value <= max)) throw new MapFileException(field, $"must be from {min} to {max} (it is {value})");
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
    sealed class PointConverter(bool bounded = true) : JsonConverter<Vector2>
    {
        public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("a point is written [x, y]");
            reader.Read();
            float x = Number(ref reader, bounded);
            reader.Read();
            float y = Number(ref reader, bounded);
            reader.Read();
            if (reader.TokenType != JsonTokenType.EndArray) throw new JsonException("a point is written [x, y]");
            return new Vector2(x, y);
        }

        static float Number(ref Utf8JsonReader reader, bool bounded)
        {
            if (reader.TokenType != JsonTokenType.Number) throw new JsonException("a point is written [x, y]");
            double v = reader.GetDouble();
            if (bounded && !(Math.Abs(v) <= MaxCoordinate)) throw new JsonException($"a point must lie within {MaxCoordinate} m of the origin (it has {v})");
            return (float)v;
        }

        public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            writer.WriteNumberValue(value.X);
            writer.WriteNumberValue(value.Y);
            writer.WriteEndArray();
        }
    }

    /// <summary>Any other decimal number: finite and within ±<see cref="MaxNumber"/>.</summary>
    sealed class BoundedFloat : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.Number) throw new JsonException("must be a number");
            double v = reader.GetDouble();
            if (!(Math.Abs(v) <= MaxNumber)) throw new JsonException($"must be within ±{MaxNumber} (it is {v})");
            return (float)v;
        }

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }

    /// <summary>Any whole number: within ±<see cref="MaxWhole"/>.</summary>
    sealed class BoundedWhole : JsonConverter<int>
    {
        public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt64(out long v)) throw new JsonException("must be a whole number");
            if (Math.Abs(v) > MaxWhole) throw new JsonException($"must be within ±{MaxWhole} (it is {v})");
            return (int)v;
        }

        public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
    }
}
