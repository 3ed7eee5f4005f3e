/*
 * Covers PrefsStore, which keeps player data in one file, using real files in a temporary folder.
 * A store reads the file when constructed and holds changes in memory until Save, so the tests
 * prove persistence by building another store on the same folder. Damaged, oversized or newer
 * files are moved aside and the store starts from defaults. Failures of the write and of the
 * rename are forced by putting folders where files have to go.
 */
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Storage;

namespace Tumbleroo.Platform.Tests.Storage;

public sealed class PrefsStoreTests : IDisposable
{
    /// <summary>
    /// Passed in place of the clock, so the time stamp in a set-aside file's name can be spelled
    /// out in an assertion.
    /// </summary>
    static readonly DateTime Now = new(2026, 3, 14, 9, 26, 53, DateTimeKind.Local);
    /// <summary>
    /// xUnit builds a new instance for each test, so tests do not share a folder or see each
    /// other's files.
    /// </summary>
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
        // Set after the save, so it lives in first's memory alone and second must not find it.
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
        // Storing text under the key drops the integer. The reload shows that the file does not
        // carry both, since GetInt falls back to 0.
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
        // The save's temporary file would sit in this same folder, so a leftover one would show up
        // in the listing.
        Assert.Equal(new[] { PrefsStore.FileName }, Directory.GetFiles(folder).Select(Path.GetFileName));

        // A folder where the temporary file must go makes the write fail before the rename.
        var blocker = Directory.CreateDirectory(Path.Combine(folder, "." + PrefsStore.FileName + ".tmp"));
        Debug.ClearRecent();
        store.SetInt("COIN", 200);
        // A failed write is reported by the return value and a logged error, not by an exception.
        // The 200 stays in memory, so a later save can still write it.
        Assert.False(store.Save());
        Assert.True(Debug.Saw(LogLevel.Error, "Could not save player data"));
        Assert.Equal(before, File.ReadAllText(FilePath));
        Assert.Equal(200, store.GetInt("COIN"));

        blocker.Delete();
        // The value is not set again: the same store writes what it still holds once the way is
        // clear, and a new store confirms it reached the disk.
        Assert.True(store.Save());
        Assert.Equal(200, new PrefsStore(folder, Now).GetInt("COIN"));
    }

    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"ints\": {\"COIN\": \"lots\"}}")]
    // Repeated keys and sections.
    [InlineData("{\"ints\": {\"COIN\": 5000, \"COIN\": 7}}")]
    [InlineData("{\"ints\": {\"COIN\": 5000}, \"ints\": {\"COIN\": 7}}")]
    // Floats that do not fit a float.
    [InlineData("{\"floats\": {\"volume\": 1e400}}")]
    [InlineData("{\"floats\": {\"volume\": 3.5e38}}")]
    [InlineData("{\"floats\": {\"volume\": -3.5e38}}")]
    // Sections of the wrong kind would otherwise be dropped and wiped by the next save.
    [InlineData("{\"ints\": [], \"strings\": {\"K\": \"v\"}}")]
    [InlineData("{\"ints\": 5}")]
    [InlineData("{\"ints\": \"x\"}")]
    [InlineData("{\"ints\": null}")]
    [InlineData("{\"ints\": true}")]
    [InlineData("{\"strings\": []}")]
    [InlineData("{\"strings\": null}")]
    [InlineData("{\"floats\": 5}")]
    [InlineData("{\"ints\": {\"COIN\": null}}")]
    [InlineData("{\"version\": \"one\", \"ints\": {}}")]
    public void A_corrupt_file_is_kept_aside_under_a_dated_name_with_one_log_line_and_defaults(string content)
    {
        File.WriteAllText(FilePath, content);
        Debug.ClearRecent();

        var store = new PrefsStore(folder, Now);

        // Holds even for rows with a readable COIN, such as 5000 followed by a duplicate 7: one
        // bad part rejects the whole file instead of keeping the good entries.
        Assert.Equal(0, store.GetInt("COIN"));
        var aside = Path.Combine(folder, "prefs.corrupt-20260314-092653.json");
        Assert.Equal(aside, store.KeptAsidePath);
        Assert.Equal(content, File.ReadAllText(aside));
        // The damaged file is moved, not copied, which frees the normal name for the next save.
        Assert.False(File.Exists(FilePath));
        Assert.Single(Debug.Recent, e => e.Message.Contains("could not be read"));

        store.SetInt("COIN", 5);
        Assert.True(store.Save());
        // Saving writes a new file under the normal name and must leave the set-aside copy as it
        // was.
        Assert.Equal(content, File.ReadAllText(aside));
    }

    [Fact]
    public void A_file_from_a_newer_version_is_kept_aside_and_never_rewritten()
    {
        // Well-formed JSON with a readable COIN, so it is the version number that sends it aside.
        // A rewrite by a store that does not know the extras section could lose it.
        const string newer = "{\"version\": 2, \"ints\": {\"COIN\": 5000}, \"extras\": {\"new\": 1}}";
        File.WriteAllText(FilePath, newer);
        Debug.ClearRecent();

        var store = new PrefsStore(folder, Now);

        Assert.NotNull(store.KeptAsidePath);
        Assert.Single(Debug.Recent, e => e.Message.Contains("newer"));
        store.SetInt("COIN", 1);
        store.Save();
        Assert.Equal(newer, File.ReadAllText(store.KeptAsidePath!));
    }

    [Fact]
    public void An_oversized_file_is_kept_aside_unread()
    {
        // The block closes the writer, so the whole text is on disk before the store opens the
        // file.
        using (var w = File.CreateText(FilePath))
        {
            w.Write("{\"strings\": {\"pad\": \"");
            // The padding alone is MaxFileBytes characters of one byte each, and the JSON around
            // it takes the file over the limit. The text is otherwise valid, so size is the reason
            // it is refused.
            w.Write(new string('x', PrefsStore.MaxFileBytes));
            w.Write("\"}}");
        }
        Debug.ClearRecent();

        var store = new PrefsStore(folder, Now);

        Assert.False(store.HasKey("pad"));
        Assert.NotNull(store.KeptAsidePath);
        Assert.Single(Debug.Recent, e => e.Message.Contains("could not be read"));
    }

    [Fact]
    public void A_float_that_is_not_finite_is_refused_and_saving_never_throws()
    {
        var store = new PrefsStore(folder, Now);
        store.SetFloat("volume", 0.5f);
        Debug.ClearRecent();

        // JSON has no number for infinity or NaN, so such values are stopped on the way in. A
        // refused call changes nothing: volume keeps 0.5, other is not created, and three calls
        // leave three warnings.
        store.SetFloat("volume", float.PositiveInfinity);
        store.SetFloat("volume", float.NaN);
        store.SetFloat("other", float.NegativeInfinity);

        Assert.Equal(0.5f, store.GetFloat("volume"));
        Assert.False(store.HasKey("other"));
        Assert.Equal(3, Debug.Recent.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("not a finite number")));
        Assert.True(store.Save());
        Assert.Equal(0.5f, new PrefsStore(folder, Now).GetFloat("volume"));
    }

    [Fact]
    public void A_failed_rename_leaves_no_temporary_file_behind()
    {
        // A non-empty folder where the file goes makes the rename fail after the temporary file is written.
        Directory.CreateDirectory(Path.Combine(FilePath, "inside"));
        var store = new PrefsStore(folder, Now);
        store.SetInt("COIN", 1);

        Assert.False(store.Save());
        // Returning false is not enough here: the temporary file was already written, so Save has
        // to remove it as well.
        Assert.False(File.Exists(Path.Combine(folder, "." + PrefsStore.FileName + ".tmp")));
    }

    [Fact]
    public void The_folder_is_flushed_after_the_rename()
    {
        // Calls the flush directly; a missing folder gives false, not an exception.
        Assert.True(AtomicFile.FlushFolder(folder));
        Assert.False(AtomicFile.FlushFolder(Path.Combine(folder, "missing")));
    }
}
