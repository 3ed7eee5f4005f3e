/*
 * Builds the trees for three dialogs in code: no connection, rating and leaderboard. Each Prefab
 * holds its build method, and Templates pairs it with the dialog type for the scene's dialog
 * manager. The build methods share one path: DialogRoot gives the root and its frame, pieces are
 * laid out under the frame's content, and the root is returned. The rating and leaderboard
 * builders also add a canvas component to the content and hand it the buttons and texts through
 * its fields, so those assignments must match what the component expects.
 */
using Tumbleroo.Services;
using Tumbleroo.UI;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>The services' dialogs in the kit's style: the no-connection notice and the rating prompt.</summary>
public static class ServiceDialogs
{
    public static readonly Prefab NotConnect = new("UINotConnectInternet", BuildNotConnect);
    public static readonly Prefab Rate = new("UIRate", BuildRate);
    public static readonly Prefab Leaderboard = new("UILeaderboard", BuildLeaderboard);

    /// <summary>The templates a scene's dialog manager needs for them.</summary>
    public static UITemplate[] Templates() => new[]
    {
        UITemplate.Of<UINotConnectInternet>(NotConnect),
        UITemplate.Of<UIRate>(Rate),
        UITemplate.Of<UILeaderboard>(Leaderboard),
    };

    /// <summary>
    /// Sizes the button array, drives the loop and centres the row in BuildRate, so the three stay
    /// in step when it changes.
    /// </summary>
    public const int Stars = 5;

    static GameObject BuildNotConnect()
    {
        var go = UIKitDialogs.DialogRoot<UINotConnectInternet>("UINotConnectInternet", "NO VIDEO", new Vector2(620, 400), Blue, out var frame);
        frame.close.onClick.AddListener(UINotConnectInternet.Hide);
        var icon = Element(frame.content.transform, "Icon", new Vector2(0, -6), new Vector2(84, 84), new Vector2(0.5f, 1));
        icon.pivot = new Vector2(0.5f, 1);
        Picture(Stretched(icon.transform, "Disc"), UIArt.Disc, Blue.face);
        Picture(Stretched(icon.transform, "Video", 18, 18, 18, 18), PlayIcons.Video, Color.white);
        var body = Label(frame.content.transform, "No video is ready right now. Check your connection and try again in a moment.", 27, Ink);
        // The insets keep the text between its neighbours: the icon ends 90 below the top (6 + 84)
        // and the button ends 88 above the bottom (6 + 82), so 92 and 96 clear them.
        body.rectTransform.Stretch(10, 96, 10, 92);
        body.wrap = true;
        body.lineSpacing = 1.25f;
        var ok = PrimaryButton(frame.content.transform, "OK", new Vector2(0, 6), new Vector2(220, 82), new Vector2(0.5f, 0));
        ok.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0);
        // OK gets a component for its press, where the close control above has a listener added
        // directly.
        ok.gameObject.AddComponent<UIBtnNotConnectInternetBtnOk>();
        return go;
    }

    static GameObject BuildRate()
    {
        var go = UIKitDialogs.DialogRoot<UIRate>("UIRate", "ENJOYING TUMBLEROO?", new Vector2(720, 460), Orange, out var frame);
        var content = frame.content.transform;
        var rate = content.gameObject.AddComponent<UIRateCanvas>();
        // The address is read while the template is being built, so the component keeps the value
        // the settings held at that moment.
        rate.url = ServiceSettings.Load().storeUrl;
        frame.close.onClick.AddListener(UIRate.Hide);

        var ask = Label(content, "How many stars would you give it?", 28, Ink);
        ask.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(600, 44));
        ask.rectTransform.pivot = new Vector2(0.5f, 1);

        var stars = new Button?[Stars];
        const float size = 92, gap = 16;
        for (int i = 0; i < Stars; i++)
        {
            // Centres the row on x = 0 with a step of 108 (92 + 16): star 0 lands at -216, star 2
            // at 0 and star 4 at 216.
            float x = (i - (Stars - 1) / 2f) * (size + gap);
            var holder = Element(content, "Star" + (i + 1), new Vector2(x, 28), new Vector2(size, size));
            // Three stars are stacked in drawing order. The outline is 8 larger than the others
            // and 3 lower, so it shows as a rim that is thicker underneath.
            Picture(Element(holder.transform, "Outline", new Vector2(0, -3), new Vector2(size, size)), UIArt.Star, Orange.lip);
            Picture(Element(holder.transform, "Empty", Vector2.Zero, new Vector2(size - 8, size - 8)), UIArt.Star, UIPalette.Well);
            var fill = Picture(Element(holder.transform, "Fill", Vector2.Zero, new Vector2(size - 8, size - 8)), UIArt.Star, Yellow.face, raycast: true);
            // The coloured star is cut off horizontally by fillAmount. It starts at 0, which
            // leaves the empty star behind it showing.
            fill.type = ImageType.Filled;
            fill.fillMethod = FillMethod.Horizontal;
            fill.fillAmount = 0f;
            var button = fill.gameObject.AddComponent<Button>();
            // A for loop has one variable shared by all its closures. Without this copy each star
            // would report 5, the value of i after the loop, instead of its own index from 0 to 4.
            int id = i;
            button.onClick.AddListener(() => rate.click(id));
            stars[i] = button;
        }

        rate.btnLater = CandyButton(content, "LATER", Gray, new Vector2(-220, 6), new Vector2(190, 76), new Vector2(0.5f, 0));
        rate.btnSkip = CandyButton(content, "NO THANKS", Red, new Vector2(0, 6), new Vector2(210, 76), new Vector2(0.5f, 0));
        rate.btnRate = CandyButton(content, "RATE", Green, new Vector2(220, 6), new Vector2(190, 76), new Vector2(0.5f, 0));
        // The pivot moves to the bottom edge to match the anchor, so y = 6 is the gap under the
        // buttons. This loop reads the three fields, so it must come after they are set.
        foreach (var b in new[] { rate.btnLater, rate.btnSkip, rate.btnRate }) b.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0);
        // Index i holds the button that calls click(i), so the array order must stay left to
        // right.
        rate.BtnStars = stars;
        return go;
    }

    static GameObject BuildLeaderboard()
    {
        var go = UIKitDialogs.DialogRoot<UILeaderboard>("UILeaderboard", "LEADERBOARD", new Vector2(1060, 620), Blue, out var frame);
        var content = frame.content.transform;
        var board = content.gameObject.AddComponent<UILeaderboardCanvas>();
        // The canvas component receives the close button itself; no listener is added to it here,
        // unlike in the other two dialogs.
        board.btnClose = frame.close;
        board.mapNames = MapNames();

        var bar = Element(content, "Player", new Vector2(0, -4), new Vector2(980, 74), new Vector2(0.5f, 1));
        bar.pivot = new Vector2(0.5f, 1);
        // The bar is 980 wide and filled from both ends: name well 0 to 420, rename button 430 to
        // 610, and the total from 640 to the right edge. Widening one piece means checking the
        // next.
        var nameWell = Well(bar.transform, "NameWell", new Vector2(0, 0), new Vector2(420, 64), new Vector2(0, 0.5f));
        nameWell.pivot = new Vector2(0, 0.5f);
        var avatar = Element(nameWell.transform, "Avatar", new Vector2(34, 0), new Vector2(46, 46), new Vector2(0, 0.5f));
        avatar.pivot = new Vector2(0.5f, 0.5f);
        // A tap on the badge gives it a new colour.
        var disc = Picture(Stretched(avatar.transform, "Disc"), UIArt.Disc, Blue.face, raycast: true);
        var recolour = disc.gameObject.AddComponent<ColorOnClick>();
        disc.gameObject.AddComponent<Button>().onClick.AddListener(recolour.MouseClick);
        // The star covers part of the disc but does not ask for raycasts; the disc does, and it
        // carries the button.
        Picture(Stretched(avatar.transform, "Star", 8, 8, 8, 8), UIArt.Star, Color.white);
        board.txtName = Label(nameWell.transform, "", 30, Ink, TextAnchor.MiddleLeft);
        board.txtName.rectTransform.Stretch(68, 0, 12, 0);
        board.txtName.bestFit = true;
        board.btnRename = CandyButton(bar.transform, "RENAME", Purple, new Vector2(430, 0), new Vector2(180, 62), new Vector2(0, 0.5f));
        board.btnRename.GetComponent<RectTransform>()!.pivot = new Vector2(0, 0.5f);
        // The caption is looked up by the child name "Label", so this depends on CandyButton
        // naming its text that way.
        board.txtRename = board.btnRename.transform.Find("Label")!.gameObject.GetComponent<Text>();
        board.txtTotal = Label(bar.transform, "", 34, Orange.face, TextAnchor.MiddleRight, Orange.lip);
        board.txtTotal.rectTransform.Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(340, 64));
        board.txtTotal.rectTransform.pivot = new Vector2(1, 0.5f);

        // Three columns of 316 with two gaps of 16 make 980, the width of the player bar above.
        // Their centres fall at -332, 0 and 332.
        const float colW = 316, colH = 400, gap = 16;
        (board.bestNames, board.bestScores) = Column(content, "BEST TOTALS", -(colW + gap), colW, colH);
        (board.historyDates, board.historyScores) = Column(content, "YOUR REPORTS", 0, colW, colH);
        (board.mapNamesText, board.mapScores) = Column(content, "MAP BESTS", colW + gap, colW, colH);
        return go;
    }

    /// <summary>
    /// Makes one titled well with two multi-line texts over the same area, and returns both so the
    /// caller can store them as a pair.
    /// </summary>
    static (Text left, Text right) Column(Transform parent, string title, float x, float w, float h)
    {
        var well = Well(parent, title, new Vector2(x, 6), new Vector2(w, h), new Vector2(0.5f, 0));
        well.pivot = new Vector2(0.5f, 0);
        var head = Label(well.transform, title, 24, Blue.lip);
        head.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(w - 20, 34));
        head.rectTransform.pivot = new Vector2(0.5f, 1);
        var left = Label(well.transform, "", 21, Ink, TextAnchor.UpperLeft);
        // The top inset of 54 clears the heading, which ends at 44. The right inset of 96 keeps
        // names out of the strip where the right-hand text is aligned.
        left.rectTransform.Stretch(16, 12, 96, 54);
        left.lineSpacing = 1.32f;
        var right = Label(well.transform, "", 21, Orange.lip, TextAnchor.UpperRight);
        right.rectTransform.Stretch(16, 12, 16, 54);
        // Font size, top inset and line spacing must equal those of the left text, or line n on
        // the right drifts away from line n on the left.
        right.lineSpacing = 1.32f;
        return (left, right);
    }

    static string[] MapNames()
    {
        var catalogue = Resources.Load<Maps.MapCatalogue>(Maps.MapBuilder.CataloguePath);
        // Without a catalogue the list is empty rather than null. A map whose name is null is
        // listed by its key, but an empty name is kept as it is. The catalogue's order is
        // preserved.
        return catalogue == null ? Array.Empty<string>() : catalogue.Maps.Select(m => m.Data.name ?? m.Key).ToArray();
    }
}
