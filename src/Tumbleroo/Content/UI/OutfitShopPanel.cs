using Tumbleroo.Content.Art;
using Tumbleroo.Content.Prefabs;
using Tumbleroo.Data;
using Tumbleroo.Shop;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>
/// The outfit shop: a tray along the bottom of the play screen (the camera lifts above it) holding a
/// card per outfit, each with the outfit on a standing figure. Every outfit fits in one row at the
/// 1280-unit width the screen always has, so no card is ever out of reach of the mouse or the keys.
/// </summary>
public static class OutfitShopPanel
{
    public const int SortOrder = 30;
    const float CardWidth = 136, CardHeight = 262, CardSpacing = 146, TrayHeight = 338;
    const float StageBottom = 96, StageInset = 8;

    public static readonly Prefab Template = new("OutfitShop", Build);
    public static readonly Prefab CardTemplate = new("ItemOutfit", BuildCard);

    /// <summary>The shop for the scene, closed; its cards are made when it is first opened.</summary>
    public static ShopOutfitManagers Create() => EngineObject.Instantiate(Template).GetComponentInChildren<ShopOutfitManagers>(includeInactive: true)!;

    /// <summary>The shop for the play screen: opened by its OUTFITS control, which carries the badge of outfits the coins would buy.</summary>
    public static void Connect(PlayScreenView.Screen screen)
    {
        var gui = screen.gui;
        gui.PanelShopOutfit = Create().gameObject;
        var outfits = screen.preRun.outfit;
        outfits.onClick.AddListener(gui.Outfit_Click);
        var count = Badge(outfits.transform, 0);
        var checker = outfits.gameObject.AddComponent<btnCharactorStatusChecker>();
        checker.StatusGame0 = count.transform.parent!.gameObject;
        checker.txtnum = count;
    }

    static GameObject Build()
    {
        var root = new GameObject("OutfitShop");
        root.AddComponent<Canvas>().sortingOrder = SortOrder;

        var panel = Stretched(root.transform, "PanelShopOutfit");
        panel.gameObject.AddComponent<CanvasGroup>();
        int outfits = OutfitLooks.All.Count;
        float trayWidth = outfits * CardSpacing - (CardSpacing - CardWidth) + 44;
        var tray = Panel(panel.transform, "Tray", new Vector2(0, 12), new Vector2(trayWidth, TrayHeight), new Vector2(0.5f, 0));
        tray.pivot = new Vector2(0.5f, 0);
        var ribbon = Element(tray.transform, "Ribbon", new Vector2(0, 26), new Vector2(440, 74), new Vector2(0.5f, 1));
        ribbon.pivot = new Vector2(0.5f, 1);
        SoftShadow(ribbon.transform, 26, 5, 0.9f);
        Rounded(Stretched(ribbon.transform, "Lip"), Purple.lip, 26);
        Rounded(Stretched(ribbon.transform, "Face", 0, 7, 0, 0), Purple.face, 26);
        Label(ribbon.transform, "DRESS UP", 36, Color.white, outline: Purple.lip).rectTransform.Stretch(20, 7, 20, 0);
        // Inside the tray's corner, so it stays on screen whatever the window's shape.
        var close = IconButton(tray.transform, "Close", UIArt.Close, Red, new Vector2(-40, -34), 58, new Vector2(1, 1));
        close.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0.5f);
        var btnX = close.gameObject.AddComponent<ShopOutfitBtnX>();
        btnX.button = close;

        var well = Stretched(tray.transform, "Well", 14, 12, 14, 62);
        Rounded(well, UIPalette.Well, 20);
        var content = Stretched(well.transform, "content");

        var manager = panel.gameObject.AddComponent<ShopOutfitManagers>();
        manager.itemOutfitTemplate = CardTemplate;
        manager.content = content.transform;
        manager.cardSpacing = CardSpacing;
        var anim = panel.gameObject.AddComponent<Animator>();
        anim.updateMode = AnimatorUpdateMode.UnscaledTime;
        anim.runtimeAnimatorController = SlideController();
        btnX.animatorController = panel.gameObject.AddComponent<ShopOutfitAnimatorController>();
        panel.gameObject.SetActive(false);
        return root;
    }

    /// <summary>Slides the tray up from below the screen on "In" and back down on "Out", switching the panel off at the end.</summary>
    static AnimatorController SlideController()
    {
        var c = new AnimatorController("OutfitShop");
        c.AddBool(ShopOutfitAnimatorController.InBool);
        c.AddBool(ShopOutfitAnimatorController.OutBool);
        var below = new Vector3(0, -TrayHeight - 40, 0);
        var idle = new AnimationClip("idle");
        idle.Position("Tray").Key(0, below);
        var rest = c.AddState("Idle", idle);
        var inClip = new AnimationClip("in");
        inClip.Position("Tray").Key(0, below).Key(0.32f, Vector3.Zero, Ease.OutBack);
        inClip.Alpha().Key(0, 0f).Key(0.15f, 1f);
        var outClip = new AnimationClip("out");
        outClip.Position("Tray").Key(0, Vector3.Zero).Key(0.24f, below, Ease.InBack);
        outClip.Alpha().Key(0.1f, 1f).Key(0.24f, 0f);
        outClip.Event(0.24f, nameof(ShopOutfitAnimatorController.Off));
        var shown = c.AddState("In", inClip);
        var gone = c.AddState("Out", outClip);
        c.AddTransition(rest, shown).WhenBool(ShopOutfitAnimatorController.InBool, true);
        c.AddTransition(shown, gone).WhenBool(ShopOutfitAnimatorController.OutBool, true);
        c.defaultState = rest;
        return c;
    }

    static GameObject BuildCard()
    {
        var card = RectTransform.Create("ItemOutfit", null);
        card.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardWidth, CardHeight));
        var item = card.gameObject.AddComponent<ItemOutfit>();
        SoftShadow(card.transform, 22, 5, 0.7f);
        Rounded(Stretched(card.transform, "Face"), Cream, 22);
        var stage = Stretched(card.transform, "Stage", StageInset, StageBottom, StageInset, StageInset);
        Rounded(stage, UIPalette.CardStage, 16);
        item.Avatar = Figure(stage, new Vector2(CardWidth - 2 * StageInset, CardHeight - StageBottom - StageInset));

        var name = Label(card.transform, "", 22, Ink);
        name.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 62), new Vector2(CardWidth - 14, 28));
        name.bestFit = true;
        item.txtName = name;

        var select = PrimaryButton(card.transform, "WEAR", new Vector2(0, 8), new Vector2(CardWidth - 20, 50), new Vector2(0.5f, 0));
        select.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0);
        item.BtnSelect = select;
        item.txtSelect = select.GetComponentInChildren<Text>();

        var tick = Element(card.transform, "Worn", new Vector2(10, -10), new Vector2(40, 40), new Vector2(0, 1));
        tick.pivot = new Vector2(0, 1);
        SoftShadow(tick.transform, 20, 2, 0.6f);
        item.ImgActived = Picture(tick, UIArt.Disc, Color.white);
        Picture(Stretched(tick.transform, "Fill", 3, 3, 3, 3), UIArt.Disc, Green.face);
        Picture(Stretched(tick.transform, "Check", 7, 7, 7, 7), PlayIcons.Check, Color.white);

        // A light veil and a small lock in the corner: a player should see the outfit before buying it.
        var layout = new ShopCardParts.LockLayout(0.22f, new Vector2(32, 120), 44, Vector2.Zero, 8, 50);
        item.BtnBuy = ShopCardParts.LockOverlay(card.transform, CardWidth, out var price, layout);
        item.panelLock = item.BtnBuy.gameObject;
        item.txtCoin = price;

        var tryButton = CandyButton(card.transform, "TRY", Purple, new Vector2(-6, -6), new Vector2(84, 42), new Vector2(1, 1), PlayIcons.Video);
        tryButton.GetComponent<RectTransform>()!.pivot = new Vector2(1, 1);
        item.btnTry = tryButton;

        var notice = Element(card.transform, "NotEnoughGold", new Vector2(0, 40), new Vector2(CardWidth + 10, 56));
        Rounded(Stretched(notice.transform, "Lip"), Red.lip, 18);
        Rounded(Stretched(notice.transform, "Face", 0, 4, 0, 0), Red.face, 18);
        var words = Label(notice.transform, "Not enough gold !", 22, Color.white, outline: Red.lip);
        words.rectTransform.Stretch(8, 4, 8, 0);
        words.bestFit = true;
        item.notEnoughGold = notice.gameObject;
        notice.gameObject.SetActive(false);
        return card.gameObject;
    }

    /// <summary>
    /// The stickman standing upright, each part placed at its joint as in play and drawn in the
    /// body's own order, scaled to fill the card's stage.
    /// </summary>
    static OutfitFigure Figure(RectTransform stage, Vector2 room)
    {
        var parts = StickmanArt.Parts;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var p in parts)
        {
            var low = StickmanArt.StandingPivot(p) - p.PivotMetres;
            min = Vector2.Min(min, low);
            max = Vector2.Max(max, low + p.Size);
        }
        var extent = max - min;
        // Standing on the stage's floor, its head clear of the try control in the corner above.
        float k = MathF.Min(room.X * 0.9f / extent.X, room.Y * 0.8f / extent.Y);
        var holder = Element(stage.transform, "Avatar", new Vector2(0, room.Y * 0.04f), extent * k, new Vector2(0.5f, 0));
        holder.pivot = new Vector2(0.5f, 0);
        var figure = holder.gameObject.AddComponent<OutfitFigure>();
        figure.parts = new Image?[parts.Count];
        foreach (var p in parts.OrderBy(p => StickmanDesign.Part(p.Slot).Order))
        {
            var rt = Element(holder.transform, p.Name, (StickmanArt.StandingPivot(p) - min) * k, p.Size * k, Vector2.Zero);
            rt.pivot = p.Pivot;
            var image = rt.gameObject.AddComponent<Image>();
            image.raycastTarget = false;
            figure.parts[p.Index] = image;
        }
        return figure;
    }
}
