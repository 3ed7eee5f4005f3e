/*
 * Builds the object tree for the kit gallery, a canvas with a header and two side-by-side panels
 * that show the UIKit pieces with sample values. UIGalleryMenu hands Build to its prefab as the
 * builder, and Build puts that menu component on the canvas root before filling it in. Each
 * section method receives a parent transform and hangs its pieces under it. The fill amounts,
 * counts and texts are constants set during the build; what responds afterwards are the handlers
 * attached here, namely the sound toggle and the two dialog openers, and the components such as
 * ScrollSnap.
 */
using Tumbleroo.UI;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>Lays out the gallery: every kit piece on two panels, with live fills, a paging list and the dialog openers.</summary>
public static class UIGalleryView
{
    /// <summary>
    /// Anchor points as fractions of the parent, with y growing upwards. A piece anchored to the
    /// top therefore moves down into view with a negative y offset, and one anchored to the right
    /// moves inwards with a negative x.
    /// </summary>
    static readonly Vector2 TopLeft = new(0, 1), TopRight = new(1, 1), Top = new(0.5f, 1);

    public static GameObject Build()
    {
        var canvas = new GameObject("UIGallery").AddComponent<Canvas>();
        canvas.gameObject.AddComponent<UIGalleryMenu>();
        var root = canvas.transform;
        Header(root);
        ButtonsPanel(HalfPanel(root, "Buttons", left: true).transform);
        FillsPanel(HalfPanel(root, "FillsAndLists", left: false).transform);
        return canvas.gameObject;
    }

    /// <summary>One half of the window, 40 units from its edge and 20 from the other panel, so narrower windows keep both in view.</summary>
    static RectTransform HalfPanel(Transform root, string name, bool left)
    {
        // The zero width is only a placeholder: the anchors below span half the parent, and
        // sizeDelta then takes 50 off that span. On a 1280 wide canvas the left panel is 640 - 50
        // = 590 wide and, shifted by 15, runs from 40 to 630.
        var p = Panel(root, name, Vector2.Zero, new Vector2(0, 530));
        p.anchorMin = new Vector2(left ? 0 : 0.5f, 0.5f);
        p.anchorMax = new Vector2(left ? 0.5f : 1, 0.5f);
        p.pivot = new Vector2(0.5f, 0.5f);
        p.sizeDelta = new Vector2(-50, 530);
        p.anchoredPosition = new Vector2(left ? 15 : -15, -28);
        return p;
    }

    static void Header(Transform root)
    {
        var title = Label(root, "UI KIT", 58, Yellow.face, TextAnchor.UpperLeft, Navy);
        // Label creates a rect that fills its parent, so Place is needed to pin the text to a
        // fixed box.
        title.rectTransform.Place(TopLeft, new Vector2(44, -18), new Vector2(400, 70));
        var hint = Label(root, "G  back to the title     Esc  closes a dialog, then the gallery", 20, Color.white, TextAnchor.UpperLeft, Navy);
        // Label turns on outline and shadow together when given an outline colour. Zeroing the
        // width afterwards drops the outline from this small text and keeps the Navy shadow.
        hint.outlineWidth = 0;
        hint.rectTransform.Place(TopLeft, new Vector2(48, -84), new Vector2(600, 30));

        CoinCounter(root, 12480, new Vector2(-40, -34), 240, TopRight);
        var mail = IconButton(root, "Mail", UIArt.Star, Purple, new Vector2(-316, -30), 64, TopRight);
        Badge(mail.transform, 3, size: 34);
    }

    static void SectionTitle(Transform panel, string text)
    {
        var t = Label(panel, text, 26, InkSoft, TextAnchor.MiddleLeft);
        t.rectTransform.Place(TopLeft, new Vector2(34, -22), new Vector2(400, 40));
    }

    static void ButtonsPanel(Transform p)
    {
        SectionTitle(p, "BUTTONS");
        PrimaryButton(p, "PLAY", new Vector2(-118, 150), new Vector2(220, 84));
        SecondaryButton(p, "SHOP", new Vector2(118, 150), new Vector2(220, 84));
        var locked = CandyButton(p, "LOCKED", Gray, new Vector2(-118, 44), new Vector2(220, 84), icon: UIArt.Lock);
        locked.interactable = false;
        CandyButton(p, "FREE SPIN", Purple, new Vector2(118, 44), new Vector2(220, 84), icon: UIArt.Play);

        var row = new (string name, Sprite icon, Candy candy)[]
        {
            ("Home", UIArt.Home, Blue), ("Settings", UIArt.Gear, Purple), ("Sound", UIArt.SoundOn, Orange),
            ("Star", UIArt.Star, Yellow), ("Close", UIArt.Close, Red),
        };
        for (int i = 0; i < row.Length; i++)
        {
            // Five buttons 96 apart starting at -192 are centred on the panel: -192, -96, 0, 96,
            // 192. With a diameter of 78 that leaves gaps of 18. Changing the number of entries
            // means changing the start offset too.
            var b = IconButton(p, row[i].name, row[i].icon, row[i].candy, new Vector2(-192 + i * 96, -66), 78);
            if (row[i].name == "Sound") MakeToggle(b);
            // The badges go by position in the row, unlike the toggle, which goes by name, so
            // reordering the entries moves them to other buttons. The count of 120 shows the
            // capped form, "99+".
            if (i == 0) Badge(b.transform, 1, size: 34);
            if (i == 3) Badge(b.transform, 120, size: 38);
        }

        var well = Well(p, "Text", new Vector2(0, 28), new Vector2(470, 118), new Vector2(0.5f, 0));
        well.pivot = new Vector2(0.5f, 0);
        var body = Label(well.transform, "Bold, readable labels wrap inside their rect and keep their outline and shadow at every window size.",
            22, Ink, TextAnchor.MiddleCenter);
        body.rectTransform.Stretch(20, 8, 20, 8);
        body.wrap = true;
        body.lineSpacing = 1.2f;
    }

    /// <summary>The sound button switches its picture on each click, as the sound toggle will.</summary>
    static void MakeToggle(Button b)
    {
        // Both children are created by IconButton and looked up by name, so renaming them there
        // breaks this lookup. The shadow is a second copy of the icon and has to switch with it.
        var icon = b.transform.Find("Icon")!.gameObject;
        var shadow = b.transform.Find("IconShadow")!.gameObject;
        var pictures = new[] { icon.AddComponent<ButtonTwoSprite>(), shadow.AddComponent<ButtonTwoSprite>() };
        // Starts true to match the SoundOn icon the button was built with. The click handler
        // captures this one variable, flips it once per click and passes the same value to both
        // pictures, which keeps them in step.
        bool on = true;
        foreach (var t in pictures)
        {
            t.img = t.GetComponent<Image>();
            t.sprs = new Sprite?[] { UIArt.SoundOn, UIArt.SoundOff };
        }
        b.onClick.AddListener(() =>
        {
            on = !on;
            foreach (var t in pictures) t._Status(on);
        });
    }

    static void FillsPanel(Transform p)
    {
        SectionTitle(p, "FILLS AND LISTS");
        var track = Element(p, "Progress", new Vector2(0, -92), new Vector2(460, 40), Top);
        Rounded(track, Track, 20);
        var bar = Stretched(track.transform, "Fill", 4, 4, 4, 4);
        var fill = bar.gameObject.AddComponent<Image>();
        fill.color = Green.face;
        // Half the bar's height: the 40 high track less 4 at top and bottom leaves 32, so the ends
        // are fully round.
        fill.cornerRadius = 16;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0.65f;
        // The shine has to end with the fill. The bar is 460 - 8 = 452 wide and 35% of it is
        // empty, so the right inset is that part plus a margin of 8. A different fillAmount needs
        // this inset and the label text changed as well.
        var shine = Stretched(bar.transform, "Shine", 8, 16, 8 + 452 * 0.35f, 4);
        Rounded(shine, new Color(1, 1, 1, 0.35f), 6);
        Label(track.transform, "MISSION 65%", 22, Color.white, outline: Green.lip);

        RadialTimer(p, new Vector2(-145, 30));
        var dialogs = Element(p, "Openers", new Vector2(95, 30), new Vector2(260, 190));
        SecondaryButton(dialogs.transform, "DIALOG", new Vector2(0, 48), new Vector2(250, 80)).onClick.AddListener(UIHome.Show);
        CandyButton(dialogs.transform, "REWARD", Orange, new Vector2(0, -48), new Vector2(250, 80), icon: UIArt.Star)
            .onClick.AddListener(UIGalleryReward.Show);

        Carousel(p);
    }

    static void RadialTimer(Transform p, Vector2 at)
    {
        var dial = Element(p, "Timer", at, new Vector2(150, 150));
        Picture(dial, UIArt.Disc, Track);
        // The ring is a filled disc with a smaller disc over it, so the order of creation matters.
        // Insets of 8 and 24 in the 150 dial give diameters of 134 and 102, leaving a band 16
        // wide.
        var ring = Stretched(dial.transform, "Ring", 8, 8, 8, 8);
        var img = Picture(ring, UIArt.Disc, Yellow.face);
        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Radial360;
        img.fillOrigin = FillOrigin.RadialTop;
        // Agrees with the label below: 42 of 60 seconds is 0.7.
        img.fillAmount = 0.7f;
        Picture(Stretched(dial.transform, "Hole", 24, 24, 24, 24), UIArt.Disc, Cream);
        Picture(Element(dial.transform, "Coin", new Vector2(0, 12), new Vector2(52, 52)), UIArt.Coin, Color.white);
        var t = Label(dial.transform, "0:42", 24, Ink);
        t.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, -26), new Vector2(100, 30));
    }

    static void Carousel(Transform p)
    {
        var view = Element(p, "Maps", new Vector2(0, 30), new Vector2(470, 176), new Vector2(0.5f, 0));
        view.pivot = new Vector2(0.5f, 0);
        Rounded(view, UIPalette.Well, 18, raycast: true);
        view.gameObject.AddComponent<RectMask2D>();
        var content = Element(view.transform, "Content", Vector2.Zero, new Vector2(100, 100));
        var maps = new (string name, Candy candy)[] { ("HILLS", Green), ("CANYON", Orange), ("CITY", Blue), ("SPACE", Purple) };
        foreach (var (name, candy) in maps)
        {
            // The cards are all created at the same point; the distance between pages is given to
            // ScrollSnap below.
            var card = Element(content.transform, name, Vector2.Zero, new Vector2(220, 150));
            SoftShadow(card.transform, 20, 4, 0.7f);
            Rounded(Stretched(card.transform, "Lip"), candy.lip, 20);
            Rounded(Stretched(card.transform, "Face", 0, 6, 0, 0), candy.face, 20, raycast: true);
            Picture(Element(card.transform, "Icon", new Vector2(0, 20), new Vector2(64, 64)), UIArt.Star, new Color(1, 1, 1, 0.9f));
            var label = Label(card.transform, name, 26, Color.white, outline: candy.lip);
            label.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(200, 40));
            label.rectTransform.pivot = new Vector2(0.5f, 0);
            var b = card.gameObject.AddComponent<Button>();
            // The tint goes on the Face image, found by the name given above, so the lip and icon
            // keep their colours when the button changes state.
            b.targetGraphic = card.transform.Find("Face")!.gameObject.GetComponent<Image>();
        }
        var snap = view.gameObject.AddComponent<ScrollSnap>();
        snap.content = content;
        // Card width of 220 plus a gap of 20. Content and spacing are both assigned before the
        // jump to the opening page.
        snap.pageSpacing = 240;
        snap.GoToScreen(1, immediate: true);
    }
}
