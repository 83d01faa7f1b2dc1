using BusStop.Engine.Objects;

namespace BusStop.Engine.Rendering;

/// <summary>
/// Draws one lit primitive with its object's transform. Renderers marked <see cref="isStatic"/>
/// never move while their scene lives, so the window may merge them into one mesh.
/// </summary>
public sealed class MeshRenderer : Component
{
    public PrimitiveShape shape { get; set; } = PrimitiveShape.Cube;
    public Color color { get; set; } = Color.white;
    public bool isStatic { get; set; }

    /// <summary>Unlit shapes ignore the light (markers, highlights).</summary>
    public bool unlit { get; set; }
}
