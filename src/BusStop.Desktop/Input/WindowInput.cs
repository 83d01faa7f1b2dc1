using System.Text;
using BusStop.Engine.Input;
using Raylib_cs;

namespace BusStop.Desktop.Input;

/// <summary>Copies the window's mouse, wheel, keys and typed text into the engine's input at the start of a frame.</summary>
public static class WindowInput
{
    public static void Gather(InputState input)
    {
        input.BeginFrame();
        GatherPointer(input);
        GatherKeys(input);
        input.Type(TypedText());
    }

    private static void GatherPointer(InputState input)
    {
        var position = Raylib.GetMousePosition();
        input.SetPointer(position);
        if (Raylib.IsMouseButtonPressed(MouseButton.Left)) input.PressPointer(position);
        // A press and a release inside one frame still make a tap: the release lands after the press.
        if (Raylib.IsMouseButtonReleased(MouseButton.Left)) input.ReleasePointer(position);
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel.Y != 0) input.Scroll(wheel.Y);
    }

    private static void GatherKeys(InputState input)
    {
        var keys = KeyMap.All;
        for (var i = 0; i < keys.Count; i++)
        {
            var (key, code) = keys[i];
            if (Raylib.IsKeyPressed(code)) input.PressKey(key);
            if (Raylib.IsKeyReleased(code)) input.ReleaseKey(key);
        }
    }

    private static string TypedText()
    {
        var c = Raylib.GetCharPressed();
        if (c == 0) return ""; // most frames: nothing typed, nothing made
        var typed = new StringBuilder();
        for (; c != 0; c = Raylib.GetCharPressed())
            if (Rune.IsValid(c)) typed.Append(new Rune(c).ToString());
        return typed.ToString();
    }
}
