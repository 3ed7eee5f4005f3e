namespace Tumbleroo.UI;

/// <summary>
/// The run's key hints, written from the player's bindings; they show the pad's buttons once the
/// last press came from a pad, and are rewritten only when a binding or the device changes.
/// </summary>
public sealed class KeyHints : MonoBehaviour
{
    public Text? text;
    int version = -1;
    InputDevice device = (InputDevice)(-1);

    protected override void Update()
    {
        var keys = UserSettings.Current.Keys;
        var now = Input.lastDevice == InputDevice.Pointer ? device : Input.lastDevice;
        if (keys.Version == version && now == device) return;
        version = keys.Version;
        device = now;
        if (text != null) text.text = Compose(keys, device == InputDevice.Gamepad);
    }

    public static string Compose(KeyBindings keys, bool pad)
    {
        string Key(PlayerAction a) => KeyBindings.KeyName(pad ? KeyBindings.PadOf(a) : keys.KeyOf(a));
        return $"HOLD {Key(PlayerAction.Launch)}  charge, release to launch     {Key(PlayerAction.PoseLeft)} {Key(PlayerAction.PoseRight)}  pose     " +
            $"{Key(PlayerAction.Pause)}  pause     {Key(PlayerAction.Retry)}  retry     {Key(PlayerAction.Back)}  back";
    }
}
