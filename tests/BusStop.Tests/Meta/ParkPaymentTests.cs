/*
 * Stores cash and progress before the park loads, walks the keeper onto the Deer spot, steps the
 * clock, then compares stored values with what the labels show. A payment runs for about two
 * seconds while he stands there, which is why full payments step 2.2 seconds and interrupted ones
 * less. Cash and progress must agree throughout: what leaves one arrives in the other. Once the
 * price of 500 is met the popup opens and the spot is hidden.
 */
using BusStop.Game.Meta.Park;

namespace BusStop.Tests.Meta;

/// <summary>Paying an enclosure on its spot: whole and partial payments, coins that land meanwhile, and leaving early.</summary>
public sealed class ParkPaymentTests
{
    private const ObjectType Deer = ObjectType.DeerCage;

    /// <summary>
    /// Cash is written even when it is 0, since a missing key reads as the 100 of a new player;
    /// progress of 0 is left unwritten, as on a first visit.
    /// </summary>
    private static ParkHost WithCash(int cash, int progress = 0) => ParkHost.Start(h =>
    {
        h.Prefs.SetInt("Cash", cash);
        if (progress > 0) h.Prefs.SetInt("DeerCageUnlockedPogress", progress);
    });

    /// <summary>
    /// The payment is the smaller of the cash and what is still owed. With 250 cash and 300 of 500
    /// paid, 200 is owed, so 50 stays; with 300 cash and nothing paid, all 300 goes and the popup
    /// stays shut.
    /// </summary>
    [Theory]
    // cash, progress before, cash after, progress after, popup opens
    [InlineData(300, 0, 0, 300, false)]
    [InlineData(250, 300, 50, 500, true)]
    [InlineData(500, 0, 0, 500, true)]
    [InlineData(900, 100, 500, 500, true)]
    // a balance near the top pays without overflowing into the whole of it
    [InlineData(int.MaxValue - 10, 100, int.MaxValue - 410, 500, true)]
    public void A_payment_counts_the_cash_into_the_price(int cash, int progress, int cashAfter, int progressAfter, bool opens)
    {
        using var park = WithCash(cash, progress);
        var spot = park.Spot(Deer);
        Assert.Equal(500, spot.Price);

        park.StepOn(spot);
        park.Host.Step(2.2f);

        Assert.Equal(cashAfter, park.Cash);
        Assert.Equal(progressAfter, park.Progress(Deer));
        Assert.Equal(opens, park.PopupOpen);
        // The spot is hidden just when the popup opens; a part-paid spot stays for the next visit.
        Assert.Equal(!opens, spot.gameObject.activeSelf);
        Assert.Equal($"{progressAfter}/500", spot.PriceText!.text);
        Assert.Equal(cashAfter.ToString(), park.Manager.CashText!.text);
        if (opens) Assert.Same(park.Cage(Deer), park.Manager.CurrentCage);
    }

    [Fact]
    public void Payments_spread_over_visits_add_up_and_the_second_visit_opens_the_popup()
    {
        using var park = WithCash(300);
        var spot = park.Spot(Deer);
        park.StepOn(spot);
        park.Host.Step(2.2f);
        park.StepOff();
        // The first visit left no cash, so this is the whole balance: 200 is still owed and 50
        // remains.
        park.Host.Prefs.SetInt("Cash", 250);

        park.StepOn(spot);
        park.Host.Step(2.2f);

        Assert.Equal(50, park.Cash);
        Assert.Equal(500, park.Progress(Deer));
        Assert.True(park.PopupOpen);
    }

    [Fact]
    public void Without_cash_an_unpaid_spot_does_nothing()
    {
        using var park = WithCash(0, progress: 120);
        var spot = park.Spot(Deer);

        park.StepOn(spot);
        park.Host.Step(2.2f);

        Assert.Equal(0, park.Cash);
        Assert.Equal(120, park.Progress(Deer));
        Assert.False(spot.spotToActive!.activeSelf);
        Assert.Equal("120/500", spot.PriceText!.text);
        Assert.False(park.PopupOpen);
    }

    [Fact]
    public void Coins_that_land_during_a_payment_stay_in_the_cash()
    {
        using var park = WithCash(300);
        park.StepOn(park.Spot(Deer));
        // Far enough in for the payment to be running, and well short of its end.
        park.Host.Step(0.3f);

        park.Manager.GiveCoins(40);
        park.Host.Step(2.5f);

        // The payment covers the 300 he had on arrival; the two coins of 20 must neither join it
        // nor be lost when the balance is written.
        Assert.Equal(300, park.Progress(Deer));
        Assert.Equal(40, park.Cash);
        Assert.Equal("40", park.Manager.CashText!.text);
    }

    [Fact]
    public void Leaving_during_a_payment_keeps_exactly_what_was_counted_and_the_labels_show_it()
    {
        using var park = WithCash(300);
        var spot = park.Spot(Deer);
        park.StepOn(spot);
        park.Host.Step(1f);

        park.StepOff();
        // A payment that carried on after he left would show up in these three seconds.
        park.Host.Step(3f);

        var paid = park.Progress(Deer);
        // One second is about half of the payment, so roughly 150 of the 300; the range allows for
        // frame timing.
        Assert.InRange(paid, 100, 200);
        Assert.Equal(300, park.Cash + paid);
        Assert.Equal($"{paid}/500", spot.PriceText!.text);
        Assert.Equal(park.Cash.ToString(), park.Manager.CashText!.text);
        Assert.Equal((float)paid / 500, spot.radialFillMaterial!.fillAmount, 0.05f);
        Assert.True(spot.defaultSpot!.activeSelf);

        // What is on disk agrees too: the stored file is what the next launch reads.
        park.Host.Prefs.Save();
        // A second store reads the file afresh, so values held in the first store's memory cannot
        // hide a failed save.
        var reread = new BusStop.Engine.Storage.PrefStore(BusStop.Engine.Storage.DataFolder.SettingsFile(park.Host.DataFolder), new BusStop.Engine.Diagnostics.Logger());
        Assert.Equal(paid, reread.GetInt("DeerCageUnlockedPogress"));
        Assert.Equal(300 - paid, reread.GetInt("Cash"));
    }

    [Fact]
    public void A_paid_enclosure_left_without_a_choice_opens_the_popup_again_at_once_even_without_cash()
    {
        using var park = WithCash(0, progress: 500);
        var spot = park.Spot(Deer);
        Assert.True(spot.gameObject.activeSelf);

        // No further step follows: the short one inside StandAt must be enough, as nothing is left
        // to pay.
        park.StepOn(spot);

        Assert.True(park.PopupOpen);
        Assert.False(spot.gameObject.activeSelf);
        Assert.Equal(0, park.Cash);
    }

    [Fact]
    public void The_spot_shows_the_stored_progress_when_the_park_opens()
    {
        using var park = WithCash(0, progress: 120);
        var spot = park.Spot(Deer);

        Assert.Equal("120/500", spot.PriceText!.text);
        Assert.Equal("DEER", spot.ItemImage!.text);
        // 120 of 500 is 0.24; the tolerance leaves room for a fill shown in segments.
        Assert.Equal(0.24f, spot.radialFillMaterial!.fillAmount, 0.03f);
        Assert.Contains(spot.radialFillMaterial.segments, s => s.color == spot.radialFillMaterial.filledColor);
    }
}
