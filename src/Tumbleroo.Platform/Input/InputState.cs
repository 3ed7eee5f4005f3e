using System.Numerics;

namespace Tumbleroo.Platform.Input;

/// <summary>What a host reports about the keyboard, pointer and gamepad each frame.</summary>
public interface IInputSource
{
    /// <summary>Writes what happened since the last poll; called once at the start of the frame's input phase.</summary>
    void Poll(InputFrame frame);
}

/// <summary>Where the last press came from: key hints show the glyphs of that device.</summary>
public enum InputDevice { Keyboard, Pointer, Gamepad }

/// <summary>
/// One frame's input as a source reports it: the levels at the end of the frame and, in order, every
/// press and release since the last poll. A source that only knows levels sets them and the edges are
/// derived; one that sees events queues them, so a press and release inside one frame still counts.
/// </summary>
public sealed class InputFrame
{
    internal readonly bool[] keys = new bool[Enum.GetValues<KeyCode>().Length];
    internal readonly List<(KeyCode key, bool down)> keyEvents = new(16);
    internal int pointerPresses, pointerReleases;
    public bool pointerDown;
    /// <summary>The right and middle mouse buttons, held (panning a view; no click events hang on them).</summary>
    public bool rightDown, middleDown;
    /// <summary>Pointer in window pixels, origin at the top left.</summary>
    public Vector2 pointerPosition;
    public float wheel;
    /// <summary>A gamepad is plugged in.</summary>
    public bool padConnected;

    public void SetKey(KeyCode key, bool down) => keys[(int)key] = down;
    public bool IsKeyDown(KeyCode key) => keys[(int)key];
    public void ClearKeys() => Array.Clear(keys);

    /// <summary>Queues a press or release that happened this frame; the level follows the last one.</summary>
    public void QueueKey(KeyCode key, bool down)
    {
        keyEvents.Add((key, down));
        keys[(int)key] = down;
    }

    /// <summary>Queues a pointer press or release that happened this frame; the level follows the last one.</summary>
    public void QueuePointer(bool down)
    {
        if (down) pointerPresses++;
        else if (pointerPresses > 0 || pointerDown) pointerReleases++;
        pointerDown = down;
    }

    /// <summary>Characters typed this frame, in order (text entry; keys still arrive as keys).</summary>
    internal readonly System.Text.StringBuilder typed = new();

    public void QueueText(char c) => typed.Append(c);

    internal void ClearEvents()
    {
        typed.Clear();
        keyEvents.Clear();
        pointerPresses = pointerReleases = 0;
    }
}

/// <summary>
/// Edges and levels for the frame. A key pressed and released within one frame reads as pressed and
/// released in that frame (and not held); the pointer likewise, so such a click still clicks.
/// </summary>
public sealed class InputState
{
    readonly InputFrame current = new();
    readonly bool[] previousKeys, pressed, released;
    bool previousPointer, pointerPressed, pointerReleased, previousPad;

    public InputState()
    {
        previousKeys = new bool[current.keys.Length];
        pressed = new bool[current.keys.Length];
        released = new bool[current.keys.Length];
    }

    public IInputSource? Source { get; set; }

    /// <summary>The device of the latest press.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Keyboard;

    public bool PadConnected => current.padConnected;
    /// <summary>A pad was plugged in this frame.</summary>
    public bool PadArrived => current.padConnected && !previousPad;
    /// <summary>The pad was unplugged this frame.</summary>
    public bool PadRemoved => !current.padConnected && previousPad;

    internal void Poll()
    {
        Array.Copy(current.keys, previousKeys, previousKeys.Length);
        previousPointer = current.pointerDown;
        previousPad = current.padConnected;
        current.wheel = 0;
        current.ClearEvents();
        Source?.Poll(current);
        DeriveEdges();
    }

    void DeriveEdges()
    {
        for (int i = 0; i < pressed.Length; i++)
        {
            pressed[i] = current.keys[i] && !previousKeys[i];
            released[i] = !current.keys[i] && previousKeys[i];
        }
        foreach (var (key, down) in current.keyEvents)
        {
            if (down) pressed[(int)key] = true;
            else if (pressed[(int)key] || previousKeys[(int)key]) released[(int)key] = true;
        }
        pointerPressed = current.pointerDown && !previousPointer || current.pointerPresses > 0;
        pointerReleased = !current.pointerDown && previousPointer || current.pointerReleases > 0;
        if (pointerPressed) LastDevice = InputDevice.Pointer;
        for (int i = 0; i < pressed.Length; i++)
            if (pressed[i]) LastDevice = ((KeyCode)i).IsPad() ? InputDevice.Gamepad : InputDevice.Keyboard;
    }

    public bool GetKey(KeyCode k) => current.keys[(int)k];
    public bool GetKeyDown(KeyCode k) => pressed[(int)k];
    public bool GetKeyUp(KeyCode k) => released[(int)k];
    public bool PointerHeld => current.pointerDown;
    public bool RightHeld => current.rightDown;
    public bool MiddleHeld => current.middleDown;
    public bool PointerPressed => pointerPressed;
    public bool PointerReleased => pointerReleased;
    public Vector2 PointerPosition => current.pointerPosition;
    public float Wheel => current.wheel;
    /// <summary>The characters typed this frame; empty on most frames.</summary>
    public string InputString => current.typed.Length == 0 ? "" : current.typed.ToString();

    /// <summary>The first key pressed this frame, or None (for binding a key to an action).</summary>
    public KeyCode FirstKeyDown()
    {
        for (int i = 1; i < pressed.Length; i++)
            if (pressed[i]) return (KeyCode)i;
        return KeyCode.None;
    }
}

/// <summary>The game's view of input. The back key is Escape.</summary>
public static class Input
{
    static InputState S => Core.Engine.Current.Input;

    public static bool GetKey(KeyCode k) => S.GetKey(k);
    public static bool GetKeyDown(KeyCode k) => S.GetKeyDown(k);
    public static bool GetKeyUp(KeyCode k) => S.GetKeyUp(k);
    public static bool GetMouseButton(int button) => button switch { 0 => S.PointerHeld, 1 => S.RightHeld, 2 => S.MiddleHeld, _ => false };
    public static bool GetMouseButtonDown(int button) => button == 0 && S.PointerPressed;
    public static bool GetMouseButtonUp(int button) => button == 0 && S.PointerReleased;
    public static Vector2 mousePosition => S.PointerPosition;
    public static float mouseWheel => S.Wheel;
    public static string inputString => S.InputString;
    public static bool BackPressed => S.GetKeyDown(KeyCode.Escape);
    public static InputDevice lastDevice => S.LastDevice;
}
