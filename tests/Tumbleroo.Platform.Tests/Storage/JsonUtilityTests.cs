/*
 * Pins the exact text JsonUtility writes and how it reads text that does not match the type.
 * Record and Part are the fixtures, and their field initialisers double as the defaults expected
 * when a field is missing from the text.
 */
using Tumbleroo.Platform.Storage;

namespace Tumbleroo.Platform.Tests.Storage;

public class JsonUtilityTests
{
    public enum Kind { none, JEEP, BIKE }

    public class Part
    {
        public Kind kind;
        public bool isbuyed;
        public bool isActived;
    }

    public class Record
    {
        // Declared out of alphabetical order on purpose: the text follows the declaration.
        public int zeta = 1;
        public string alpha = "a";
        public Kind kind = Kind.BIKE;
        public bool owned = true;
        public Part[] parts = Array.Empty<Part>();
        /// <summary>
        /// The expected text holds neither this property nor the static field below, as public
        /// instance fields are what gets written.
        /// </summary>
        public int Hidden { get; set; } = 7;
        public static int shared = 9;
    }

    [Fact]
    public void Fields_come_out_in_declaration_order_with_enums_as_integers_and_bools_as_words()
    {
        var record = new Record { parts = new[] { new Part { kind = Kind.JEEP, isbuyed = true } } };
        Assert.Equal(
            "{\"zeta\":1,\"alpha\":\"a\",\"kind\":2,\"owned\":true,\"parts\":[{\"kind\":1,\"isbuyed\":true,\"isActived\":false}]}",
            JsonUtility.ToJson(record));
    }

    [Fact]
    public void Text_from_older_builds_reads_with_unknown_fields_ignored_and_missing_ones_defaulted()
    {
        // The number 1 becomes JEEP; zeta and owned are absent and keep their initialisers, 1 and
        // true, not the type defaults 0 and false.
        var r = JsonUtility.FromJson<Record>("{\"alpha\":\"b\",\"kind\":1,\"retired\":42}");
        Assert.Equal("b", r.alpha);
        Assert.Equal(Kind.JEEP, r.kind);
        Assert.Equal(1, r.zeta);
        Assert.True(r.owned);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"kind\":\"JEEP\"}")]
    [InlineData("null")]
    public void Text_that_is_not_a_record_is_refused_without_throwing(string? text)
    {
        Assert.False(JsonUtility.TryFromJson<Record>(text, out _));
    }
}
