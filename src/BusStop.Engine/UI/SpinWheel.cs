using System.Collections;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;

namespace BusStop.Engine.UI;

/// <summary>
/// A reward wheel: segments laid clockwise from twelve o'clock as pie sectors, each with a slot
/// (a rect that rides round with it) for its picture and caption, under a fixed pointer at the
/// top. <see cref="Spin"/> draws a segment by weight and turns the wheel, eased in and out, so
/// the pointer stops inside it. Angles are degrees, clockwise on screen.
/// </summary>
public sealed class SpinWheel : Component
{
    private readonly List<SpinWheelSegment> segments = new();
    private readonly List<Image> sectors = new();
    private readonly List<UiRect> slots = new();
    private Tween? turning;
    private float angle;

    /// <summary>Seconds one spin takes.</summary>
    public float spinDuration = 5f;

    /// <summary>Whole turns a spin makes before it settles into the chosen segment.</summary>
    public int fullTurns = 5;

    /// <summary>How far from the wheel's centre the slots sit, as a share of its radius.</summary>
    public float slotRadius = 0.64f;

    /// <summary>Runs as a spin starts, before the segment is chosen.</summary>
    public Action? onSpinStart;

    /// <summary>Runs one frame after the wheel stops, with the chosen segment's index.</summary>
    public Action<int>? onSpinEnd;

    public IReadOnlyList<SpinWheelSegment> Segments => segments;

    /// <summary>The rect riding with each segment, to put its picture and caption in.</summary>
    public IReadOnlyList<UiRect> Slots => slots;

    /// <summary>True from a spin's start until the wheel stops.</summary>
    public bool IsSpinning => turning is { IsActive: true };

    /// <summary>The wheel's turn, in degrees (0 puts segment 0's leading edge under the pointer).</summary>
    public float Angle
    {
        get => angle;
        set
        {
            angle = value;
            Lay();
        }
    }

    /// <summary>The segment chosen by the last spin; -1 before the first.</summary>
    public int LastChosen { get; private set; } = -1;

    private float SegmentDegrees => 360f / Math.Max(1, segments.Count);

    /// <summary>Makes one sector and one slot per segment under this object.</summary>
    public void Build(IEnumerable<SpinWheelSegment> wheelSegments)
    {
        foreach (var segment in wheelSegments)
        {
            segments.Add(segment);
            sectors.Add(Sector(segment));
        }
        foreach (var segment in segments) slots.Add(Slot(segment));
        Lay();
    }

    /// <summary>The segment under the pointer at the wheel's current angle.</summary>
    public int PointedSegment()
    {
        var underPointer = Mod(-angle, 360f);
        return Math.Min(segments.Count - 1, (int)(underPointer / SegmentDegrees));
    }

    /// <summary>Starts a spin; ignored while the wheel turns, or when no segment can be chosen.</summary>
    public void Spin()
    {
        if (IsSpinning) return;
        onSpinStart?.Invoke();
        Turn(Choose(segments, world.Random));
    }

    /// <summary>Starts a spin that stops on segment <paramref name="chosen"/>, drawn beforehand with <see cref="Choose"/>; ignored while the wheel turns.</summary>
    public void SpinTo(int chosen)
    {
        if (IsSpinning) return;
        onSpinStart?.Invoke();
        Turn(chosen < segments.Count ? chosen : -1);
    }

    private void Turn(int chosen)
    {
        if (chosen < 0)
        {
            Log.Warning("The wheel has no segment with a weight above 0; it does not turn.");
            return;
        }
        LastChosen = chosen;
        turning = world.Tweens.Value(angle, TargetAngle(chosen), spinDuration, a => Angle = a)
            .SetEase(Ease.InOutQuart)
            .SetTarget(gameObject)
            .OnComplete(() => Stop(chosen));
    }

    // The wheel's panel may have been closed while it turned: an inactive wheel runs no routine, and
    // its end (the prize) must not wait for the panel to open again, so it ends at once.
    private void Stop(int chosen)
    {
        if (isActiveAndEnabled) StartCoroutine(EndNextFrame(chosen));
        else onSpinEnd?.Invoke(chosen);
    }

    private IEnumerator EndNextFrame(int chosen)
    {
        yield return null;
        onSpinEnd?.Invoke(chosen);
    }

    /// <summary>A segment of <paramref name="segments"/> drawn by weight; -1 when none has a weight above 0.</summary>
    public static int Choose(IReadOnlyList<SpinWheelSegment> segments, Timing.IRandom random)
    {
        var total = segments.Sum(s => Math.Max(0f, s.weight));
        if (total <= 0) return -1;
        var draw = random.value * total;
        for (var i = 0; i < segments.Count; i++)
        {
            var weight = Math.Max(0f, segments[i].weight);
            if (weight > 0 && draw < weight) return i;
            draw -= weight;
        }
        for (var i = segments.Count - 1; i >= 0; i--)
            if (segments[i].weight > 0) return i;
        return -1;
    }

    // Stops with the pointer well inside the segment (never on an edge), a few whole turns on.
    private float TargetAngle(int chosen)
    {
        var inside = (chosen + world.Random.Range(0.2f, 0.8f)) * SegmentDegrees;
        var ahead = Mod(-inside - angle, 360f);
        return angle + 360f * Math.Max(0, fullTurns) + ahead;
    }

    private void Lay()
    {
        var step = SegmentDegrees;
        for (var i = 0; i < sectors.Count; i++)
        {
            sectors[i].fillAmount = 1f / sectors.Count;
            sectors[i].fillStartOffset = angle + i * step;
        }
        var size = gameObject.GetComponent<UiRect>()?.sizeDelta ?? Vector2.Zero;
        var reach = MathF.Min(size.X, size.Y) / 2 * slotRadius;
        for (var i = 0; i < slots.Count; i++)
        {
            var middle = (angle + (i + 0.5f) * step) * MathF.PI / 180f;
            slots[i].anchoredPosition = new Vector2(MathF.Sin(middle), -MathF.Cos(middle)) * reach;
        }
    }

    private Image Sector(SpinWheelSegment segment)
    {
        var rect = UiFactory.CreateRect(transform, "Sector " + segment.label);
        rect.Stretch();
        var image = rect.gameObject.AddComponent<Image>();
        image.color = segment.colour;
        image.cornerRadius = 100000f;
        image.fillMethod = FillMethod.Radial360;
        image.fillOrigin = FillOrigin.Top;
        image.raycastTarget = false;
        return image;
    }

    private UiRect Slot(SpinWheelSegment segment)
    {
        var rect = UiFactory.CreateRect(transform, "Slot " + segment.label);
        rect.sizeDelta = new Vector2(150, 150);
        return rect;
    }

    private static float Mod(float x, float m) => ((x % m) + m) % m;
}
