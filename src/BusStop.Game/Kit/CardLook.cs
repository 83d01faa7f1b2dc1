using BusStop.Engine.Rendering;

namespace BusStop.Game.Kit;

/// <summary>How a card looks: its colour, how far below it its shadow falls, and its rim, if it has one.</summary>
public sealed record CardLook(Color colour, float shadowDrop, Color? rim = null, float rimWidth = 0f);
