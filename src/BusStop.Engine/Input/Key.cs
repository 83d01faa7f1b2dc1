/*
 * Identifies the keyboard keys that InputState tracks as pressed, held or released.
 */
namespace BusStop.Engine.Input;

/// <summary>Keys the game reads.</summary>
public enum Key
{
    None, Space, Escape, Enter, Backspace, Tab, Left, Right, Up, Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9, F1, F2, F3, F4, F5, F9, F12, LeftShift, LeftControl, Delete,
    /// <summary>
    /// Values follow position, so members added last leave earlier numbers unchanged.
    /// </summary>
    F11, LeftAlt, RightAlt, F10,
}
