using BusStop.Engine.Rendering;

namespace BusStop.Engine.UI;

/// <summary>
/// A text label drawn inside its object's rect. Sizes are reference pixels (the window
/// multiplies them by the draw item's scale). Labels let the pointer through unless told
/// otherwise, so a button's label never steals its button's press.
/// </summary>
public sealed class Text : Graphic
{
    public string text { get; set; } = "";

    /// <summary>
    /// Shows <paramref name="chars"/>, making a new string only when they differ from the text shown:
    /// a label told the same words every frame or every cycle makes no garbage.
    /// </summary>
    public void Show(ReadOnlySpan<char> chars)
    {
        if (!chars.SequenceEqual(text)) text = new string(chars);
    }

    /// <summary>Line height of the font.</summary>
    public float fontSize { get; set; } = 40f;

    public TextAlign alignment { get; set; } = TextAlign.Center;

    public bool bold { get; set; }

    /// <summary>Draws an outline of <see cref="outlineWidth"/> in <see cref="outlineColor"/> round the letters (titles).</summary>
    public bool outline { get; set; }

    public Color outlineColor { get; set; } = Color.black;
    public float outlineWidth { get; set; } = 3f;

    /// <summary>Breaks lines at word boundaries to fit the rect's width; off keeps one line per line break.</summary>
    public bool wrap { get; set; } = true;

    /// <summary>
    /// Shrinks the font (down to <see cref="minFontSize"/>) so the text fits its rect: one line to
    /// the rect's width, wrapped text to the rect's height.
    /// </summary>
    public bool bestFit { get; set; }

    public float minFontSize { get; set; } = 20f;

    public override bool raycastTarget { get; set; }
}
