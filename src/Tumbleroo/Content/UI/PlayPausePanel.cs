/*
 * Builds the pause card and hands its manager and buttons back in a Pause record; PlayScreenView
 * then adds the listeners for resume, close and menu. The settings button is the exception, wired
 * here to its own dialog, and the blood row is complete in itself, driven by the
 * UIBloodControllers added to it. Build leaves the whole object inactive, so the card stays unseen
 * until something activates it.
 */
using Tumbleroo.UI;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>
/// The pause panel: its own canvas far above the screen and its dialogs, a veil, and a framed card
/// with resume, the way to the menu, the settings and the blood switch.
/// </summary>
public static class PlayPausePanel
{
    /// <summary>Above the screen and every dialog it may open.</summary>
    const int SortOrder = 900;

    public sealed record Pause(PauseManager manager, Button resume, Button menu, Button settings, Button close);

    public static Pause Build(Transform root)
    {
        var go = new GameObject("PausePanel");
        go.transform.SetParent(root, false);
        go.AddComponent<Canvas>().sortingOrder = SortOrder;
        go.AddComponent<CanvasGroup>();
        var manager = go.AddComponent<PauseManager>();
        var veil = Dimmer(go.transform);
        // The veil takes pointer hits, so clicks beside the card do not reach the controls on the
        // canvas beneath.
        veil.raycastTarget = true;
        var frame = DialogFrame(go.transform, "PAUSED", new Vector2(540, 520), Blue);

        var resume = CandyButton(frame.content.transform, "RESUME", Green, new Vector2(0, 286), new Vector2(330, 84), new Vector2(0.5f, 0), UIArt.Play);
        var menu = CandyButton(frame.content.transform, "MENU", Blue, new Vector2(0, 190), new Vector2(330, 80), new Vector2(0.5f, 0), UIArt.Home);
        var settings = CandyButton(frame.content.transform, "SETTINGS", Purple, new Vector2(0, 98), new Vector2(330, 76), new Vector2(0.5f, 0), UIArt.Gear);
        settings.onClick.AddListener(SettingsDialog.Open);
        // With the pivot on the bottom edge, the y offsets above are the buttons' bottoms:
        // settings fills 98 to 174, menu 190 to 270, resume 286 to 370. The blood row fills 8 to
        // 78 by the same rule, so a taller button means moving the ones above it.
        foreach (var b in new[] { resume, menu, settings }) b.GetComponent<RectTransform>()!.pivot = new Vector2(0.5f, 0);
        BloodSwitch(frame.content.transform);

        var anim = go.AddComponent<Animator>();
        // Unscaled time lets the pop-in play even while the time scale is zero.
        anim.updateMode = AnimatorUpdateMode.UnscaledTime;
        anim.runtimeAnimatorController = UIKitDialogs.PopIn();
        go.SetActive(false);
        return new Pause(manager, resume, menu, settings, frame.close);
    }

    /// <summary>A tick box and its caption in a well; the whole row is the switch.</summary>
    static void BloodSwitch(Transform content)
    {
        var row = Well(content, "Blood", new Vector2(0, 8), new Vector2(330, 70), new Vector2(0.5f, 0));
        row.pivot = new Vector2(0.5f, 0);
        var face = row.gameObject.GetComponent<Image>()!;
        // The well's image is what the pointer hits for the whole row, and it doubles as the
        // button's target graphic below.
        face.raycastTarget = true;
        var drop = Element(row.transform, "Icon", new Vector2(34, 0), new Vector2(40, 40), new Vector2(0, 0.5f));
        drop.pivot = new Vector2(0.5f, 0.5f);
        Picture(drop, PlayIcons.Drop, Red.face);
        var caption = Label(row.transform, "BLOOD", 28, Ink, TextAnchor.MiddleLeft);
        caption.rectTransform.Stretch(66, 0, 90, 0);
        var box = Element(row.transform, "Box", new Vector2(-40, 0), new Vector2(48, 48), new Vector2(1, 0.5f));
        box.pivot = new Vector2(0.5f, 0.5f);
        Rounded(Stretched(box.transform, "Edge"), Green.lip, 12);
        Rounded(Stretched(box.transform, "Inside", 4, 4, 4, 4), Color.white, 9);
        var tick = Element(box.transform, "ImgTick", new Vector2(0, 2), new Vector2(40, 40));
        Picture(tick, PlayIcons.Check, Green.face);

        var button = row.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        row.gameObject.AddComponent<ButtonScaleEffect>();
        row.gameObject.AddComponent<UIBloodControllers>().ImgTick = tick.gameObject;
    }
}
