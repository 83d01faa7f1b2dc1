using BusStop.Engine.Rendering;

namespace BusStop.Game.Scenes.Tycoon;

/// <summary>One region of the tycoon: its name, how many shops stand in it, its objective and its colours.</summary>
/// <param name="Name">Shown on the objective panel.</param>
/// <param name="Shops">How many shops, from the first, stand in this region.</param>
/// <param name="Objective">Money that opens the next region (0 in the last one).</param>
/// <param name="Ground">Colour of the land beside the street.</param>
/// <param name="GroundAccent">Colour of the patches and of the verges.</param>
/// <param name="Badge">Colour of the region's picture on the objective panel.</param>
/// <param name="Music">Clip of the region's music.</param>
public sealed record RegionPlan(string Name, int Shops, float Objective, Color Ground, Color GroundAccent, Color Badge, string Music);
