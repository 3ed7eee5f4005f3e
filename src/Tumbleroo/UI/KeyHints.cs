namespace Tumbleroo.UI;

/// <summary>
/// Key hints written from the player's bindings (the run's, or map selection's); they show the pad's buttons once the
/// last press came from a pad, and are rewritten only when a binding or the device changes.
/// </summary>
public sealed class KeyHints : MonoBehaviour
{
    public Text? text;
    /// <summary>Writes the hints from the bindings, with the pad's buttons when true; the run's hints unless set.</summary>
    public Func<KeyBindings, bool, string> compose = Compose;
    int version = -1;
    InputDevice device = (InputDevice)(-1);

    protected override void Update()
    {
        var keys = UserSettings.Current.Keys;
        var now = Input.lastDevice == InputDevice.Pointer ? device : Input.lastDevice;
        if (keys.Version == version && now == device) return;
        version = keys.Version;
        device = now;
        if (text != null) text.text = compose(keys, device == InputDevice.Gamepad);
    }

    /// <summary>Map selection's hints.</summary>
    public static string ComposeMaps(KeyBindings keys, bool pad) =>
        $"← →  choose a map      {(pad ? "(A)" : "Enter")}  play or unlock      {KeyBindings.KeyName(pad ? KeyBindings.PadOf(PlayerAction.Back) : keys.KeyOf(PlayerAction.Back))}  back";

    public static string Compose(KeyBindings keys, bool pad)
    {
        string Key(PlayerAction a) => KeyBindings.KeyName(pad ? KeyBindings.PadOf(a) : keys.KeyOf(a));
        return $"HOLD {Key(PlayerAction.Launch)}  charge, release to launch     {Key(PlayerAction.PoseLeft)} {Key(PlayerAction.PoseRight)}  pose     " +
            $"{Key(PlayerAction.Pause)}  pause     {Key(PlayerAction.Retry)}  retry     {Key(PlayerAction.Back)}  back";
    }
}
