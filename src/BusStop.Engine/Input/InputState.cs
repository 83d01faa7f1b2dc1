using System.Numerics;

namespace BusStop.Engine.Input;

/// <summary>
/// Pointer, key, wheel and gamepad input of the current frame, in screen pixels (origin top left,
/// y down). The host writes it at the start of each frame; components read it during the frame.
/// The focus steps (<see cref="NavDown"/>), the confirm and the back press gather the keyboard's
/// and the pad's ways of saying the same thing, so a screen reads one and serves both.
/// </summary>
public sealed class InputState
{
    /// <summary>How far the left stick must lean before it counts as a step; it must come back inside before the next.</summary>
    public const float StickStep = 0.5f;

    private readonly HashSet<Key> pressed = new();
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> released = new();
    private readonly HashSet<PadButton> padPressed = new();
    private readonly HashSet<PadButton> padHeld = new();
    private NavDirection stickLeaning;
    private NavDirection stickStep;

    public Vector2 PointerPosition { get; private set; }

    /// <summary>The primary pointer (mouse button or first touch) went down in this frame.</summary>
    public bool PointerDown { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerUp { get; private set; }
    public float ScrollDelta { get; private set; }

    /// <summary>Set when an interface widget took this frame's pointer-down; world taps then ignore it.</summary>
    public bool PointerConsumedByUi { get; set; }

    public int touchCount => PointerHeld || PointerDown ? 1 : 0;

    /// <summary>Text typed in this frame (for editors and name fields).</summary>
    public string TypedText { get; private set; } = "";

    public bool GetKeyDown(Key key) => pressed.Contains(key);
    public bool GetKey(Key key) => held.Contains(key);
    public bool GetKeyUp(Key key) => released.Contains(key);

    /// <summary>Takes this frame's press of <paramref name="key"/> so later readers in the frame no longer see it.</summary>
    public void ConsumeKeyDown(Key key) => pressed.Remove(key);

    public bool GetPadDown(PadButton button) => padPressed.Contains(button);
    public bool GetPad(PadButton button) => padHeld.Contains(button);

    /// <summary>Takes this frame's press of a pad button so later readers in the frame no longer see it.</summary>
    public void ConsumePadDown(PadButton button) => padPressed.Remove(button);

    /// <summary>The left stick, each axis −1..1 (x right, y down), zero without a pad.</summary>
    public Vector2 LeftStick { get; private set; }

    /// <summary>A pointer press or move in this frame: the mouse is in use, and a focus ring should hide.</summary>
    public bool PointerMoved { get; private set; }

    /// <summary>Whether the focus was asked to step in <paramref name="direction"/> in this frame (arrow key, D-pad, or the stick leaning out).</summary>
    public bool NavDown(NavDirection direction) => direction switch
    {
        NavDirection.Left => GetKeyDown(Key.Left) || GetPadDown(PadButton.DPadLeft) || stickStep == direction,
        NavDirection.Right => GetKeyDown(Key.Right) || GetPadDown(PadButton.DPadRight) || stickStep == direction,
        NavDirection.Up => GetKeyDown(Key.Up) || GetPadDown(PadButton.DPadUp) || stickStep == direction,
        NavDirection.Down => GetKeyDown(Key.Down) || GetPadDown(PadButton.DPadDown) || stickStep == direction,
        _ => false,
    };

    /// <summary>The step of the focus asked for in this frame, or None.</summary>
    public NavDirection NavStep() =>
        NavDown(NavDirection.Left) ? NavDirection.Left
        : NavDown(NavDirection.Right) ? NavDirection.Right
        : NavDown(NavDirection.Up) ? NavDirection.Up
        : NavDown(NavDirection.Down) ? NavDirection.Down
        : NavDirection.None;

    /// <summary>Enter, Space or the pad's A in this frame: press what has the focus.</summary>
    public bool ConfirmDown => GetKeyDown(Key.Enter) || GetKeyDown(Key.Space) || GetPadDown(PadButton.A);

    /// <summary>Takes this frame's confirm so later readers in the frame no longer see it.</summary>
    public void ConsumeConfirm()
    {
        ConsumeKeyDown(Key.Enter);
        ConsumeKeyDown(Key.Space);
        ConsumePadDown(PadButton.A);
    }

    /// <summary>Takes this frame's focus steps so later readers in the frame no longer see them.</summary>
    public void ConsumeNav()
    {
        foreach (var key in new[] { Key.Left, Key.Right, Key.Up, Key.Down }) ConsumeKeyDown(key);
        foreach (var pad in new[] { PadButton.DPadLeft, PadButton.DPadRight, PadButton.DPadUp, PadButton.DPadDown }) ConsumePadDown(pad);
        stickStep = NavDirection.None;
    }

    /// <summary>Begins a frame: what was "this frame" becomes history.</summary>
    public void BeginFrame()
    {
        pressed.Clear();
        released.Clear();
        PointerDown = false;
        PointerUp = false;
        PointerConsumedByUi = false;
        ScrollDelta = 0;
        TypedText = "";
        padPressed.Clear();
        stickStep = NavDirection.None;
        PointerMoved = false;
    }

    public void SetPointer(Vector2 position)
    {
        if (position != PointerPosition) PointerMoved = true;
        PointerPosition = position;
    }

    public void PressPointer(Vector2 position)
    {
        PointerMoved = true;
        PointerPosition = position;
        PointerDown = true;
        PointerHeld = true;
    }

    public void ReleasePointer(Vector2 position)
    {
        PointerPosition = position;
        PointerUp = true;
        PointerHeld = false;
    }

    public void PressKey(Key key)
    {
        if (held.Add(key)) pressed.Add(key);
    }

    public void ReleaseKey(Key key)
    {
        if (held.Remove(key)) released.Add(key);
    }

    public void PressPad(PadButton button)
    {
        if (padHeld.Add(button)) padPressed.Add(button);
    }

    public void ReleasePad(PadButton button) => padHeld.Remove(button);

    /// <summary>The pad went away: nothing of it stays held.</summary>
    public void ReleaseAllPad()
    {
        padHeld.Clear();
        SetLeftStick(Vector2.Zero);
    }

    /// <summary>Sets the left stick; leaning out past <see cref="StickStep"/> in a new direction asks for one focus step.</summary>
    public void SetLeftStick(Vector2 stick)
    {
        LeftStick = stick;
        var leaning = LeaningOf(stick);
        if (leaning != stickLeaning && leaning != NavDirection.None) stickStep = leaning;
        stickLeaning = leaning;
    }

    public void Scroll(float delta) => ScrollDelta += delta;

    public void Type(string text) => TypedText += text;

    private static NavDirection LeaningOf(Vector2 stick)
    {
        if (stick.Length() < StickStep) return NavDirection.None;
        if (MathF.Abs(stick.X) >= MathF.Abs(stick.Y)) return stick.X < 0 ? NavDirection.Left : NavDirection.Right;
        return stick.Y < 0 ? NavDirection.Up : NavDirection.Down;
    }
}
