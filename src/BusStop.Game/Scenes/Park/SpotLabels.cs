using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Game.Meta.Park;

namespace BusStop.Game.Scenes.Park;

/// <summary>
/// Keeps a spot's labels in their place in the park's view: they shrink with the spot's distance
/// from the camera as the ground does, so the labels of two spots far up the avenue do not run
/// together, and they fade while the keeper stands on or next to the spot, so they never hide him.
/// </summary>
public sealed class SpotLabels : Component
{
    /// <summary>The camera's distance at which the labels have the size they were made with: the keeper's own.</summary>
    public float referenceDistance = 30f;

    /// <summary>Ground distance from the spot's middle within which the keeper makes the labels fade.</summary>
    public const float FadeWithin = 2.2f;

    public const float FadedAlpha = 0.2f;
    private const float FadePerSecond = 6f;
    private const float SmallestShare = 0.45f;

    private readonly List<(WorldLabel label, float size, Vector2 offset, Color colour, Color outline)> labels = new();
    private Transform? view;
    private float alpha = 1f;

    protected override void Start()
    {
        foreach (var label in gameObject.GetComponentsInChildren<WorldLabel>(true))
            labels.Add((label, label.size, label.screenOffset, label.color, label.outline));
        view = world.FindObjectOfType<Camera>()?.transform;
    }

    protected override void LateUpdate()
    {
        var share = view is null ? 1f : Math.Clamp(referenceDistance / MathF.Max(0.1f, Vector3.Distance(view.position, transform.position)), SmallestShare, 1f);
        alpha = MoveTowards(alpha, KeeperNear() ? FadedAlpha : 1f, FadePerSecond * Time.deltaTime);
        foreach (var (label, size, offset, colour, outline) in labels)
        {
            label.size = size * share;
            label.screenOffset = offset * share;
            label.color = colour with { a = colour.a * alpha };
            label.outline = outline with { a = outline.a * alpha };
        }
    }

    private bool KeeperNear()
    {
        if (MetaGameManager.Instance?.Character is not { } keeper) return false;
        var gap = keeper.transform.position - transform.position;
        return new Vector2(gap.X, gap.Z).Length() < FadeWithin;
    }

    private static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
