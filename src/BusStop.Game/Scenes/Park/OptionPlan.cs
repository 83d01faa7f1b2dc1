using BusStop.Engine.Rendering;

namespace BusStop.Game.Scenes.Park;

/// <summary>One choosable option of an enclosure: its name, its main and accent colours, and whether it costs an advert.</summary>
public sealed record OptionPlan(string Title, Color Colour, Color Accent, bool Advert = false);
