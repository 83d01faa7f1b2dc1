/*
 * Plays a two-bus level from first tap to win through the headless game. The level goes into a
 * temporary content folder, which the host loads as its scene, and passengers are then tapped
 * colour by colour in the order of the buses. Host and folder belong to the test object and are
 * released after it.
 */
using BusStop.Game.Board;
using BusStop.Game.Hosting;
using BusStop.Tests.Support;

namespace BusStop.Tests.Board;

public sealed class LevelPlayTests : IDisposable
{
    private static readonly string[] TwoBusMap =
    {
        "QQQQQX~~D",
        "=========",
        "...000...",
        "...111...",
    };

    private readonly FixtureLevels levels = new();
    private HeadlessHost? host;

    public void Dispose()
    {
        // The host goes before the folder it reads its content from. It is null when Start never
        // ran.
        host?.Dispose();
        levels.Dispose();
    }

    private HeadlessHost Start(string[] map, int[] buses)
    {
        levels.Add("Gameplay0", 0, FixtureLevels.Level(map, buses));
        host = new HeadlessHost(contentFolder: levels.Folder);
        host.LoadScene("Gameplay0");
        // Passengers ignore taps until they are registered, so the board gets a second to settle
        // first.
        host.Step(1f);
        return host;
    }

    private static character[] Passengers(HeadlessHost h, int colour) =>
        h.FindAll<character>().Where(c => c.color == colour).OrderBy(c => c.transform.position.X).ToArray();

    [Fact]
    public void Tapping_every_passenger_in_bus_order_completes_the_level()
    {
        var h = Start(TwoBusMap, new[] { 0, 1 });
        foreach (var colour in new[] { 0, 1 })
        {
            foreach (var p in Passengers(h, colour)) { h.Tap(p.gameObject); h.Step(0.1f); }
            // Colour 0 waits for a bus count of 1 and colour 1 for 2. The win also ends the wait,
            // whichever comes first.
            Assert.True(h.RunUntil(() => GameManager.instance!.BusCount > (colour == 0 ? 0 : 1) || GameManager.instance.levelWon, 10f));
            h.Step(1f);
        }
        Assert.True(GameManager.instance!.levelWon);
        Assert.Contains("LEVEL COMPLETE!", h.Log.Lines.Select(l => l.Text));
    }
}
