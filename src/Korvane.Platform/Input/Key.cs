namespace Korvane.Platform.Input;

/// <summary>Everything that is either down or up: keys, the gamepad's buttons and the mouse's.</summary>
public enum Key
{
    None,
    Left, Right, Up, Down,
    Escape, Enter, Space, Tab, Backspace, Delete, Home, End, PageUp, PageDown,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Joystick0, Joystick1, Joystick2, Joystick3, Joystick4, Joystick5, Joystick6, Joystick7, Joystick8, Joystick9,

    /// <summary>The left mouse button, which is the game's finger.</summary>
    Pointer,
}
