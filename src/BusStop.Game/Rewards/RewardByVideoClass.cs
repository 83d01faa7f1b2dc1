using BusStop.Engine.Objects;

namespace BusStop.Game.Rewards;

/// <summary>The scene's references of one egg's reward; the gacha keeps a list of them but draws from <see cref="FreeRewardClass"/>.</summary>
public sealed class RewardByVideoClass
{
    public GameObject[] rewardPng = Array.Empty<GameObject>();
    public GameObject? character_;
    public List<GameObject> busComponents = new();
}
