using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Storage;

namespace Tumbleroo.Platform.Tests.Storage;

public sealed class PrefsStoreTests : IDisposable
{
    static readonly DateTime Now = new(2026, 3, 14, 9, 26, 53, DateTimeKind.Local);
    readonly string folder = Path.Combine(Path.GetTempPath(), "tumbleroo-prefs-" + Guid.NewGuid().ToString("N"));

    public PrefsStoreTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string FilePath => Path.Combine(folder, PrefsStore.FileName);

    [Fact]
    public void Saved_values_survive_a_restart_and_unsaved_ones_do_not()
    {
        var first = new PrefsStore(folder, Now);
        first.SetInt("COIN", 868);
        first.SetFloat("volume", 0.25f);
        first.SetString("KEY_SKINS", "{\"skinObjects\":[]}");
        Assert.True(first.Save());
        first.SetInt("unsaved", 1);

        var second = new PrefsStore(folder, Now);
        Assert.Equal(868, second.GetInt("COIN"));
        Assert.Equal(0.25f, second.GetFloat("volume"));
        Assert.Equal("{\"skinObjects\":[]}", second.GetString("KEY_SKINS"));
        Assert.False(second.HasKey("unsaved"));
        Assert.Equal(5, second.GetInt("KEY_SPIN", 5));
    }

    [Fact]
    public void A_key_holds_one_kind_of_value_at_a_time()
    {
        var store = new PrefsStore(folder, Now);
        store.SetInt("k", 3);
        store.SetString("k", "three");
        store.Save();
        var again = new PrefsStore(folder, Now);
        Assert.Equal(0, again.GetInt("k"));
        Assert.Equal("three", again.GetString("k"));
    }

    [Fact]
    public void A_save_leaves_no_temporary_file_and_a_failed_save_keeps_the_old_file_intact()
    {
        var store = new PrefsStore(folder, Now);
        store.SetInt("COIN", 100);
        store.Save();
        var before = File.ReadAllText(FilePath);
        Assert.Equal(new[] { PrefsStore.FileName }, Directory.GetFiles(folder).Select(Path.GetFileName));

        // A folder where the temporary file must go makes the write fail before the rename.
        var blocker = Directory.CreateDirectory(Path.Combine(folder, "." + PrefsStore.FileName + ".tmp"));
        Debug.ClearRecent();
        store.SetInt("COIN", 200);
        Assert.False(store.Save());
        Assert.True(Debug.Saw(LogLevel.Error, "Could not save player data"));
        Assert.Equal(before, File.ReadAllText(FilePath));
        Assert.Equal(200, store.GetInt("COIN"));

        blocker.Delete();
        Assert.True(store.Save());
        Assert.Equal(200, new PrefsStore(folder, Now).GetInt("COIN"));
    }

    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ints\": {\"COIN\": \"lots\"}}")]
    public void A_corrupt_file_is_kept_aside_under_a_dated_name_with_one_log_line_and_defaults(string content)
    {
        File.WriteAllText(FilePath, content);
        Debug.ClearRecent();

        var store = new PrefsStore(folder, Now);

        Assert.Equal(0, store.GetInt("COIN"));
        var aside = Path.Combine(folder, "prefs.corrupt-20260314-092653.json");
        Assert.Equal(aside, store.KeptAsidePath);
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.False(File.Exists(FilePath));
        Assert.Single(Debug.Recent, e => e.Message.Contains("could not be read"));

        store.SetInt("COIN", 5);
        Assert.True(store.Save());
        Assert.Equal(content, File.ReadAllText(aside));
    }
}
