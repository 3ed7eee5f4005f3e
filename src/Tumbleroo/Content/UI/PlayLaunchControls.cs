using Tumbleroo.UI;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>
/// The controls of a run: the pre-run panel (pose arrows, rides, outfits, map preview, key hints)
/// that slides up from the bottom, and at the lower right the launch control with its power gauge,
/// the hint bubble over it and the reset control that replaces it once the stickman flies.
/// </summary>
public static class PlayLaunchControls
{
    static readonly Vector2 Bottom = new(0.5f, 0), BottomLeft = new(0, 0), BottomRight = new(1, 0);

    public sealed record PreRun(GameObject panel, Button prev, Button next, Button vehicle, Button outfit, Button zoom, GameObject strip);

    public sealed record Launch(EventTrigger play, GameObject gauge, Image fill, GameObject hint, Button reset, Button done);

    /// <summary>
    /// The pose arrows' caption, from the left edge: the arrows keep clear of the buttons on their left
    /// and of the launch control on the right down to 4:3 windows.
    /// </summary>
    const float PoseX = 682, PoseSpread = 110;

    public static PreRun BuildPreRun(Transform root)
    {
        var panel = Stretched(root, "panelUIGPL");
        panel.gameObject.AddComponent<CanvasGroup>();

        // A soft darkening along the bottom edge grounds the controls over any map.
        var strip = Element(panel.transform, "bgGO", Vector2.Zero, new Vector2(0, 170), Bottom);
        strip.anchorMin = new Vector2(0, 0);
        strip.anchorMax = new Vector2(1, 0);
        strip.pivot = Bottom;
        var shade = strip.gameObject.AddComponent<Image>();
        shade.sprite = PlayIcons.BottomShade;
        shade.color = new Color(0.03f, 0.05f, 0.15f, 0.55f);
        shade.raycastTarget = false;

        var prev = IconButton(panel.transform, "btnPrev", PlayIcons.Left, Purple, new Vector2(PoseX - PoseSpread, 98), 92, BottomLeft);
        var next = IconButton(panel.transform, "btnNext", PlayIcons.Right, Purple, new Vector2(PoseX + PoseSpread, 98), 92, BottomLeft);
        PlayHud.Pivot(prev);
        PlayHud.Pivot(next);
        var pose = Label(panel.transform, "POSE", 26, Color.white, TextAnchor.MiddleCenter, Purple.lip);
        pose.rectTransform.Place(BottomLeft, new Vector2(PoseX, 80), new Vector2(130, 40));
        pose.rectTransform.pivot = new Vector2(0.5f, 0);
        pose.gameObject.name = "PoseCaption";

        var vehicle = CandyButton(panel.transform, "RIDES", Blue, new Vector2(26, 62), new Vector2(180, 74), BottomLeft, PlayIcons.Car);
        var outfit = CandyButton(panel.transform, "OUTFITS", Purple, new Vector2(220, 62), new Vector2(200, 74), BottomLeft, PlayIcons.Shirt);
        var zoom = IconButton(panel.transform, "btnZoomOn", PlayIcons.Zoom, Orange, new Vector2(436, 62), 74, BottomLeft);
        vehicle.gameObject.name = "btnVehicle";
        outfit.gameObject.name = "btnOutfit";

        // Left of centre, so the launch control keeps its corner on narrower windows.
        var hints = Element(panel.transform, "KeyHints", new Vector2(-80, 14), new Vector2(800, 34), Bottom);
        Rounded(hints, new Color(0.03f, 0.05f, 0.15f, 0.5f), 17);
        var hintText = Label(hints.transform, "", 17, Color.white.WithAlpha(0.92f));
        hintText.rectTransform.Stretch(14, 0, 14, 0);
        hintText.bestFit = true;
        hints.gameObject.AddComponent<KeyHints>().text = hintText;

        panel.gameObject.AddComponent<panelUIGPLAnimatorController>();
        PlayAnimations.Attach(panel.gameObject, PlayAnimations.PreRunPanel());
        return new PreRun(panel.gameObject, prev, next, vehicle, outfit, zoom, strip.gameObject);
    }

    /// <summary>Centre of the launch control from the lower right corner, and the sizes of the control and its power ring.</summary>
    static readonly Vector2 LaunchAt = new(-118, 118);
    const float LaunchSize = 150, RingSize = 204;

    public static Launch BuildLaunch(Transform root)
    {
        var gauge = Element(root, "Gauge", LaunchAt, new Vector2(RingSize, RingSize), BottomRight);
        gauge.pivot = new Vector2(0.5f, 0.5f);
        SoftShadow(gauge.transform, RingSize / 2, 4, 0.7f);
        Picture(Stretched(gauge.transform, "Track"), UIArt.Disc, new Color(0.03f, 0.06f, 0.18f, 0.72f));
        var fill = Picture(Stretched(gauge.transform, "progressBar", 5, 5, 5, 5), PlayIcons.PowerRing, Color.white);
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Radial360;
        fill.fillOrigin = FillOrigin.RadialBottom;
        fill.fillClockwise = true;
        fill.fillAmount = 0f;

        var play = LaunchButton(root);

        var hint = Element(root, "btnView", new Vector2(-150, 262), new Vector2(260, 60), BottomRight);
        hint.pivot = new Vector2(0.5f, 0.5f);
        var bubble = Element(hint.transform, "Bubble", Vector2.Zero, new Vector2(260, 60));
        SoftShadow(bubble.transform, 24, 4, 0.8f);
        var tail = Element(bubble.transform, "Tail", new Vector2(32, -8), new Vector2(28, 28), new Vector2(0.5f, 0));
        tail.transform.localRotationZ = 45;
        Rounded(tail, Cream, 5);
        Rounded(Stretched(bubble.transform, "Face"), Cream, 24);
        var hintText = Label(bubble.transform, "HOLD, THEN RELEASE!", 23, Ink);
        hintText.rectTransform.Stretch(14, 4, 14, 4);
        hintText.bestFit = true;
        PlayAnimations.Attach(bubble.gameObject, PlayAnimations.Bob(8, 1.4f));

        var reset = IconButton(root, "btnReset", PlayIcons.Replay, Orange, LaunchAt, 110, BottomRight);
        PlayHud.Pivot(reset);
        reset.gameObject.SetActive(false);

        var done = CandyButton(root, "DONE", Green, new Vector2(0, 46), new Vector2(240, 84), Bottom, PlayIcons.Check);
        done.gameObject.name = "btnDone";
        done.gameObject.SetActive(false);
        return new Launch(play, gauge.gameObject, fill, hint.gameObject, reset, done);
    }

    /// <summary>A grey lock on the corner of a control whose screen has not opened to the player yet.</summary>
    /// <summary>A big round green control held down to charge; it breathes while it waits.</summary>
    static EventTrigger LaunchButton(Transform root)
    {
        const float d = LaunchSize;
        var holder = Element(root, "btnPlay", LaunchAt, new Vector2(d, d), BottomRight);
        holder.pivot = new Vector2(0.5f, 0.5f);
        var body = Element(holder.transform, "Body", Vector2.Zero, new Vector2(d, d));
        float lip = 12;
        SoftShadow(body.transform, d / 2, 7, 0.9f);
        Picture(Stretched(body.transform, "Lip"), UIArt.Disc, Green.lip);
        var face = Picture(Stretched(body.transform, "Face", 0, lip, 0, 0), UIArt.Disc, Green.face, raycast: true);
        var ring = Stretched(body.transform, "Ring", 10, lip + 10, 10, 10);
        Picture(ring, UIArt.Disc, Color.Lerp(Green.face, Color.white, 0.22f));
        Picture(Stretched(body.transform, "Gloss", d * 0.17f, d * 0.5f, d * 0.17f, d * 0.07f), UIArt.Disc, new Color(1, 1, 1, 0.3f)).preserveAspect = false;
        Picture(Element(body.transform, "IconShadow", new Vector2(6, lip / 2 + 10), new Vector2(64, 64)), UIArt.Play, Green.lip);
        Picture(Element(body.transform, "Icon", new Vector2(6, lip / 2 + 14), new Vector2(64, 64)), UIArt.Play, Color.white);
        var label = Label(body.transform, "LAUNCH", 26, Color.white, outline: Green.lip);
        label.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, lip + 18), new Vector2(130, 32));
        label.rectTransform.pivot = new Vector2(0.5f, 0);

        var button = holder.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        button.pressedColor = new Color(0.82f, 0.82f, 0.82f, 1);
        PlayAnimations.Attach(body.gameObject, PlayAnimations.Pulse(0.05f, 1.6f));
        return holder.gameObject.AddComponent<EventTrigger>();
    }
}
