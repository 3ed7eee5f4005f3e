using Tumbleroo.UI;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>A dialog's frame: its root, the area for its content, the close control and the title.</summary>
public sealed record DialogFrame(RectTransform root, RectTransform content, Button close, Text title);

/// <summary>
/// Builders for the game's UI pieces in one style: rounded candy buttons with a darker lip and a
/// shine, cream panels on a soft shadow, bold white labels with a dark outline. Sizes and
/// positions are canvas units of the 1280 × 720 reference; each builder places its piece with
/// anchor and pivot at <c>anchor</c> (the parent's centre unless given).
/// </summary>
public static class UIKit
{
    static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static RectTransform Element(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rt = RectTransform.Create(name, parent);
        rt.Place(anchor ?? Middle, position, size);
        return rt;
    }

    public static RectTransform Stretched(Transform parent, string name, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        var rt = RectTransform.Create(name, parent);
        rt.Stretch(left, bottom, right, top);
        return rt;
    }

    /// <summary>A rounded shape of the given corner radius, tinted.</summary>
    public static Image Rounded(RectTransform rt, Color color, float radius, bool raycast = false)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = UIArt.Rounded;
        img.type = ImageType.Sliced;
        img.pixelsPerUnitMultiplier = UIArt.PanelRadius / MathF.Max(1, radius);
        img.color = color;
        img.raycastTarget = raycast;
        return img;
    }

    public static Image Picture(RectTransform rt, Sprite sprite, Color color, bool raycast = false)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.color = color;
        img.preserveAspect = true;
        img.raycastTarget = raycast;
        return img;
    }

    /// <summary>A soft shadow under the parent's rect, a little below it.</summary>
    public static Image SoftShadow(Transform parent, float radius, float drop, float alpha = 1f)
    {
        // The painted shadow reaches ShadowMargin texture pixels past its shape; scale that with the corners.
        float k = UIArt.PanelRadius / MathF.Max(1, radius);
        float spread = UIArt.ShadowMargin / k;
        var rt = Stretched(parent, "Shadow", -spread, -spread, -spread, -spread);
        rt.anchoredPosition = new Vector2(0, -drop);
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = UIArt.Shadow;
        img.type = ImageType.Sliced;
        img.pixelsPerUnitMultiplier = k;
        img.color = Shadow.WithAlpha(Shadow.a * alpha);
        img.raycastTarget = false;
        return img;
    }

    public static Text Label(Transform parent, string text, float size, Color color, TextAnchor align = TextAnchor.MiddleCenter, Color? outline = null)
    {
        var rt = Stretched(parent, "Label");
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.alignment = align;
        if (outline is Color o)
        {
            t.outlineColor = o;
            t.outlineWidth = MathF.Max(1.5f, size / 16);
            t.shadowOffset = new Vector2(0, -MathF.Max(2, size / 12));
            t.shadowColor = o.WithAlpha(0.9f);
        }
        return t;
    }

    public static RectTransform Panel(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null, Color? face = null)
    {
        var root = Element(parent, name, position, size, anchor);
        SoftShadow(root.transform, 30, 10);
        Rounded(Stretched(root.transform, "Face"), face ?? Cream, 30, raycast: true);
        // A pale rim along the top edge catches the light.
        var rim = Stretched(root.transform, "Rim", 6, 6, 6, 6);
        Rounded(rim, new Color(1, 1, 1, 0.55f), 24).type = ImageType.Sliced;
        var inner = Stretched(root.transform, "Inner", 6, 6, 6, 9);
        Rounded(inner, face ?? Cream, 24);
        return root;
    }

    /// <summary>A well: a slightly darker sunken area inside a panel.</summary>
    public static RectTransform Well(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rt = Element(parent, name, position, size, anchor);
        Rounded(rt, UIPalette.Well, 18);
        return rt;
    }

    public static Button PrimaryButton(Transform parent, string label, Vector2 position, Vector2 size, Vector2? anchor = null) =>
        CandyButton(parent, label, Green, position, size, anchor);

    /// <summary>A rounded button with a lip, a shine and a bold label, optionally with an icon before the label.</summary>
    public static Button CandyButton(Transform parent, string label, Candy candy, Vector2 position, Vector2 size, Vector2? anchor = null, Sprite? icon = null)
    {
        var root = Element(parent, label, position, size, anchor);
        float radius = MathF.Min(size.Y * 0.32f, 30), lip = MathF.Max(5, size.Y * 0.09f);
        SoftShadow(root.transform, radius, 5, 0.8f);
        Rounded(Stretched(root.transform, "Lip"), candy.lip, radius);
        var face = Rounded(Stretched(root.transform, "Face", 0, lip, 0, 0), candy.face, radius, raycast: true);
        Rounded(GlossArea(root.transform, size, lip), Color.white, radius * 0.8f).sprite = UIArt.Gloss;
        var text = Label(root.transform, label, size.Y * 0.4f, Color.white, outline: candy.lip);
        text.rectTransform.Stretch(0, lip, 0, 0);
        text.bestFit = true;
        if (icon != null)
        {
            // Icon at the left end, the label centred in what is left.
            float s = size.Y * 0.46f, inset = size.Y * 0.24f;
            var ic = Element(root.transform, "Icon", new Vector2(inset + s / 2, lip / 2), new Vector2(s, s), new Vector2(0, 0.5f));
            ic.pivot = Middle;
            Picture(ic, icon, Color.white);
            text.rectTransform.Stretch(inset + s + 4, lip, inset * 0.6f, 0);
        }
        return Finish(root, face);
    }

    static RectTransform GlossArea(Transform parent, Vector2 size, float lip)
    {
        var rt = RectTransform.Create("Gloss", parent);
        rt.anchorMin = new Vector2(0, 1);
        rt.anchorMax = new Vector2(1, 1);
        rt.pivot = new Vector2(0.5f, 1);
        rt.sizeDelta = new Vector2(-10, (size.Y - lip) * 0.48f);
        rt.anchoredPosition = new Vector2(0, -4);
        return rt;
    }

    /// <summary>A round button carrying a white icon.</summary>
    public static Button IconButton(Transform parent, string name, Sprite icon, Candy candy, Vector2 position, float diameter, Vector2? anchor = null)
    {
        var root = Element(parent, name, position, new Vector2(diameter, diameter), anchor);
        float lip = MathF.Max(4, diameter * 0.08f);
        SoftShadow(root.transform, diameter / 2, 5, 0.8f);
        Picture(Stretched(root.transform, "Lip"), UIArt.Disc, candy.lip);
        var face = Picture(Stretched(root.transform, "Face", 0, lip, 0, 0), UIArt.Disc, candy.face, raycast: true);
        var shine = Stretched(root.transform, "Gloss", diameter * 0.16f, diameter * 0.5f, diameter * 0.16f, diameter * 0.06f);
        Picture(shine, UIArt.Disc, new Color(1, 1, 1, 0.28f)).preserveAspect = false;
        float s = diameter * 0.5f;
        var under = Element(root.transform, "IconShadow", new Vector2(0, lip / 2 - 3), new Vector2(s, s));
        Picture(under, icon, candy.lip);
        var ic = Element(root.transform, "Icon", new Vector2(0, lip / 2), new Vector2(s, s));
        Picture(ic, icon, Color.white);
        return Finish(root, face);
    }

    static Button Finish(RectTransform root, Image face)
    {
        var b = root.gameObject.AddComponent<Button>();
        b.targetGraphic = face;
        b.highlightedColor = new Color(1.06f, 1.06f, 1.06f, 1);
        b.pressedColor = new Color(0.82f, 0.82f, 0.82f, 1);
        b.disabledColor = new Color(0.72f, 0.72f, 0.75f, 1);
        root.gameObject.AddComponent<ButtonScaleEffect>();
        return b;
    }

    /// <summary>A red count bubble with a white edge, for the top right corner of a control.</summary>
    public static Text Badge(Transform parent, int count, Vector2? position = null, float size = 40)
    {
        var root = Element(parent, "Badge", position ?? new Vector2(-size * 0.2f, -size * 0.2f), new Vector2(size, size), new Vector2(1, 1));
        root.pivot = Middle;
        SoftShadow(root.transform, size / 2, 2, 0.6f);
        Picture(Stretched(root.transform, "Edge"), UIArt.Disc, Color.white);
        Picture(Stretched(root.transform, "Fill", 3, 3, 3, 3), UIArt.Disc, Red.face);
        var t = Label(root.transform, count > 99 ? "99+" : count.ToString(), size * 0.55f, Color.white, outline: Red.lip);
        t.rectTransform.Stretch(4, 2, 4, 0);
        t.bestFit = true;
        return t;
    }

    /// <summary>The coin display: a dark pill, a coin overlapping its left end and the grouped digits.</summary>
    public static Text CoinCounter(Transform parent, int coins, Vector2 position, float width = 230, Vector2? anchor = null)
    {
        const float h = 54;
        var root = Element(parent, "CoinCounter", position, new Vector2(width, h), anchor);
        Rounded(Stretched(root.transform, "Pill"), new Color(0.06f, 0.1f, 0.25f, 0.45f), h / 2);
        Rounded(Stretched(root.transform, "Rim", 2, 2, 2, 2), new Color(1, 1, 1, 0.12f), h / 2 - 2);
        var coin = Element(root.transform, "Coin", new Vector2(-8, 0), new Vector2(h * 1.3f, h * 1.3f), new Vector2(0, 0.5f));
        coin.pivot = new Vector2(0, 0.5f);
        Picture(coin, UIArt.Coin, Color.white);
        var digits = Label(root.transform, coins.ToString("#,0", System.Globalization.CultureInfo.InvariantCulture), 32, Color.white, TextAnchor.MiddleRight, Navy);
        digits.rectTransform.Stretch(h * 1.2f, 0, 18, 0);
        digits.bestFit = true;
        return digits;
    }

    /// <summary>A full-screen veil behind a dialog; it also stops the pointer reaching what lies beneath.</summary>
    public static Image Dimmer(Transform parent)
    {
        var img = Stretched(parent, "Dimmer").gameObject.AddComponent<Image>();
        img.color = Dim;
        return img;
    }

    /// <summary>A dialog panel with a candy title ribbon across its top and a round close control on its corner.</summary>
    public static DialogFrame DialogFrame(Transform parent, string title, Vector2 size, Candy ribbon)
    {
        var root = Panel(parent, "Frame", Vector2.Zero, size);
        var content = Stretched(root.transform, "Content", 36, 36, 36, 96);

        var bar = Element(root.transform, "TitleBar", new Vector2(0, 24), new Vector2(size.X * 0.78f, 86), new Vector2(0.5f, 1));
        bar.pivot = new Vector2(0.5f, 1);
        SoftShadow(bar.transform, 28, 6, 0.9f);
        Rounded(Stretched(bar.transform, "Lip"), ribbon.lip, 28);
        Rounded(Stretched(bar.transform, "Face", 0, 8, 0, 0), ribbon.face, 28);
        Rounded(GlossArea(bar.transform, bar.sizeDelta, 8), Color.white, 22).sprite = UIArt.Gloss;
        var t = Label(bar.transform, title, 40, Color.white, outline: ribbon.lip);
        t.rectTransform.Stretch(24, 8, 24, 0);
        t.bestFit = true;

        var close = IconButton(root.transform, "Close", UIArt.Close, Red, new Vector2(-14, -14), 70, new Vector2(1, 1));
        close.GetComponent<RectTransform>()!.pivot = Middle;
        return new DialogFrame(root, content, close, t);
    }
}
