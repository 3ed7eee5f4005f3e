/*
 * Feeds PrefsStore 300 generated files and checks that the text written before loading can still
 * be read afterwards, either in place or at KeptAsidePath. The generators cut one valid file
 * short, swap one of its characters, insert an awkward token into it, or make arbitrary text. Each
 * sample has its own temporary folder, deleted even when an assertion fails.
 */
using CsCheck;
using Tumbleroo.Platform.Storage;

namespace Tumbleroo.Platform.Tests.Storage;

/// <summary>Random, truncated and mutated save files: the store never throws, never loses the file and never holds a value play cannot use.</summary>
public sealed class PrefsReaderPropertyTests
{
    static readonly DateTime Now = new(2026, 3, 14, 9, 26, 53, DateTimeKind.Local);

    const string Valid = """
        {
          "version": 1,
          "ints": { "COIN": 5000, "FIRSTTIME": 1 },
          "floats": { "volume": 0.25, "KEY_SPIN": 2.5 },
          "strings": { "KEY_SKINS": "{\"skinObjects\":[]}" }
        }
        """;

    static readonly Gen<string> Token = Gen.OneOf(
        "1e400", "-3.5e38", "NaN", "null", "[]", "{", "}", "\"x\"", ",\"COIN\": 7", "\"ints\": 5,", "\"version\": 9,", "2147483648", "\\u0000");

    /// <summary>
    /// Cuts and inserts may fall at Valid.Length, so the intact file is among the samples;
    /// replacement stops one earlier because Remove needs a character at that index.
    /// </summary>
    static readonly Gen<string> Files = Gen.OneOf(
        Gen.Int[0, Valid.Length].Select(n => Valid[..n]),
        Gen.Select(Gen.Int[0, Valid.Length - 1], Gen.Char["{}[]\":,0123456789.e-+ntfalsu\\x "], (i, c) => Valid.Remove(i, 1).Insert(i, c.ToString())),
        Gen.Select(Gen.Int[0, Valid.Length], Token, (i, t) => Valid.Insert(i, t)),
        Gen.String);

    [Fact]
    public void Any_file_is_either_read_into_usable_values_or_kept_aside_whole()
    {
        Files.Sample(text =>
        {
            var folder = Path.Combine(Path.GetTempPath(), "tumbleroo-prefs-prop-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            try
            {
                var file = Path.Combine(folder, PrefsStore.FileName);
                File.WriteAllText(file, text);
                var store = new PrefsStore(folder, Now);
                // A null KeptAsidePath means the load accepted the file, so its text is expected
                // under the normal name.
                var original = store.KeptAsidePath ?? file;
                Assert.Equal(text, File.ReadAllText(original));
                Assert.True(float.IsFinite(store.GetFloat("volume")) && float.IsFinite(store.GetFloat("KEY_SPIN")));

                store.SetInt("COIN", store.GetInt("COIN") + 1);
                store.Save();
                if (store.KeptAsidePath != null) Assert.Equal(text, File.ReadAllText(store.KeptAsidePath));
            }
            finally { Directory.Delete(folder, recursive: true); }
        }, iter: 300, threads: 1);
    }
}
