/*
 * Runs the park with its advert service started and follows a reward from the spot or button that
 * offers it, through the advert, to the cash, speed or cage it changes. WithAdverts prepares the
 * host; a test then steps onto a spot or clicks, ends the advert with WatchAdvert or CloseAdvert,
 * and steps time before it checks the outcome.
 */
using BusStop.Game.Meta.Park;
using BusStop.Game.Scenes.Park;

namespace BusStop.Tests.Meta;

/// <summary>The park's advert-bound rewards with the advert service running: watched to the end they pay, closed early they do not.</summary>
public sealed class ParkAdvertTests
{
    /// <summary>
    /// Worker-thread callbacks are switched off before the services start, so the advert's outcome
    /// does not depend on thread timing. The caller's own preparation runs last.
    /// </summary>
    private static ParkHost WithAdverts(Action<Game.Hosting.HeadlessHost>? more = null) => ParkHost.Start(h =>
    {
        h.Adverts.Settings = h.Adverts.Settings with { CallbacksOnWorkerThread = false };
        h.StartServices();
        more?.Invoke(h);
    });

    /// <summary>
    /// The second option is the one bound to an advert here. The stored index counts from 1, so
    /// placing option 1 saves 2.
    /// </summary>
    [Fact]
    public void An_advert_option_is_placed_once_its_advert_was_watched()
    {
        using var park = WithAdverts(h => h.Prefs.SetInt("DeerCageUnlockedPogress", 500));
        park.StepOn(park.Spot(ObjectType.DeerCage));

        park.Click(park.Manager.OptionButtons[1]);
        park.Host.WatchAdvert();
        park.Host.Step(0.5f);

        Assert.True(park.Cage(ObjectType.DeerCage).CageOption[1].referenceObject!.activeSelf);
        Assert.False(park.Cage(ObjectType.DeerCage).CageOption[0].referenceObject!.activeSelf);
        Assert.Equal(2, park.Host.Prefs.GetInt("DeerCageUnlockedIndex"));
        Assert.False(park.PopupOpen);
    }

    [Fact]
    public void An_advert_option_closed_early_places_nothing_and_the_popup_stays_for_another_choice()
    {
        using var park = WithAdverts(h => h.Prefs.SetInt("DeerCageUnlockedPogress", 500));
        park.StepOn(park.Spot(ObjectType.DeerCage));

        park.Click(park.Manager.OptionButtons[1]);
        park.Host.CloseAdvert();
        park.Host.Step(0.5f);

        Assert.False(park.Cage(ObjectType.DeerCage).CageOption[1].referenceObject!.activeSelf);
        Assert.True(park.PopupOpen);
        // The first option needs no advert: the click alone places it and saves index 1.
        park.Click(park.Manager.OptionButtons[0]);
        Assert.Equal(1, park.Host.Prefs.GetInt("DeerCageUnlockedIndex"));
    }

    [Fact]
    public void A_coin_spot_filled_and_its_advert_watched_pays_its_coins_and_the_spot_goes_until_it_returns()
    {
        using var park = WithAdverts();
        var spot = park.RewardSpot(RewardType.Coins);

        park.StepOn(spot);
        // Standing on the spot for 2.2 seconds fills it. It disappears at that point, before the
        // advert has been watched.
        park.Host.Step(2.2f);
        Assert.False(spot.gameObject.activeSelf);
        park.StepOff();
        park.Host.WatchAdvert();
        park.Host.Step(1.5f);

        // A new player starts with 100, so the spot's own amount comes on top of that.
        Assert.Equal(100 + spot.RewardAmount, park.Cash);
        park.Host.Step(ParkCatalog.RewardRepeatSeconds);
        Assert.True(spot.gameObject.activeSelf);
    }

    [Fact]
    public void A_speed_spot_watched_doubles_the_speed_and_a_closed_one_gives_nothing()
    {
        using var park = WithAdverts();
        var spot = park.RewardSpot(RewardType.Speed2X);
        var speed = park.Player.Speed;

        park.StepOn(spot);
        park.Host.Step(2.2f);
        park.Host.CloseAdvert();
        park.Host.Step(0.5f);
        Assert.Equal(speed, park.Player.Speed);

        // The second try waits out the repeat time, because a filled spot is gone until it
        // returns. Stepping off first makes the next StepOn a fresh arrival.
        park.StepOff();
        park.Host.Step(ParkCatalog.RewardRepeatSeconds);
        park.StepOn(spot);
        park.Host.Step(2.2f);
        park.Host.WatchAdvert();
        park.Host.Step(0.2f);
        Assert.Equal(speed * 2, park.Player.Speed);
        Assert.True(RewardArea.IsSpeeded);
    }

    [Theory]
    [InlineData(5, 5)]
    // a new player's cash is the 100 the menu shows, in the park as everywhere
    [InlineData(null, 100)]
    public void The_coin_offer_pays_its_coins_after_its_advert(int? stored, int before)
    {
        // With null the key is not written at all, so the park has to supply the starting cash of
        // 100 itself.
        using var park = WithAdverts(h => { if (stored is { } cash) h.Prefs.SetInt("Cash", cash); });
        Assert.Equal(before.ToString(), park.Manager.CashText!.text);

        park.Click(park.Host.Find("CoinOffer")!);
        park.Host.WatchAdvert();
        park.Host.Step(1.5f);

        Assert.Equal(before + ParkHud.CoinOffer, park.Cash);
        Assert.Equal((before + ParkHud.CoinOffer).ToString(), park.Manager.CashText!.text);
    }
}
