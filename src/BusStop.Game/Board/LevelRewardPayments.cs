namespace BusStop.Game.Board;

/// <summary>
/// The level's two payments, the reward and the doubled reward of the advert: each is granted
/// once per level, however often its button is pressed or its advert reports back.
/// </summary>
public sealed class LevelRewardPayments
{
    private bool rewardCollected;
    private bool doubleRewardPaid;

    /// <summary>True the first time only: the reward may be paid now.</summary>
    public bool TakeReward() => Take(ref rewardCollected);

    /// <summary>True the first time only: the doubled reward may be paid now.</summary>
    public bool TakeDoubleReward() => Take(ref doubleRewardPaid);

    private static bool Take(ref bool paid)
    {
        if (paid) return false;
        paid = true;
        return true;
    }
}
