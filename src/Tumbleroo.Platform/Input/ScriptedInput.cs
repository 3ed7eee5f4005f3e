using System.Numerics;

namespace Tumbleroo.Platform.Input;

/// <summary>Input for headless runs: tests hold and release keys and the pointer between frames.</summary>
public sealed class ScriptedInput : IInputSource
{
    readonly HashSet<KeyCode> held = new();
    bool pointer;
    Vector2 position;
    float wheel;

    public void Press(KeyCode key) => held.Add(key);
    public void Release(KeyCode key) => held.Remove(key);
    public void ReleaseAll() { held.Clear(); pointer = false; }
    public void PointerDown(Vector2 at) { position = at; pointer = true; }
    public void PointerUp() => pointer = false;
    public void MovePointer(Vector2 to) => position = to;
    /// <summary>Turns the wheel by notches for the next frame (positive is away from the user).</summary>
    public void Scroll(float notches) => wheel += notches;

    public void Poll(InputFrame frame)
    {
        frame.ClearKeys();
        foreach (var k in held) frame.SetKey(k, true);
        frame.pointerDown = pointer;
        frame.pointerPosition = position;
        frame.wheel = wheel;
        wheel = 0;
    }
}
