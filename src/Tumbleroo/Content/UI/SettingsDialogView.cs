/*
 * Lays out the settings dialog and connects its controls to the SettingsDialog component on the
 * same root. Build goes down the left column with Slider and Choice, then makes one key row per
 * entry of KeyBindings.All, then the reset button and message line. Presses go to the dialog's
 * methods, while the texts and fills that show state are stored in its fields. The captions set
 * here, such as "100%", "value" and "key", are only starting text.
 */
using Tumbleroo.UI;
using static Tumbleroo.Content.UI.UIKit;
using static Tumbleroo.Content.UI.UIPalette;

namespace Tumbleroo.Content.UI;

/// <summary>
/// The settings dialog's template: the general settings in the left column (each slider with a
/// minus and a plus so the keyboard and the pad can move it), the key for every player action on
/// the right, a reset and a line for what the dialog has to say below them.
/// </summary>
public static class SettingsDialogView
{
    public static readonly Prefab Template = new("UISettings", Build);

    /// <summary>
    /// Each serves as both anchor and pivot, so a position is measured from that corner or edge to
    /// the same point of the element. Static fields initialise in textual order, after Template, so
    /// Build must not run inside the Prefab constructor: all four would still be (0, 0) there.
    /// </summary>
    static readonly Vector2 TopLeft = new(0, 1), TopRight = new(1, 1), BottomRight = new(1, 0), Bottom = new(0.5f, 0);
    /// <summary>
    /// Rows start 45 apart and are 41 high, which leaves a gap of 4.
    /// </summary>
    const float RowHeight = 45, RowSize = 41, CaptionWidth = 150;

    static GameObject Build()
    {
        var go = UIKitDialogs.DialogRoot<SettingsDialog>("UISettings", "SETTINGS", new Vector2(1140, 640), Blue, out var frame);
        // Fetched before any control is made, because the handlers below are bound to this
        // instance.
        var dialog = go.GetComponent<SettingsDialog>()!;
        // The veil takes the pointer: nothing behind the dialog can be pressed while it is open.
        go.transform.Find("Dimmer")!.gameObject.GetComponent<Image>()!.raycastTarget = true;
        frame.close.onClick.AddListener(SettingsDialog.Close);
        var content = frame.content.transform;

        // Top of the first row. Each later call lowers y before passing it, so SOUND gets -49 and
        // MUSIC -94, and statement order is row order. The eleventh row starts at -454 and ends at
        // -495. The first slider's minus button is also kept, as dialog.first.
        float y = -4;
        (dialog.masterValue, dialog.masterFill, dialog.first) = Slider(content, "VOLUME", y, dialog.StepMaster, dialog.SetMaster);
        (dialog.soundValue, dialog.soundFill, _) = Slider(content, "SOUND", y -= RowHeight, dialog.StepSound, dialog.SetSound);
        (dialog.musicValue, dialog.musicFill, _) = Slider(content, "MUSIC", y -= RowHeight, dialog.StepMusic, dialog.SetMusic);
        dialog.bloodValue = Choice(content, "BLOOD", y -= RowHeight, dialog.ToggleBlood);
        dialog.shakeValue = Choice(content, "SHAKE", y -= RowHeight, dialog.NextShake);
        dialog.windowValue = Choice(content, "WINDOW", y -= RowHeight, dialog.NextWindowMode);
        dialog.sizeValue = Choice(content, "SIZE", y -= RowHeight, dialog.NextSize);
        dialog.vsyncValue = Choice(content, "VSYNC", y -= RowHeight, dialog.ToggleVSync);
        dialog.msaaValue = Choice(content, "SMOOTH EDGES", y -= RowHeight, dialog.ToggleMsaa);
        dialog.scaleValue = Choice(content, "RENDER SCALE", y -= RowHeight, dialog.NextRenderScale);
        dialog.frameTimesValue = Choice(content, "FRAME TIMES", y -= RowHeight, dialog.ToggleFrameTimes);

        var keys = Element(content, "Keys", new Vector2(0, 0), new Vector2(470, 500), TopRight);
        keys.pivot = TopRight;
        Rounded(keys, UIPalette.Well, 18);
        var header = Label(keys.transform, "KEYS", 26, Ink);
        header.rectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(300, 36));
        header.rectTransform.pivot = new Vector2(0.5f, 1);
        // Label i belongs to KeyBindings.All[i]; the dialog gets the array in that order.
        var labels = new Text?[KeyBindings.All.Length];
        for (int i = 0; i < labels.Length; i++)
        {
            // Declared inside the loop, so each button's closure keeps its own action.
            var action = KeyBindings.All[i];
            // Eight actions share the column with the reset control below them.
            float ry = -48 - i * 44;
            // Rows are 44 apart and 40 high: the first starts at -48 and the eighth ends at -396.
            // A ninth would end at -440, leaving 60 of the panel's 500 for the reset button, which
            // is itself 56 high.
            var caption = Label(keys.transform, KeyBindings.ActionName(action), 22, Ink, TextAnchor.MiddleLeft);
            caption.rectTransform.Place(TopLeft, new Vector2(24, ry), new Vector2(220, 40));
            caption.rectTransform.pivot = TopLeft;
            var b = CandyButton(keys.transform, "key", Gray, new Vector2(-20, ry), new Vector2(170, 40), TopRight);
            b.gameObject.name = "Key" + action;
            b.GetComponent<RectTransform>()!.pivot = TopRight;
            b.onClick.AddListener(() => dialog.Listen(action));
            labels[i] = b.GetComponentInChildren<Text>();
        }
        dialog.keyLabels = labels;
        var reset = MenuPieces.Candy(keys.transform, "RESET KEYS", Orange, new Vector2(0, 40), new Vector2(260, 56), Bottom, dialog.ResetKeys);
        reset.gameObject.name = "ResetKeys";

        dialog.message = Label(content, "", 20, Red.lip);
        // The negative offset puts this 30-high line just below the content's bottom edge, clear
        // of both columns.
        dialog.message.rectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, -30), new Vector2(1000, 30));
        dialog.message.rectTransform.pivot = new Vector2(0.5f, 0);
        return go;
    }

    static Text Caption(Transform content, string text, float y)
    {
        var caption = Label(content, text, 24, Ink, TextAnchor.MiddleLeft);
        caption.rectTransform.Place(TopLeft, new Vector2(8, y), new Vector2(CaptionWidth, RowSize));
        // The caption column is only 150 wide, so longer names such as RENDER SCALE rely on the
        // text being fitted.
        caption.bestFit = true;
        caption.rectTransform.pivot = TopLeft;
        return caption;
    }

    /// <summary>Minus, a track that takes presses and drags, plus, and the value in per cent.</summary>
    static (Text value, RectTransform fill, Button minus) Slider(Transform content, string name, float y, Action<int> step, Action<float> set)
    {
        Caption(content, name, y);
        var minus = SmallButton(content, name + "Minus", "–", CaptionWidth + 10, y, () => step(-1));
        // Across the row, minus spans 160 to 214, the track 224 to 404, plus 414 to 468 and the
        // value 470 to 556. The extra 9 downwards brings the 26-high track near the middle of the
        // row.
        var track = Element(content, name + "Track", new Vector2(CaptionWidth + 74, y - 9), new Vector2(180, 26), TopLeft);
        track.pivot = TopLeft;
        Rounded(track, new Color(0.78f, 0.82f, 0.9f, 1), 13, raycast: true);
        var fill = Stretched(track.transform, "Fill", 3, 3, 3, 3);
        Rounded(fill, Green.face, 11);
        // Presses and drags pass a value to set, while the two buttons call step with -1 or 1. The
        // track asks for raycasts and the fill over it does not.
        track.gameObject.AddComponent<VolumeTrack>().onValue = set;
        SmallButton(content, name + "Plus", "+", CaptionWidth + 264, y, () => step(1));
        var value = Label(content, "100%", 24, Ink, TextAnchor.MiddleRight);
        value.rectTransform.Place(TopLeft, new Vector2(CaptionWidth + 320, y), new Vector2(86, RowSize));
        value.rectTransform.pivot = TopLeft;
        return (value, fill, minus);
    }

    static Button SmallButton(Transform content, string name, string label, float x, float y, Action onClick)
    {
        var b = CandyButton(content, label, Blue, new Vector2(x, y), new Vector2(54, RowSize), TopLeft);
        b.gameObject.name = name;
        // Without this pivot, x and y would not mean the button's top left corner, and the sums in
        // Slider would no longer hold.
        b.GetComponent<RectTransform>()!.pivot = TopLeft;
        b.onClick.AddListener(onClick);
        return b;
    }

    /// <summary>A button that shows the current choice and moves to the next on a press.</summary>
    static Text Choice(Transform content, string name, float y, Action onClick)
    {
        Caption(content, name, y);
        // Starts at 160 and is 308 wide, so it ends at 468, level with the sliders' plus buttons.
        var b = CandyButton(content, "value", Blue, new Vector2(CaptionWidth + 10, y), new Vector2(308, RowSize), TopLeft);
        b.gameObject.name = name;
        b.GetComponent<RectTransform>()!.pivot = TopLeft;
        b.onClick.AddListener(onClick);
        // Returns the button's own text, which the dialog stores so that it can show the current
        // choice.
        return b.GetComponentInChildren<Text>()!;
    }
}
