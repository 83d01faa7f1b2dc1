using BusStop.Engine.Rendering;

namespace BusStop.Game.Services.HouseAdverts;

/// <summary>
/// What a house advert shows: a title, a line under it, a badge word (each the key of its text in
/// the string tables), its colours, and the feature of the game it advertises, which a tap on it
/// opens (<see cref="AdvertisedFeature"/>).
/// </summary>
public sealed record HouseAdCreative(string Title, string Line, string Badge, Color Background, Color Accent, AdvertisedFeature Opens = AdvertisedFeature.None);
