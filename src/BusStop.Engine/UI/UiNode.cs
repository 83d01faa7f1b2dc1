using BusStop.Engine.Objects;

namespace BusStop.Engine.UI;

/// <summary>
/// One object of an interface tree, resolved for a screen size: its rect (local reference pixels
/// and the space that maps them to the screen) and what its canvas groups and scroll views above
/// it say about alpha, interaction, raycasts and clipping.
/// </summary>
internal readonly record struct UiNode(
    GameObject gameObject, Rect local, UiSpace space, float alpha, bool interactable, bool blocksRaycasts, Rect? clip)
{
    public Rect screen => space.Map(local);

    /// <summary>The clip handed to children: a scroll view clips everything below it to its own rect.</summary>
    public Rect? ClipForChildren()
    {
        var view = gameObject.GetComponent<ScrollView>();
        if (view is not { enabled: true }) return clip;
        return clip is { } outer ? outer.Intersect(screen) : screen;
    }

    public bool Receives(System.Numerics.Vector2 screenPoint) =>
        blocksRaycasts && (clip is not { } c || c.Contains(screenPoint)) && screen.Contains(screenPoint);
}
