using BusStop.Engine.Input;
using BusStop.Engine.Rendering;

namespace BusStop.Engine.UI;

/// <summary>
/// The interface's focus ring, for play without a mouse: the arrow keys, the D-pad or the left
/// stick move it between the buttons a tap could reach, in screen order (rows from the top, each
/// left to right, left and right going back and on, up and down to the row above or below); Enter, Space or the pad's A press the button it is on. It shows from the first
/// step (or the first confirm while it is away, which presses nothing) and hides while the mouse
/// is used. A screen that steers the focus itself (a level's board)
/// claims the steps frame by frame with <see cref="ClaimSteps"/>; the press of the focused button
/// still works.
/// </summary>
public sealed class UiFocus
{
    /// <summary>Reference pixels between the ring and the button it surrounds, and the ring's width.</summary>
    public const float RingGap = 8f;
    public const float RingWidth = 7f;

    /// <summary>Reference pixels of the light line along the ring's inside, which keeps the ring apart from a button of its own colour.</summary>
    public const float RingLineWidth = 3f;

    /// <summary>Buttons whose centres lie closer than this in height stand in one row.</summary>
    public const float RowTolerance = 24f;

    private readonly UiSystem ui;
    /// <summary>The most buttons the ring remembers having left under a cover.</summary>
    public const int TrailLength = 16;

    private readonly List<(Button Button, Rect Screen, System.Numerics.Vector2 Scale)> reachable = new();
    private readonly List<Button> trail = new();
    private readonly List<Canvas> canvases = new();
    private readonly List<UiNode> nodes = new();
    private long claimedFrame = -2;
    private bool settled;
    private Button? guided;
    private Image? ring;
    private Image? ringLine;

    internal UiFocus(UiSystem ui) => this.ui = ui;

    /// <summary>The button the ring is on, or null.</summary>
    public Button? Current { get; private set; }

    /// <summary>The step asked for in this frame that found no button that way (None when it moved, or none was asked): a screen may scroll then.</summary>
    public NavDirection StepGoneNowhere { get; private set; }

    /// <summary>Whether the ring shows: after a step, until the mouse is used.</summary>
    public bool Shown { get; private set; }

    /// <summary>The ring's colour.</summary>
    public Color RingColour { get; set; } = new(0.18f, 0.42f, 1f, 1f);

    /// <summary>The colour of the line along the ring's inside.</summary>
    public Color RingLineColour { get; set; } = Color.white;

    /// <summary>This frame's and the next frame's steps belong to another screen (the board), not to the buttons.</summary>
    public void ClaimSteps() => claimedFrame = World.Time.frameCount;

    /// <summary>Shows the ring on <paramref name="button"/> (a screen that hands the focus over to its buttons).</summary>
    public void Focus(Button? button)
    {
        Current = button;
        Shown = button != null;
        settled = true;
    }

    /// <summary>Shows the ring, unless it shows already, on the button it would go to were its own one gone (a screen that hands the keys' ring over to the buttons).</summary>
    public void Show()
    {
        if (Shown) return;
        Shown = true;
        Current = null;
        settled = false;
    }

    /// <summary>
    /// Moves the ring, where it shows, to <paramref name="button"/> (a guide pointing at it); a
    /// player on the mouse sees no ring come up, and their first step lands on it.
    /// </summary>
    public void Point(Button? button)
    {
        guided = button;
        if (!Shown || button is null) return;
        Current = button;
        settled = true;
    }

    /// <summary>The guide pointing at <paramref name="button"/> went.</summary>
    public void Unpoint(Button? button)
    {
        if (guided == button) guided = null;
    }

    public void Hide() => Shown = false;

    private World World => ui.World;

    private bool StepsClaimed => World.Time.frameCount - claimedFrame <= 1;

    internal void ProcessInput(InputState input)
    {
        if (input.PointerMoved) Shown = false;
        StepGoneNowhere = NavDirection.None;
        var step = input.NavStep();
        if (step != NavDirection.None && !StepsClaimed)
        {
            Step(step);
            input.ConsumeNav();
        }

        if (!Shown)
        {
            BringOnConfirm(input);
            return;
        }
        if (Current is null || !settled || !IsReachable(Current)) Current = Replacement();
        if (Current is null || !input.ConfirmDown) return;
        input.ConsumeConfirm();
        var pressed = Current;
        ui.Press(pressed);
    }

    // A confirm while the ring is away brings it onto a button instead of doing nothing, so a
    // player who starts with Enter sees where the keys are; the next confirm presses.
    private void BringOnConfirm(InputState input)
    {
        if (!input.ConfirmDown || StepsClaimed) return;
        var buttons = Reachable();
        if (buttons.Count == 0) return;
        if (Current is null || !Contains(buttons, Current)) Current = Landing(buttons);
        settled = true;
        Shown = true;
        input.ConsumeConfirm();
    }

    /// <summary>
    /// Adds the ring to draw around the focused button, if it shows: the ring, and a light line
    /// along its inside, so a ring round a button of its own colour (a blue MENU) stays in sight.
    /// </summary>
    internal void AddRingItems(List<UiDrawItem> into)
    {
        if (!Shown || Current is null) return;
        var at = ReachableIndexOf(Current);
        if (at < 0) return;
        var found = reachable[at];
        var scale = found.Scale.X;
        var gap = RingGap * scale;
        var r = found.Screen;
        var around = new Rect(r.x - gap, r.y - gap, r.width + 2 * gap, r.height + 2 * gap);
        var radius = RingRadius(found.Button, around, scale);
        ring = Ring(ring, RingColour, RingWidth, radius);
        into.Add(new UiDrawItem(ring, around, new Color(1, 1, 1, 0), 1f, found.Scale, null));
        var inset = RingWidth * scale;
        var inside = new Rect(around.x + inset, around.y + inset, around.width - 2 * inset, around.height - 2 * inset);
        ringLine = Ring(ringLine, RingLineColour, RingLineWidth, MathF.Max(0, radius - RingWidth));
        into.Add(new UiDrawItem(ringLine, inside, new Color(1, 1, 1, 0), 1f, found.Scale, null));
    }

    // Read by index: the ring is drawn every frame it shows, so its lookup makes no garbage.
    private int ReachableIndexOf(Button button)
    {
        for (var i = 0; i < reachable.Count; i++)
            if (reachable[i].Button == button) return i;
        return -1;
    }

    // Round a button, a pill; round a frame, its own corners widened by the gap.
    private static float RingRadius(Button button, Rect around, float scale) =>
        button.focusFrame?.gameObject.GetComponent<Image>() is { cornerRadius: > 0 } frame
            ? frame.cornerRadius + RingGap
            : MathF.Min(around.width, around.height) / 2 / scale;

    // A ring whose button went under a panel or an advert (or went away) goes back to the newest
    // button it left that can be pressed again: the one that opened the panel, once it closes.
    // With none, it takes the first button in screen order, and keeps looking until the player
    // steps, so a panel still popping in gets the ring once its own buttons can be pressed
    // rather than leaving it on a button beside it (the banner).
    private Button? Replacement()
    {
        if (settled && Current is { } left) Remember(left);
        settled = false;
        var buttons = Reachable();
        for (var i = trail.Count - 1; i >= 0; i--)
        {
            if (!Contains(buttons, trail[i])) continue;
            var back = trail[i];
            trail.RemoveRange(i, trail.Count - i);
            settled = true;
            return back;
        }

        return buttons.Count > 0 ? Landing(buttons) : null;
    }

    // Where the ring lands on a screen: the button a guide points at, else the one marked to go
    // first, else the first in screen order.
    private Button Landing(IReadOnlyList<(Button Button, Rect Screen, System.Numerics.Vector2 Scale)> buttons)
    {
        if (guided is { } pointed && Contains(buttons, pointed)) return pointed;
        for (var i = 0; i < buttons.Count; i++)
            if (buttons[i].Button.focusFirst) return buttons[i].Button;
        return buttons[0].Button;
    }

    private void Remember(Button left)
    {
        trail.Remove(left);
        if (trail.Count == TrailLength) trail.RemoveAt(0);
        trail.Add(left);
    }

    private static bool Contains(IReadOnlyList<(Button Button, Rect Screen, System.Numerics.Vector2 Scale)> buttons, Button button)
    {
        for (var i = 0; i < buttons.Count; i++)
            if (buttons[i].Button == button) return true;
        return false;
    }

    // Left and right go back and on in screen order; up and down go to the nearest button of the
    // nearest row above or below (the ring stays where there is none).
    private void Step(NavDirection step)
    {
        var wasShown = Shown;
        var buttons = Reachable();
        Shown = buttons.Count > 0;
        if (!Shown) return;
        settled = true;
        var at = -1;
        for (var i = 0; i < buttons.Count; i++)
            if (buttons[i].Button == Current) at = i;
        // The first step of a ring that was away lands where a guide points, not a step past where it was.
        if (at < 0 || !wasShown && guided is { } pointed && Contains(buttons, pointed))
        {
            Current = Landing(buttons);
            return;
        }

        var next = step switch
        {
            NavDirection.Right => buttons[(at + 1) % buttons.Count].Button,
            NavDirection.Left => buttons[(at + buttons.Count - 1) % buttons.Count].Button,
            _ => RowBeside(buttons, buttons[at].Screen.center, step == NavDirection.Down),
        };
        if (next is null) StepGoneNowhere = step;
        Current = next ?? Current;
    }

    private static Button? RowBeside(IReadOnlyList<(Button Button, Rect Screen, System.Numerics.Vector2 Scale)> buttons, System.Numerics.Vector2 from, bool below)
    {
        Button? best = null;
        var bestRow = float.MaxValue;
        var bestAcross = float.MaxValue;
        foreach (var (button, screen, _) in buttons)
        {
            var rise = below ? screen.center.Y - from.Y : from.Y - screen.center.Y;
            if (rise < RowTolerance) continue;
            var across = MathF.Abs(screen.center.X - from.X);
            var sameRow = MathF.Abs(rise - bestRow) < RowTolerance;
            if (rise < bestRow - RowTolerance || sameRow && across < bestAcross)
            {
                best = button;
                bestRow = sameRow ? MathF.Min(bestRow, rise) : rise;
                bestAcross = across;
            }
        }

        return best;
    }

    private bool IsReachable(Button button) => Contains(Reachable(), button);

    /// <summary>The buttons a tap at their centre would press, in screen order.</summary>
    public IReadOnlyList<(Button Button, Rect Screen, System.Numerics.Vector2 Scale)> Reachable()
    {
        reachable.Clear();
        UiTree.CanvasesBackToFront(World, canvases);
        foreach (var canvas in canvases)
        {
            UiTree.Collect(canvas, World.ScreenSize, nodes);
            foreach (var node in nodes)
            {
                if (node.gameObject.GetComponent<Button>() is not { } button || !button.IsInteractable() || !node.interactable) continue;
                if (ui.ButtonAt(node.screen.Normalized().center) == button) reachable.Add((button, FrameOf(button, node), node.space.scale));
            }
        }

        InScreenOrder(reachable);
        return reachable;
    }

    private Rect FrameOf(Button button, UiNode node) =>
        button.focusFrame is { gameObject.destroyed: false } frame ? frame.ScreenRect(World.ScreenSize).Normalized() : node.screen.Normalized();

    private static readonly Comparison<(Button Button, Rect Screen, System.Numerics.Vector2 Scale)> TopToBottom =
        static (a, b) => a.Screen.center.Y.CompareTo(b.Screen.center.Y);

    private static readonly Comparison<(Button Button, Rect Screen, System.Numerics.Vector2 Scale)> LeftToRight =
        static (a, b) => a.Screen.center.X.CompareTo(b.Screen.center.X);

    // Top to bottom; buttons within a row's tolerance of its first one make the row, read left to right.
    private static void InScreenOrder(List<(Button Button, Rect Screen, System.Numerics.Vector2 Scale)> buttons)
    {
        buttons.Sort(TopToBottom);
        for (var start = 0; start < buttons.Count;)
        {
            var end = start + 1;
            while (end < buttons.Count && buttons[end].Screen.center.Y - buttons[start].Screen.center.Y < RowTolerance) end++;
            // A span's sort takes the comparison as it is; the list's ranged sort wraps it anew each call.
            System.Runtime.InteropServices.CollectionsMarshal.AsSpan(buttons).Slice(start, end - start).Sort(LeftToRight);
            start = end;
        }
    }

    private Image Ring(Image? kept, Color colour, float width, float radius)
    {
        var image = kept is { gameObject.destroyed: false } ? kept : NewRingImage();
        image.outlineColor = colour;
        image.outlineWidth = width;
        image.cornerRadius = radius;
        return image;
    }

    private Image NewRingImage()
    {
        var go = World.CreateObject("FocusRing");
        go.SetActive(false);
        var image = go.AddComponent<Image>();
        image.raycastTarget = false;
        return image;
    }
}
