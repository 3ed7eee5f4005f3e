using Tumbleroo.Services;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>
/// The map panel's TV: a little set in the top left corner whose screen shows the centred map's
/// picture panning slowly from side to side, and the TRY control that plays that map once after a
/// video.
/// </summary>
public static class TvPreviewView
{
    static readonly Vector2 Screen = new(214, 120);
    const float PanSeconds = 7f;
    /// <summary>How much wider than the screen the picture is drawn, so there is something to pan across.</summary>
    const float PanWidth = 1.45f;

    public static TiviShowController Build(Transform header, int maps)
    {
        var tv = Element(header, "TiviShow", new Vector2(138, -16), new Vector2(Screen.X + 28, Screen.Y + 28), new Vector2(0, 1));
        tv.pivot = new Vector2(0, 1);
        SoftShadow(tv.transform, 20, 6, 0.9f);
        Rounded(Stretched(tv.transform, "Body"), UIPalette.TvBody, 20);
        Rounded(Stretched(tv.transform, "Bezel", 8, 8, 8, 8), UIPalette.TvBezel, 14);
        var screen = Stretched(tv.transform, "Screen", 14, 14, 14, 14);
        screen.gameObject.AddComponent<RectMask2D>();
        screen.gameObject.AddComponent<Image>().color = UIPalette.TvScreen;

        var controller = tv.gameObject.AddComponent<TiviShowController>();
        controller.TiviShowObj = new GameObject?[maps];
        for (int i = 0; i < maps; i++)
        {
            var preview = Stretched(screen.transform, "Preview" + i);
            var picture = Element(preview.transform, "Picture", Vector2.Zero, new Vector2(Screen.X * PanWidth, Screen.Y * PanWidth));
            var image = picture.gameObject.AddComponent<Image>();
            image.preserveAspect = false;
            MenuAnimations.Attach(picture.gameObject, Pan());
            preview.gameObject.SetActive(false);
            controller.TiviShowObj[i] = preview.gameObject;
        }
        // Glass: a soft shine across the top of the screen.
        Rounded(Stretched(screen.transform, "Glass", 6, Screen.Y * 0.55f, 6, 4), new Color(1, 1, 1, 0.10f), 10);
        var live = Element(tv.transform, "Live", new Vector2(22, -22), new Vector2(64, 26), new Vector2(0, 1));
        live.pivot = new Vector2(0, 1);
        Rounded(live, Red.face, 8);
        Label(live.transform, "PREVIEW", 14, Color.white).bestFit = true;

        // Over the screen's lower right corner: the panel has no free room beside the set.
        var tryButton = CandyButton(tv.transform, "TRY", Purple, new Vector2(-18, 18), new Vector2(104, 44), new Vector2(1, 0), PlayIcons.Video);
        tryButton.GetComponent<RectTransform>()!.pivot = new Vector2(1, 0);
        controller.BtnTry = tryButton;
        return controller;
    }

    /// <summary>Side to side and back, in real time, easing at each end like a camera on a slow dolly.</summary>
    static AnimatorController Pan()
    {
        float reach = Screen.X * (PanWidth - 1) / 2;
        var c = new AnimatorController("TvPan");
        var clip = new AnimationClip("Pan", loop: true);
        clip.Position().Key(0, new Vector3(reach, 0, 0)).Key(PanSeconds, new Vector3(-reach, 0, 0), Ease.InOutSine)
            .Key(2 * PanSeconds, new Vector3(reach, 0, 0), Ease.InOutSine);
        c.AddState("Pan", clip);
        return c;
    }
}
