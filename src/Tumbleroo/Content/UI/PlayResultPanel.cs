/*
 * Builds the result screen in two separate pieces, a veil and a panel, both left inactive until
 * the run ends. BuildBackground has to run first, because its veil goes into the Result that
 * BuildPanel returns and must draw beneath the panel. BuildPanel lays out the ribbon, total, rows,
 * messages and buttons from fixed offsets, then hands the live texts to a ScoreEndGame component
 * on the holder. The play again and menu buttons get no listeners here; PlayScreenView adds them
 * from the Result.
 */
using Tumbleroo.Services;
using Tumbleroo.UI;
using Tumbleroo.Content.Prefabs;
using Tumbleroo.Score;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>
/// The result screen: a veil over the map and the score panel, its title on a ribbon, one row per
/// score category with its badge, the sum that makes the total, the next thing coins unlock, and the
/// controls to play again or go back to the menu.
/// </summary>
public static class PlayResultPanel
{
    public sealed record Result(GameObject background, ScoreEndGame panel, Button again, Button menu);

    /// <summary>Rows top to bottom: the score slot each shows and its name.</summary>
    public static readonly (int slot, string name)[] Rows =
    {
        (ScoreKeeperPrefab.DamageSlot, "DAMAGE"),
        (ScoreKeeperPrefab.BoneSlot, "BONE BREAKING"),
        (ScoreKeeperPrefab.FlipSlot, "FLIPS"),
        (ScoreKeeperPrefab.AirTimeSlot, "AIR TIME"),
        (ScoreKeeperPrefab.VehicleSlot, "VEHICLE BREAKING"),
        (ScoreKeeperPrefab.CoinSlot, "COINS EARNED"),
    };

    /// <summary>
    /// The height is used up almost entirely: measured from the top, the rows' block ends at 436,
    /// the explanation fills 442 to 466, the goal 468 to 494, and the buttons start at 500. Adding
    /// a row takes 43 more, so the panel and the offsets below the rows must grow with it.
    /// </summary>
    static readonly Vector2 PanelSize = new(600, 596);
    /// <summary>
    /// The panel is centred in the screen right of the challenge panel shown with the result (from 480
    /// canvas units to 40 short of the right edge), and a little low, clear of the coin counter.
    /// </summary>
    const float AreaLeft = 480, AreaRight = 40, PanelDrop = 50;
    const float RowHeight = 38, RowGap = 5;

    public static GameObject BuildBackground(Transform root)
    {
        var veil = Dimmer(root);
        veil.gameObject.name = "backgroundEnd";
        veil.color = new Color(0.03f, 0.05f, 0.14f, 0.42f);
        // While shown, the veil also stops clicks from reaching the run's controls drawn before
        // it.
        veil.raycastTarget = true;
        veil.gameObject.SetActive(false);
        return veil.gameObject;
    }

    /// <summary>The panel, its total and best mirrored from the score keeper's live labels.</summary>
    public static Result BuildPanel(Transform root, GameObject background, Text score, Text best)
    {
        var holder = Stretched(root, "ScoreEndGame", AreaLeft, 0, AreaRight, 0);
        holder.gameObject.AddComponent<CanvasGroup>();
        var frame = Panel(holder.transform, "Frame", new Vector2(0, -PanelDrop), PanelSize);

        var rays = Element(frame.transform, "Rays", new Vector2(0, 20), new Vector2(420, 420), new Vector2(0.5f, 1));
        Picture(rays, UIArt.Rays, Yellow.face.WithAlpha(0.55f));
        PlayAnimations.Attach(rays.gameObject, UIKitDialogs.Spin(14f));
        // First among the frame's children, the rays draw behind the ribbon, total and rows,
        // although the ribbon is built after them anyway.
        rays.transform.SetSiblingIndex(0);
        var title = Ribbon(frame.transform, PanelSize.X * 0.84f);

        Total(frame.transform, score, best);

        var rows = Element(frame.transform, "Rows", new Vector2(0, -178), new Vector2(PanelSize.X - 64, Rows.Length * (RowHeight + RowGap)), new Vector2(0.5f, 1));
        rows.pivot = new Vector2(0.5f, 1);
        // Indexed by score slot, not by row, so the display order in Rows can change without
        // touching ScoreEndGame. This needs the slots in Rows to be distinct and to run from 0 to
        // Rows.Length - 1; a larger slot would overrun the array.
        var texts = new Text?[Rows.Length];
        var badges = PlayIcons.MissionIcons;
        // Set by the loop when it meets the coin slot. Rows must therefore keep a coin entry, or
        // the x2 button below has no parent to attach to.
        RectTransform coinRow = null!;
        for (int i = 0; i < Rows.Length; i++)
        {
            bool coins = Rows[i].slot == ScoreKeeperPrefab.CoinSlot;
            texts[Rows[i].slot] = Row(rows.transform, i, Rows[i].name, badges[BadgeOf(Rows[i].slot)], coins, out var row);
            if (coins) coinRow = row;
        }

        var getCoin = CandyButton(coinRow.transform, "x2", Yellow, new Vector2(-5, 1), new Vector2(112, 36), new Vector2(1, 0.5f), PlayIcons.Video);
        getCoin.gameObject.name = "btnGetCoin";
        var x2 = getCoin.gameObject.AddComponent<ResultCoinsX2>();
        // The x2 component gets the same text that ScoreEndGame holds in its coin slot, so both
        // work on one label.
        x2.txtCoins = texts[ScoreKeeperPrefab.CoinSlot];

        var explain = Label(frame.transform, "", 20, InkSoft, TextAnchor.MiddleCenter);
        explain.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -442), new Vector2(PanelSize.X - 48, 24));
        explain.rectTransform.pivot = new Vector2(0.5f, 1);
        explain.bestFit = true;
        explain.gameObject.name = "Explanation";
        var goal = Label(frame.transform, "", 19, Purple.lip, TextAnchor.MiddleCenter);
        goal.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -468), new Vector2(PanelSize.X - 48, 26));
        goal.rectTransform.pivot = new Vector2(0.5f, 1);
        goal.bestFit = true;
        goal.gameObject.name = "NextGoal";

        var menu = CandyButton(frame.transform, "MENU", Blue, new Vector2(-140, 24), new Vector2(210, 72), new Vector2(0.5f, 0), UIArt.Home);
        var again = CandyButton(frame.transform, "PLAY AGAIN", Green, new Vector2(112, 24), new Vector2(280, 72), new Vector2(0.5f, 0), PlayIcons.Replay);
        foreach (var b in new[] { menu, again }) b.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0);
        var key = Label(again.transform, "ENTER", 15, Color.white.WithAlpha(0.85f), TextAnchor.LowerCenter, Green.lip);
        // The negative bottom inset and the top inset equal to the button's height put the caption
        // in the 20 units under the button. The button's bottom is at 24, so the caption still
        // fits inside the panel.
        key.rectTransform.Stretch(0, -20, 0, 72);

        ShareOffer(holder.transform);

        var panel = holder.gameObject.AddComponent<ScoreEndGame>();
        panel.TEXTS = texts;
        panel.txtTitle = title;
        panel.btnGetCoin = getCoin.gameObject;
        panel.goPanelVe = rows.gameObject;
        panel.txtExplain = explain;
        panel.txtGoal = goal;
        // The animation is built for the number of rows, so it follows when Rows gains or loses an
        // entry.
        panel.anim = PlayAnimations.Attach(holder.gameObject, PlayAnimations.ResultPanel(Rows.Length));
        holder.gameObject.SetActive(false);
        return new Result(background, panel, again, menu);
    }

    /// <summary>The share reward's offer, in the open sky left of the panel, with the line that says where the picture went.</summary>
    static void ShareOffer(Transform holder)
    {
        var share = holder.gameObject.AddComponent<SocialShareManager>();
        // The holder's left edge lies AreaLeft in from the canvas, so subtracting AreaLeft and
        // adding 40 puts the button 40 from the canvas edge. The note uses the same sum and is
        // AreaLeft - 60 wide, from 40 to 460, which ends 20 short of the holder.
        var button = CandyButton(holder, "SHARE  +" + SocialShareManager.Reward, Purple, new Vector2(-AreaLeft + 40, 28), new Vector2(300, 74), Vector2.Zero, UIArt.Coin);
        button.GetComponent<RectTransform>()!.pivot = Vector2.Zero;
        button.onClick.AddListener(share.AddCoinOnShare);
        var note = Element(holder, "SharedNote", new Vector2(-AreaLeft + 40, 112), new Vector2(AreaLeft - 60, 60), Vector2.Zero);
        note.pivot = Vector2.Zero;
        var saved = Label(note.transform, "", 19, Color.white, TextAnchor.LowerLeft, Navy);
        saved.wrap = true;
        // The note reads for a few seconds, fades, and its animation switches the note off at the end.
        saved.gameObject.AddComponent<CanvasGroup>();
        saved.gameObject.AddComponent<AutoDisableObject>();
        var fade = new AnimatorController("SharedNote");
        var clip = new AnimationClip("Note");
        // Full alpha holds until 5.4 seconds and reaches zero at 6, the moment the event below
        // fires.
        clip.Alpha().Key(0, 1f).Key(SharedNoteSeconds - 0.6f, 1f).Key(SharedNoteSeconds, 0f);
        // The event finds its method by name, which is why AutoDisableObject sits on the same
        // object as the animation.
        clip.Event(SharedNoteSeconds, nameof(AutoDisableObject.AutoDisable));
        fade.AddState("Note", clip);
        PlayAnimations.Attach(saved.gameObject, fade);
        note.gameObject.SetActive(false);
        share.blockShare = button.gameObject;
        share.txtSaved = saved;
        // The flag is read once, while the screen is built, to decide whether the offer starts out
        // visible.
        button.gameObject.SetActive(SocialShareManager.share);
    }

    /// <summary>Real seconds the note that says where the picture went stays up.</summary>
    const float SharedNoteSeconds = 6f;

    /// <summary>
    /// Turns a score slot into an index in PlayIcons.MissionIcons, whose order is its own. The
    /// vehicle slot has no case and takes the default, 5, as would a slot added later.
    /// </summary>
    static int BadgeOf(int slot) => slot switch
    {
        ScoreKeeperPrefab.CoinSlot => 0,
        ScoreKeeperPrefab.DamageSlot => 1,
        ScoreKeeperPrefab.AirTimeSlot => 2,
        ScoreKeeperPrefab.FlipSlot => 3,
        ScoreKeeperPrefab.BoneSlot => 4,
        _ => 5,
    };

    static Text Ribbon(Transform frame, float width)
    {
        var bar = Element(frame, "TitleBar", new Vector2(0, 30), new Vector2(width, 92), new Vector2(0.5f, 1));
        bar.pivot = new Vector2(0.5f, 1);
        SoftShadow(bar.transform, 30, 6, 0.9f);
        Rounded(Stretched(bar.transform, "Lip"), Orange.lip, 30);
        Rounded(Stretched(bar.transform, "Face", 0, 8, 0, 0), Orange.face, 30);
        var gloss = Rounded(Stretched(bar.transform, "Gloss", 6, 46, 6, 4), Color.white, 24);
        gloss.sprite = UIArt.Gloss;
        // On the 504 wide ribbon the stars are centred 208 either side of the middle and reach in
        // to 186. The title's insets of 84 keep its text within 168, clear of both.
        foreach (float x in new[] { -1f, 1f })
            Picture(Element(bar.transform, "Star", new Vector2(x * (width / 2 - 44), 4), new Vector2(44, 44)), UIArt.Star, Yellow.face);
        var t = Label(bar.transform, "RUN COMPLETE", 40, Color.white, outline: Orange.lip);
        t.rectTransform.Stretch(84, 8, 84, 0);
        t.bestFit = true;
        return t;
    }

    static void Total(Transform frame, Text score, Text best)
    {
        var caption = Label(frame, "TOTAL SCORE", 22, InkSoft, TextAnchor.MiddleCenter);
        caption.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -84), new Vector2(300, 28));
        caption.rectTransform.pivot = new Vector2(0.5f, 1);
        var total = Label(frame, "0", 58, Yellow.face, TextAnchor.MiddleCenter, Orange.lip);
        total.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -108), new Vector2(420, 62));
        total.rectTransform.pivot = new Vector2(0.5f, 1);
        total.bestFit = true;
        // TextCopy takes its text from the score label of the run's HUD, so the total has no value
        // of its own to keep in step.
        total.gameObject.AddComponent<TextCopy>().source = score;
        var record = Label(frame, "", 20, Purple.lip, TextAnchor.MiddleRight);
        record.rectTransform.Place(new Vector2(1, 1), new Vector2(-40, -128), new Vector2(180, 28));
        record.gameObject.AddComponent<TextCopy>().source = best;
    }

    static Text Row(Transform rows, int i, string name, Sprite badge, bool highlight, out RectTransform row)
    {
        row = Element(rows, $"Row{i}", new Vector2(0, -i * (RowHeight + RowGap)), new Vector2(0, RowHeight), new Vector2(0.5f, 1));
        // Element set a single anchor point; spreading the anchors over the parent's width makes a
        // sizeDelta of zero mean full width, here 536. Row i starts 43 * i down, so the sixth row
        // starts at 215.
        row.anchorMin = new Vector2(0, 1);
        row.anchorMax = new Vector2(1, 1);
        row.pivot = new Vector2(0.5f, 1);
        row.sizeDelta = new Vector2(0, RowHeight);
        row.gameObject.AddComponent<CanvasGroup>();
        Rounded(Stretched(row.transform, "Back"), highlight ? Yellow.face.WithAlpha(0.35f) : UIPalette.Well, 16);
        var icon = Element(row.transform, "Badge", new Vector2(30, 0), new Vector2(40, 40), new Vector2(0, 0.5f));
        icon.pivot = new Vector2(0.5f, 0.5f);
        Picture(icon, badge, Color.white);
        var label = Label(row.transform, name, 22, InkSoft, TextAnchor.MiddleLeft);
        label.rectTransform.Stretch(62, 0, 200, 0);
        var value = Label(row.transform, "", highlight ? 26 : 23, highlight ? Orange.lip : Ink, TextAnchor.MiddleRight);
        // The coin row stops 140 short of the right edge to leave room for the x2 button, against
        // 18 in the others. That leaves 146 of the 536 for the coin figure, so best fit shrinks
        // long numbers.
        value.rectTransform.Stretch(250, 0, highlight ? 140 : 18, 0);
        value.bestFit = true;
        return value;
    }
}
