using System.Numerics;

namespace Tumbleroo.Platform.Input;

/// <summary>What a host reports about the keyboard and pointer each frame.</summary>
public interface IInputSource
{
    /// <summary>Writes the devices' current state; called once at the start of the frame's input phase.</summary>
    void Poll(InputFrame frame);
}

/// <summary>The raw state of one frame, filled in by an input source.</summary>
public sealed class InputFrame
{
    internal readonly bool[] keys = new bool[Enum.GetValues<KeyCode>().Length];
    public bool pointerDown;
    /// <summary>Pointer in window pixels, origin at the top left.</summary>
    public Vector2 pointerPosition;
    public float wheel;

    public void SetKey(KeyCode key, bool down) => keys[(int)key] = down;
    public bool IsKeyDown(KeyCode key) => keys[(int)key];
    public void ClearKeys() => Array.Clear(keys);
}

/// <summary>Edges and levels derived from this frame's and last frame's device state.</summary>
public sealed class InputState
{
    readonly InputFrame current = new();
    readonly bool[] previousKeys;
    bool previousPointer;

    public InputState() => previousKeys = new bool[current.keys.Length];

    public IInputSource? Source { get; set; }

    internal void Poll()
    {
        Array.Copy(current.keys, previousKeys, previousKeys.Length);
        previousPointer = current.pointerDown;
        current.wheel = 0;
        Source?.Poll(current);
    }

    public bool GetKey(KeyCode k) => current.keys[(int)k];
    public bool GetKeyDown(KeyCode k) => current.keys[(int)k] && !previousKeys[(int)k];
    public bool GetKeyUp(KeyCode k) => !current.keys[(int)k] && previousKeys[(int)k];
    public bool PointerHeld => current.pointerDown;
    public bool PointerPressed => current.pointerDown && !previousPointer;
    public bool PointerReleased => !current.pointerDown && previousPointer;
    public Vector2 PointerPosition => current.pointerPosition;
    public float Wheel => current.wheel;
}

/// <summary>The game's view of input. The back key is Escape.</summary>
public static class Input
{
    static InputState S => Core.Engine.Current.Input;

    public static bool GetKey(KeyCode k) => S.GetKey(k);
    public static bool GetKeyDown(KeyCode k) => S.GetKeyDown(k);
    public static bool GetKeyUp(KeyCode k) => S.GetKeyUp(k);
    public static bool GetMouseButton(int button) => button == 0 && S.PointerHeld;
    public static bool GetMouseButtonDown(int button) => button == 0 && S.PointerPressed;
    public static bool GetMouseButtonUp(int button) => button == 0 && S.PointerReleased;
    public static Vector2 mousePosition => S.PointerPosition;
    public static float mouseWheel => S.Wheel;
    public static bool BackPressed => S.GetKeyDown(KeyCode.Escape);
}
