/*
 * Drives the shops of the idle scene through a headless game and checks both their numbers and
 * what their panels show. Most tests start a TycoonHost, often with stored values set in its start
 * callback, then step time, click or call a shop directly, and compare shop, wallet and text.
 * Stored keys are built from the shop's id, as in "Ticket Booth_level", and "area" picks the
 * region. Stepping matters: income arrives only as time runs, and several tests step briefly after
 * earning money before they click or read a panel.
 */
using BusStop.Game.Hosting;
using BusStop.Game.Meta.Tycoon;

namespace BusStop.Tests.Meta;

/// <summary>A shop's income and costs, its level limits and looks, buying, collecting and upgrading, and its stored state.</summary>
public sealed class BuildingTests
{
    // The Snack Kiosk: 15 a cycle at level 0, ×1.12 per level; first upgrade 40, ×1.15 per level.
    private const int Kiosk = 1;

    /// <summary>
    /// The region multiplies income only, by 1, 1.1 or 1.2 for areas 0, 1 and 2. At level 10 in
    /// area 1 the income is 15 × 1.12^10 × 1.1 = 51.2465, while the cost is 40 × 1.15^10 = 161.8223
    /// with no region factor.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 15.0, 40.0)]
    [InlineData(1, 0, 16.8, 46.0)]
    [InlineData(10, 1, 51.2465, 161.8223)]
    [InlineData(50, 2, 5202.04, 43346.3)]
    [InlineData(149, 2, 387934034.0, 44262730768.0)]
    public void Income_and_upgrade_cost_grow_with_the_level_and_the_income_with_the_region(int level, int area, double income, double cost)
    {
        using var t = TycoonHost.Start(h => h.Prefs.SetInt("area", area));
        var shop = t.Shop(Kiosk);
        shop.level = level;

        // Increase and boost together make up the income of one cycle. The tolerance is relative,
        // one part in 100,000, because the rows run from 15 to hundreds of millions.
        Assert.Equal(income, shop.GetMoneyIncrease() + shop.GetMoneyBoost(), income * 1e-5);
        Assert.Equal(cost, shop.GetUpgradeCost(), cost * 1e-5);
    }

    // Each cycle's income gives the shop's look a hop: every time, not only the first, and each
    // time back to the look's own size (a hop cut short by the next starts from that size too).
    [Theory]
    [InlineData(1.5f)]
    [InlineData(0.2f)]
    public void A_shop_hops_at_every_income_and_settles_to_its_own_size(float cycleSeconds)
    {
        using var t = TycoonHost.Start();
        var booth = t.Shop(0);
        booth.generationTime = cycleSeconds;
        var look = booth.BuildingSprites.Single(l => l.activeSelf).transform;
        var size = look.localScale;
        var earnings = 0;
        booth.Earned += () => earnings++;
        var widest = new float[4];

        // Slot n holds the widest growth seen between income n+1 and the next one, so the loop
        // runs until the fifth income to fill four slots.
        while (earnings <= widest.Length)
        {
            t.Host.Step(HeadlessHost.FrameSeconds);
            // The count can rise to 5 inside the step just taken, so the upper bound is checked
            // again here to stay inside the array.
            if (earnings > 0 && earnings <= widest.Length) widest[earnings - 1] = MathF.Max(widest[earnings - 1], look.localScale.X - size.X);
        }
        t.Host.Step(1f);

        Assert.All(widest, w => Assert.True(w > 0.05f, $"a hop grew the look by only {w}: {string.Join(", ", widest)}"));
        Assert.Equal(size, look.localScale);
    }

    /// <summary>
    /// The maximum is 50 × (area + 1). Starting one level below it lets a single click cross the
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(1, 100)]
    [InlineData(2, 150)]
    public void Each_region_allows_fifty_more_levels_and_the_maximum_hides_the_upgrade(int area, int max)
    {
        using var t = TycoonHost.Start(h => { h.Prefs.SetInt("area", area); h.Prefs.SetInt("Ticket Booth_level", max - 1); });
        var shop = t.Shop(0);
        t.Earn(1e12);
        t.Host.Step(0.05f);
        Assert.Equal(max, shop.maxLevel);
        Assert.Equal($"level: {max - 1}+1", shop.ui!.levelText!.text);

        t.Click(shop.ui.upgradeButton!);

        Assert.Equal(max, shop.level);
        Assert.False(shop.ui.upgradeButton!.gameObject.activeSelf);
        t.Host.Step(0.1f);
        Assert.Equal($"MAX LEVEL: {max}", shop.ui.levelText.text);
        // A direct call goes past the hidden button, so this shows that the limit is kept by
        // Upgrade itself and not just by the panel.
        shop.Upgrade();
        Assert.Equal(max, shop.level);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(49, 0)]
    [InlineData(50, 1)]
    [InlineData(99, 1)]
    [InlineData(100, 2)]
    public void The_look_changes_at_levels_50_and_100(int level, int look)
    {
        // Area 2 raises the maximum to 150, so the rows at 50, 99 and 100 are levels the shop can
        // really have there.
        using var t = TycoonHost.Start(h => { h.Prefs.SetInt("area", 2); h.Prefs.SetInt("Ticket Booth_level", level); });
        var looks = t.Shop(0).BuildingSprites;

        // Comparing the whole list of active looks also fails when two are shown at once or none
        // is.
        Assert.Equal(new[] { look }, Enumerable.Range(0, 3).Where(i => looks[i].activeSelf));
    }

    /// <summary>
    /// The price is 60: with 59 the purchase changes nothing but the sound, and one more coin buys
    /// the shop and leaves exactly 0.
    /// </summary>
    [Fact]
    public void Buying_needs_the_price_starts_the_shop_at_level_1_and_the_jump_sounds_either_way()
    {
        using var t = TycoonHost.Start(h => h.Prefs.SetInt("area", 1));
        var kiosk = t.Shop(Kiosk);
        t.Earn(59);
        Assert.False(kiosk.ui!.purchaseButton!.interactable);

        // Called directly, because the button is not interactable while the money is short.
        kiosk.Purchase();

        Assert.False(kiosk.isPurchased);
        Assert.Equal(59, t.Money);
        Assert.Single(t.Host.Audio.Played, "pop");

        t.Earn(1);
        t.Host.Step(0.05f);
        t.Click(kiosk.ui.purchaseButton);

        Assert.True(kiosk.isPurchased);
        Assert.Equal(1, kiosk.level);
        Assert.Equal(0, t.Money);
        Assert.Equal(2, t.Host.Audio.Played.Count(c => c == "pop"));
        Assert.True(kiosk.ui.upgradePanel!.activeSelf && kiosk.ui.collectPanel!.activeSelf && !kiosk.ui.purchasePanel!.activeSelf);
        t.Host.Step(3.05f);
        // One cycle has ended by now, at level 1 in area 1: 15 × 1.12 × 1.1 = 18.48.
        Assert.Equal(15 * 1.12 * 1.1, kiosk.moneyGenerated, 1e-4);
    }

    [Fact]
    public void A_cycle_that_ends_in_a_long_frame_pays_once_and_starts_again_at_zero()
    {
        using var t = TycoonHost.Start();
        var booth = t.Shop(0);

        // The second argument makes this one single frame of 10 seconds, long enough for several
        // cycles of the booth. It still pays one income of 3 and drops the time left over.
        t.Host.Step(10f, 10f);

        Assert.Equal(3, booth.moneyGenerated, 1e-6);
        Assert.Equal(0, booth.timeElapsed);
    }

    [Fact]
    public void Collecting_moves_the_earnings_into_the_money_and_what_is_not_collected_survives_a_restart()
    {
        using var t = TycoonHost.Start();
        var booth = t.Shop(0);
        // The booth earns 3 about every 1.5 seconds, so 4.6 seconds hold three cycles and give 9.
        t.Host.Step(4.6f);
        Assert.Equal(9, booth.moneyGenerated, 1e-6);
        Assert.Equal("9", booth.ui!.moneyText!.text);

        t.Click(booth.ui.collectButton!);

        Assert.Equal(9, t.Money, 1e-6);
        Assert.Equal(0, booth.moneyGenerated);
        Assert.Equal("9", t.Manager.MoneyText!.text);
        Assert.Contains("tap", t.Host.Audio.Played);

        // Long enough for one more cycle, whose 3 stay uncollected in the shop when the game
        // restarts.
        t.Host.Step(1.6f);
        t.Restart();
        Assert.Equal(3, t.Shop(0).moneyGenerated, 1e-6);
        Assert.Equal(9, t.Money, 1e-6);
    }

    [Fact]
    public void An_upgrade_the_money_does_not_cover_does_nothing_and_one_it_covers_takes_its_cost()
    {
        using var t = TycoonHost.Start();
        var booth = t.Shop(0);
        // The first upgrade costs 6, so 5.9 falls just short and the 0.1 added later covers it
        // exactly.
        t.Earn(5.9);

        booth.Upgrade();

        Assert.Equal((0, 5.9), (booth.level, t.Money));
        Assert.DoesNotContain("pop", t.Host.Audio.Played);
        t.Earn(0.1);
        t.Host.Step(0.05f);
        t.Click(booth.ui!.upgradeButton!);
        Assert.Equal(1, booth.level);
        Assert.Equal(0, t.Money, 1e-6);
        // The bar shows the level as a share of the region's maximum, here 1 of 50.
        Assert.Equal(1f / 50, booth.ui.levelFill!.fillAmount, 1e-6);
    }

    [Fact]
    public void Small_incomes_still_count_on_a_large_balance()
    {
        using var t = TycoonHost.Start();
        t.Earn(100_000_000);

        // Near 100 million neighbouring float values lie 8 apart, so adding 0.5 to a float would
        // be lost each time. The balance has to keep double precision for the thousand additions
        // to come to 500.
        for (var i = 0; i < 1000; i++) t.Manager.Wallet.Add(0.5);

        Assert.Equal(100_000_500, t.Money);
    }

    /// <summary>
    /// Each row writes one bad or oddly typed key into a settings file and loads the scene from it.
    /// A value that can be converted is kept (12.0 reads as level 12), and the others fall back to
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("Ticket Booth_level", "int", "-3", 0, "corrected to 0")]
    [InlineData("Ticket Booth_level", "float", "12.0", 12, "reading it as 12")]
    [InlineData("Snack Kiosk_purchased", "int", "7", 0, "corrected to 0")]
    [InlineData("Ticket Booth_money", "float", "\"NaN\"", 0, "not a sound amount")]
    [InlineData("Ticket Booth_money", "text", "\"lots\"", 0, "")]
    public void A_stored_shop_key_of_the_wrong_type_or_out_of_range_reads_as_the_nearest_sound_value(string key, string type, string json, int expected, string logged)
    {
        var folder = Path.Combine(Path.GetTempPath(), "busstop-tycoon-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The Coffee Bar's level is sound and serves as a control: one bad key must not cost the
        // player the other stored values.
        File.WriteAllText(Path.Combine(folder, "settings.json"),
            $$"""{ "version": 1, "values": { "Dialogues": { "int": 2 }, "Coffee Bar_level": { "int": 4 }, "{{key}}": { "{{type}}": {{json}} } } }""");
        // The host is disposed at the end of this block, before its data folder is deleted.
        using (var host = new Game.Hosting.HeadlessHost(dataFolder: folder))
        {
            host.LoadScene("IdleTycoon");
            host.Step(TycoonHost.CloudsClear);
            var shop = TycoonManager.instance!.buildings.First(b => key.StartsWith(b.id, StringComparison.Ordinal));

            // The end of the key tells which of the shop's values it feeds; a purchase is turned
            // into 1 or 0 so that all rows compare as int.
            var read = key.EndsWith("_level") ? shop.level : key.EndsWith("_purchased") ? (shop.isPurchased ? 1 : 0) : (int)shop.moneyGenerated;

            Assert.Equal(expected, read);
            Assert.Contains(host.Log.Lines, l => l.Text.Contains(key, StringComparison.Ordinal) || l.Text.Contains(key.Split('_')[0], StringComparison.Ordinal));
            if (logged.Length > 0) Assert.Contains(host.Log.Lines, l => l.Text.Contains(logged, StringComparison.Ordinal));
            Assert.Equal(4, TycoonManager.instance.buildings[2].level);
        }
        // A folder that cannot be deleted is left behind and does not fail the test.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>
    /// No area is set, so the maximum is 50 while the stored level is 80. The panel shows the
    /// limit, but the stored 80 must not be overwritten, or the player would lose those levels.
    /// </summary>
    [Fact]
    public void A_stored_level_above_the_region_maximum_shows_as_the_maximum_with_no_upgrade_and_is_kept()
    {
        using var t = TycoonHost.Start(h => h.Prefs.SetInt("Ticket Booth_level", 80));
        var booth = t.Shop(0);
        t.Earn(1e12);
        t.Host.Step(0.1f);

        Assert.Equal("MAX LEVEL: 50", booth.ui!.levelText!.text);
        Assert.False(booth.ui.upgradeButton!.gameObject.activeSelf);
        Assert.False(booth.ui.adUpgradeButton!.gameObject.activeSelf);
        Assert.Equal(80, t.Host.Prefs.GetInt("Ticket Booth_level"));
        Assert.Contains(t.Warnings, w => w.Contains("above this region's maximum 50"));
    }
}
