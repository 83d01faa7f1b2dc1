using BusStop.Engine.Rendering;

namespace BusStop.Game.Kit;

/// <summary>The plate colour and roundness of a flat button (the editor's tools).</summary>
public sealed record FlatLook(Color colour, float cornerRadius);
