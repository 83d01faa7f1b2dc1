/*
 * Starts the tycoon scene in a headless host, earns money or sets a stored region, and checks the
 * manager's objective, shops, monuments and camera. Opening a region is spread over time: the
 * click closes the clouds, the stored region and money change together a little later, then the
 * clouds part and a banner appears, so these tests step or use RunUntil between checks. Regions
 * are numbered from 0, and the last of the three has no objective. The camera tests feed wheel and
 * pointer input frame by frame and read CameraHandler's Height.
 */
using BusStop.Game.Meta.Tycoon;
using BusStop.Game.Progression;
using BusStop.Game.Scenes.Tycoon;

namespace BusStop.Tests.Meta;

/// <summary>The objective, the change to the next region, the last region, stored regions out of range, the camera and the way home.</summary>
public sealed class RegionTests
{
    /// <summary>
    /// The two rows sit on either side of the limit: reaching exactly 15000 is enough.
    /// </summary>
    [Theory]
    [InlineData(14999, false)]
    [InlineData(15000, true)]
    public void The_objective_button_shows_once_the_money_reaches_the_objective(double money, bool shown)
    {
        using var t = TycoonHost.Start();

        t.Earn(money);

        Assert.Equal("Earn 15.0K To Open next Bus Station", t.Manager.objectiveText!.text);
        // The expected share is divided as a double and then narrowed, so 14999 gives about
        // 0.99993 and not a full bar.
        Assert.Equal((float)(money / 15000), t.Manager.objectiveFill!.fillAmount, 1e-6);
        Assert.Equal(MoneyFormat.Short((float)money) + " / 15.0K", t.Manager.objectiveProgress!.text);
        Assert.True(t.Manager.objectiveBar!.activeSelf);
        Assert.Equal(shown, t.Manager.objectiveButton!.gameObject.activeSelf);
        Assert.True(t.Manager.NextRegion!.gameObject.activeSelf);
    }

    [Fact]
    public void Opening_the_next_region_spends_all_the_money_and_starts_every_shop_again_with_the_first_one_free()
    {
        // One shop is stored with a purchase, level and uncollected money and another with a
        // level, so that the reset below has something to clear.
        using var t = TycoonHost.Start(h =>
        {
            h.Prefs.SetInt("Snack Kiosk_purchased", 1);
            h.Prefs.SetInt("Snack Kiosk_level", 12);
            h.Prefs.SetFloat("Snack Kiosk_money", 300);
            h.Prefs.SetInt("Ticket Booth_level", 30);
        });
        var camera = CameraHandler.instance!;
        Assert.Equal(12f, camera.maxY);
        Assert.Equal(4, t.Manager.buildings.Count(b => b.gameObject.activeSelf));
        t.Earn(20000);
        // The button must be on screen before it can be clicked, and it appears once a frame has
        // seen the new money.
        t.Host.Step(0.05f);

        t.Click(t.Manager.objectiveButton!);

        Assert.False(t.Manager.objectiveButton!.gameObject.activeSelf);
        Assert.True(t.Manager.CloudsOut!.activeSelf);
        // Whenever the game is closed, the stored money is spent exactly when the region is opened.
        Assert.True(t.Host.RunUntil(() =>
        {
            // Checked each time RunUntil asks, so a moment with the region stored but the money
            // unspent, or the other way round, fails the test.
            var opened = t.Host.Prefs.GetInt("area") == 1;
            Assert.Equal(opened, t.Host.Prefs.GetFloat("Money") == 0);
            return opened;
        }, 2f));
        Assert.Equal(0, t.Money);
        Assert.All(t.Manager.buildings, b => Assert.Equal((0, 0.0), (b.level, b.moneyGenerated)));
        // The first shop comes free, and the Snack Kiosk's stored purchase is gone with the rest.
        Assert.Equal(new[] { true, false, false, false, false, false, false, false }, t.Manager.buildings.Select(b => b.isPurchased));
        Assert.Equal(6, t.Manager.buildings.Count(b => b.gameObject.activeSelf));
        Assert.Equal(18f, camera.maxY);
        Assert.Equal(new[] { false, true, false }, t.Manager.monuments.Select(m => m.activeSelf));
        Assert.Equal("music_tycoon_dunes", t.Manager.BgMusic!.clip);
        Assert.Equal("Earn 300.0K To Open next Bus Station", t.Manager.objectiveText!.text);
        t.Host.Step(1.1f);
        Assert.False(t.Manager.CloudsOut.activeSelf);
        Assert.True(t.Manager.CloudsIn!.activeSelf);
        // A second call with the money already spent must not move on another region.
        t.Manager.ObjectiveComplete();
        Assert.Equal(1, t.Host.Prefs.GetInt("area"));
    }

    [Fact]
    public void A_new_region_opens_with_its_name_on_a_banner_that_leaves_by_itself_while_its_shops_rise()
    {
        using var t = TycoonHost.Start();
        var celebration = t.Host.FindFirst<RegionCelebration>()!;
        t.Earn(15000);
        t.Host.Step(0.05f);

        t.Click(t.Manager.objectiveButton!);
        // The banner waits for the region to change behind the clouds, so it is not there right
        // after the click.
        Assert.False(celebration.banner!.activeSelf);
        Assert.True(t.Host.RunUntil(() => celebration.banner.activeSelf, 3f));

        Assert.Equal("Sunny Dunes", celebration.regionName!.text);
        Assert.True(t.Shop(0).transform.localScale.Y < 0.5f); // still rising out of its plot
        t.Host.Step(RegionCelebration.ShowSeconds + 0.5f);
        Assert.False(celebration.banner.activeSelf);
        Assert.All(t.Manager.buildings.Where(b => b.gameObject.activeSelf), b => Assert.Equal(1f, b.transform.localScale.Y, 1e-3));
    }

    /// <summary>
    /// With three regions, 2 is the last valid number and 7 is past the end. Both show region 2,
    /// but 7 also logs a warning and stays stored as it was.
    /// </summary>
    [Theory]
    [InlineData(2, "")]
    [InlineData(7, "Stored tycoon area 7 is not one of the 3 regions; showing region 2.")]
    public void The_last_region_and_any_stored_region_past_it_have_no_objective(int area, string warning)
    {
        using var t = TycoonHost.Start(h => h.Prefs.SetInt("area", area));
        // More than any objective in play here, so a hidden button cannot be put down to a lack of
        // money.
        t.Earn(1e15);

        Assert.Equal("Next Regions Coming Soon!", t.Manager.objectiveText!.text);
        Assert.False(t.Manager.NextRegion!.gameObject.activeSelf);
        Assert.False(t.Manager.objectiveButton!.gameObject.activeSelf);
        Assert.False(t.Manager.objectiveBar!.activeInHierarchy); // a full bar would read as a goal met for nothing
        Assert.Equal(8, t.Manager.buildings.Count(b => b.gameObject.activeSelf));
        Assert.Equal(150, t.Shop(0).maxLevel);
        if (warning.Length > 0) Assert.Contains(warning, t.Warnings);
        Assert.Equal(area, t.Host.Prefs.GetInt("area"));
    }

    [Fact]
    public void An_objective_of_zero_is_met_at_once_rather_than_divided_by()
    {
        using var t = TycoonHost.Start();
        // A floating-point division by zero gives infinity or NaN instead of an exception, which
        // would reach the fill bar unnoticed; the expected fill is a plain 1.
        t.Manager.ObjectiveMoney[0] = 0;

        t.Manager.UpdateObjective();

        Assert.Equal(1f, t.Manager.objectiveFill!.fillAmount);
        Assert.True(t.Manager.objectiveButton!.gameObject.activeSelf);
    }

    [Fact]
    public void The_camera_pans_with_the_wheel_and_a_drag_within_its_bounds()
    {
        using var t = TycoonHost.Start();
        var camera = CameraHandler.instance!;
        var input = t.Host.World.Input;

        // Sends one frame's worth of wheel movement; the scroll has to be set before the frame
        // that reads it.
        void Wheel(float notches)
        {
            input.BeginFrame();
            input.Scroll(notches);
            t.Host.World.Frame(1f / 60);
        }

        Wheel(1f);
        Assert.Equal(2f, camera.Height, 1e-4);
        // From 2, five notches down at 2 units each would reach -8; the height stops at 0.
        Wheel(-5f);
        Assert.Equal(0f, camera.Height);

        input.PressPointer(new(270, 900));
        t.Host.Step(1f / 60);
        // 200 frames of 10 pixels make a drag of 2000, far more than the camera's range, so the
        // height must end exactly at maxY.
        for (var y = 910; y <= 2900; y += 10)
        {
            input.SetPointer(new(270, y));
            t.Host.World.Frame(1f / 60);
        }
        input.ReleasePointer(new(270, 2900));
        t.Host.Step(1f / 60);
        Assert.Equal(camera.maxY, camera.Height, 1e-4);
    }

    /// <summary>
    /// The hand moves at nearly the same speed in both rows, 600 and 576 pixels a second, over 12
    /// and 60 frames, so a pan that depended on frame length would differ.
    /// </summary>
    [Theory]
    [InlineData(1f / 30, 20)]
    [InlineData(1f / 144, 4)]
    public void A_drag_keeps_the_street_under_the_pointer_at_every_frame_rate(float frameSeconds, int pixelsPerFrame)
    {
        using var t = TycoonHost.Start();
        var input = t.Host.World.Input;
        var booth = t.Shop(0).gameObject;
        var before = t.Host.ScreenPointOf(booth);
        const int drag = 240;

        input.PressPointer(new(270, 300));
        // The press gets a frame of its own, so the drag is measured from 300.
        t.Host.World.Frame(frameSeconds);
        for (var y = 300 + pixelsPerFrame; y <= 300 + drag; y += pixelsPerFrame)
        {
            input.BeginFrame();
            input.SetPointer(new(270, y));
            t.Host.World.Frame(frameSeconds);
        }
        input.ReleasePointer(new(270, 300 + drag));
        t.Host.World.Frame(frameSeconds);

        Assert.InRange(CameraHandler.instance!.Height, 0.5f, CameraHandler.instance.maxY - 0.5f); // well inside its bounds
        // Dragging down raises the camera, and the booth must move down the screen by the same 240
        // pixels, to within half a pixel.
        Assert.Equal(before.Y + drag, t.Host.ScreenPointOf(booth).Y, 0.5f);
    }

    [Fact]
    public void Home_closes_the_clouds_and_opens_the_main_menu_a_second_later_keeping_the_tycoon_as_stored()
    {
        using var t = TycoonHost.Start();
        // Gives the first shop time to make some money, so the collect click leaves a balance
        // worth checking.
        t.Host.Step(2f);
        t.Click(t.Shop(0).ui!.collectButton!);
        var money = t.Money;

        t.Click(t.Host.World.FindObjectsOfType<BusStop.Engine.UI.Button>().First(b => b.name == "HomeButton"));

        Assert.True(t.Manager.CloudsOut!.activeSelf);
        // The scene has not changed yet: the clouds close first and the menu loads behind them.
        Assert.Equal("IdleTycoon", t.Scene);
        Assert.True(t.Host.RunUntil(() => t.Scene == "MainMenu", 1.5f));
        // Money is kept as a double in play but stored as a float, so the expected value is
        // narrowed before comparing.
        Assert.Equal((float)money, t.Host.Prefs.GetFloat("Money"));
        // The static instance must be cleared with the scene, or later code would reach a manager
        // that is gone.
        Assert.Null(TycoonManager.instance);
    }
}
