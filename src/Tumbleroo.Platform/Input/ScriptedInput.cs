using System.Numerics;

namespace Tumbleroo.Platform.Input;

/// <summary>
/// Input for headless runs: tests hold and release keys, pad buttons and the pointer between
/// frames, tap or click inside one frame, and plug the pad in and out.
/// </summary>
public sealed class ScriptedInput : IInputSource
{
    readonly HashSet<KeyCode> held = new();
    readonly List<KeyCode> taps = new();
    int clicks;
    readonly System.Text.StringBuilder text = new();
    bool pointer, pad, right;
    Vector2 position;
    float wheel;

    public void Press(KeyCode key) => held.Add(key);
    public void Release(KeyCode key) => held.Remove(key);
    public void ReleaseAll() { held.Clear(); pointer = false; }
    public void PointerDown(Vector2 at) { position = at; pointer = true; }
    public void PointerUp() => pointer = false;
    /// <summary>Holds or lets go the right mouse button.</summary>
    public void Right(bool down) => right = down;
    public void MovePointer(Vector2 to) => position = to;
    /// <summary>Turns the wheel by notches for the next frame (positive is away from the user).</summary>
    public void Scroll(float notches) => wheel += notches;

    /// <summary>Presses and releases a key inside the next frame, as a tap shorter than a frame does.</summary>
    public void Tap(KeyCode key) => taps.Add(key);

    /// <summary>Presses and releases the pointer at a point inside the next frame.</summary>
    public void Click(Vector2 at)
    {
        position = at;
        clicks++;
    }

    /// <summary>Types characters into the next frame.</summary>
    public void Type(string chars) => text.Append(chars);

    public void PlugPad(bool plugged)
    {
        pad = plugged;
        if (!plugged) held.RemoveWhere(static k => k.IsPad());
    }

    public void Poll(InputFrame frame)
    {
        frame.ClearKeys();
        foreach (var k in held) frame.SetKey(k, true);
        foreach (var k in taps)
        {
            frame.QueueKey(k, true);
            frame.QueueKey(k, false);
        }
        taps.Clear();
        frame.pointerPosition = position;
        for (; clicks > 0; clicks--)
        {
            frame.QueuePointer(true);
            frame.QueuePointer(false);
        }
        frame.pointerDown = pointer;
        frame.rightDown = right;
        frame.padConnected = pad;
        frame.wheel = wheel;
        wheel = 0;
        foreach (var chunk in text.GetChunks())
            foreach (char c in chunk.Span) frame.QueueText(c);
        text.Clear();
    }
}
