/*
 * Drives the flying-coin effect inside a started menu and checks where the coins end, what is
 * heard and when they appear. A test boots a MenuHost, reaches the live effect through the static
 * CoinsEffect.Instance, triggers it and moves the host's time on by hand. Coins are found by their
 * object name, so renaming that object would make the counts read zero.
 */
using System.Numerics;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.UI;
using BusStop.Game.Rewards;
using BusStop.Game.Scenes.Rewards;
using BusStop.Tests.FrontEnd;

namespace BusStop.Tests.Rewards;

public sealed class CoinsEffectTests
{
    private static List<UiRect> Coins(MenuHost menu) =>
        menu.Host.FindAll<UiRect>().Where(r => r.gameObject.name == "FlyingCoin").ToList();

    [Fact]
    public void Coins_scatter_and_land_on_the_cash_counter_on_real_time_even_while_the_game_is_paused()
    {
        using var menu = MenuHost.Start();
        var effect = CoinsEffect.Instance!;
        var counter = effect.CoinsDestination!.gameObject.GetComponent<UiRect>()!.ScreenRect(menu.Host.World.ScreenSize).center;
        menu.Host.World.Time.timeScale = 0f;

        effect.AnimateCoins(6);
        // Taken once, right after the launch: this list keeps the six objects, so their last
        // positions can still be read when a fresh search finds none.
        var coins = Coins(menu);
        var start = coins[0].ScreenRect(menu.Host.World.ScreenSize).center;
        menu.Host.Step(0.5f);

        Assert.Equal(6, coins.Count);
        Assert.All(coins, c => Assert.NotEqual(start, c.ScreenRect(menu.Host.World.ScreenSize).center));
        Assert.Contains("coins", menu.Host.Audio.Played);
        var parent = effect.RewardPrefabParent!.gameObject.GetComponent<UiRect>()!;
        var parentScreen = parent.ScreenRect(menu.Host.World.ScreenSize);
        // Coin positions are in the parent's own units while the counter was measured on screen,
        // so the offset is scaled by own size over screen size: a parent 1000 units wide drawn 500
        // wide doubles it.
        var counterInParent = (counter - parentScreen.position) * (parent.rect.size / parentScreen.size);
        Assert.True(menu.Host.RunUntil(() => Coins(menu).Count == 0, 3f), "every coin lands within its two flights");
        Assert.All(coins, c => Assert.True(Vector2.Distance(c.anchoredPosition, counterInParent) < 0.5f, $"landed at {c.anchoredPosition}, the counter is at {counterInParent}"));
    }

    [Fact]
    public void No_coins_only_ring_and_the_check_flies_fifteen_with_its_log_line()
    {
        using var menu = MenuHost.Start();
        // Emptied first because the check below compares the whole list, and a sound from starting
        // the menu would break it.
        menu.Host.Audio.Played.Clear();

        CoinsEffect.Instance!.AnimateCoins(0);
        Assert.Empty(Coins(menu));
        Assert.Equal(new[] { "coins" }, menu.Host.Audio.Played);

        CoinsEffect.Instance.check();
        Assert.Equal(CoinsEffect.CheckCoins, Coins(menu).Count);
        Assert.Contains(menu.Host.Log.Lines, l => l.Level == LogLevel.Error && l.Text == "coinsAnim");
    }

    [Fact]
    public void A_newer_effect_replaces_the_older_one()
    {
        using var menu = MenuHost.Start();
        // Held before the build, since Instance points to the newer effect afterwards.
        var older = CoinsEffect.Instance!;

        var newer = CoinsLayer.Build(menu.Host.World, older.CoinsDestination!);
        menu.Host.Step(0.1f);

        Assert.Same(newer, CoinsEffect.Instance);
        Assert.True(older.gameObject.destroyed);
    }

    [Theory]
    [InlineData(1, CollectedCoins.Coins)]
    [InlineData(0, 0)]
    public void Coins_rain_into_the_menu_after_a_won_level_only(int completed, int coins)
    {
        using var menu = MenuHost.Start(h => h.Prefs.SetInt("LevelCompleted", completed));

        menu.Host.Step(0.5f);

        Assert.Equal(coins, Coins(menu).Count);
    }
}
