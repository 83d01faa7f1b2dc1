using System.Numerics;

namespace BusStop.Game.Levels;

/// <summary>Camera settings of a level.</summary>
/// <param name="Size">Orthographic size of the game camera.</param>
/// <param name="Change">Whether the main camera takes <paramref name="ProjectionSize"/> and <paramref name="ReferencePosition"/>.</param>
/// <param name="ProjectionSize">Orthographic size for the main camera when <paramref name="Change"/> is set.</param>
/// <param name="ReferencePosition">Local position for the main camera when <paramref name="Change"/> is set.</param>
public sealed record LevelCamera(float Size, bool Change, float ProjectionSize, Vector3 ReferencePosition)
{
    public const float DefaultSize = 15.08f;

    /// <summary>Largest orthographic size a level may ask for: the whole biggest board fits well inside it.</summary>
    public const float MaxSize = 60f;

    /// <summary>Farthest the main camera may be moved from its place, on any axis.</summary>
    public const float MaxOffset = 50f;

    public static LevelCamera Default { get; } = new(DefaultSize, false, DefaultSize, Vector3.Zero);
}
