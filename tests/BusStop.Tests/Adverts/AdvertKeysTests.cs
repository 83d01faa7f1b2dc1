using BusStop.Engine.Input;
using BusStop.Engine.Platform.Adverts;
using BusStop.Game.Adverts;
using BusStop.Game.Board;
using BusStop.Game.Hints;
using BusStop.Game.Hosting;
using BusStop.Game.Services;
using BusStop.Tests.Board;
using BusStop.Tests.FrontEnd;
using BusStop.Tests.Meta;
using BusStop.Tests.Support;

namespace BusStop.Tests.Adverts;

/// <summary>
/// A full-screen advert without a mouse: the back key (Escape, the pad's B) closes it exactly
/// when its close button may be pressed, the focus ring reaches its own buttons, and no key
/// reaches the screen under it.
/// </summary>
public sealed class AdvertKeysTests
{
    public enum When { AtOnce, BeforeItMayClose, OnceItMayClose, AtTheEnd }

    [Theory]
    // a rewarded advert may be closed at once, but pays only when watched to its end
    [InlineData(FullScreenAd.Rewarded, When.AtOnce, false, true, false)]
    [InlineData(FullScreenAd.Rewarded, When.AtTheEnd, true, true, true)]
    // an interstitial may be closed after its skip delay
    [InlineData(FullScreenAd.Interstitial, When.BeforeItMayClose, false, false, false)]
    [InlineData(FullScreenAd.Interstitial, When.OnceItMayClose, true, true, false)]
    public void The_back_key_closes_an_advert_when_its_close_button_could(FullScreenAd kind, When when, bool pad, bool closes, bool paid)
    {
        using var menu = MenuHost.Start(h => h.StartServices());
        var host = menu.Host;
        var rewards = 0;
        var ad = Show(host, kind, () => rewards++);

        switch (when)
        {
            case When.AtOnce: host.Step(0.2f); break;
            case When.BeforeItMayClose: host.Step((float)ad.SkipAfter / 2); break;
            case When.OnceItMayClose: host.RunUntil(() => ad.CanClose, 10f); break;
            case When.AtTheEnd: host.RunUntil(() => ad.Finished, 10f); break;
        }
        Assert.True(host.Adverts.Showing == ad);
        if (pad) host.PressPad(PadButton.B);
        else host.PressKey(Key.Escape);
        host.Step(0.5f);

        Assert.Equal(closes, host.Adverts.Showing is null);
        Assert.Equal(paid ? 1 : 0, rewards);
        Assert.Equal("MainMenu", menu.Scene); // the back key went to the advert, not to the menu under it
    }

    [Fact]
    public void In_a_level_the_ring_steps_over_the_adverts_buttons_and_no_key_reaches_the_board()
    {
        using var level = PlayedLevel.Load(FixtureLevels.TwoBuses, h => h.StartServices());
        var host = level.Host;
        var focus = host.World.Ui.Focus;
        var rewards = 0;
        var ad = Show(host, FullScreenAd.Rewarded, () => rewards++);

        host.PressKey(Key.Right);
        Assert.Equal(["CloseAdvert", "PlayNow"], focus.Reachable().Select(r => r.Button.name).Order());
        Assert.NotNull(focus.Current);
        host.StepRingTo("CloseAdvert", Key.Right, most: 4);
        host.PressKey(Key.Enter); // not yet watched to its end: the ring's press is a close, as a click's
        host.Step(0.5f);
        Assert.Null(host.Adverts.Showing);
        Assert.Equal(0, rewards);

        ad = Show(host, FullScreenAd.Rewarded, () => rewards++);
        host.PressKey(Key.Left);
        host.PressKey(Key.Down);
        host.PressKey(Key.D1);
        host.PressKey(Key.H);
        host.PressKey(Key.Enter);
        Assert.False(level.Grid.characters.Any(c => c.moving), "a key under the advert sent a passenger");
        Assert.Null(host.FindFirst<BoardFocus>()!.Current);
        Assert.Equal(HintPhase.Idle, LevelHint.instance!.Phase);
        Assert.Same(ad, host.Adverts.Showing);
    }

    [Fact]
    public void In_the_park_the_back_key_under_an_advert_that_cannot_close_yet_stays_in_the_park()
    {
        using var park = ParkHost.Start(h => h.StartServices());
        var host = park.Host;
        var ad = Show(host, FullScreenAd.Interstitial, () => { });

        host.PressKey(Key.Escape);
        host.Step(0.5f);
        Assert.Equal("ArcadeGame", host.World.Scenes.activeScene.name);
        Assert.Same(ad, host.Adverts.Showing);

        host.RunUntil(() => ad.CanClose, 10f);
        host.PressKey(Key.Escape);
        host.Step(0.5f);
        Assert.Null(host.Adverts.Showing);
        Assert.Equal("ArcadeGame", host.World.Scenes.activeScene.name);

        host.PressKey(Key.Escape); // now the park's own way back
        Assert.True(host.RunUntil(() => host.World.Scenes.activeScene.name == SceneNames.MainMenu, 5f));
    }

    private static Game.Services.HouseAdverts.ShowingAdvert Show(HeadlessHost host, FullScreenAd kind, Action reward)
    {
        var ads = AdsManagerWrapper.Instance!;
        host.Step((float)host.Adverts.Settings.LoadDelaySeconds + 0.5f); // a closed advert's next one loads
        if (kind == FullScreenAd.Rewarded) ads.ShowRewardedVideo(reward, "FreeCoins", 4, false);
        else
        {
            host.Clock.Advance(TimeSpan.FromSeconds(EventLogs.interAdsDelay + 1));
            ads.ShowInterstitial(4, "Complete", false);
        }
        host.Step(0.05f);
        return host.Adverts.Showing ?? throw new InvalidOperationException($"no {kind} advert showed");
    }
}
