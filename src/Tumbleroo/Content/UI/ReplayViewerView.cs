/*
 * Builds the replay viewer on a canvas of its own and connects it to a ReplayRecorderManager,
 * which also gets the two buttons that belong to other screens. Build makes the strip itself, then
 * calls Receipt for the damage panel at the right and Export for the photo and clip controls at
 * the upper left. The widgets are handed to ReplayViewer and ReplayReceipt through their fields,
 * and those components fill them in later. BuildMarks is the one piece that runs after building,
 * whenever the viewer calls its buildMarks delegate.
 */
using Tumbleroo.Content.Art;
using Tumbleroo.Services;
using Tumbleroo.UI;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>
/// The replay viewer's screen over the frozen run: a strip at the bottom with the scrub bar (a mark
/// per hit, break and flip), play, frame steps, speed, camera, hide and close, the time on the right;
/// the keys are written on the controls. Also the result screen's REPLAY control and the play-last
/// control of the pre-run screen.
/// </summary>
public static class ReplayViewerView
{
    /// <summary>Over the run's screens and panels, under dialogs, notices and adverts.</summary>
    public const int SortOrder = 40;
    /// <summary>
    /// Inside the strip's 132 units the buttons fill 16 to 74 and the scrub bar 96 to 118, counted
    /// from the bottom; the 16 below the buttons hold their key captions.
    /// </summary>
    const float StripHeight = 132, ScrubHeight = 22, ButtonHeight = 58;

    static readonly Color HitMark = Color.FromHex("#FFD23F"), BreakMark = Color.FromHex("#FF5B5B"), FlipMark = Color.FromHex("#A36BFF");

    public static ReplayRecorderManager Build(PlayScreenView.Screen screen, Transform canvas, PlayResultPanel.Result result)
    {
        var recorder = new GameObject("ReplayRecorderManager").AddComponent<ReplayRecorderManager>();

        // Its own canvas: the run's screen under it is switched off while the viewer is open.
        var root = RectTransform.Create("ReplayViewer", null);
        root.gameObject.AddComponent<Canvas>().sortingOrder = SortOrder;
        var viewer = root.gameObject.AddComponent<ReplayViewer>();
        // Everything visible hangs under this child while the viewer sits on the root, so the
        // controls can be hidden without switching the viewer off.
        var controls = Stretched(root.transform, "Controls");
        viewer.controls = controls.gameObject;

        var title = Label(controls.transform, "REPLAY", 34, Color.white, TextAnchor.UpperLeft, Navy);
        title.rectTransform.Place(new Vector2(0, 1), new Vector2(28, -18), new Vector2(400, 44));
        title.rectTransform.pivot = new Vector2(0, 1);
        var hint = Label(controls.transform, "MOVE: DRAG, W A S D, PAD Y + STICK · ZOOM: WHEEL, - =, BUMPERS · H HIDES THIS", 17, Color.white.WithAlpha(0.9f), TextAnchor.UpperLeft, Navy);
        hint.rectTransform.Place(new Vector2(0, 1), new Vector2(30, -62), new Vector2(960, 24));
        hint.rectTransform.pivot = new Vector2(0, 1);

        var strip = Element(controls.transform, "Strip", Vector2.Zero, new Vector2(0, StripHeight), new Vector2(0.5f, 0));
        // Anchors spread along the bottom edge make the zero width in sizeDelta mean the full
        // canvas width.
        strip.anchorMin = new Vector2(0, 0);
        strip.anchorMax = new Vector2(1, 0);
        strip.pivot = new Vector2(0.5f, 0);
        strip.sizeDelta = new Vector2(0, StripHeight);
        var back = Rounded(Stretched(strip.transform, "Back"), Navy.WithAlpha(0.78f), 0, raycast: true);
        back.gameObject.name = "Back";

        // The bottom inset is what remains after the bar's height and a top gap of 14: 132 - 14 -
        // 22 = 96. The 200 on the right is kept free for the time, which reaches 194 in from the
        // edge.
        var scrub = Stretched(strip.transform, "Scrub", 30, StripHeight - 14 - ScrubHeight, 200, 14);
        Rounded(Stretched(scrub.transform, "Track"), Color.white.WithAlpha(0.25f), ScrubHeight / 2, raycast: true);
        var fill = Element(scrub.transform, "Fill", Vector2.Zero, new Vector2(0, ScrubHeight), new Vector2(0, 0.5f));
        // Pivot and anchor on the left let the fill grow rightwards from zero width.
        fill.pivot = new Vector2(0, 0.5f);
        Rounded(fill, Blue.face, ScrubHeight / 2);
        // The marks have a layer of their own between fill and head, so they draw over the first
        // and under the second, and clearing them leaves the rest of the bar alone. The delegate
        // below draws into this layer and ignores the bar it is passed.
        var marks = Stretched(scrub.transform, "Marks");
        var head = Element(scrub.transform, "Head", Vector2.Zero, new Vector2(14, ScrubHeight + 14), new Vector2(0, 0.5f));
        Rounded(head, Color.white, 7);
        viewer.scrubBar = scrub;
        viewer.scrubFill = fill;
        viewer.scrubHead = head;
        viewer.buildMarks = (bar, list, length) => BuildMarks(marks, list, length);

        var time = Label(strip.transform, "0.0 / 0.0 s", 22, Color.white, TextAnchor.MiddleRight);
        // The offset comes to -25, the middle of the scrub bar (14 + 22 / 2), so the time lines up
        // with it.
        time.rectTransform.Place(new Vector2(1, 1), new Vector2(-24, -4 - ScrubHeight / 2 - 10), new Vector2(170, 30));
        time.rectTransform.pivot = new Vector2(1, 0.5f);
        viewer.txtTime = time;

        // Add places each button at x and moves x on by its width plus 12, so the order of the
        // calls is the order on screen. The extra steps of 12 widen the gaps between groups. From
        // 30, the first step button moves x to 106 and PAUSE to 268; CLOSE runs from 990 to 1120.
        float x = 30, y = 16;
        Button Add(string label, Candy candy, float width, Action act, string key, Sprite? icon = null)
        {
            var b = CandyButton(strip.transform, label, candy, new Vector2(x, y), new Vector2(width, ButtonHeight), Vector2.Zero, icon);
            // The key in the name tells apart buttons whose label is empty, such as the two frame
            // steps.
            b.gameObject.name = key.Length > 0 ? "Replay " + label + " " + key : label;
            b.GetComponent<RectTransform>()!.pivot = Vector2.Zero;
            b.onClick.AddListener(act);
            var k = Label(b.transform, key, 13, Color.white.WithAlpha(0.85f), TextAnchor.LowerCenter, candy.lip);
            k.rectTransform.Stretch(0, -16, 0, ButtonHeight);
            x += width + 12;
            return b;
        }

        Add("", Blue, 64, () => viewer.Step(-1), "←", PlayIcons.Left);
        var play = Add("PAUSE", Green, 150, viewer.TogglePlay, "SPACE");
        Add("", Blue, 64, () => viewer.Step(1), "→", PlayIcons.Right);
        x += 12;
        Add("-", Orange, 58, viewer.Slower, "↓");
        // The speed is a plain label, so it has to move x itself: 86 wide plus the usual 12 gives
        // the 98 below.
        var speed = Label(strip.transform, "1×", 28, Color.white, TextAnchor.MiddleCenter, Navy);
        speed.rectTransform.Place(Vector2.Zero, new Vector2(x, y + 4), new Vector2(86, ButtonHeight - 6));
        speed.rectTransform.pivot = Vector2.Zero;
        x += 98;
        Add("+", Orange, 58, viewer.Faster, "↑");
        x += 12;
        var camera = Add("FREE CAMERA: DRAG", Purple, 250, viewer.Follow, "F");
        Add("HIDE", Gray, 110, viewer.ToggleControls, "H");
        Add("CLOSE", Red, 130, viewer.Close, "ESC");

        viewer.receipt = Receipt(controls.transform, viewer);
        Export(controls.transform, viewer);
        // GetComponentInChildren returns the first Text it finds. The button's own label is made
        // before the key caption, so it is the one found; a caption placed ahead of it would be
        // overwritten instead.
        viewer.txtPlay = play.GetComponentInChildren<Text>();
        viewer.txtSpeed = speed;
        viewer.txtCamera = camera.GetComponentInChildren<Text>();
        viewer.hideWhileOpen = new MonoBehaviour[] { screen.keys };
        recorder.viewer = viewer;
        // Switched off only once everything is built and assigned; the viewer starts closed.
        root.gameObject.SetActive(false);

        // The result screen's REPLAY, in the open sky above the share offer.
        var replay = CandyButton(result.panel.transform, "REPLAY", Orange, new Vector2(-480 + 40, 210), new Vector2(300, 74), Vector2.Zero, PlayIcons.Replay);
        replay.GetComponent<RectTransform>()!.pivot = Vector2.Zero;
        replay.gameObject.name = "btnReplay";
        var key = Label(replay.transform, "V", 15, Color.white.WithAlpha(0.85f), TextAnchor.LowerCenter, Orange.lip);
        key.rectTransform.Stretch(0, -20, 0, 74);
        recorder.btnReplay = replay;

        // Before the next launch, the last run can be watched from the top of the screen.
        var last = CandyButton(canvas, "LAST RUN", Orange, new Vector2(220, -22), new Vector2(230, 64), new Vector2(0, 1), PlayIcons.Replay);
        last.GetComponent<RectTransform>()!.pivot = new Vector2(0, 1);
        last.gameObject.name = "btnPlayLast";
        recorder.btnPlayLast = last;
        return recorder;
    }

    /// <summary>Photo, clip and the clip's size under the title, then the clip's progress and where files went.</summary>
    static void Export(Transform controls, ReplayViewer viewer)
    {
        float x = 28;
        Button Add(string label, Candy candy, float width, Action act)
        {
            var b = CandyButton(controls, label, candy, new Vector2(x, -96), new Vector2(width, 48), new Vector2(0, 1));
            b.GetComponent<RectTransform>()!.pivot = new Vector2(0, 1);
            b.onClick.AddListener(act);
            x += width + 10;
            return b;
        }
        Add("PHOTO (P)", Blue, 150, viewer.Photo);
        Add("GIF CLIP (C)", Green, 180, viewer.ExportClip);
        // The caption starts from the current setting. The viewer is given this text below, so
        // that it can change along with the size.
        var size = Add(ReplayViewer.ClipHd ? "1280x720" : "640x360", Gray, 130, viewer.ToggleClipSize);
        viewer.txtClipSize = size.GetComponentInChildren<Text>();

        var bar = Element(controls, "ClipProgress", new Vector2(28, -156), new Vector2(470, 14), new Vector2(0, 1));
        bar.pivot = new Vector2(0, 1);
        Rounded(Stretched(bar.transform, "Track"), Color.white.WithAlpha(0.3f), 7);
        var fill = Element(bar.transform, "Fill", Vector2.Zero, new Vector2(0, 14), new Vector2(0, 0.5f));
        fill.pivot = new Vector2(0, 0.5f);
        Rounded(fill, Green.face, 7);
        // Hidden from the start, since no clip is being made yet.
        bar.gameObject.SetActive(false);
        viewer.exportBar = bar.gameObject;
        viewer.exportFill = fill;

        var say = Label(controls, "", 16, Color.white, TextAnchor.UpperLeft, Navy);
        say.rectTransform.Place(new Vector2(0, 1), new Vector2(28, -176), new Vector2(760, 46));
        say.rectTransform.pivot = new Vector2(0, 1);
        say.wrap = true;
        viewer.txtExport = say;
    }

    /// <summary>
    /// The rows start 232 down and step by 27, so the ninth ends at 473. The sum and total take the
    /// bottom 78, which means a panel lower than 551 would have them overlap, and so would more or
    /// taller rows.
    /// </summary>
    const float ReceiptWidth = 410, RowHeight = 25;
    const int RowCount = 9;

    /// <summary>The receipt at the right: the body, the moments in order, the sum.</summary>
    static ReplayReceipt Receipt(Transform controls, ReplayViewer viewer)
    {
        var panel = Element(controls, "Receipt", new Vector2(-16, -16), new Vector2(ReceiptWidth, 0), new Vector2(1, 1));
        // The panel is stretched between the top and bottom of the controls, so its sizeDelta
        // height is what it falls short by: 132 + 32 = 164. Hung 16 below the top, it ends 148
        // above the bottom, 16 clear of the strip.
        panel.anchorMin = new Vector2(1, 0);
        panel.anchorMax = new Vector2(1, 1);
        panel.pivot = new Vector2(1, 1);
        panel.sizeDelta = new Vector2(ReceiptWidth, -(StripHeight + 32));
        panel.anchoredPosition = new Vector2(-16, -16);
        Rounded(Stretched(panel.transform, "Back"), Navy.WithAlpha(0.8f), 18, raycast: true);
        var receipt = panel.gameObject.AddComponent<ReplayReceipt>();
        receipt.viewer = viewer;

        var title = Label(panel.transform, "RECEIPT", 24, Yellow.face, TextAnchor.UpperLeft);
        title.rectTransform.Place(new Vector2(0, 1), new Vector2(16, -10), new Vector2(200, 30));
        title.rectTransform.pivot = new Vector2(0, 1);
        var page = Label(panel.transform, "", 15, Color.white.WithAlpha(0.8f), TextAnchor.UpperRight);
        page.rectTransform.Place(new Vector2(1, 1), new Vector2(-16, -16), new Vector2(180, 22));
        page.rectTransform.pivot = new Vector2(1, 1);
        receipt.txtPage = page;

        var moments = Label(panel.transform, "[ ] OR SELECT:\nMOMENT BY\nMOMENT", 13, Color.white.WithAlpha(0.75f), TextAnchor.UpperLeft);
        // The hint ends at 146 from the panel's left. The figure's middle is at 205 and its left
        // hand reaches 49 out, to 156, so the two stay apart.
        moments.rectTransform.Place(new Vector2(0, 1), new Vector2(16, -50), new Vector2(130, 54));
        moments.rectTransform.pivot = new Vector2(0, 1);

        // The body as a front-on figure, each part a box of its own so every colour and count reads.
        var body = Element(panel.transform, "Body", new Vector2(0, -44), new Vector2(ReceiptWidth - 32, 176), new Vector2(0.5f, 1));
        body.pivot = new Vector2(0.5f, 1);
        var boxes = new List<ReplayReceipt.PartBox>();
        foreach (var part in StickmanArt.Parts)
        {
            // Place throws an ArgumentException for a name it does not know, so a part added to
            // StickmanArt.Parts needs an entry in ReceiptFigure or the whole screen fails to
            // build.
            var (at, size) = ReceiptFigure.Place(part.Name);
            var rt = Element(body.transform, part.Name, at, size);
            // Half the shorter side as radius rounds the ends fully: the 30 by 30 head becomes a
            // circle, and an 18 by 32 arm gets a radius of 9.
            var image = Rounded(rt, ReplayReceipt.Unhurt, MathF.Min(size.X, size.Y) / 2);
            var count = Label(rt.transform, "", 14, Navy, TextAnchor.MiddleCenter);
            // Negative insets make the count's area larger than its box, 58 wide on an 18 wide
            // arm, so a longer count still has room.
            count.rectTransform.Stretch(-20, -6, -20, -6);
            boxes.Add(new ReplayReceipt.PartBox { name = part.Name, box = image, count = count });
        }
        receipt.parts = boxes.ToArray();

        // A fixed set of nine rows for the receipt to fill, with button, text and back sharing an
        // index across the three arrays. No click listener is added here.
        var rows = new Button[RowCount];
        var texts = new Text[RowCount];
        var backs = new Image[RowCount];
        for (int i = 0; i < RowCount; i++)
        {
            var row = Element(panel.transform, "Row" + i, new Vector2(0, -232 - i * (RowHeight + 2)), new Vector2(ReceiptWidth - 24, RowHeight), new Vector2(0.5f, 1));
            row.pivot = new Vector2(0.5f, 1);
            backs[i] = Rounded(Stretched(row.transform, "Back"), Color.white.WithAlpha(0.08f), 8, raycast: true);
            texts[i] = Label(row.transform, "", 15, Color.white, TextAnchor.MiddleLeft);
            texts[i].rectTransform.Stretch(8, 0, 8, 0);
            texts[i].bestFit = true;
            var b = row.gameObject.AddComponent<Button>();
            // The row itself has no image; the pointer hits the back, a child of the row, and the
            // click passes up to this button.
            b.targetGraphic = backs[i];
            rows[i] = b;
        }
        receipt.rows = rows;
        receipt.rowTexts = texts;
        receipt.rowBacks = backs;

        var sum = Label(panel.transform, "", 14, Color.white.WithAlpha(0.9f), TextAnchor.LowerLeft);
        sum.rectTransform.Place(new Vector2(0, 0), new Vector2(14, 38), new Vector2(ReceiptWidth - 28, 40));
        sum.rectTransform.pivot = Vector2.Zero;
        sum.wrap = true;
        sum.bestFit = true;
        var total = Label(panel.transform, "", 22, Yellow.face, TextAnchor.LowerLeft);
        total.rectTransform.Place(new Vector2(0, 0), new Vector2(14, 10), new Vector2(ReceiptWidth - 28, 28));
        total.rectTransform.pivot = Vector2.Zero;
        receipt.txtSum = sum;
        receipt.txtTotal = total;
        return receipt;
    }

    /// <summary>A thin block on the scrub bar at every hit (yellow), break (red) and flip (purple).</summary>
    static void BuildMarks(RectTransform marks, IReadOnlyList<ReplayMark> list, float length)
    {
        // Old marks go first, even when nothing is drawn afterwards, so a replay never shows those
        // of the one before. Counting down keeps the remaining indices valid if a child leaves the
        // list at once.
        for (int i = marks.transform.childCount - 1; i >= 0; i--) EngineObject.Destroy(marks.transform.GetChild(i).gameObject);
        // A replay without length has no positions to show, and this also keeps the division below
        // from dividing by zero.
        if (length <= 0f) return;
        foreach (var m in list)
        {
            if (!m.OnScrubBar) continue;
            // The time becomes a fraction of the bar's width through the anchor: a hit at 3 s of
            // 12 sits at 0.25. The mark keeps that place if the bar's width changes.
            var mark = Element(marks.transform, "Mark", Vector2.Zero, new Vector2(4, ScrubHeight), new Vector2(m.time / length, 0.5f));
            mark.pivot = new Vector2(0.5f, 0.5f);
            // A kind other than a break or a flip gets the hit colour, including one added later.
            Rounded(mark, m.kind switch { ReplayMarkKind.BoneBreak => BreakMark, ReplayMarkKind.Flip => FlipMark, _ => HitMark }, 2);
        }
    }
}
