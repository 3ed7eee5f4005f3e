using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tumbleroo.Platform.Storage;

/// <summary>
/// JSON for plain records: public fields only, in declaration order, enumerations as integers,
/// booleans as true/false, no whitespace. Text written by older builds still reads: unknown
/// fields are ignored and missing ones keep their defaults.
/// </summary>
public static class JsonUtility
{
    static readonly JsonSerializerOptions options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnly } },
    };

    static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            var p = info.Properties[i];
            if (p.AttributeProvider is not System.Reflection.FieldInfo f || !f.IsPublic || f.IsStatic || f.IsInitOnly)
                info.Properties.RemoveAt(i);
        }
    }

    public static string ToJson(object obj) => JsonSerializer.Serialize(obj, obj.GetType(), options);

    /// <summary>Reads a record; throws <see cref="JsonException"/> on text that is not one.</summary>
    public static T FromJson<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, options) ?? throw new JsonException($"'{Truncate(json)}' holds no {typeof(T).Name}");

    /// <summary>Reads a record, or gives false on text that is not one.</summary>
    public static bool TryFromJson<T>(string? json, out T value)
    {
        value = default!;
        if (string.IsNullOrWhiteSpace(json)) return false;
        try
        {
            value = FromJson<T>(json);
            return true;
        }
        catch (JsonException) { return false; }
        catch (NotSupportedException) { return false; }
    }

    static string Truncate(string s) => s.Length <= 40 ? s : s[..40] + "…";
}
