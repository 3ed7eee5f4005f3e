/*
 * Checks the local games service: what it stores, how it recovers from an unreadable database file
 * and how it cleans player names. Each test has a temporary folder of its own, and Open can be
 * called again on it to see what survived. Answers come through callbacks, so the tests call Flush
 * and then Pump before they read any result.
 */
using Tumbleroo.Platform.Core;
using Tumbleroo.Platform.Services;

namespace Tumbleroo.Tests.Services;

/// <summary>The local games service over a database file of its own.</summary>
public sealed class GamesServiceTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("tumbleroo-games-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    LocalGamesService Open(string user = "tester") => new(folder, user);

    static LeaderboardView Query(LocalGamesService games)
    {
        // The callback fills this in; without the Flush and Pump below, the method could return
        // null despite its type.
        LeaderboardView? view = null;
        games.Query(v => view = v);
        games.Flush();
        games.Pump();
        return view!;
    }

    [Fact]
    public void Reports_and_runs_persist_and_the_screen_reads_best_totals_history_and_each_map_s_best_run()
    {
        // The block disposes the first service before a second one opens the same folder, so the
        // later checks read what was really stored.
        using (var games = Open())
        {
            bool? reported = null;
            games.ReportScore(1200, "board", ok => reported = ok);
            // The quote and the SQL must be kept as plain text. The name is also cut to 16
            // characters, giving "Robert'); DROP T".
            games.Rename("Robert'); DROP TABLE reports;--");
            games.ReportScore(900, "board", null);
            games.RecordRun(new RunRecord(3, "JEEP", 1, 500, 2, 1, 3, 0, 800, 40));
            games.RecordRun(new RunRecord(3, "none", 0, 900, 0, 0, 0, 0, 1500, 90));
            games.RecordRun(new RunRecord(0, "BED", 2, 100, 0, 0, 0, 0, 300, 10));
            games.Flush();
            games.Pump();
            Assert.True(reported);
        }

        using var again = Open();
        var view = Query(again);
        Assert.Equal("Robert'); DROP T", again.playerName);
        Assert.Equal(new long[] { 1200, 900 }, view.best.Select(r => r.score).OrderDescending());
        // The rename fell between the two reports, so the history holds only the 900 made under
        // the new name, while the best list has both.
        Assert.Equal(new long[] { 900 }, view.history.Select(r => r.score));
        // Map 3 had runs of 800 and 1500 and keeps the higher. Map 0 comes first although its run
        // was recorded last.
        Assert.Equal(new[] { (0, 300L), (3, 1500L) }, view.mapBests.Select(r => (r.map, r.score)));
    }

    [Fact]
    public void A_database_that_cannot_be_opened_is_kept_aside_with_one_log_line_and_a_new_one_is_made()
    {
        var path = Path.Combine(folder, LocalGamesService.FileName);
        File.WriteAllText(path, "this is not a database, just text that happens to be long enough to have a header page");
        Debug.ClearRecent();
        using var games = Open();
        games.ReportScore(77, "board", null);
        var view = Query(games);

        Assert.NotNull(games.KeptAsidePath);
        // The unreadable file is moved and not overwritten, so its old content can still be read.
        Assert.StartsWith("this is not a database", File.ReadAllText(games.KeptAsidePath!));
        Assert.Single(Debug.Recent, e => e.Level == LogLevel.Warning && e.Message.Contains("kept as"));
        Assert.Equal(new long[] { 77 }, view.best.Select(r => r.score));
    }

    /// <summary>
    /// Control characters are removed without a space in their place, and the 32-character name is
    /// cut to its first 16.
    /// </summary>
    [Theory]
    [InlineData("  Mia  ", "Mia")]
    [InlineData("a\u0007b\nc", "abc")]
    [InlineData("ThisNameIsMuchTooLongForTheBoard", "ThisNameIsMuchTo")]
    public void A_player_name_is_printable_trimmed_and_short(string raw, string clean) =>
        Assert.Equal(clean, LocalGamesService.Clean(raw));
}
