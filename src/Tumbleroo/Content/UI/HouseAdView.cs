/*
 * Builds the advert overlay entirely in code: one root object carrying the HouseAdOverlay
 * component, with a full-screen card and a bottom banner below it as separate canvases. Each
 * builder creates its elements from back to front, then stores in the overlay the ones whose
 * content or visibility changes. Texts left empty and the star pictures are placeholders until
 * real values are set through those fields. Both canvases are returned active.
 */
using Tumbleroo.Services;
using Tumbleroo.UI;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>
/// The house adverts' overlay: a full-screen card (the promoted thing's picture, name and price, the
/// countdown ring and the close control) above every canvas of the game, and a banner strip along
/// the bottom edge, above the menu but below the card.
/// </summary>
public static class HouseAdView
{
    /// <summary>Above the menu's fade and every dialog.</summary>
    public const int CardSortingOrder = 2000;
    /// <summary>Above the menu's panels and dialogs, below the fade.</summary>
    public const int BannerSortingOrder = 900;
    /// <summary>
    /// Sets the height of both the strip and its centre block, so the two stay equal.
    /// </summary>
    public const float BannerHeight = 60;

    static readonly Vector2 Top = new(0.5f, 1), Bottom = new(0.5f, 0), TopRight = new(1, 1), TopLeft = new(0, 1), Left = new(0, 0.5f), Right = new(1, 0.5f);

    public static GameObject Build()
    {
        var go = new GameObject("HouseAds");
        // The component sits on the root, outside both canvases, so it is not switched off along
        // with the card or the banner.
        var overlay = go.AddComponent<HouseAdOverlay>();
        Card(go.transform, overlay);
        Banner(go.transform, overlay);
        return go;
    }

    /// <summary>
    /// Fills the card canvas and the overlay's card fields. Creation order matters here: backdrop
    /// and rays come first so that the tag, panel, timer and button lie over them.
    /// </summary>
    static void Card(Transform root, HouseAdOverlay o)
    {
        var canvas = new GameObject("Card").AddComponent<Canvas>();
        canvas.transform.SetParent(root, false);
        canvas.sortingOrder = CardSortingOrder;
        var card = canvas.transform;
        var back = Stretched(card, "Backdrop").gameObject.AddComponent<Image>();
        back.color = new Color(0.03f, 0.05f, 0.14f, 0.94f);
        var rays = Element(card, "Rays", new Vector2(0, -10), new Vector2(1300, 1300));
        Picture(rays, UIArt.Rays, Yellow.face.WithAlpha(0.10f));
        // The game behind is frozen; the rays keep turning in real time.
        rays.gameObject.AddComponent<AutoRotateWithoutTimeScale>().speed = -12f;

        var tag = Element(card, "Tag", new Vector2(40, -34), new Vector2(190, 52), TopLeft);
        tag.pivot = new Vector2(0, 1);
        Rounded(tag, Yellow.face, 26);
        var kind = Label(tag.transform, "MAP", 26, Ink);
        kind.rectTransform.Stretch(12, 0, 12, 0);
        kind.bestFit = true;
        var adMark = Label(card, "HOUSE AD", 20, Color.white.WithAlpha(0.6f), TextAnchor.MiddleLeft);
        // The tag starts 34 below the top and is 52 high, so its middle is at 60; this label is
        // centred on the same line, 14 to the right of the tag's end at 230.
        adMark.rectTransform.Place(TopLeft, new Vector2(244, -60), new Vector2(200, 30));
        adMark.rectTransform.pivot = new Vector2(0, 0.5f);

        var headline = Label(card, "", 34, Color.white, outline: Navy);
        headline.rectTransform.Place(Top, new Vector2(0, -60), new Vector2(760, 50));
        headline.bestFit = true;

        var panel = Panel(card, "Panel", new Vector2(0, -20), new Vector2(960, 460));
        // Within the 960 wide panel the picture well covers 40 to 510 and the info column 540 to
        // 920, leaving 30 between them. Widening either one means moving the other.
        var well = Well(panel.transform, "PictureWell", new Vector2(40, 0), new Vector2(470, 380), Left);
        well.pivot = new Vector2(0, 0.5f);
        var picture = Picture(Stretched(well.transform, "Picture", 14, 14, 14, 14), UIArt.Star, Color.white);

        var info = Element(panel.transform, "Info", new Vector2(-40, 0), new Vector2(380, 380), Right);
        info.pivot = new Vector2(1, 0.5f);
        var name = Label(info.transform, "", 48, Orange.face, outline: Orange.lip);
        name.rectTransform.Place(Top, new Vector2(0, -30), new Vector2(380, 110));
        name.bestFit = true;
        name.wrap = true;
        var coin = Element(info.transform, "Coin", new Vector2(-120, 10), new Vector2(64, 64));
        Picture(coin, UIArt.Coin, Color.white);
        var price = Label(info.transform, "", 36, Ink, TextAnchor.MiddleLeft);
        price.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(50, 10), new Vector2(260, 60));
        price.bestFit = true;
        var pitch = Label(info.transform, "Waiting for you in Tumbleroo.\nUnlock it with the coins of your crashes!", 24, InkSoft);
        pitch.rectTransform.Place(Bottom, new Vector2(0, 40), new Vector2(380, 100));
        pitch.wrap = true;
        pitch.lineSpacing = 1.2f;

        // With a centred pivot, 60 in from the corner and 84 across, the timer keeps 18 clear of
        // the top and right edges.
        var timer = Element(card, "Timer", new Vector2(-60, -60), new Vector2(84, 84), TopRight);
        timer.pivot = new Vector2(0.5f, 0.5f);
        Picture(Stretched(timer.transform, "Track"), UIArt.Disc, new Color(1, 1, 1, 0.18f));
        var ring = Picture(Stretched(timer.transform, "Ring"), UIArt.Disc, Yellow.face);
        // A radial fill turns the disc into a pie that starts at the top. The navy disc made next,
        // inset by 9, covers its middle and leaves a ring 9 thick, so it has to come after the
        // ring and before the number.
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = FillOrigin.Top;
        Picture(Stretched(timer.transform, "Hole", 9, 9, 9, 9), UIArt.Disc, Navy);
        var countdown = Label(timer.transform, "5", 38, Color.white);

        var close = CandyButton(card, "SKIP", Red, new Vector2(0, 38), new Vector2(250, 78), Bottom, UIArt.Close);
        close.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0);
        // The button's text is found by its child's name. Renaming that child in CandyButton makes
        // this line fail with a null reference while the overlay is being built.
        var closeLabel = close.transform.Find("Label")!.gameObject.GetComponent<Text>();

        // Hands over the whole canvas object, so hiding the card also hides its backdrop, timer
        // and button.
        o.card = canvas.gameObject;
        o.picture = picture;
        o.title = name;
        o.kind = kind;
        o.price = price;
        o.countdown = countdown;
        o.ring = ring;
        o.headline = headline;
        o.close = close;
        o.closeLabel = closeLabel;
    }

    static void Banner(Transform root, HouseAdOverlay o)
    {
        var canvas = new GameObject("Banner").AddComponent<Canvas>();
        canvas.transform.SetParent(root, false);
        canvas.sortingOrder = BannerSortingOrder;
        // The width of 0 is relative to the anchors: once they are spread from the left edge to
        // the right just below, the strip spans the full screen width and only its height is
        // fixed. The yellow edge line uses the same trick along the strip's top.
        var strip = Element(canvas.transform, "Strip", Vector2.Zero, new Vector2(0, BannerHeight), Bottom);
        strip.anchorMin = new Vector2(0, 0);
        strip.anchorMax = new Vector2(1, 0);
        strip.pivot = new Vector2(0.5f, 0);
        var face = strip.gameObject.AddComponent<Image>();
        face.color = new Color(0.05f, 0.08f, 0.2f, 0.92f);
        var edge = Element(strip.transform, "Edge", Vector2.Zero, new Vector2(0, 3), Top);
        edge.anchorMin = new Vector2(0, 1);
        edge.anchorMax = new Vector2(1, 1);
        edge.gameObject.AddComponent<Image>().color = Yellow.face;

        // The content sits in a block of fixed width, so it stays together in the middle on wide
        // screens instead of spreading with the strip.
        var centre = Element(strip.transform, "Centre", Vector2.Zero, new Vector2(760, BannerHeight));
        var pic = Element(centre.transform, "Picture", new Vector2(0, 0), new Vector2(110, 64), Left);
        pic.pivot = new Vector2(0, 0.5f);
        var picture = Picture(pic, UIArt.Star, Color.white);
        var title = Label(centre.transform, "", 30, Color.white, TextAnchor.MiddleLeft, Navy);
        title.rectTransform.Place(Left, new Vector2(130, 0), new Vector2(330, 50));
        title.rectTransform.pivot = new Vector2(0, 0.5f);
        title.bestFit = true;
        var price = Label(centre.transform, "", 26, Yellow.face, TextAnchor.MiddleRight, Navy);
        // The price ends 70 from the block's right side, which leaves 16 before the 54 wide tag.
        price.rectTransform.Place(Right, new Vector2(-70, 0), new Vector2(260, 50));
        price.rectTransform.pivot = new Vector2(1, 0.5f);
        var ad = Element(centre.transform, "AdTag", new Vector2(0, 0), new Vector2(54, 30), Right);
        ad.pivot = new Vector2(1, 0.5f);
        Rounded(ad, Yellow.face, 8);
        Label(ad.transform, "AD", 18, Ink);

        o.banner = canvas.gameObject;
        o.bannerPicture = picture;
        o.bannerTitle = title;
        o.bannerPrice = price;
    }
}
