namespace Tumbleroo.Platform.Input;

/// <summary>
/// The keys the game and its developer shortcuts use, and the gamepad's buttons. The pad's stick and
/// D-pad both report through the four Pad directions, so a binding names one key for either.
/// </summary>
public enum KeyCode
{
    None,
    Space, Return, Escape, Backspace, Tab,
    Left, Right, Up, Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    LeftShift, RightShift, LeftControl, RightControl,
    Delete, Minus, Equals, LeftBracket, RightBracket,
    // The gamepad, named by the face buttons' usual letters (bottom A, right B, left X, top Y).
    PadA, PadB, PadX, PadY, PadStart, PadSelect, PadLeftBumper, PadRightBumper,
    PadLeft, PadRight, PadUp, PadDown,
}

public static class KeyCodes
{
    public static bool IsPad(this KeyCode k) => k >= KeyCode.PadA;
}
