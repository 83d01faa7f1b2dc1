namespace BusStop.Game.Meta.Park;

/// <summary>What a reward spot gives.</summary>
public enum RewardType
{
    None = 0,
    Coins = 1,
    Speed2X = 2,
}
