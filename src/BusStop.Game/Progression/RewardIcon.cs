namespace BusStop.Game.Progression;

/// <summary>The reward icons of the objective and challenge panels, by their position in each panel's list.</summary>
public enum RewardIcon
{
    Hammer = 0,
    Fly = 1,
    ExtraTile = 2,
    Cash50 = 3,
    Cash500 = 4,
    Reverse = 5,
    Decal0 = 6,
    Decal1 = 7,
    Decal2 = 8,
    Decal3 = 9,
}
