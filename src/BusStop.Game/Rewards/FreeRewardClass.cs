using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;

namespace BusStop.Game.Rewards;

/// <summary>The scene's references of the gacha's free reward.</summary>
public sealed class FreeRewardClass
{
    /// <summary>One picture per reward, by the draw: cash, reverse, fly, extra tile.</summary>
    public GameObject[] rewardPng = Array.Empty<GameObject>();

    /// <summary>The free bus's opening animation.</summary>
    public TweenAnimation? bus;

    public GameObject? character_;
    public List<GameObject> freeBusComponents = new();
}
