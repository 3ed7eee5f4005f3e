/*
 * Builds the map panel's object tree and wires its components in one call to Build. The cards go
 * in first, then the paging, clamping and shelf components that act on the same card row, and last
 * the manager, which gets the coin text and arrays taken from the map list. The entrance animator
 * is left disabled, and the caller passes the returned parts on to the menu's controller and
 * keyboard.
 */
using Tumbleroo.Shop;
using Tumbleroo.UI;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>What a map card shows: the map's name (also its unlock key's prefix), its price and its picture.</summary>
public readonly record struct MapCardInfo(string name, int price, Sprite? picture);

/// <summary>
/// The map-selection panel: a veil over the menu, the header with the back control and the title,
/// and the paged list of map cards with arrows either side. Its entrance animation is driven by
/// <see cref="PanelSelectAnim"/>.
/// </summary>
public static class MapSelectionView
{
    /// <summary>Distance between card centres in canvas units: the neighbours peek in at the sides.</summary>
    public const float PageSpacing = 440;
    /// <summary>
    /// Anchors are fractions of the parent, x from the left and y from the bottom, so (0, 1) is the
    /// top left corner.
    /// </summary>
    static readonly Vector2 TopLeft = new(0, 1), Top = new(0.5f, 1), Bottom = new(0.5f, 0), Left = new(0, 0.5f), Right = new(1, 0.5f);

    public sealed record Parts(GameObject panel, GameObject list, SelectMapManager manager, ScrollSnap snap);

    public static Parts Build(Transform canvas, IReadOnlyList<MapCardInfo> maps, Text coinText, StartManager start)
    {
        var panel = Stretched(canvas, "PanelMap");
        panel.gameObject.AddComponent<CanvasGroup>();
        panel.gameObject.AddComponent<Image>().sprite = MenuArt.PanelBackdrop;
        var rays = Element(panel.transform, "Rays", new Vector2(0, -30), new Vector2(1100, 1100));
        Picture(rays, UIArt.Rays, new Color(1, 1, 1, 0.16f));
        MenuAnimations.Attach(rays.gameObject, UIKitDialogs.Spin(40f));

        // The entrance clip finds its targets by the names "Header" and "List", so renaming either
        // object breaks its movement. The back control and ribbon sit inside Header to drop with
        // it.
        var header = Stretched(panel.transform, "Header");
        MenuPieces.Round(header.transform, "Back", MenuArt.Back, Blue, new Vector2(70, -62), 84, TopLeft, start.clickbackMap);
        MenuPieces.Ribbon(header.transform, "CHOOSE A MAP", Orange, new Vector2(0, -60), new Vector2(460, 90), Top)
            .pivot = new Vector2(0.5f, 0.5f);

        var list = Stretched(panel.transform, "List");
        // The width of 0 is added to the span between the anchors set below, 0 to 1, so the
        // viewport is as wide as the list.
        var viewport = Element(list.transform, "Viewport", new Vector2(0, -30), new Vector2(0, 520));
        viewport.anchorMin = new Vector2(0, 0.5f);
        viewport.anchorMax = new Vector2(1, 0.5f);
        var cards = Element(viewport.transform, "Cards", Vector2.Zero, MapCardView.Size);
        for (int i = 0; i < maps.Count; i++) MapCardView.Build(cards.transform, i);
        var snap = viewport.gameObject.AddComponent<ScrollSnap>();
        snap.content = cards;
        snap.pageSpacing = PageSpacing;
        viewport.gameObject.AddComponent<HorizontalScrollSnapCustom>();
        var clamp = viewport.gameObject.AddComponent<ScrollViewMap>();
        clamp.rectContent = cards;
        // Later cards are reached by moving the row left, one spacing per card: four maps give -3
        // * 440 = -1320. With one map or none the limit is 0, equal to maxX, which leaves no
        // travel.
        clamp.minX = -Math.Max(0, maps.Count - 1) * PageSpacing;
        clamp.maxX = 0;
        var shelf = cards.gameObject.AddComponent<Editor.UserMapShelf>();
        (shelf.content, shelf.snap, shelf.clamp, shelf.builtIn) = (cards, snap, clamp, maps.Count);
        // Called once the fields above are set, so the shelf has its row, snap, clamp and built-in
        // count to work with.
        shelf.Refresh();
        // The viewport's own image catches drags that start between the cards.
        viewport.gameObject.AddComponent<Image>().color = Color.clear;

        MenuPieces.Round(list.transform, "Previous", MenuArt.ChevronLeft, Yellow, new Vector2(72, -30), 92, Left, () => snap.PreviousScreen());
        MenuPieces.Round(list.transform, "Next", MenuArt.ChevronRight, Yellow, new Vector2(-72, -30), 92, Right, () => snap.NextScreen());
        var hint = Label(list.transform, "", 20, Color.white, outline: Navy);
        var hints = hint.gameObject.AddComponent<KeyHints>();
        hints.text = hint;
        hints.compose = KeyHints.ComposeMaps;
        hint.rectTransform.Place(Bottom, new Vector2(0, HouseAdView.BannerHeight + 4), new Vector2(900, 26));
        hint.rectTransform.pivot = new Vector2(0.5f, 0);

        viewport.gameObject.GetComponent<HorizontalScrollSnapCustom>()!.showController = TvPreviewView.Build(header.transform, maps.Count);

        var manager = panel.gameObject.AddComponent<SelectMapManager>();
        manager.btnMaps = cards.gameObject;
        manager.txtCoin = coinText;
        // Names, prices and pictures share one index, the same one each card was built with;
        // reordering one array alone would pair a map with another's price or picture.
        manager.nameMaps = maps.Select(m => m.name).ToArray();
        manager.prices = maps.Select(m => m.price).ToArray();
        manager.imgMaps = maps.Select(m => m.picture).ToArray();

        var select = panel.gameObject.AddComponent<PanelSelectAnim>();
        select.anim = MenuAnimations.Attach(panel.gameObject, MenuAnimations.MapPanel(), enabled: false);
        return new Parts(panel.gameObject, list.gameObject, manager, snap);
    }
}
