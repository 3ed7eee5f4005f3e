using static Tumbleroo.Content.UI.IconPainter;

namespace Tumbleroo.Content.UI;

/// <summary>
/// The menu's own painted pieces in the kit's style: white icons to tint (back, chevrons, power,
/// more games) and the full-colour trophy cup of a finished map. Painted once, kept in the engine's
/// resources under "UI/Icons/...".
/// </summary>
public static class MenuArt
{
    public static Sprite Back => Get("UI/Icons/Back", () => Icon("back", Union(
        Segment(40, 64, 64, 36, 11), Segment(40, 64, 64, 92, 11), Segment(44, 64, 96, 64, 11))));

    public static Sprite ChevronLeft => Get("UI/Icons/ChevronLeft", () => Icon("chevron left", Union(
        Segment(48, 64, 78, 32, 13), Segment(48, 64, 78, 96, 13))));

    public static Sprite ChevronRight => Get("UI/Icons/ChevronRight", () => Icon("chevron right", Union(
        Segment(80, 64, 50, 32, 13), Segment(80, 64, 50, 96, 13))));

    /// <summary>A power symbol: a ring open at the top with a bar through the gap.</summary>
    public static Sprite Power => Get("UI/Icons/Power", () => Icon("power", Union(
        Subtract(Ring(64, 70, 34, 12), Polygon(new(64, 70), new(36, 0), new(92, 0))),
        Segment(64, 24, 64, 62, 7))));

    /// <summary>Four rounded tiles: more games.</summary>
    public static Sprite Games => Get("UI/Icons/Games", () => Icon("games", Union(
        RoundBox(42, 42, 17, 17, 6), RoundBox(86, 42, 17, 17, 6), RoundBox(42, 86, 17, 17, 6), RoundBox(86, 86, 17, 17, 6))));

    /// <summary>A gold trophy with handles on a dark plinth, lit from the top left.</summary>
    public static Sprite Cup => Get("UI/Icons/Cup", () =>
    {
        var p = new IconPainter(128, 128, "cup");
        var bowl = Union(Intersect(Circle(64, 34, 38), (x, y) => y - 34 - 30), RoundBox(64, 30, 38, 16, 6));
        var handles = Union(Ring(28, 46, 14, 7), Ring(100, 46, 14, 7));
        var stem = Union(RoundBox(64, 84, 8, 12, 3), RoundBox(64, 98, 22, 6, 3));
        var cup = Union(Subtract(handles, RoundBox(64, 44, 30, 30, 4)), bowl, stem);
        var plinth = RoundBox(64, 112, 34, 10, 4);
        p.Fill(Round(cup, 5), UIPalette.CupEdge);
        p.Fill(Round(plinth, 4), UIPalette.PlinthEdge);
        p.FillVertical(cup, UIPalette.CupLight, UIPalette.CupDeep);
        p.Fill(plinth, UIPalette.Plinth);
        p.Fill(Round(Star(64, 42, 14, 0.48f), 1), UIPalette.CupStar);
        p.Soft(Intersect(bowl, Segment(44, 22, 46, 52, 5)), 2f, new Color(1, 1, 1, 0.55f));
        return p.ToSprite();
    });

    /// <summary>The map panel's backdrop: a deep blue from top to bottom, stretched over the screen.</summary>
    public static Sprite PanelBackdrop => Get("UI/Menu/PanelBackdrop", () =>
    {
        var p = new IconPainter(4, 256, "panel backdrop");
        p.FillVertical((_, _) => -1000, UIPalette.BackdropTop, UIPalette.BackdropBottom);
        return p.ToSprite();
    });

    static Sprite Icon(string name, Shape shape)
    {
        var p = new IconPainter(128, 128, name);
        p.Fill(shape, Color.white);
        return p.ToSprite();
    }

    static Sprite Get(string path, Func<Sprite> paint) => Resources.GetOrMake(path, paint);
}
