/*
 * Pins down what winning a challenge level pays and how that payment is announced. The table test
 * works on an in-memory preference store alone: it reads the icons for a challenge, grants the
 * reward and compares both with the row. The two other tests play a whole game, following the same
 * icons into the objective panel and a won decal into the garage. All of them observe the outcome
 * through stored keys or objects in the scene, so renaming a key or an icon breaks them.
 */
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;
using BusStop.Game.Board;
using BusStop.Game.FrontEnd;
using BusStop.Game.Progression;

namespace BusStop.Tests.Progression;

/// <summary>What each challenge level pays, the icons that announce it, and the decal reaching the garage.</summary>
public sealed class MilestoneRewardTests
{
    [Theory]
    // challenge, garage bus, decal already unlocked for it, icons shown, reverse fly extra hammer cash decal
    [InlineData(0, 0, false, "Cash50 Reverse", "1 0 0 2 150 -")]
    [InlineData(1, 0, false, "Fly Decal0", "0 1 0 2 100 0")]
    [InlineData(1, 0, true, "Fly", "0 1 0 2 100 0")]
    [InlineData(1, 5, false, "Fly", "0 1 0 2 100 0")]   // the decal is not won for bus 5: no decal icon
    [InlineData(2, 0, false, "Fly Reverse", "1 1 0 2 100 -")]
    [InlineData(3, 0, false, "ExtraTile", "0 0 1 2 100 -")]
    [InlineData(4, 2, false, "Cash50 Decal1", "0 0 0 2 150 1")]
    [InlineData(5, 0, false, "Fly ExtraTile Reverse", "1 1 1 2 100 -")]
    [InlineData(6, 1, false, "Cash500 Decal2", "0 0 0 2 600 2")]
    [InlineData(7, 0, false, "Hammer Decal3", "0 0 0 3 100 3")]
    [InlineData(8, 0, false, "Hammer ExtraTile Reverse", "1 0 1 3 100 -")]
    [InlineData(9, 0, false, "Hammer ExtraTile Cash500 Reverse", "1 0 1 3 600 -")] // shows the reverse it pays
    [InlineData(10, 0, false, "", "0 0 0 2 100 -")]
    [InlineData(-1, 0, false, "", "0 0 0 2 100 -")]
    public void Each_milestone_shows_what_it_pays(int challenge, int bus, bool decalOwned, string icons, string paid)
    {
        // The starting balances make each payment visible as a difference: 150 cash means 50 was
        // paid, and 3 hammers means one was added to the 2 here.
        var prefs = PrefStore.InMemory(new Logger());
        prefs.SetInt("Cash", 100);
        prefs.SetInt("HammerPower", 2);
        if (decalOwned) prefs.SetInt("DecalUnlock" + bus + "0", 1);

        // Icons must be read before Grant. Granting sets the decal flags, and a decal already
        // owned for the bus loses its icon, as the third row shows.
        var shown = string.Join(" ", MilestoneRewards.Icons(challenge, prefs, bus));
        MilestoneRewards.Grant(challenge, prefs);

        Assert.Equal(icons, shown);
        // A decal counts as paid only if buses 0, 1 and 2 all hold its flag, so the single flag
        // set for an owned decal cannot pass for a grant.
        var decals = Enumerable.Range(0, 4).Where(d => new[] { 0, 1, 2 }.All(b => prefs.GetInt($"DecalUnlock{b}{d}") == 1)).ToList();
        var counts = $"{prefs.GetInt("ReversePowerUp")} {prefs.GetInt("FlyPowerUp")} {prefs.GetInt("ExtraTilePowerUp")} {prefs.GetInt("HammerPower")} {prefs.GetInt("Cash")} "
            + (decals.Count == 0 ? "-" : string.Join(",", decals));
        Assert.Equal(paid, counts);
    }

    [Fact]
    public void The_objective_panel_sets_the_icons_of_all_three_panels_as_the_challenge_starts()
    {
        using var game = ChallengeGame.Playing(challenge: 1);

        var panel = ObjectivePanel.instance!;
        foreach (var list in new[] { panel.rewardsUi, panel.failRewardsUi, panel.completeRewardsUi })
            Assert.Equal(new[] { "Fly", "Decal0" }, list.Where(i => i.activeSelf).Select(i => i.name));
        Assert.True(raycastTouch.instance!.InputCheck);
        game.Click("Play");
        Assert.False(raycastTouch.instance!.InputCheck);
        Assert.False(panel.objPanel!.activeSelf);
    }

    [Fact]
    public void A_won_decal_milestone_unlocks_the_decal_in_the_garage_and_a_replay_pays_again()
    {
        using var game = ChallengeGame.Playing(challenge: 1);
        game.Click("Play");
        game.Win();
        game.Click("Continue");
        game.WaitFor("MainMenu");

        var garage = game.Host.FindFirst<GarageShowroom>()!;
        Assert.Equal(new[] { true, true, true, false }, Enumerable.Range(0, 4).Select(bus => garage.DecalUnlocked(bus, 0)));

        // Putting the challenge number back to 1 replays the same milestone. The final count of 2
        // is one fly from each win.
        game.Host.Prefs.SetInt("ChallengeLevel", 1);
        game.Host.Prefs.SetInt("isChallengeMode", 1);
        game.Host.LoadScene("GameplayChallenge");
        game.Host.Step(0.5f);
        game.Click("Play");
        game.Win();
        Assert.Equal(2, game.Host.Prefs.GetInt("FlyPowerUp"));
    }
}
