using Tumbleroo.Data;
using Tumbleroo.Shop;
using Tumbleroo.UI;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>
/// The vehicle selection panel: a tray along the bottom of the play screen (the camera is lifted
/// above it) with a snapping strip of ride cards. It slides up on "show" and down on "hide".
/// </summary>
public static class VehicleSelectPanel
{
    public const int SortOrder = 30;
    /// <summary>The tray's width keeps its close control, which overhangs the corner, inside a 16:9 window.</summary>
    const float TrayWidth = 1180, TrayHeight = 340, CardWidth = 184, CardHeight = 244, CardSpacing = 200;

    public static readonly Prefab Template = new("VehicleSelect", Build);

    /// <summary>A panel for the scene, closed; its cards are drawn from the ride list as it is created.</summary>
    public static VehicleSelectManager Create() => EngineObject.Instantiate(Template).GetComponent<VehicleSelectManager>()!;

    static GameObject Build()
    {
        var root = new GameObject("VehicleSelect");
        root.AddComponent<Canvas>().sortingOrder = SortOrder;

        var panel = Stretched(root.transform, "panelVehicleSelect");
        panel.gameObject.AddComponent<CanvasGroup>();
        var tray = Panel(panel.transform, "Tray", new Vector2(0, 12), new Vector2(TrayWidth, TrayHeight), new Vector2(0.5f, 0));
        tray.pivot = new Vector2(0.5f, 0);
        var ribbon = Element(tray.transform, "Ribbon", new Vector2(0, 26), new Vector2(520, 74), new Vector2(0.5f, 1));
        ribbon.pivot = new Vector2(0.5f, 1);
        SoftShadow(ribbon.transform, 26, 5, 0.9f);
        Rounded(Stretched(ribbon.transform, "Lip"), Orange.lip, 26);
        Rounded(Stretched(ribbon.transform, "Face", 0, 7, 0, 0), Orange.face, 26);
        Label(ribbon.transform, "CHOOSE YOUR RIDE", 36, Color.white, outline: Orange.lip).rectTransform.Stretch(20, 7, 20, 0);
        var close = IconButton(tray.transform, "Close", UIArt.Close, Red, new Vector2(-10, -10), 66, new Vector2(1, 1));
        close.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0.5f);

        var viewport = Stretched(tray.transform, "Viewport", 22, 16, 22, 56);
        viewport.gameObject.AddComponent<RectMask2D>();
        Rounded(Stretched(viewport.transform, "Well"), UIPalette.Well, 20);
        var content = Stretched(viewport.transform, "content");
        var items = Resources.Load<ITEM_VEHICLE[]>(VehicleCatalogue.ItemsPath) ?? Array.Empty<ITEM_VEHICLE>();
        foreach (var item in items) Card(content.transform, item);
        var snap = viewport.gameObject.AddComponent<ScrollSnap>();
        snap.content = content;
        snap.pageSpacing = CardSpacing;
        // The strip opens with the first cards along the left, the no-vehicle card first.
        snap.GoToScreen(2, immediate: true);

        var manager = root.AddComponent<VehicleSelectManager>();
        manager.panelVehicleSelect = panel.gameObject;
        manager.content = content.transform;
        manager._Vehicle = items;
        var anim = panel.gameObject.AddComponent<Animator>();
        anim.updateMode = AnimatorUpdateMode.UnscaledTime;
        anim.runtimeAnimatorController = SlideController();
        manager.anim = anim;
        panel.gameObject.AddComponent<FixAnimShopVehicle>().vehicles = manager;
        // Closing goes through the in-game screen when there is one, so its badge is brought up to date.
        close.onClick.AddListener(() =>
        {
            if (GUIManager.Instance.IsAlive()) GUIManager.Instance.HideSelectVehicle();
            else manager.HideVehicleSelect();
        });
        panel.gameObject.SetActive(false);
        return root;
    }

    /// <summary>Slides the tray up from below the screen, or back down, and tells the panel when it is done.</summary>
    static AnimatorController SlideController()
    {
        var c = new AnimatorController("VehicleSelect");
        c.AddTrigger("show");
        c.AddTrigger("hide");
        var idle = c.AddState("Idle");
        var show = new AnimationClip("show");
        show.Position("Tray").Key(0, new Vector3(0, -TrayHeight - 40, 0)).Key(0.32f, Vector3.Zero, Ease.OutBack);
        show.Alpha().Key(0, 0f).Key(0.15f, 1f);
        show.Event(0.32f, nameof(FixAnimShopVehicle.disableAnim));
        var hide = new AnimationClip("hide");
        hide.Position("Tray").Key(0, Vector3.Zero).Key(0.24f, new Vector3(0, -TrayHeight - 40, 0), Ease.InBack);
        hide.Alpha().Key(0.1f, 1f).Key(0.24f, 0f);
        hide.Event(0.24f, nameof(FixAnimShopVehicle.disableAnim));
        c.AddAnyStateTransition(c.AddState("Show", show)).WhenTrigger("show");
        c.AddAnyStateTransition(c.AddState("Hide", hide)).WhenTrigger("hide");
        c.defaultState = idle;
        return c;
    }

    static void Card(Transform content, ITEM_VEHICLE item)
    {
        var card = Element(content, string.IsNullOrEmpty(item.name) ? "NONE" : item.name, Vector2.Zero, new Vector2(CardWidth, CardHeight));
        var script = card.gameObject.AddComponent<ItemVehicleScript>();
        SoftShadow(card.transform, 22, 5, 0.7f);
        Rounded(Stretched(card.transform, "Face"), Cream, 22);
        Rounded(Stretched(card.transform, "Stage", 10, 96, 10, 10), UIPalette.CardStage, 16);
        var picture = Stretched(card.transform, "Picture", 12, 100, 12, 14);
        script.imgAvatar = Picture(picture, UIArt.Disc, Color.white);
        var name = Label(card.transform, "", 24, Ink);
        name.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 66), new Vector2(CardWidth - 16, 30));
        name.bestFit = true;
        script.txtName = name;

        var select = PrimaryButton(card.transform, "RIDE", new Vector2(0, 8), new Vector2(CardWidth - 28, 56), new Vector2(0.5f, 0));
        select.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0);
        script.btnSelect = select;

        script.btnUnlock = ShopCardParts.LockOverlay(card.transform, CardWidth, out var price);
        script.txtPrice = price;

        var tryButton = CandyButton(card.transform, "TRY", Purple, new Vector2(-8, -8), new Vector2(96, 46), new Vector2(1, 1), PlayIcons.Video);
        tryButton.GetComponent<RectTransform>()!.pivot = new Vector2(1, 1);
        script.BtnTry = tryButton;
    }
}
