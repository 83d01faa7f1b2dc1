/*
 * Grants rewards in two ways: by calling GiveCoins or Reward directly, which skips the wait on the
 * spot, or by standing the keeper on a spot and stepping the clock while its ring fills. A ring
 * takes about two seconds, and the step lengths are chosen just short of or just past that. Coin
 * rewards reach the stored cash at once while the counter waits for the coins to land; a boost
 * changes the player's Speed until SpeedUpTime has run out.
 */
using BusStop.Game.Meta.Park;
using BusStop.Game.Scenes.Park;

namespace BusStop.Tests.Meta;

/// <summary>Flying coins, the reward spots and the speed boost.</summary>
public sealed class ParkRewardTests
{
    /// <summary>
    /// Whole coins are paid and the remainder is dropped: 50 / 20 gives 2 coins and 40 cash, while
    /// 19 gives none.
    /// </summary>
    [Theory]
    [InlineData(50, 2, 40)]
    [InlineData(30, 1, 20)]
    [InlineData(19, 0, 0)]
    [InlineData(100, 5, 100)]
    public void Coins_of_20_are_paid_at_once_and_the_counter_climbs_as_they_land(int amount, int coins, int added)
    {
        using var park = ParkHost.Start(h => h.Prefs.SetInt("Cash", 10));

        park.Manager.GiveCoins(amount);
        park.Host.Step(0.05f);
        Assert.Equal(coins, park.Host.Find("Coins")!.transform.childCount);
        Assert.Equal(10 + added, park.Cash);
        // The label still shows the old balance while the coins fly, although the cash has been
        // stored.
        Assert.Equal("10", park.Manager.CashText!.text);
        park.Host.Step(1.2f);

        Assert.Equal(10 + added, park.Cash);
        Assert.Equal((10 + added).ToString(), park.Manager.CashText!.text);
        Assert.Equal(0, park.Host.Find("Coins")!.transform.childCount);
    }

    [Fact]
    public void A_coin_spot_pays_its_amount_in_coins_when_its_reward_is_granted()
    {
        using var park = ParkHost.Start();
        var spot = park.RewardSpot(RewardType.Coins);
        spot.RewardAmount = 30;

        spot.Reward();
        park.Host.Step(1.2f);

        // The 100 of a new player plus one coin of 20; the other 10 of the 30 do not make a coin.
        Assert.Equal(120, park.Cash);
    }

    [Fact]
    public void Without_adverts_a_filled_spot_resets_and_goes_away_without_a_reward_and_comes_back_later()
    {
        using var park = ParkHost.Start();
        var spot = park.RewardSpot(RewardType.Coins);
        Assert.Equal("40", spot.RewardText!.text);

        park.StepOn(spot);
        park.Host.Step(2.2f);

        Assert.False(spot.gameObject.activeSelf);
        Assert.Equal(0, spot.radialFillMaterial!.fillAmount);
        Assert.Equal(spot.originalScale, spot.rect!.localScale);
        // The key is still missing, which shows that no cash was written at all, not even an
        // unchanged balance.
        Assert.False(park.Host.Prefs.HasKey("Cash"));
        // He leaves first, so that he is not standing on the spot when it returns.
        park.StepOff();
        park.Host.Step(ParkCatalog.RewardRepeatSeconds);
        Assert.True(spot.gameObject.activeSelf);
    }

    [Fact]
    public void Leaving_a_spot_after_1_9_seconds_gives_nothing_and_rewinds_the_fill()
    {
        using var park = ParkHost.Start();
        var spot = park.RewardSpot(RewardType.Coins);
        park.StepOn(spot);
        // StepOn has already run 0.05 seconds, which makes 1.9 in all and a ring about 0.95 full.
        park.Host.Step(1.85f);
        Assert.InRange(spot.radialFillMaterial!.fillAmount, 0.85f, 0.99f);

        park.StepOff();
        park.Host.Step(0.5f);

        Assert.True(spot.gameObject.activeSelf);
        Assert.Equal(0f, spot.radialFillMaterial.fillAmount);
        Assert.True(spot.defaultSpot!.activeSelf);
        Assert.Equal(spot.originalScale, spot.rect!.localScale);
    }

    /// <summary>
    /// Odd speeds show that nothing is lost to whole-number halving: 7 becomes 14 and then 7 again.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(7)]
    [InlineData(1)]
    public void A_speed_boost_doubles_the_speed_and_halves_it_back_afterwards(int speed)
    {
        using var park = ParkHost.Start();
        park.Player.Speed = speed;
        var spot = park.RewardSpot(RewardType.Speed2X);

        spot.Reward();
        Assert.True(RewardArea.IsSpeeded);
        Assert.Equal(speed * 2, park.Player.Speed);
        Assert.True(park.Manager.SpeedUpBar!.gameObject.activeSelf);
        park.Host.Step(park.Manager.SpeedUpTime / 2);
        Assert.Equal(0.5f, park.Manager.SpeedUpBar.fillAmount, 0.05f);
        // The extra 0.1 second carries the clock past the end of the boost instead of stopping
        // right on it.
        park.Host.Step(park.Manager.SpeedUpTime / 2 + 0.1f);

        Assert.Equal(speed, park.Player.Speed);
        Assert.False(RewardArea.IsSpeeded);
        Assert.False(park.Manager.SpeedUpBar.gameObject.activeSelf);
    }

    [Fact]
    public void While_a_boost_runs_a_speed_spot_does_nothing_and_a_coin_spot_still_fills()
    {
        using var park = ParkHost.Start();
        park.RewardSpot(RewardType.Speed2X).Reward();
        var speed = park.RewardSpot(RewardType.Speed2X);
        var coins = park.RewardSpot(RewardType.Coins);

        park.StepOn(speed);
        park.Host.Step(0.5f);
        Assert.Equal(0f, speed.radialFillMaterial!.fillAmount);
        Assert.False(speed.spotToActive!.activeSelf);

        park.StepOn(coins);
        // About a quarter of the ring fills in this time, so 0.1 is a cautious floor that still
        // proves the boost does not block coins.
        park.Host.Step(0.5f);
        Assert.True(coins.radialFillMaterial!.fillAmount > 0.1f);
    }

    [Fact]
    public void A_free_spot_reveals_its_object_after_two_seconds_and_stepping_off_early_runs_its_fill_back()
    {
        using var park = ParkHost.Start();
        var spot = park.Host.FindAll<UnlockArea>().Single(a => a.objectToUnlock!.name == "FlowerGarden");

        park.StepOn(spot);
        park.Host.Step(1f);
        park.StepOff();
        // The way back is spread over two seconds from wherever the ring stood: 0.5 x (1 - 0.5 /
        // 2) is about 0.38. Emptying at the filling rate would give 0.25, outside the range.
        park.Host.Step(0.5f);
        // Half full after a second, and running back to empty over two seconds from there.
        Assert.InRange(spot.radialFillMaterial!.fillAmount, 0.3f, 0.45f);
        Assert.False(spot.objectToUnlock!.activeSelf);

        park.StepOn(spot);
        // Long enough for a whole fill, so the result does not depend on what was left in the
        // ring.
        park.Host.Step(2.1f);
        Assert.True(spot.objectToUnlock.activeSelf);
        Assert.False(spot.gameObject.activeSelf);
        Assert.All(park.Host.Prefs.Keys, key => Assert.Equal("ParkWalkHintSeen", key)); // the spot stores nothing (the walk hint notes that he walked)
    }
}
