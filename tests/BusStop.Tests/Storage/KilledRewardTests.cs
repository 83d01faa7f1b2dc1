using BusStop.Tests.Support;

namespace BusStop.Tests.Storage;

/// <summary>
/// The game is killed outright (no quit, no flush) at moments inside the windows where a reward
/// is owed but not yet shown as paid: the gacha's reveal and the park coin offer's flying coins.
/// Whenever the kill comes, the next start has paid the reward exactly once.
/// </summary>
/// <remarks>
/// A case mostly waits for its moment to kill, and xunit runs the cases of one class one after
/// another, so each share class below takes one moment of each window (a late one of the one with
/// an early one of the other) and the shares wait side by side.
/// </remarks>
public static class KilledRewardTests
{
    /// <summary>Seconds the game runs on after the gacha's free reward is drawn; its reveal comes about 2 s later.</summary>
    private static readonly double[] GachaMoments = [0.0, 0.8, 1.6, 4.0];

    /// <summary>Seconds the game runs on after the coin offer's advert was watched; the coins land 0.55 to 1.1 s after it.</summary>
    private static readonly double[] CoinOfferMoments = [0.0, 0.4, 0.9, 2.0];

    public static TheoryData<double> GachaMoment(int share) => new(GachaMoments[share]);

    public static TheoryData<double> CoinOfferMoment(int share) => new(CoinOfferMoments[^(share + 1)]);

    [LongClass]
    public sealed class Share0 : KilledRewardRun
    {
        [Theory, MemberData(nameof(GachaMoment), 0, MemberType = typeof(KilledRewardTests))] public void A_game_killed_in_the_gachas_window_pays_the_free_reward_once(double killAfter) => KilledInTheGachasWindow(killAfter);
        [Theory, MemberData(nameof(CoinOfferMoment), 0, MemberType = typeof(KilledRewardTests))] public void A_game_killed_while_the_coin_offers_coins_fly_pays_them_once(double killAfter) => KilledWhileTheCoinsFly(killAfter);
    }

    [LongClass]
    public sealed class Share1 : KilledRewardRun
    {
        [Theory, MemberData(nameof(GachaMoment), 1, MemberType = typeof(KilledRewardTests))] public void A_game_killed_in_the_gachas_window_pays_the_free_reward_once(double killAfter) => KilledInTheGachasWindow(killAfter);
        [Theory, MemberData(nameof(CoinOfferMoment), 1, MemberType = typeof(KilledRewardTests))] public void A_game_killed_while_the_coin_offers_coins_fly_pays_them_once(double killAfter) => KilledWhileTheCoinsFly(killAfter);
    }

    [LongClass]
    public sealed class Share2 : KilledRewardRun
    {
        [Theory, MemberData(nameof(GachaMoment), 2, MemberType = typeof(KilledRewardTests))] public void A_game_killed_in_the_gachas_window_pays_the_free_reward_once(double killAfter) => KilledInTheGachasWindow(killAfter);
        [Theory, MemberData(nameof(CoinOfferMoment), 2, MemberType = typeof(KilledRewardTests))] public void A_game_killed_while_the_coin_offers_coins_fly_pays_them_once(double killAfter) => KilledWhileTheCoinsFly(killAfter);
    }

    [LongClass]
    public sealed class Share3 : KilledRewardRun
    {
        [Theory, MemberData(nameof(GachaMoment), 3, MemberType = typeof(KilledRewardTests))] public void A_game_killed_in_the_gachas_window_pays_the_free_reward_once(double killAfter) => KilledInTheGachasWindow(killAfter);
        [Theory, MemberData(nameof(CoinOfferMoment), 3, MemberType = typeof(KilledRewardTests))] public void A_game_killed_while_the_coin_offers_coins_fly_pays_them_once(double killAfter) => KilledWhileTheCoinsFly(killAfter);
    }
}
