using System.Numerics;
using Raylib_cs;
using Tumbleroo.Platform.Input;

namespace Tumbleroo.Platform.Hosting;

/// <summary>
/// Keyboard, mouse and the first gamepad from the raylib window. The host calls <see cref="Sample"/>
/// after every poll of the window's events, several times a frame while it waits; each change seen
/// there is queued, in order, for the next frame, so a tap or click shorter than a frame still
/// arrives as a press and a release. Keys also come from raylib's own press queue, which keeps a
/// press even when its release landed in the same poll; a click that quick is found from the X
/// server's raw button events (<see cref="X11RawButtons"/>).
/// </summary>
sealed class RaylibInput : IInputSource
{
    /// <summary>Stick travel, out of 1, that counts as pushing a direction.</summary>
    const float StickThreshold = 0.5f;
    const int Pad = 0;

    static readonly (KeyCode key, KeyboardKey rl)[] map = BuildMap();
    static readonly KeyCode[] byRaylib = BuildReverse();
    static readonly (KeyCode key, GamepadButton button)[] padButtons =
    {
        (KeyCode.PadA, GamepadButton.RightFaceDown), (KeyCode.PadB, GamepadButton.RightFaceRight),
        (KeyCode.PadX, GamepadButton.RightFaceLeft), (KeyCode.PadY, GamepadButton.RightFaceUp),
        (KeyCode.PadStart, GamepadButton.MiddleRight), (KeyCode.PadSelect, GamepadButton.MiddleLeft),
        (KeyCode.PadLeftBumper, GamepadButton.LeftTrigger1), (KeyCode.PadRightBumper, GamepadButton.RightTrigger1),
    };

    readonly bool[] level = new bool[Enum.GetValues<KeyCode>().Length];
    readonly bool[] queuedPress = new bool[Enum.GetValues<KeyCode>().Length];
    readonly List<(KeyCode key, bool down)> keyEvents = new(32);
    readonly List<bool> pointerEvents = new(8);
    readonly System.Text.StringBuilder typed = new();
    bool pointer, pad;
    readonly X11RawButtons? raw = X11RawButtons.Start();
    readonly RawClickMatcher matcher = new();
    readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    Vector2 position;
    float wheel;

    /// <summary>Reads what the last poll of window events left; call after each poll, before the next.</summary>
    public void Sample()
    {
        for (int rl = Raylib.GetKeyPressed(); rl != 0; rl = Raylib.GetKeyPressed())
            if (rl > 0 && rl < byRaylib.Length && byRaylib[rl] != KeyCode.None) queuedPress[(int)byRaylib[rl]] = true;
        foreach (var (key, rl) in map) Track(key, Raylib.IsKeyDown(rl));
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            if (c is >= 32 and < 0xD800) typed.Append((char)c);

        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        bool rose = down && !pointer;
        if (down != pointer) pointerEvents.Add(pointer = down);
        position = Raylib.GetMousePosition();
        if (raw != null) Reconcile(rose);
        wheel += Raylib.GetMouseWheelMove();

        pad = Raylib.IsGamepadAvailable(Pad);
        foreach (var (key, button) in padButtons) Track(key, pad && Raylib.IsGamepadButtonDown(Pad, button));
        float x = pad ? Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX) : 0, y = pad ? Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY) : 0;
        Track(KeyCode.PadLeft, pad && (x < -StickThreshold || Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceLeft)));
        Track(KeyCode.PadRight, pad && (x > StickThreshold || Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceRight)));
        Track(KeyCode.PadUp, pad && (y < -StickThreshold || Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceUp)));
        Track(KeyCode.PadDown, pad && (y > StickThreshold || Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceDown)));
    }

    /// <summary>A click the window never showed, seen by the server, is queued as a press and a release.</summary>
    void Reconcile(bool rose)
    {
        // The pointer's position may be scaled to the render size; whether it is over the window is not.
        bool onWindow = Raylib.IsWindowFocused() && Raylib.IsCursorOnScreen();
        int lost = matcher.Sample(raw!.Take().presses, rose, pointer, onWindow, clock.Elapsed.TotalSeconds);
        for (int i = 0; i < lost; i++)
        {
            pointerEvents.Add(true);
            pointerEvents.Add(false);
        }
    }

    /// <summary>Queues the change from the last sample; a queued press with the key already up was a tap.</summary>
    void Track(KeyCode key, bool down)
    {
        int i = (int)key;
        if (queuedPress[i])
        {
            queuedPress[i] = false;
            if (level[i]) keyEvents.Add((key, false));
            keyEvents.Add((key, true));
            if (!down) keyEvents.Add((key, false));
        }
        else if (down != level[i]) keyEvents.Add((key, down));
        level[i] = down;
    }

    public void Poll(InputFrame frame)
    {
        Sample();
        foreach (var (key, down) in keyEvents) frame.QueueKey(key, down);
        foreach (var down in pointerEvents) frame.QueuePointer(down);
        foreach (var chunk in typed.GetChunks())
            foreach (char c in chunk.Span) frame.QueueText(c);
        typed.Clear();
        keyEvents.Clear();
        pointerEvents.Clear();
        frame.pointerDown = pointer;
        frame.rightDown = Raylib.IsMouseButtonDown(MouseButton.Right);
        frame.middleDown = Raylib.IsMouseButtonDown(MouseButton.Middle);
        frame.pointerPosition = position;
        frame.wheel = wheel;
        frame.padConnected = pad;
        wheel = 0;
    }

    static (KeyCode, KeyboardKey)[] BuildMap()
    {
        var list = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Space, KeyboardKey.Space), (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Backspace, KeyboardKey.Backspace), (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Left, KeyboardKey.Left), (KeyCode.Right, KeyboardKey.Right), (KeyCode.Up, KeyboardKey.Up), (KeyCode.Down, KeyboardKey.Down),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.Delete, KeyboardKey.Delete), (KeyCode.Minus, KeyboardKey.Minus), (KeyCode.Equals, KeyboardKey.Equal),
            (KeyCode.LeftBracket, KeyboardKey.LeftBracket), (KeyCode.RightBracket, KeyboardKey.RightBracket),
        };
        for (int i = 0; i < 26; i++) list.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return list.ToArray();
    }

    static KeyCode[] BuildReverse()
    {
        var r = new KeyCode[400];
        foreach (var (key, rl) in map) r[(int)rl] = key;
        return r;
    }
}
