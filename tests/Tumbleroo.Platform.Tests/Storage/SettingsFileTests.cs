/*
 * Covers SettingsFile against a real file in a folder made and deleted for each test. Load takes a
 * path and a time, Set and SetEntry change the loaded copy, and Save writes it back, so results
 * are checked on a freshly loaded instance. A file that cannot be read as a JSON object is moved
 * to a time-stamped name, and reads then return the caller's defaults.
 */
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Storage;

namespace Tumbleroo.Platform.Tests.Storage;

public sealed class SettingsFileTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "tumbleroo-settings-" + Guid.NewGuid().ToString("N"));
    string PathOf => System.IO.Path.Combine(dir, "settings.json");
    static readonly DateTime Now = new(2026, 12, 24, 13, 30, 5);

    public SettingsFileTests() => Directory.CreateDirectory(dir);
    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Values_round_trip_and_fields_this_version_does_not_know_are_kept()
    {
        File.WriteAllText(PathOf, """{ "fromNewerGame": { "x": [1, 2] }, "soundVolume": 0.5 }""");
        var s = SettingsFile.Load(PathOf, Now);
        Assert.Equal(0.5f, s.GetFloat("soundVolume", 1));
        s.Set("soundVolume", 0.25f);
        s.Set("vsync", false);
        s.Set("windowMode", "Borderless");
        s.Set("windowWidth", 1600);
        // The file has no keys group yet, so setting the entry has to create it.
        s.SetEntry("keys", "Retry", "Q");
        Assert.True(s.Save());
        Assert.False(File.Exists(System.IO.Path.Combine(dir, ".settings.json.tmp")));

        var again = SettingsFile.Load(PathOf, Now);
        // The fallbacks here differ from the stored values (1 against 0.25, true against false),
        // so a lost field cannot pass as a default.
        Assert.Equal(0.25f, again.GetFloat("soundVolume", 1));
        Assert.False(again.GetBool("vsync", true));
        Assert.Equal("Borderless", again.GetString("windowMode", null));
        Assert.Equal(1600, again.GetInt("windowWidth", 0));
        Assert.Equal("Q", again.GetEntry("keys", "Retry"));
        Assert.Contains("\"fromNewerGame\"", File.ReadAllText(PathOf));
        // A field of the wrong kind reads as the default.
        Assert.Equal(7, again.GetInt("windowMode", 7));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void An_unreadable_file_is_kept_aside_the_defaults_are_used_and_it_is_said_once(string content)
    {
        File.WriteAllText(PathOf, content);
        Debug.ClearRecent();
        var s = SettingsFile.Load(PathOf, Now);
        Assert.Equal(1f, s.GetFloat("soundVolume", 1f));
        // The warning has to name the full path. The array row is valid JSON, yet it is treated
        // like broken text because settings need an object at the top.
        Assert.Single(Debug.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains(PathOf));
        var aside = System.IO.Path.Combine(dir, "settings.corrupt-20261224-133005.json");
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(PathOf));
        s.Set("vsync", true);
        Assert.True(s.Save());
        Assert.True(SettingsFile.Load(PathOf, Now).GetBool("vsync", false));
    }
}
