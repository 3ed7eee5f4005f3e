/*
 * Builds the mission bar's object tree in code and offers it as a prefab. UIMission sits on the
 * root beside the canvas, while UIMissionCanvas sits on the bar and is handed the images and
 * animator made along the way. The dialog starts in its empty state, with both fills at zero, the
 * stars covered and the cup's animator off.
 */
using Tumbleroo.Score;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>
/// The map mission's dialog: a bar across the top of the screen with the mission's badge at its left,
/// three stars along the track that light up as the thirds are passed, and a cup at its right end
/// that fills with the bar and rocks once the mission is complete.
/// </summary>
public static class MissionDialogTemplate
{
    public static readonly Prefab Template = new("UIMission", Build);

    const float TrackWidth = 360, TrackHeight = 34;

    static GameObject Build()
    {
        var go = new GameObject("UIMission");
        go.AddComponent<Canvas>();
        go.AddComponent<UIMission>();

        // Anchor and pivot are both at the top, so the bar hangs from 14 to 90 units below the
        // screen's edge.
        var bar = Element(go.transform, "Bar", new Vector2(0, -14), new Vector2(520, 76), new Vector2(0.5f, 1));
        bar.pivot = new Vector2(0.5f, 1);
        SoftShadow(bar.transform, 38, 5, 0.8f);
        Rounded(Stretched(bar.transform, "Lip"), Navy, 38);
        Rounded(Stretched(bar.transform, "Face", 0, 5, 0, 0), UIPalette.MissionBar, 38);

        var icon = Element(bar.transform, "ImgIconMission", new Vector2(38, 2), new Vector2(80, 80), new Vector2(0, 0.5f));
        icon.pivot = new Vector2(0.5f, 0.5f);
        // The first icon is a starting picture, so the set must not be empty; the whole set goes
        // to UIMissionCanvas below.
        var iconImage = Picture(icon, PlayIcons.MissionIcons[0], Color.white);

        // The track runs from 84 to 444 along the bar, and the cup's left edge is at 520 - 38 - 32
        // = 450, which leaves 6 units between them.
        var track = Element(bar.transform, "Track", new Vector2(84, 3), new Vector2(TrackWidth, TrackHeight), new Vector2(0, 0.5f));
        Rounded(track, new Color(0.02f, 0.05f, 0.15f, 0.75f), TrackHeight / 2);
        var fillRt = Stretched(track.transform, "ImgProgress", 4, 4, 4, 4);
        var fill = fillRt.gameObject.AddComponent<Image>();
        fill.color = Green.face;
        // Inset by 4 above and below, the fill is 26 high, so a radius of 13 gives it fully round
        // ends like the track's.
        fill.cornerRadius = (TrackHeight - 8) / 2;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.fillAmount = 0f;

        var covers = new Image?[3];
        for (int k = 1; k <= 3; k++)
        {
            // Marks are centred at multiples of VALUECONSTANT along the track; the last is pulled
            // back 14 units, away from the cup.
            float x = TrackWidth * UIMissionCanvas.VALUECONSTANT * k - (k == 3 ? 14 : 0);
            var mark = Element(track.transform, $"Stage{k}", new Vector2(x, 0), new Vector2(46, 46), new Vector2(0, 0.5f));
            mark.pivot = new Vector2(0.5f, 0.5f);
            Picture(Element(mark.transform, "Outline", new Vector2(0, -2), new Vector2(46, 46)), UIArt.Star, Orange.lip);
            Picture(Element(mark.transform, "Star", Vector2.Zero, new Vector2(42, 42)), UIArt.Star, Yellow.face);
            // Added after the yellow star and at the same size, so it hides it. Stages count from
            // 1 but covers from 0, left to right.
            var cover = Picture(Element(mark.transform, "ImgBlack", Vector2.Zero, new Vector2(42, 42)), UIArt.Star, UIPalette.MarkDark);
            covers[k - 1] = cover;
        }

        var cupRt = Element(bar.transform, "Cup", new Vector2(-38, 4), new Vector2(64, 64), new Vector2(1, 0.5f));
        cupRt.pivot = new Vector2(0.5f, 0.5f);
        Picture(Stretched(cupRt.transform, "Empty"), PlayIcons.Trophy, new Color(0.55f, 0.62f, 0.78f, 0.7f));
        var cupFill = Picture(Stretched(cupRt.transform, "ImgCup"), PlayIcons.Trophy, Yellow.face);
        cupFill.type = ImageType.Filled;
        cupFill.fillMethod = FillMethod.Vertical;
        cupFill.fillOrigin = FillOrigin.Bottom;
        cupFill.fillAmount = 0f;
        var cupAnim = PlayAnimations.Attach(cupRt.gameObject, PlayAnimations.CupWobble());
        // The cup stays still until this animator is enabled through the reference given to
        // UIMissionCanvas.
        cupAnim.enabled = false;

        var canvas = bar.gameObject.AddComponent<UIMissionCanvas>();
        canvas.SprIcons = PlayIcons.MissionIcons;
        canvas.ImgIconMission = iconImage;
        canvas.ImgProgress = fill;
        canvas.ImgBlack = covers;
        canvas.ImgCup = cupFill;
        canvas.AnimatorCup = cupAnim;
        return go;
    }
}
