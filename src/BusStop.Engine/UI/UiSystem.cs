using System.Numerics;
using BusStop.Engine.Input;
using BusStop.Engine.Objects;

namespace BusStop.Engine.UI;

/// <summary>
/// Routes the frame's pointer input to interface widgets before the world sees it (step 3 of
/// <see cref="World.Frame"/>), and lists what the window draws. Canvases with a higher sorting
/// order are above lower ones; inside a canvas later siblings and children are above earlier ones.
/// </summary>
/// <remarks>
/// A press that begins over a raycast target belongs to the interface: from its down to its up,
/// <see cref="Input.InputState.PointerConsumedByUi"/> is set every frame, so the board ignores
/// it. A press inside a scroll view that moves more than <see cref="DragThreshold"/> becomes a
/// drag of that view and no longer clicks its button.
/// </remarks>
public sealed class UiSystem
{
    /// <summary>Screen pixels the pointer may move before a press inside a scroll view becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly UiDrawing drawing = new();
    private readonly List<Canvas> hitCanvases = new();
    private readonly List<UiNode> hitNodes = new();
    private PointerPress? press;

    internal UiSystem(World world)
    {
        World = world;
        Focus = new UiFocus(this);
    }

    /// <summary>The focus ring that the keyboard and the pad move between the buttons.</summary>
    public UiFocus Focus { get; }

    internal World World { get; }

    /// <summary>
    /// The topmost enabled raycast target under <paramref name="screenPoint"/> (screen pixels, laid
    /// out for <see cref="World.ScreenSize"/>), or null. Inside a scroll view only the visible part counts.
    /// </summary>
    /// <remarks>Allocates nothing once its lists have grown: the keys' ring asks it for every button, every frame.</remarks>
    public Graphic? Hit(Vector2 screenPoint)
    {
        UiTree.CanvasesBackToFront(World, hitCanvases);
        for (var c = hitCanvases.Count - 1; c >= 0; c--)
        {
            UiTree.Collect(hitCanvases[c], World.ScreenSize, hitNodes);
            for (var i = hitNodes.Count - 1; i >= 0; i--)
                if (hitNodes[i].Receives(screenPoint) && TopTarget(hitNodes[i].gameObject) is { } target) return target;
        }
        return null;
    }

    /// <summary>The enabled button a tap at <paramref name="screenPoint"/> would press (through its topmost raycast target), or null.</summary>
    public Button? ButtonAt(Vector2 screenPoint) => ButtonFrom(Hit(screenPoint));

    /// <summary>
    /// Every enabled graphic of the active interface, back to front, laid out for a screen of
    /// <paramref name="screenSize"/> pixels. Read after <see cref="World.Frame"/> returns.
    /// </summary>
    public IEnumerable<UiDrawItem> DrawList(Vector2 screenSize)
    {
        var items = new List<UiDrawItem>();
        DrawList(screenSize, items);
        return items;
    }

    /// <summary>As <see cref="DrawList(Vector2)"/>, into a list the caller keeps from frame to frame (emptied first).</summary>
    /// <remarks>Allocates nothing once the lists have grown: the window makes it every frame.</remarks>
    public void DrawList(Vector2 screenSize, List<UiDrawItem> items) => drawing.List(World, screenSize, items);

    internal bool IsPressedNow(Button button) => press is { buttonHovered: true } p && p.button == button;

    /// <summary>
    /// The Escape key: clicks the topmost <see cref="BackButton"/> that a tap at its centre would
    /// reach (so one under an open panel's dimmed backdrop is passed over). True when one was clicked.
    /// </summary>
    public bool PressBack()
    {
        foreach (var canvas in UiTree.CanvasesBackToFront(World).Reverse())
        {
            var nodes = UiTree.Collect(canvas, World.ScreenSize);
            for (var i = nodes.Count - 1; i >= 0; i--)
            {
                if (BackButtonOf(nodes[i]) is not { } button) continue;
                Safe(button, button.onClick.Invoke);
                return true;
            }
        }
        return false;
    }

    private Button? BackButtonOf(UiNode node)
    {
        if (node.gameObject.GetComponent<BackButton>() is not { enabled: true }) return null;
        if (node.gameObject.GetComponent<Button>() is not { } button || !button.IsInteractable() || !node.interactable) return null;
        return ButtonAt(node.screen.Normalized().center) == button ? button : null;
    }

    internal void ProcessInput()
    {
        var input = World.Input;
        if (BackDown(input) && PressBack()) ConsumeBack(input);
        Focus.ProcessInput(input);
        if (input.ScrollDelta != 0) ScrollFrom(Hit(input.PointerPosition))?.Wheel(input.ScrollDelta);
        if (input.PointerDown) BeginPress(input.PointerPosition);
        if (press is null) return;
        input.PointerConsumedByUi = true;
        Follow(input.PointerPosition);
        if (input.PointerUp || !input.PointerHeld) EndPress(input.PointerPosition, input.PointerUp);
    }

    // Escape, or the pad's B or Start: the way back (in a level with nothing open, the pause).
    private static bool BackDown(InputState input) =>
        input.GetKeyDown(Key.Escape) || input.GetPadDown(PadButton.B) || input.GetPadDown(PadButton.Start);

    private static void ConsumeBack(InputState input)
    {
        input.ConsumeKeyDown(Key.Escape);
        input.ConsumePadDown(PadButton.B);
        input.ConsumePadDown(PadButton.Start);
    }

    /// <summary>Presses a button as a click on it would (the focus ring's confirm).</summary>
    internal void Press(Button button)
    {
        if (button.IsInteractable()) Safe(button, button.onClick.Invoke);
    }

    private void BeginPress(Vector2 point)
    {
        press = null;
        if (Hit(point) is not { } target) return;
        var button = ButtonFrom(target);
        press = new PointerPress(point, button?.IsInteractable() == true ? button : null, HandlerFrom(target), ScrollFrom(target));
        if (press.handler is { } handler)
            foreach (var h in handler.GetComponents<IPointerDownHandler>().ToArray())
                Safe(h, () => h.OnPointerDown(point));
    }

    private void Follow(Vector2 point)
    {
        var p = press!;
        if (!p.dragging && p.scroll != null && Vector2.Distance(point, p.downAt) > DragThreshold)
        {
            p.dragging = true;
            p.button = null;
            p.last = p.downAt; // the view catches up with the distance moved before the drag was recognised
        }
        if (p.dragging) p.scroll!.Drag(point - p.last);
        p.last = point;
        p.buttonHovered = p.button != null && ButtonFrom(Hit(point)) == p.button;
    }

    private void EndPress(Vector2 point, bool released)
    {
        var ended = press!;
        press = null;
        if (ended.handler is { } handler)
            foreach (var h in handler.GetComponents<IPointerUpHandler>().ToArray())
                Safe(h, () => h.OnPointerUp(point));
        if (released && ended is { buttonHovered: true, button: { } button } && button.IsInteractable())
            Safe(button, button.onClick.Invoke);
    }

    private static Graphic? TopTarget(GameObject go)
    {
        var components = go.Components;
        for (var i = components.Count - 1; i >= 0; i--)
            if (components[i] is Graphic { enabled: true, raycastTarget: true } graphic) return graphic;
        return null;
    }

    private static Button? ButtonFrom(Graphic? target)
    {
        for (var t = target?.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<Button>() is { enabled: true } button) return button;
        return null;
    }

    private static ScrollView? ScrollFrom(Graphic? target) =>
        Upwards(target).Select(go => go.GetComponent<ScrollView>()).FirstOrDefault(s => s is { enabled: true, Scrolls: true });

    private static GameObject? HandlerFrom(Graphic target) =>
        Upwards(target).FirstOrDefault(go => go.Components.Any(c => c.enabled && c is IPointerDownHandler or IPointerUpHandler));

    private static IEnumerable<GameObject> Upwards(Graphic? target)
    {
        for (var t = target?.transform; t != null; t = t.parent) yield return t.gameObject;
    }

    // A faulty listener must not stop the frame; tests ask for the fault instead.
    private void Safe(object owner, Action action)
    {
        try { action(); }
        catch (Exception e) when (!World.RethrowComponentExceptions)
        {
            World.Log.Error($"Interface handler of '{(owner as Component)?.name ?? owner}' failed: {e}");
        }
    }
}
