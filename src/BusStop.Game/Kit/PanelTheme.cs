using BusStop.Game.Looks;

namespace BusStop.Game.Kit;

/// <summary>
/// The look of the level screen's panels, built with <see cref="UiKit"/>: a dimmed screen with a
/// cream card that pops in, a ribbon title, chunky rounded buttons whose shadow is their own
/// colour darkened, bold outlined titles. Positions are reference pixels of the 1080 x 1920
/// canvas, placed by centre from the parent's top centre (<see cref="Placement.Top"/>).
/// </summary>
public static class PanelTheme
{
    public const float CardRadius = 56f;

    /// <summary>The panels' chunky buttons: rounded to at most 48 pixels, shaded in their own colour.</summary>
    public static readonly ChunkyLook ButtonLook = new(48f, shadeInOwnColour: true);

    /// <summary>The panels' cream card with its gold rim and deep shadow.</summary>
    public static readonly CardLook CardLook = new(Palette.Card, shadowDrop: 18, Palette.CardRim, rimWidth: 8);
}
