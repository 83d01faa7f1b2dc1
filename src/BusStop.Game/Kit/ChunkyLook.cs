namespace BusStop.Game.Kit;

/// <summary>
/// How a chunky button looks beyond its colour and size. The level screen's panels round it to at
/// most <see cref="maxCornerRadius"/> and give its shadow and label rim its own colour, darkened;
/// the power-up bar rounds it fully and keeps the plain soft shadow.
/// </summary>
public sealed record ChunkyLook(float maxCornerRadius, bool shadeInOwnColour)
{
    /// <summary>Fully round, with the plain soft shadow (the power-up bar, the panels' close buttons).</summary>
    public static readonly ChunkyLook Round = new(float.PositiveInfinity, shadeInOwnColour: false);
}
