using BusStop.Engine.Rendering;

namespace BusStop.Game.Kit;

/// <summary>
/// A button picture: its name, and the fill and rim colours the window draws it with (the window
/// draws plain rounded shapes, not pictures). An image's colour tints it, so a fully transparent
/// tint leaves only the rim.
/// </summary>
public sealed record ButtonSprite(string name, Color fill, Color rim)
{
    public void ApplyTo(Engine.UI.Image image, Color tint)
    {
        image.sprite = name;
        image.color = new Color(fill.r * tint.r, fill.g * tint.g, fill.b * tint.b, fill.a * tint.a);
        image.outlineColor = rim;
        // A picture tinted away casts no shadow either.
        if (tint.a <= 0f) image.shadow = false;
    }
}
