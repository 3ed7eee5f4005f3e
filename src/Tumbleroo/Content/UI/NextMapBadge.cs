using Tumbleroo.Shop;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>
/// The badge on a control that leads back to the menu: a golden bubble with a padlock that breathes
/// while the coins cover the map after the one last played.
/// </summary>
public static class NextMapBadge
{
    const float Size = 46;

    public static btnTomenuCheckBuyMapStatus Attach(Transform control)
    {
        var root = Element(control, "NextMapBadge", new Vector2(-Size * 0.15f, -Size * 0.15f), new Vector2(Size, Size), new Vector2(1, 1));
        root.pivot = new Vector2(0.5f, 0.5f);
        SoftShadow(root.transform, Size / 2, 2, 0.6f);
        Picture(Stretched(root.transform, "Edge"), UIArt.Disc, Color.white);
        Picture(Stretched(root.transform, "Fill", 3, 3, 3, 3), UIArt.Disc, Yellow.face);
        Picture(Stretched(root.transform, "Lock", 10, 9, 10, 11), UIArt.Lock, Navy);
        MenuAnimations.Attach(root.gameObject, MenuAnimations.Breathe(""));
        var check = control.gameObject.AddComponent<btnTomenuCheckBuyMapStatus>();
        check.status = root.gameObject;
        return check;
    }
}
