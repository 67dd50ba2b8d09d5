/*
 * Key identities that hosts pass to InputSystem.KeyDown and KeyUp; Unknown comes first, so
 * default(Key) is Unknown.
 */
namespace Corvella.Engine.Input;

/// <summary>The keys the game listens to.</summary>
public enum Key
{
    Unknown,
    Escape, Space, Enter, Backspace, Delete, Tab,
    Left, Right, Up, Down, Home, End,
    LeftCtrl, RightCtrl, LeftShift, RightShift,
    A, C, V, X, Z,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Other,
}
