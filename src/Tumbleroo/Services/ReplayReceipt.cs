/*
 * Lays out a finished run's scoring marks and totals, and keeps the rows in step with the replay
 * viewer. Show takes the marks, colours the body once, wires the row buttons and writes the sum.
 * After that Update hands the viewer's playhead to Follow, which turns the page and lights a row.
 * Clicks go the other way: Choose turns a row back into a mark and seeks the viewer there. Both
 * directions share the page start in first, and Follow relies on marks being in time order.
 */
using System.Globalization;

namespace Tumbleroo.Services;

/// <summary>The run's score categories as the result screen added them up.</summary>
public readonly record struct ReplayTotals(float damage, float bones, float flips, float air, float ride, int total, int coins);

/// <summary>
/// The receipt beside the replay: the stickman's parts coloured by the hardest hit each took, with
/// their hit counts and a broken bone marked; the run's scoring moments in order, the one at the
/// playhead lit, each a control that takes the replay there; and how the total comes from the rows.
/// </summary>
public sealed class ReplayReceipt : MonoBehaviour
{
    public sealed class PartBox
    {
        /// <summary>
        /// Compared exactly, case included, with the part name in each mark.
        /// </summary>
        public string name = "";
        public Image? box;
        public Text? count;
    }

    public PartBox[] parts = Array.Empty<PartBox>();
    /// <summary>
    /// Rows, texts and backs are matched by index, so rowTexts needs an entry for each row.
    /// </summary>
    public Button[] rows = Array.Empty<Button>();
    public Text[] rowTexts = Array.Empty<Text>();
    public Image[] rowBacks = Array.Empty<Image>();
    public Text? txtTotal, txtSum, txtPage;
    public ReplayViewer? viewer;

    public static readonly Color Unhurt = new(0.93f, 0.95f, 0.98f, 1f), Hurt = new(0.98f, 0.78f, 0.2f, 1f), Smashed = new(0.9f, 0.16f, 0.2f, 1f);
    static readonly Color RowBack = new(1f, 1f, 1f, 0.08f), RowLit = new(1f, 0.82f, 0.25f, 0.45f);

    IReadOnlyList<ReplayMark> marks = Array.Empty<ReplayMark>();
    /// <summary>
    /// Index of the mark in the top row, and of the lit mark. Follow can produce -1 for lit (no
    /// mark reached yet), so -2 is what forces the first repaint.
    /// </summary>
    int first = -1, lit = -2;

    public void Show(IReadOnlyList<ReplayMark> marks, ReplayTotals totals)
    {
        // Held, not copied: later changes to the caller's list show up here.
        this.marks = marks;
        first = -1;
        lit = -2;
        PaintBody();
        for (int i = 0; i < rows.Length; i++)
        {
            // The lambda needs its own copy, as the loop variable is shared and would end at
            // rows.Length for all of them.
            int row = i;
            // Show can run again; old listeners would make one click seek several times.
            rows[i].onClick.RemoveAllListeners();
            rows[i].onClick.AddListener(() => Choose(row));
        }
        int hits = 0;
        foreach (var m in marks) if (m.kind == ReplayMarkKind.Hit) hits++;
        if (txtSum != null)
            txtSum.text = string.Create(CultureInfo.InvariantCulture,
                $"DAMAGE {totals.damage:0} ({hits} HITS) + (DAMAGE {totals.damage:0} + BONES {totals.bones:0} + FLIPS {totals.flips:0} + AIR {totals.air:0} + RIDE {totals.ride:0}) / 50");
        if (txtTotal != null) txtTotal.text = string.Create(CultureInfo.InvariantCulture, $"= TOTAL {totals.total}    COINS {totals.coins}");
        Follow(0f);
    }

    /// <summary>The part's colour: the hardest hit it took against the hardest of the run; red once a bone broke.</summary>
    void PaintBody()
    {
        float hardest = 0f;
        foreach (var m in marks) if (m.kind == ReplayMarkKind.Hit) hardest = MathF.Max(hardest, m.force);
        foreach (var p in parts)
        {
            int hits = 0;
            float force = 0f;
            bool broken = false;
            foreach (var m in marks)
            {
                if (m.part != p.name) continue;
                if (m.kind == ReplayMarkKind.Hit) { hits++; force = MathF.Max(force, m.force); }
                else if (m.kind == ReplayMarkKind.BoneBreak) broken = true;
            }
            // With no forceful hit in the run the share is 0, which avoids dividing by zero.
            float share = hardest > 0f ? force / hardest : 0f;
            // Squaring holds middling hits near Hurt: half the hardest force goes only a quarter
            // of the way to Smashed.
            var c = broken ? Smashed : share <= 0f ? Unhurt : Color.Lerp(Hurt, Smashed, share * share);
            if (p.box != null) p.box.color = c;
            if (p.count != null) p.count.text = hits == 0 ? "" : broken ? hits.ToString(CultureInfo.InvariantCulture) + "!" : hits.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void Update()
    {
        if (viewer != null && viewer.IsOpen) Follow(viewer.Playhead);
    }

    /// <summary>Keeps the moment at the playhead lit and in the page of rows.</summary>
    void Follow(float playhead)
    {
        // The last mark reached wins; the small tolerance absorbs float rounding after a seek to a
        // mark's exact time.
        int at = -1;
        for (int i = 0; i < marks.Count; i++)
            if (marks[i].time <= playhead + 1e-4f) at = i;
        // Integer division rounds down to a page start: with 8 rows, mark 19 gives 16. Before the
        // first mark, -1 counts as 0.
        int page = rows.Length == 0 ? 0 : Math.Max(0, at) / rows.Length * rows.Length;
        if (page != first)
        {
            first = page;
            for (int i = 0; i < rows.Length; i++)
            {
                int m = first + i;
                bool on = m < marks.Count;
                rows[i].gameObject.SetActive(on);
                if (on) rowTexts[i].text = RowText(marks[m]);
            }
            if (txtPage != null)
                txtPage.text = marks.Count == 0 ? "NO SCORING MOMENTS" : string.Create(CultureInfo.InvariantCulture, $"{first + 1}-{Math.Min(marks.Count, first + rows.Length)} OF {marks.Count}");
        }
        // The page depends on the mark alone, so turning it also brings a repaint here.
        if (at != lit)
        {
            lit = at;
            for (int i = 0; i < rowBacks.Length; i++) rowBacks[i].color = first + i == at ? RowLit : RowBack;
        }
    }

    void Choose(int row)
    {
        // With first at 16, row 3 is mark 19.
        int m = first + row;
        if (viewer == null || m < 0 || m >= marks.Count) return;
        viewer.Pause();
        viewer.Seek(marks[m].time);
    }

    /// <summary>
    /// The meaning of force and points varies by kind: force is seconds for air time, points a
    /// count for lost ride parts. Unlisted kinds read as coins.
    /// </summary>
    public static string RowText(ReplayMark m) => m.kind switch
    {
        ReplayMarkKind.Hit => string.Create(CultureInfo.InvariantCulture, $"{m.time,5:0.00} s  HIT {m.part.ToUpperInvariant()}  {m.force:0} N  +{m.points}"),
        ReplayMarkKind.BoneBreak => string.Create(CultureInfo.InvariantCulture, $"{m.time,5:0.00} s  BONE BROKEN: {m.part.ToUpperInvariant()}"),
        ReplayMarkKind.Flip => string.Create(CultureInfo.InvariantCulture, $"{m.time,5:0.00} s  FLIP #{m.points}  +{m.points}"),
        ReplayMarkKind.AirTime => string.Create(CultureInfo.InvariantCulture, $"{m.time,5:0.00} s  IN THE AIR {m.force:0.00} s"),
        ReplayMarkKind.RidePartLost => string.Create(CultureInfo.InvariantCulture, $"{m.time,5:0.00} s  RIDE PART LOST ({m.points})"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{m.time,5:0.00} s  COINS +{m.points}"),
    };
}
