using BusStop.Engine.UI;
using BusStop.Game.PowerUps;

namespace BusStop.Tests.Progression;

/// <summary>
/// The panels a player meets only when a level ends or from the pause panel are built when first
/// shown, and then stand where they would have stood among the level screen's panels.
/// </summary>
public sealed class LatePanelTests
{
    [Fact]
    public void A_level_played_until_just_before_its_end_has_built_no_outcome_challenge_garage_prices_or_power_up_store_panel()
    {
        using var level = LevelScreen.Load();
        level.Tap(level.Passenger(3, 1));
        level.Host.Step(2f);

        var gm = level.Game;
        Assert.Equal((false, false, false), (gm.Outcomes!.IfBuilt != null, gm.ChallengePanels!.IfBuilt != null, gm.GaragePanel!.IfBuilt != null));
        Assert.Null(PowerUpManager.Instance!.Stores!.IfBuilt);
    }

    [Fact]
    public void A_notice_opens_over_the_completion_panel_built_at_the_win()
    {
        using var level = LevelScreen.Load();
        LevelScreen.Win(level);

        // What the double reward shows when no advert can be had.
        level.Game.notavailable!.SetActive(true);
        level.Host.Step(0.5f);

        var ok = LevelScreen.Part(level.Game.notavailable, "Card/Ok");
        var centre = ok.GetComponent<UiRect>()!.ScreenRect(level.Host.World.ScreenSize).center;
        Assert.True(level.Game.GameComplete!.activeSelf);
        Assert.Same(ok.GetComponent<Button>(), level.Host.World.Ui.ButtonAt(centre));
    }
}
