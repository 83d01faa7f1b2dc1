namespace BusStop.Desktop.Rendering;

/// <summary>
/// Where the scene's light is worked out: for every pixel (the smoothest), or for every vertex and
/// blended across each triangle (much cheaper where the processor fills the pixels, and the same
/// to the eye on these rounded toy shapes). On <see cref="Auto"/> the window picks per vertex on a
/// software renderer and per pixel on a graphics card.
/// </summary>
public enum Lighting
{
    Auto,
    Pixel,
    Vertex,
}
