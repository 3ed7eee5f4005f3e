/*
 * Checks the app event log, which appends one JSON object per line to a file in the folder it is
 * given. Each test works in a temporary folder of its own and reads the files back from disk, so
 * the written text is what gets checked, along with rotation and the switched-off state. Dispose
 * deletes the folder after each test.
 */
using System.Text.Json;
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Services;

namespace Tumbleroo.Tests.Services;

public sealed class AnalyticsTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tumbleroo-events-").FullName;
    /// <summary>
    /// A fixed UTC time is passed to Log so that the expected text is exact, down to the
    /// milliseconds and the closing Z.
    /// </summary>
    static readonly DateTime At = new(2026, 12, 24, 13, 0, 0, DateTimeKind.Utc);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    string[] Lines(string name = AnalyticsChannel.FileName) => File.ReadAllLines(Path.Combine(folder, name));

    [Fact]
    public void Each_event_is_one_json_line_with_time_session_name_and_value()
    {
        var channel = new AnalyticsChannel(folder, enabled: true);
        channel.Log("play_lv_3", 1, At);
        channel.Log("ShowRewared_Spin", null, At);
        // The quotes and the line break must be escaped in the file. A raw line break would split
        // this event in two and spoil the count of three.
        channel.Log("lv_Canyon \"big\"\nunlock", 1, At);

        var lines = Lines();
        Assert.Equal(3, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("2026-12-24T13:00:00.000Z", first.RootElement.GetProperty("time").GetString());
        Assert.Equal(channel.session, first.RootElement.GetProperty("session").GetString());
        Assert.Equal("play_lv_3", first.RootElement.GetProperty("name").GetString());
        Assert.Equal(1, first.RootElement.GetProperty("value").GetDouble());
        using var second = JsonDocument.Parse(lines[1]);
        // An event without a value still has the property, holding a JSON null; GetProperty would
        // throw if it were left out.
        Assert.Equal(JsonValueKind.Null, second.RootElement.GetProperty("value").ValueKind);
        using var third = JsonDocument.Parse(lines[2]);
        Assert.Equal("lv_Canyon \"big\"\nunlock", third.RootElement.GetProperty("name").GetString());
    }

    [Fact]
    public void A_full_file_is_rotated_and_writing_goes_on_in_a_new_one()
    {
        // Six events together pass 400 bytes, which forces a rotation before the loop ends.
        var channel = new AnalyticsChannel(folder, enabled: true, maxBytes: 400);
        for (int i = 0; i < 6; i++) channel.Log("event" + i, i, At);
        Assert.True(File.Exists(Path.Combine(folder, AnalyticsChannel.RotatedName)));
        Assert.True(new FileInfo(Path.Combine(folder, AnalyticsChannel.FileName)).Length <= 400);
        // The rotated file holds the older lines, so it goes first and the last line overall must
        // be the newest event.
        var all = Lines(AnalyticsChannel.RotatedName).Concat(Lines()).ToArray();
        Assert.Equal("event5", JsonDocument.Parse(all[^1]).RootElement.GetProperty("name").GetString());
    }

    [Fact]
    public void Switched_off_nothing_is_written_and_an_unwritable_file_turns_the_channel_off_with_one_log_line()
    {
        new AnalyticsChannel(folder, enabled: false).Log("x", 1, At);
        Assert.False(File.Exists(Path.Combine(folder, AnalyticsChannel.FileName)));

        // A folder where the file should be cannot be appended to, whoever runs the test.
        Directory.CreateDirectory(Path.Combine(folder, AnalyticsChannel.FileName));
        // The recent log is shared, so it is emptied first to count only the warnings raised here.
        Debug.ClearRecent();
        var channel = new AnalyticsChannel(folder, enabled: true);
        channel.Log("a", 1, At);
        // The first failure has already turned the channel off, so this call must stay silent; a
        // second warning would break the Single check below.
        channel.Log("b", 1, At);
        Assert.False(channel.enabled);
        Assert.Single(Debug.Recent, e => e.Level == LogLevel.Warning && e.Message.StartsWith("App events are off"));
        Assert.Equal("UnavailableNotWritable", channel.CheckDependencies().Result);
    }
}
