using System.Numerics;
using BusStop.Engine.Objects;

namespace BusStop.Engine.UI;

/// <summary>
/// The root of an interface tree. Its widgets are laid out in reference pixels of
/// <see cref="referenceResolution"/> and the whole canvas is scaled to cover the screen: the
/// scale follows the screen's width, its height, or (by <see cref="matchWidthOrHeight"/>) a
/// blend of both taken in log space, so a screen twice as wide and half as tall keeps scale 1 —
/// but, unless <see cref="keepReferenceOnScreen"/> is off, never more than the scale at which the
/// whole reference rect still fits on the screen.
/// Canvas space has its origin at the top left and y pointing down, like the screen.
/// </summary>
/// <remarks>
/// Only a canvas with no canvas above it is a root; a canvas component deeper in a tree is laid
/// out and drawn as a plain part of its parent's tree.
/// </remarks>
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080, 1920);

    private float match = 0.5f;

    /// <summary>Size of the layout space in reference pixels.</summary>
    public Vector2 referenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>0 scales by the screen width, 1 by its height; clamped to 0..1.</summary>
    public float matchWidthOrHeight
    {
        get => match;
        set => match = Math.Clamp(float.IsNaN(value) ? 0.5f : value, 0f, 1f);
    }

    /// <summary>
    /// True (the default): the scale never exceeds the one at which the whole reference rect fits
    /// on the screen, so a layout made for the reference shape stays reachable in any window.
    /// False: the plain blend, which lets a wide screen cut off the reference's top and bottom.
    /// </summary>
    public bool keepReferenceOnScreen { get; set; } = true;

    /// <summary>Canvases with a higher order draw on top and are asked for the pointer first.</summary>
    public int sortingOrder { get; set; }

    /// <summary>Screen pixels per reference pixel for a screen of <paramref name="screenSize"/> pixels.</summary>
    public float ScaleFactor(Vector2 screenSize) => ScaleFactor(screenSize, referenceResolution, match, keepReferenceOnScreen);

    /// <summary>Screen pixels per reference pixel of a canvas with the given reference size and match.</summary>
    public static float ScaleFactor(Vector2 screenSize, Vector2 referenceResolution, float matchWidthOrHeight = 0.5f, bool keepReferenceOnScreen = true)
    {
        var screen = Vector2.Max(screenSize, Vector2.One); // a minimised window reports 0 x 0
        var logWidth = MathF.Log2(screen.X / referenceResolution.X);
        var logHeight = MathF.Log2(screen.Y / referenceResolution.Y);
        var blend = MathF.Pow(2f, logWidth + (logHeight - logWidth) * matchWidthOrHeight);
        if (!keepReferenceOnScreen) return blend;
        // Never so large that the reference layout leaves the screen: in a window wider or taller
        // than the reference shape, everything laid out in it stays on screen and usable.
        return MathF.Min(blend, MathF.Min(screen.X / referenceResolution.X, screen.Y / referenceResolution.Y));
    }

    /// <summary>
    /// The part of canvas space, in reference pixels, that the screen shows: the rect from (0, 0)
    /// to this size is what the canvas's direct children are laid out in.
    /// </summary>
    public Vector2 ReferenceSize(Vector2 screenSize) => Vector2.Max(screenSize, Vector2.One) / ScaleFactor(screenSize);
}
