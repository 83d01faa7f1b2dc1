/*
 * Opens the Deer enclosure's popup on an enclosure that is already paid and follows a choice from
 * the button or the manager's select methods to the resident shown and the index stored. No advert
 * service is started here, so options that cost an advert have to leave the popup open. The
 * stored-key cases work the other way round: they write a value before the park loads and check
 * which resident, progress and warnings come out of it.
 */
using BusStop.Engine.Objects;
using BusStop.Engine.Storage;
using BusStop.Game.Adverts;
using BusStop.Game.Meta.Park;

namespace BusStop.Tests.Meta;

/// <summary>The choice popup's free and advert-bound options, and the placed options as stored.</summary>
public sealed class ParkChoiceTests
{
    private const ObjectType Deer = ObjectType.DeerCage;

    /// <summary>
    /// Stores the full price of 500 without a choice, the state in which stepping on the spot opens
    /// the popup at once. Anything in more is applied afterwards and can override it.
    /// </summary>
    private static ParkHost PaidDeer(Action<Game.Hosting.HeadlessHost>? more = null) => ParkHost.Start(h =>
    {
        h.Prefs.SetInt("DeerCageUnlockedPogress", 500);
        more?.Invoke(h);
    });

    /// <summary>
    /// Takes the option number as stored, counting from one, so option 1 is CageOption[0]. Zero
    /// would be out of range.
    /// </summary>
    private static GameObject Resident(ParkHost park, int option) => park.Cage(Deer).CageOption[option - 1].referenceObject!;

    [Fact]
    public void A_free_option_is_placed_stored_and_shown_on_the_next_visit()
    {
        using (var park = PaidDeer())
        {
            park.StepOn(park.Spot(Deer));
            Assert.Equal("Deer", park.Manager.OptionTitles[0].text);
            Assert.False(park.Manager.OptionAdvertMarks[0].activeSelf);
            Assert.True(park.Manager.OptionAdvertMarks[1].activeSelf);

            park.Click(park.Manager.OptionButtons[0]);

            Assert.False(park.PopupOpen);
            Assert.True(Resident(park, 1).activeSelf);
            Assert.False(Resident(park, 2).activeSelf);
            Assert.Equal(1, park.Host.Prefs.GetInt("DeerCageUnlockedIndex"));
            Assert.Same(park.Cage(Deer).CageOption[0], park.Manager.UnlockableObject);
            Assert.True(park.Cage(Deer).CageOption[0].UnlockedParticles!.isPlaying);
            park.Host.Prefs.Save();
        }
        // The first park is disposed by now, which matters because ParkHost.Manager goes through
        // the static MetaGameManager.Instance. With a choice stored, the resident stands there
        // from the start and the spot stays hidden.
        using var again = ParkHost.Start(h => h.Prefs.SetInt("DeerCageUnlockedIndex", 1));
        Assert.True(Resident(again, 1).activeSelf);
        Assert.False(again.Spot(Deer).gameObject.activeSelf);
    }

    [Fact]
    public void An_option_that_costs_an_advert_does_nothing_without_adverts_and_the_popup_stays()
    {
        using var park = PaidDeer();
        park.StepOn(park.Spot(Deer));

        park.Click(park.Manager.OptionButtons[1]);
        park.Host.Step(1f);

        Assert.True(park.PopupOpen);
        Assert.False(Resident(park, 2).activeSelf);
        // Asks for the key itself, since reading a missing number could not be told from a stored
        // zero.
        Assert.False(park.Host.Prefs.HasKey("DeerCageUnlockedIndex"));
    }

    [Fact]
    public void Choosing_with_no_enclosure_open_places_nothing_and_one_choice_per_enclosure_is_kept()
    {
        using var park = PaidDeer();
        // Nobody has stepped on a spot yet, so there is no enclosure for the choice to go to.
        park.Manager.SelectObject(1);
        Assert.False(Resident(park, 1).activeSelf);

        park.StepOn(park.Spot(Deer));
        // This choice places option 2 and closes the enclosure, so the call for option 3 after it
        // has nothing to act on.
        park.Manager.SelectObject(2);
        // A late advert reward for another option finds no enclosure open.
        park.Manager.SelectObject(3);

        Assert.True(Resident(park, 2).activeSelf);
        Assert.False(Resident(park, 3).activeSelf);
        Assert.Equal(2, park.Host.Prefs.GetInt("DeerCageUnlockedIndex"));
    }

    /// <summary>
    /// Number-like values are converted: 2.2 gives option 2, the text "3" gives option 3, and 299.6
    /// paid gives 300. An index outside the options, 7 or -1, becomes option 1, while text that is
    /// no number counts as no choice. Progress is held between 0 and the price, so 9000 becomes 500
    /// and -40 becomes 0.
    /// </summary>
    public static readonly TheoryData<Action<PrefStore>, int, int, bool> StoredKeys = new()
    {
        // what is stored, the option then shown (0 none), the payment then read, whether the log mends something
        { p => p.SetInt("DeerCageUnlockedIndex", 2), 2, 0, false },
        { p => p.SetFloat("DeerCageUnlockedIndex", 2.2f), 2, 0, true },
        { p => p.SetString("DeerCageUnlockedIndex", "3"), 3, 0, true },
        { p => p.SetInt("DeerCageUnlockedIndex", 7), 1, 0, true },
        { p => p.SetInt("DeerCageUnlockedIndex", -1), 1, 0, true },
        { p => p.SetString("DeerCageUnlockedIndex", "panda"), 0, 0, true },
        { p => p.SetFloat("DeerCageUnlockedPogress", 299.6f), 0, 300, true },
        { p => p.SetInt("DeerCageUnlockedPogress", 9000), 0, 500, true },
        { p => p.SetInt("DeerCageUnlockedPogress", -40), 0, 0, true },
    };

    [Theory]
    [MemberData(nameof(StoredKeys))]
    public void Stored_enclosure_keys_the_park_cannot_use_are_mended_to_the_nearest_sound_value(
        Action<PrefStore> store, int shown, int progress, bool mended)
    {
        using var park = ParkHost.Start(h =>
        {
            store(h.Prefs);
            // The cash and the Fox choice are sound values beside the damaged one, there to show
            // that mending one key leaves its neighbours alone.
            h.Prefs.SetInt("Cash", 77);
            h.Prefs.SetInt("FoxCageUnlockedIndex", 2);
        });

        // Checks every option, so a second resident shown by mistake fails too; with shown at 0 no
        // option matches and all must be hidden.
        for (var option = 1; option <= park.Cage(Deer).CageOption.Count; option++)
            Assert.Equal(option == shown, Resident(park, option).activeSelf);
        // Rows that show a resident carry 0 as a filler for the progress, so it is compared just
        // where no option is placed.
        if (shown == 0) Assert.Equal(progress, park.Progress(Deer));
        // Said by the park, or by the key's own range when the value is outside what any enclosure could hold.
        Assert.Equal(mended, park.Warnings.Any(w => w.StartsWith("Park: stored \"DeerCageUnlocked") || w.StartsWith("Stored \"DeerCageUnlocked")));
        Assert.DoesNotContain(park.Warnings, w => w.StartsWith("PrefStore"));
        // Nothing else is lost: other enclosures and the cash are as stored.
        Assert.Equal(77, park.Cash);
        Assert.True(park.Cage(ObjectType.FoxCage).CageOption[1].referenceObject!.activeSelf);
    }

    [Fact]
    public void An_advert_facade_that_has_no_advert_ready_grants_nothing()
    {
        using var park = PaidDeer();
        // Puts the advert facade into the running world without starting the services behind it,
        // so the request reaches a facade that cannot show an advert.
        park.Host.World.CreateObject("Ads").AddComponent<AdsManagerWrapper>();
        park.StepOn(park.Spot(Deer));

        park.Manager.SelectRewardedObject(2);
        park.Host.Step(1f);

        Assert.False(Resident(park, 2).activeSelf);
        Assert.True(park.PopupOpen);
    }
}
