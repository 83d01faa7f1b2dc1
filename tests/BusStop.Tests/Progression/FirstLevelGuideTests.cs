/*
 * Plays level 0 of Gameplay0 from the default content and checks the guide through what a player
 * could do: where the hand is and which passengers would take a tap. Start sets the tutorial
 * switch and the stored keys before the scene loads. Passenger and Tappable then read the live
 * grid, so their answers change as passengers walk and leave.
 */
using BusStop.Engine.Objects;
using BusStop.Game.Board;
using BusStop.Game.Hosting;
using BusStop.Game.Services;

namespace BusStop.Tests.Progression;

/// <summary>The first level's guide on the shipped first level: the hand, the order of the taps, and when it stays away.</summary>
public sealed class FirstLevelGuideTests
{
    /// <summary>
    /// The guide's order, matched against the end of each passenger's object name: row 2 from left
    /// to right, then row 1 from right to left.
    /// </summary>
    private static readonly string[] Order = { "(3,2)", "(4,2)", "(5,2)", "(5,1)", "(4,1)", "(3,1)" };

    /// <summary>
    /// showTutorials is static, so each test sets it explicitly instead of inheriting the value
    /// another test left.
    /// </summary>
    private static HeadlessHost Start(bool tutorials, Action<HeadlessHost>? prepare = null)
    {
        var host = new HeadlessHost();
        EventLogs.showTutorials = tutorials;
        prepare?.Invoke(host);
        host.LoadScene("Gameplay0", levelNo: 0);
        host.Step(0.5f);
        return host;
    }

    /// <summary>
    /// Single throws unless exactly one name matches; passengers that have left must still be in
    /// the grid's list for IsGone to work.
    /// </summary>
    private static character Passenger(HeadlessHost host, string at) =>
        GameManager.instance!.LevelToLoad!.Grid!.characters.Single(c => c.gameObject.name.EndsWith(at, StringComparison.Ordinal));

    /// <summary>
    /// A passenger counts as tappable when active, on the Character layer and standing still. The
    /// result keeps the sequence of Order, so it can be compared with Order directly.
    /// </summary>
    private static string[] Tappable(HeadlessHost host) =>
        Order.Where(at => Passenger(host, at) is { } p && p.gameObject.activeInHierarchy && p.gameObject.layer == Layers.Character && !p.moving).ToArray();

    [Fact]
    public void The_hand_leads_through_the_six_passengers_and_only_the_one_pointed_at_takes_a_tap()
    {
        using var host = Start(tutorials: true);
        var guide = TutorialManager.Instance!;
        var finger = guide.Finger!;

        for (var i = 0; i < Order.Length; i++)
        {
            var pointed = Passenger(host, Order[i]);
            Assert.True(finger.activeInHierarchy, $"no hand before tap {i + 1}");
            Assert.True(Vector3Near(pointed.transform.position + TutorialManager.FingerAbove, finger.transform.position), $"the hand is not over {Order[i]}");
            Assert.Equal(new[] { Order[i] }, Tappable(host).Where(at => !IsGone(host, at)));
            if (i + 1 < Order.Length)
            {
                // A tap on the next passenger in line, before its turn, does nothing.
                host.Tap(Passenger(host, Order[i + 1]).gameObject);
                Assert.False(Passenger(host, Order[i + 1]).moving);
            }
            host.Tap(pointed.gameObject);
            // A walk ends either with the passenger standing still or with its object switched
            // off.
            Assert.True(host.RunUntil(() => !pointed.moving || !pointed.gameObject.activeSelf, 10f), $"{Order[i]} did not finish its walk");
            // The next round checks the hand without waiting, so this is the time it has to reach
            // the next passenger.
            host.Step(1.5f);
        }

        Assert.False(finger.activeInHierarchy);
        Assert.False(guide.Hint!.activeInHierarchy);
        Assert.Equal(TutorialManager.GuideOver, raycastTouch.instance!.x);
        Assert.True(host.RunUntil(() => GameManager.instance!.levelWon, 10f));
    }

    /// <summary>
    /// Either condition alone keeps the guide away: the first row has nothing completed, the second
    /// has the switch on.
    /// </summary>
    [Theory]
    [InlineData("switch off", false, 0, 0)]
    [InlineData("first level completed before", true, 1, 1)]
    public void Without_the_guide_there_is_no_hand_and_every_passenger_takes_taps(string why, bool tutorials, int completed, int unlocked)
    {
        using var host = Start(tutorials, h =>
        {
            h.Prefs.SetInt("Lvl1_Tutorial", completed);
            h.Prefs.SetInt("UnlockedLevels", unlocked);
        });

        // TutorialManager.Instance is read only if the LevelOneTutorial object is active, so a
        // missing instance does no harm otherwise.
        Assert.False(GameManager.instance!.LevelOneTutorial!.activeInHierarchy && TutorialManager.Instance!.Finger!.activeInHierarchy, why);
        Assert.Equal(Order, Tappable(host));
    }

    private static bool IsGone(HeadlessHost host, string at) => !Passenger(host, at).gameObject.activeInHierarchy;

    private static bool Vector3Near(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b) < 0.01f;
}
