namespace Tumbleroo.Core;

/// <summary>
/// One key per player action, stored by key name under "keys" in the settings file, and the pad
/// button each action has. A key already bound to another action is refused, and so are the keys
/// the window and the focus ring keep for themselves.
/// </summary>
public sealed class KeyBindings
{
    const string Section = "keys";

    static readonly KeyCode[] Defaults =
    {
        KeyCode.Space, KeyCode.Left, KeyCode.Right, KeyCode.P, KeyCode.R, KeyCode.X, KeyCode.V, KeyCode.Escape,
    };

    static readonly KeyCode[] Pad =
    {
        KeyCode.PadA, KeyCode.PadLeft, KeyCode.PadRight, KeyCode.PadStart, KeyCode.PadY, KeyCode.PadX, KeyCode.PadSelect, KeyCode.PadB,
    };

    /// <summary>Enter presses the focused control, Tab and Up/Down move the focus, F11 is fullscreen, F3 the outlines.</summary>
    static readonly KeyCode[] Reserved = { KeyCode.Return, KeyCode.Tab, KeyCode.Up, KeyCode.Down, KeyCode.F11, KeyCode.F3 };

    public static readonly PlayerAction[] All = Enum.GetValues<PlayerAction>();

    readonly KeyCode[] keys = (KeyCode[])Defaults.Clone();

    /// <summary>Counts changes, so a key hint redraws only when a binding moved.</summary>
    public int Version { get; private set; }
    readonly SettingsFile file;

    public KeyBindings(SettingsFile file)
    {
        this.file = file;
        foreach (var action in All)
        {
            var stored = file.GetEntry(Section, action.ToString());
            if (stored != null && Enum.TryParse<KeyCode>(stored, out var key) && Enum.IsDefined(key) && Bindable(key)) keys[(int)action] = key;
        }
        // A key stored for two actions (a hand-edited file) stays with the first; the later goes back to its default.
        for (int i = 1; i < keys.Length; i++)
            if (Array.IndexOf(keys, keys[i], 0, i) >= 0) keys[i] = Defaults[i];
    }

    public KeyCode KeyOf(PlayerAction action) => keys[(int)action];
    public static KeyCode PadOf(PlayerAction action) => Pad[(int)action];
    public static KeyCode DefaultOf(PlayerAction action) => Defaults[(int)action];

    /// <summary>The action that uses a key, or null.</summary>
    public PlayerAction? Owner(KeyCode key)
    {
        foreach (var a in All)
            if (keys[(int)a] == key) return a;
        return null;
    }

    public static bool Bindable(KeyCode key) => key != KeyCode.None && !key.IsPad() && Array.IndexOf(Reserved, key) < 0;

    /// <summary>Binds a key; refused with the reason when it is reserved or used by another action.</summary>
    public bool TryBind(PlayerAction action, KeyCode key, out string? refusal)
    {
        refusal = null;
        if (!Bindable(key)) { refusal = $"{KeyName(key)} is kept for the menus"; return false; }
        if (Owner(key) is PlayerAction other && other != action) { refusal = $"{KeyName(key)} already does {ActionName(other)}"; return false; }
        keys[(int)action] = key;
        Version++;
        file.SetEntry(Section, action.ToString(), key.ToString());
        return true;
    }

    public void ResetToDefaults()
    {
        Version++;
        foreach (var a in All)
        {
            keys[(int)a] = Defaults[(int)a];
            file.SetEntry(Section, a.ToString(), Defaults[(int)a].ToString());
        }
    }

    public bool Down(PlayerAction a) => Input.GetKeyDown(KeyOf(a)) || Input.GetKeyDown(PadOf(a));
    public bool Up(PlayerAction a) => Input.GetKeyUp(KeyOf(a)) || Input.GetKeyUp(PadOf(a));

    /// <summary>How a key hint names the action's control: the pad's button when the last input came from a pad.</summary>
    public string Hint(PlayerAction a) => Input.lastDevice == InputDevice.Gamepad ? KeyName(PadOf(a)) : KeyName(KeyOf(a));

    public static string ActionName(PlayerAction a) => a switch
    {
        PlayerAction.PoseLeft => "POSE LEFT",
        PlayerAction.PoseRight => "POSE RIGHT",
        _ => a.ToString().ToUpperInvariant(),
    };

    static readonly Dictionary<KeyCode, string> Names = new()
    {
        [KeyCode.Return] = "ENTER", [KeyCode.Escape] = "ESC",
        [KeyCode.Left] = "←", [KeyCode.Right] = "→", [KeyCode.Up] = "↑", [KeyCode.Down] = "↓",
        [KeyCode.PadA] = "(A)", [KeyCode.PadB] = "(B)", [KeyCode.PadX] = "(X)", [KeyCode.PadY] = "(Y)",
        [KeyCode.PadStart] = "(START)", [KeyCode.PadSelect] = "(SELECT)",
        [KeyCode.PadLeft] = "←", [KeyCode.PadRight] = "→", [KeyCode.PadUp] = "↑", [KeyCode.PadDown] = "↓",
    };

    public static string KeyName(KeyCode k)
    {
        if (Names.TryGetValue(k, out var name)) return name;
        if (k >= KeyCode.Alpha0 && k <= KeyCode.Alpha9) return ((int)(k - KeyCode.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return k.ToString().ToUpperInvariant();
    }
}
