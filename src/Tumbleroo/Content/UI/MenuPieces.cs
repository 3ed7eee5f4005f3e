/*
 * Assembles the menu's ribbons and buttons from the UI kit's parts. Ribbon stacks its own layers
 * and returns the bar for the caller to adjust, while Round and Candy take a kit button, centre
 * its pivot, attach the click action and return it.
 */
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>Small pieces the menu's screens share: a title ribbon and a round icon control bound to an action.</summary>
public static class MenuPieces
{
    /// <summary>A candy ribbon with a bold title, like a dialog's but standing on its own.</summary>
    public static RectTransform Ribbon(Transform parent, string title, Candy candy, Vector2 position, Vector2 size, Vector2 anchor)
    {
        var bar = Element(parent, "Ribbon", position, size, anchor);
        SoftShadow(bar.transform, 28, 6, 0.9f);
        Rounded(Stretched(bar.transform, "Lip"), candy.lip, 28);
        // The face stops 8 units above the bottom so the lip shows as an edge; the title uses the
        // same inset to stay centred on the face.
        Rounded(Stretched(bar.transform, "Face", 0, 8, 0, 0), candy.face, 28);
        var gloss = RectTransform.Create("Gloss", bar.transform);
        gloss.anchorMin = new Vector2(0, 1);
        gloss.anchorMax = new Vector2(1, 1);
        gloss.pivot = new Vector2(0.5f, 1);
        // With stretched anchors, -10 means 5 units clear on each side; on a 90-high ribbon the
        // gloss is (90 - 8) * 0.48 = 39.36 high.
        gloss.sizeDelta = new Vector2(-10, (size.Y - 8) * 0.48f);
        gloss.anchoredPosition = new Vector2(0, -4);
        Rounded(gloss, Color.white, 22).sprite = UIArt.Gloss;
        var t = Label(bar.transform, title, size.Y * 0.47f, Color.white, outline: candy.lip);
        t.rectTransform.Stretch(24, 8, 24, 0);
        t.bestFit = true;
        return bar;
    }

    public static Button Round(Transform parent, string name, Sprite icon, Candy candy, Vector2 position, float diameter, Vector2 anchor, Action onClick)
    {
        var b = IconButton(parent, name, icon, candy, position, diameter, anchor);
        b.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0.5f);
        b.onClick.AddListener(onClick);
        return b;
    }

    public static Button Candy(Transform parent, string label, Candy candy, Vector2 position, Vector2 size, Vector2 anchor, Action onClick, Sprite? icon = null)
    {
        var b = CandyButton(parent, label, candy, position, size, anchor, icon);
        // Makes the position refer to the button's middle: a map card's PLAY at y 70, 88 high, has
        // its lower edge 26 above the card's foot.
        b.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0.5f);
        b.onClick.AddListener(onClick);
        return b;
    }
}
