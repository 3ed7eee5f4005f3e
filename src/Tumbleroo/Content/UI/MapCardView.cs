using Tumbleroo.Shop;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>
/// One map card: a cream card with the map's picture in a sunken frame, its name, the play control,
/// the cup badge in the corner and the lock overlay (padlock over the picture, the unlock control
/// with the price over the play control). The overlay is drawn at <see cref="ButtonChooseMap.scalePanelBlock"/>
/// and sized up by the same factor, so it covers the card exactly.
/// </summary>
public static class MapCardView
{
    public static readonly Vector2 Size = new(400, 480);
    static readonly Vector2 Top = new(0.5f, 1), Bottom = new(0.5f, 0), Middle = new(0.5f, 0.5f);
    static readonly Color Veil = new(0.07f, 0.09f, 0.22f, 0.62f);

    const float PictureWidth = 360, PictureHeight = 230;

    /// <summary>The picture's size in window pixels at a canvas scale (window pixels per canvas unit).</summary>
    public static (int width, int height) PictureSize(float scale) =>
        (Math.Max(1, (int)MathF.Round(PictureWidth * scale)), Math.Max(1, (int)MathF.Round(PictureHeight * scale)));

    public static ButtonChooseMap Build(Transform list, int index)
    {
        var root = Panel(list, $"Map {index}", Vector2.Zero, Size);
        var card = root.gameObject.AddComponent<ButtonChooseMap>();

        var frame = Element(root.transform, "PictureFrame", new Vector2(0, -22), new Vector2(PictureWidth + 14, PictureHeight + 14), Top);
        Rounded(frame, UIPalette.Well, 16);
        var picture = Stretched(frame.transform, "Picture", 7, 7, 7, 7).gameObject.AddComponent<Image>();
        picture.color = Color.white;
        var pictureButton = picture.gameObject.AddComponent<Button>();
        pictureButton.onClick.AddListener(card.clickChooseMap);
        card.imgMap = picture;

        // The best total and the challenge cups won, on a strip across the foot of the picture.
        var strip = Rounded(Element(frame.transform, "Record", new Vector2(0, 7), new Vector2(PictureWidth, 34), Bottom), UIPalette.Navy.WithAlpha(0.72f), 10);
        strip.rectTransform.pivot = new Vector2(0.5f, 0);
        var record = Label(strip.transform, "", 21, Color.white, TextAnchor.MiddleCenter);
        record.rectTransform.Stretch(10, 0, 10, 0);
        card.txtRecord = record;

        var name = Label(root.transform, "", 38, Ink);
        name.rectTransform.Place(Top, new Vector2(0, -PictureHeight - 50), new Vector2(Size.X - 40, 56));
        name.bestFit = true;
        card.txtName = name;

        MenuPieces.Candy(root.transform, "PLAY", Green, new Vector2(0, 70), new Vector2(250, 88), Bottom, card.clickChooseMap, UIArt.Play);
        WatchBest(root.transform, card, index);

        var cup = Element(root.transform, "Cup", new Vector2(-4, -4), new Vector2(96, 96), new Vector2(1, 1));
        cup.pivot = Middle;
        cup.transform.localRotationZ = -12;
        Picture(cup, MenuArt.Cup, Color.white);
        card.ImgCup = cup.gameObject;

        card.panelBlock = LockOverlay(root.transform, card);
        return card;
    }

    /// <summary>Beside PLAY, a round control that watches the map's best run when one is kept; a refusal is said across the picture.</summary>
    static void WatchBest(Transform root, ButtonChooseMap card, int index)
    {
        var watch = IconButton(root, "btnWatchBest", PlayIcons.Replay, Orange, new Vector2(170, 70), 76, Bottom);
        var refused = Label(root, "", 17, Red.lip, TextAnchor.MiddleCenter);
        refused.rectTransform.Place(Bottom, new Vector2(0, 128), new Vector2(Size.X - 30, 40));
        refused.wrap = true;
        refused.bestFit = true;
        var control = root.gameObject.AddComponent<Services.ReplayCardButton>();
        control.map = index;
        control.button = watch;
        control.play = card.clickChooseMap;
        control.txtRefused = refused;
        watch.gameObject.SetActive(false);
    }

    static GameObject LockOverlay(Transform card, ButtonChooseMap owner)
    {
        float k = 1f / owner.scalePanelBlock;
        var block = Element(card, "Block", Vector2.Zero, Size * k);
        // The overlay takes the pointer, so the play control beneath cannot be pressed on a locked map.
        block.gameObject.AddComponent<Image>().color = Color.clear;

        float pictureCentre = Size.Y / 2 - 22 - PictureHeight / 2 - 7;
        var shade = Element(block.transform, "Shade", new Vector2(0, pictureCentre * k), new Vector2(PictureWidth + 14, PictureHeight + 14) * k);
        Rounded(shade, Veil, 16 * k);
        var lockIcon = Element(block.transform, "Lock", new Vector2(0, pictureCentre * k), new Vector2(150, 150) * k);
        var shadow = Stretched(lockIcon.transform, "LockShadow");
        shadow.anchoredPosition = new Vector2(0, -6 * k);
        Picture(shadow, UIArt.Lock, Navy.WithAlpha(0.6f));
        Picture(Stretched(lockIcon.transform, "Icon"), UIArt.Lock, Yellow.face);

        var unlock = MenuPieces.Candy(block.transform, "0", Orange, new Vector2(0, (70 - Size.Y / 2) * k), new Vector2(280, 92) * k, Middle,
            owner.clickUnlock, UIArt.Coin);
        unlock.gameObject.name = "Unlock";
        owner.txtPrice = unlock.GetComponentInChildren<Text>();

        var caption = Label(block.transform, "LOCKED", 26 * k, Color.white, outline: Navy);
        caption.rectTransform.Place(Middle, new Vector2(0, (pictureCentre - 98) * k), new Vector2(300, 40) * k);
        MenuAnimations.Attach(block.gameObject, MenuAnimations.LockAttention(), enabled: false);
        return block.gameObject;
    }
}
