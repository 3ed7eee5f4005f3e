using Raylib_cs;
using Tumbleroo.Platform.Input;

namespace Tumbleroo.Platform.Hosting;

/// <summary>Keyboard and mouse from the raylib window.</summary>
sealed class RaylibInput : IInputSource
{
    static readonly (KeyCode key, KeyboardKey rl)[] map = BuildMap();

    public void Poll(InputFrame frame)
    {
        foreach (var (key, rl) in map) frame.SetKey(key, Raylib.IsKeyDown(rl));
        frame.pointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.pointerPosition = Raylib.GetMousePosition();
        frame.wheel = Raylib.GetMouseWheelMove();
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
        };
        for (int i = 0; i < 26; i++) list.Add((KeyCode.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return list.ToArray();
    }
}
