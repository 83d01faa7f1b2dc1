using System.Numerics;
using BusStop.Game.Meta.Tycoon;

namespace BusStop.Game.Scenes.Tycoon;

/// <summary>
/// Where things stand along the station's street. The camera looks down the street at
/// <see cref="PitchDegrees"/>; raising it by <see cref="CameraHandler.HeightPerBuilding"/> along its
/// own vertical axis moves the view one shop further, so shops stand that far apart on the ground,
/// alternating between the left and the right side of the road.
/// </summary>
public static class StationLayout
{
    public const float PitchDegrees = 40f;
    public const float RoadHalfWidth = 1.2f;
    public const float ShopX = 3.4f;

    /// <summary>Ground distance between one shop and the next.</summary>
    public static readonly float Step = CameraHandler.HeightPerBuilding / MathF.Sin(PitchDegrees * MathF.PI / 180f);

    /// <summary>The first shop nearest the camera, at the origin's depth; later ones further down the street.</summary>
    public static Vector3 Shop(int index) => new(index % 2 == 0 ? -ShopX : ShopX, 0, -index * Step);

    /// <summary>
    /// Depth of the plaza with the region's landmark, past its last shop: near enough that, with the
    /// camera at its highest, the landmark stands clear under the objective panel.
    /// </summary>
    public static float PlazaZ(int shops) => -(shops + 0.6f) * Step;

    /// <summary>Where the street begins, below the bottom of the screen.</summary>
    public const float StreetStartZ = 9f;
}
