using System.Text;
using BusStop.Engine.Input;
using Raylib_cs;

namespace BusStop.Desktop.Input;

/// <summary>
/// Copies the window's mouse, wheel, keys, typed text and the first gamepad into the engine's
/// input at the start of a frame. The pad may come and go at any time: while none is plugged in
/// nothing of it stays held.
/// </summary>
public static class WindowInput
{
    /// <summary>The gamepad read: the first one the window library sees.</summary>
    public const int Pad = 0;

    private static readonly (PadButton Button, GamepadButton Code)[] PadButtons =
    [
        (PadButton.DPadUp, GamepadButton.LeftFaceUp), (PadButton.DPadDown, GamepadButton.LeftFaceDown),
        (PadButton.DPadLeft, GamepadButton.LeftFaceLeft), (PadButton.DPadRight, GamepadButton.LeftFaceRight),
        (PadButton.A, GamepadButton.RightFaceDown), (PadButton.B, GamepadButton.RightFaceRight),
        (PadButton.X, GamepadButton.RightFaceLeft), (PadButton.Y, GamepadButton.RightFaceUp),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
        (PadButton.LeftTrigger, GamepadButton.LeftTrigger2), (PadButton.RightTrigger, GamepadButton.RightTrigger2),
        (PadButton.Start, GamepadButton.MiddleRight), (PadButton.Back, GamepadButton.MiddleLeft),
    ];

    public static void Gather(InputState input)
    {
        input.BeginFrame();
        GatherPointer(input);
        GatherKeys(input);
        GatherPad(input);
        input.Type(TypedText());
    }

    private static void GatherPad(InputState input)
    {
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            input.ReleaseAllPad();
            return;
        }

        foreach (var (button, code) in PadButtons)
        {
            if (Raylib.IsGamepadButtonPressed(Pad, code)) input.PressPad(button);
            if (Raylib.IsGamepadButtonReleased(Pad, code)) input.ReleasePad(button);
        }

        input.SetLeftStick(new System.Numerics.Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY)));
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
