/*
 * Refresh writes the name and total at once, then passes Fill to the games service's Query, and
 * Fill writes the three pairs of columns from the view it is given. Renaming runs beside this:
 * ClickRename starts or saves an edit, Update gathers keystrokes into a buffer while one is open,
 * and ShowName draws either that buffer or the stored name. SetEditing keeps the editing flag and
 * the focus ring's suspension in step, so the flag should change only through it.
 */
using System.Globalization;
using System.Text;
using Tumbleroo.Platform.Services;
using Tumbleroo.UI;

namespace Tumbleroo.Services;

/// <summary>
/// The leaderboard screen's content: the player's name (renamed in place by typing), their total,
/// the best totals, their own reports and each map's best run with its date.
/// </summary>
public sealed class UILeaderboardCanvas : MonoBehaviour
{
    public Text? txtName, txtTotal;
    public Button? btnRename, btnClose;
    public Text? txtRename;
    public Text? bestNames, bestScores, historyDates, historyScores, mapNamesText, mapScores;
    /// <summary>Map names by index, for the map column.</summary>
    public string[] mapNames = Array.Empty<string>();
    public bool editing;
    readonly StringBuilder typed = new();

    protected override void Start()
    {
        btnRename?.onClick.AddListener(ClickRename);
        btnClose?.onClick.AddListener(UILeaderboard.Hide);
    }

    /// <summary>
    /// Hiding the screen mid-edit drops the typed text, as only ClickRename hands it to the
    /// service, and frees the focus ring for other screens.
    /// </summary>
    protected override void OnDisable() => SetEditing(false);

    /// <summary>While the name is typed, letters and Enter belong to it, not to the focus ring.</summary>
    void SetEditing(bool on)
    {
        editing = on;
        var focus = FocusNavigator.Instance;
        if (focus != null) focus.suspended = on;
    }

    static GamesService Games => GamesServiceManager.Instance.Service;

    public void Refresh()
    {
        ShowName();
        if (txtTotal != null) txtTotal.text = "TOTAL " + STATIC.IntToCurrencyString(LeaderboardController.Total(), ",");
        Games.Query(Fill);
    }

    void Fill(LeaderboardView view)
    {
        // If this object is gone when the service calls back, the view is dropped.
        if (!this.IsAlive()) return;
        Column(view.best, r => r.player, bestNames, bestScores);
        Column(view.history, r => r.time.ToLocalTime().ToString("d MMM HH:mm", CultureInfo.InvariantCulture), historyDates, historyScores);
        Column(view.mapBests, r => MapName(r.map) + "  " + r.time.ToLocalTime().ToString("d MMM", CultureInfo.InvariantCulture), mapNamesText, mapScores);
    }

    /// <summary>
    /// An index outside the names gets a one-based label: with three names, index 3 gives "Map 4".
    /// </summary>
    string MapName(int map) => map >= 0 && map < mapNames.Length ? mapNames[map] : "Map " + (map + 1);

    /// <summary>
    /// Both texts list the rows in the same order, one per line, so labels must hold no line break
    /// or the scores slip out of line.
    /// </summary>
    static void Column(IReadOnlyList<ScoreRow> rows, Func<ScoreRow, string> label, Text? left, Text? right)
    {
        if (left != null) left.text = rows.Count == 0 ? "No scores yet" : string.Join("\n", rows.Select(label));
        // The cap comes before the cast, so a score of 3000000000 becomes 2147483647 instead of
        // overflowing.
        if (right != null) right.text = string.Join("\n", rows.Select(r => STATIC.IntToCurrencyString((int)Math.Min(r.score, int.MaxValue), ",")));
    }

    public void ClickRename()
    {
        if (editing)
        {
            Games.Rename(typed.ToString());
            SetEditing(false);
            Refresh();
        }
        else
        {
            SetEditing(true);
            // Refilling the buffer on each start discards whatever a cancelled edit left there.
            typed.Clear().Append(Games.playerName);
        }
        ShowName();
    }

    public void CancelRename()
    {
        SetEditing(false);
        ShowName();
    }

    protected override void Update()
    {
        if (!editing) return;
        string chars = Input.inputString;
        bool changed = chars.Length > 0;
        foreach (char c in chars)
            if (!char.IsControl(c) && typed.Length < LocalGamesService.MaxNameLength) typed.Append(c);
        if (Input.GetKeyDown(KeyCode.Backspace) && typed.Length > 0)
        {
            typed.Length--;
            changed = true;
        }
        // Escape is tested first, so it wins over Return pressed in the same frame and nothing is
        // saved.
        if (Input.GetKeyUp(KeyCode.Escape))
        {
            // The typing takes the back key: it ends the typing rather than the screen.
            MenuManager.Instance?.ConsumeBack();
            CancelRename();
        }
        else if (Input.GetKeyDown(KeyCode.Return)) ClickRename();
        else if (changed) ShowName();
    }

    void ShowName()
    {
        if (txtName != null) txtName.text = editing ? typed + "_" : Games.playerName;
        if (txtRename != null) txtRename.text = editing ? "SAVE" : "RENAME";
    }
}
