using System.Numerics;

namespace BusStop.Engine.Input;

/// <summary>
/// Pointer, key and wheel input of the current frame, in screen pixels (origin top left, y down).
/// The host writes it at the start of each frame; components read it during the frame.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> pressed = new();
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> released = new();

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
    }

    public void SetPointer(Vector2 position) => PointerPosition = position;

    public void PressPointer(Vector2 position)
    {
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

    public void Scroll(float delta) => ScrollDelta += delta;

    public void Type(string text) => TypedText += text;
}
