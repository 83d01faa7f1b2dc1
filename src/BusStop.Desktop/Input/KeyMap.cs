/*
 * Pairs engine keys with raylib key codes in one list, built once, which WindowInput.GatherKeys
 * walks to pass on presses and releases; a key with no pair here is not reported by that walk.
 */
using BusStop.Engine.Input;
using Raylib_cs;

namespace BusStop.Desktop.Input;

/// <summary>The engine's keys and the window library's key codes for them.</summary>
public static class KeyMap
{
    public static IReadOnlyList<(Key key, KeyboardKey code)> All { get; } = Build();

    private static List<(Key, KeyboardKey)> Build()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Space, KeyboardKey.Space), (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2), (Key.F3, KeyboardKey.F3), (Key.F4, KeyboardKey.F4),
            (Key.F5, KeyboardKey.F5), (Key.F9, KeyboardKey.F9), (Key.F10, KeyboardKey.F10), (Key.F12, KeyboardKey.F12),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.F11, KeyboardKey.F11), (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        };
        // Pairs letters by offset, so both enums must keep A to Z consecutive: a member inserted
        // among them would shift later pairs without a compile error.
        for (var i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        // Digits rely on the same consecutive order: i = 9 pairs Key.D0 + 9 with KeyboardKey.Nine.
        for (var i = 0; i < 10; i++) map.Add((Key.D0 + i, KeyboardKey.Zero + i));
        return map;
    }
}
