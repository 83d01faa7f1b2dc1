using System.Numerics;
using BusStop.Engine.Input;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Services;

namespace BusStop.Game.Meta.Park;

/// <summary>
/// The on-screen joystick: press anywhere on the park (not on a button) and drag, as phone players
/// expect; the stick appears under the finger and the axes follow the drag. The arrow keys, WASD
/// and a gamepad's left stick give the same axes, so every way steers the character alike.
/// The park's buttons take the focus ring as every screen's do: the confirm (Enter, Space, the
/// pad's A) or a press of the D-pad brings it up (the park opens without it), and while it shows
/// the arrow keys and the D-pad step it; WASD or the stick walk again and hide it.
/// </summary>
public sealed class ParkJoystick : Component
{
    /// <summary>Reference pixels of drag that give a full axis.</summary>
    public float radius = 120f;

    /// <summary>The stick's ring and knob, shown while a drag lasts.</summary>
    public UiRect? stickBase;
    public UiRect? knob;

    /// <summary>Panels that hold the character still while they show (the choice popup, the loading screen).</summary>
    public List<GameObject> blockers = new();

    private bool dragging;
    private Vector2 origin;
    private Vector2 drag;

    /// <summary>Left −1 to right 1.</summary>
    public float Horizontal { get; private set; }

    /// <summary>Towards the bottom of the screen −1 to towards its top 1.</summary>
    public float Vertical { get; private set; }

    public bool IsDragging => dragging;

    // A player who came on the keys finds the arrows walking, as the park's hint says, not
    // stepping a ring left over from the menu; the confirm brings the ring onto the buttons.
    protected override void Start() => world.Ui.Focus.Hide();

    protected override void Update()
    {
        var input = world.Input;
        // Under a full-screen advert the steps are the focus ring's, over the advert's buttons.
        if (AdvertCover.Showing || blockers.Exists(b => b.activeInHierarchy))
        {
            OnDisable();
            return;
        }
        var onButtons = RingOnButtons(input);
        // Without the ring the arrow keys and the stick walk; they do not step it over the park's buttons.
        if (!onButtons) world.Ui.Focus.ClaimSteps();
        FollowPointer(input);
        var keys = KeyAxes(input, arrows: !onButtons);
        Horizontal = Math.Clamp(drag.X + keys.X, -1f, 1f);
        Vertical = Math.Clamp(drag.Y + keys.Y, -1f, 1f);
        ShowStick();
    }

    protected override void OnDisable()
    {
        dragging = false;
        drag = Vector2.Zero;
        Horizontal = Vertical = 0f;
        ShowStick();
    }

    private void FollowPointer(InputState input)
    {
        if (input.PointerDown && !input.PointerConsumedByUi)
        {
            dragging = true;
            origin = input.PointerPosition;
        }
        if (!input.PointerHeld) dragging = false;
        if (!dragging)
        {
            drag = Vector2.Zero;
            return;
        }
        // Screen y points down; the stick's "up" is towards the top of the screen.
        var offset = (input.PointerPosition - origin) / (radius * Scale());
        if (offset.Length() > 1f) offset = Vector2.Normalize(offset);
        drag = new Vector2(offset.X, -offset.Y);
    }

    /// <summary>How far the pad's stick must lean before it walks: a worn stick rests a little off its middle.</summary>
    public const float StickDeadZone = 0.2f;

    // Whether the focus ring is on the park's buttons this frame: brought up by the confirm or the
    // D-pad, put away by a walk with the letters or the stick (the mouse puts it away by itself).
    private bool RingOnButtons(InputState input)
    {
        var focus = world.Ui.Focus;
        if (focus.Shown && (Letters(input) != Vector2.Zero || Stick(input) != Vector2.Zero)) focus.Hide();
        else if (!focus.Shown && (input.ConfirmDown || PadStep(input)))
        {
            input.ConsumeConfirm();
            // The ring lands where it would on any screen (a button marked to go first, else the first one).
            focus.Show();
        }
        return focus.Shown;
    }

    private static bool PadStep(InputState input) =>
        input.GetPadDown(PadButton.DPadLeft) || input.GetPadDown(PadButton.DPadRight) || input.GetPadDown(PadButton.DPadUp) || input.GetPadDown(PadButton.DPadDown);

    private static Vector2 KeyAxes(InputState input, bool arrows)
    {
        var keys = Letters(input);
        if (arrows) keys += new Vector2(Held(input, Key.Right) - Held(input, Key.Left), Held(input, Key.Up) - Held(input, Key.Down));
        return Vector2.Clamp(keys, -Vector2.One, Vector2.One) + Stick(input);
    }

    private static Vector2 Letters(InputState input) =>
        new(Held(input, Key.D) - Held(input, Key.A), Held(input, Key.W) - Held(input, Key.S));

    // The stick's y runs down the screen, as the pointer's.
    private static Vector2 Stick(InputState input) =>
        input.LeftStick.Length() < StickDeadZone ? Vector2.Zero : new Vector2(input.LeftStick.X, -input.LeftStick.Y);

    private static float Held(InputState input, Key key) => input.GetKey(key) ? 1f : 0f;

    private float Scale() => Canvas.ScaleFactor(world.ScreenSize, Canvas.DefaultReferenceResolution);

    private void ShowStick()
    {
        if (stickBase is null) return;
        stickBase.gameObject.SetActive(dragging);
        if (!dragging) return;
        stickBase.anchorMin = stickBase.anchorMax = Vector2.Zero;
        stickBase.anchoredPosition = origin / Scale();
        if (knob != null) knob.anchoredPosition = new Vector2(drag.X, -drag.Y) * radius;
    }
}
