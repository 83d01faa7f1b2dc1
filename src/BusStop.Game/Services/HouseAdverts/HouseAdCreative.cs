using BusStop.Engine.Rendering;

namespace BusStop.Game.Services.HouseAdverts;

/// <summary>What a house advert shows: a title, a line under it, a badge word (each the key of its text in the string tables) and its colours.</summary>
public sealed record HouseAdCreative(string Title, string Line, string Badge, Color Background, Color Accent);
