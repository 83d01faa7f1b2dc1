using System.Globalization;
using BusStop.Game.Board;
using BusStop.Game.Hosting;
using BusStop.Game.Progression;
using BusStop.Game.Rewards;
using BusStop.Game.Services;

namespace BusStop.SaveLoop;

/// <summary>
/// The victim of the killed-reward tests: the game, headless on a data folder the test prepared,
/// played up to a moment where something is owed to the player but not yet shown as paid. There
/// it prints one line ("window ...") and goes on running frames in real time until it is killed.
/// </summary>
public static class KilledGame
{
    public static int Run(string mode, string dataFolder, string contentFolder)
    {
        using var host = new HeadlessHost(dataFolder, contentFolder: contentFolder);
        var window = mode switch
        {
            "gacha" => IntoTheGachasWindow(host),
            "coin-offer" => IntoTheCoinOffersWindow(host),
            _ => null,
        };
        if (window is null) return 2;
        Console.Out.WriteLine("window " + window);
        Console.Out.Flush();
        while (true)
        {
            host.Step(HeadlessHost.FrameSeconds);
            Thread.Sleep(TimeSpan.FromSeconds(HeadlessHost.FrameSeconds));
        }
    }

    // Level 10 won (three Tigers, then three Elephants), its full gacha bar opens the gacha, whose free reward is drawn and not yet revealed.
    private static string IntoTheGachasWindow(HeadlessHost host)
    {
        host.SecondAnalytics.InitialiseSeconds = 0;
        host.SecondAnalytics.Initialize();
        host.LoadScene("Gameplay0");
        host.Step(HeadlessHost.FrameSeconds);
        EventLogs.remoteFillVal = 0;
        foreach (var y in new[] { 1, 0 })
            for (var x = 3; x <= 5; x++)
                host.Tap(host.FindAll<character>().Single(c => c.gameObject.name.EndsWith($"({x},{y})", StringComparison.Ordinal)).gameObject);
        if (!host.RunUntil(() => GameManager.instance is { levelWon: true }, 30f)) throw new InvalidOperationException("the level was not won");
        var gacha = host.FindAll<GachaMechanic>(includeInactive: true).Single();
        if (!host.RunUntil(() => gacha.gameObject.activeSelf, 10f)) throw new InvalidOperationException("the gacha did not open");
        host.Step(0.5f);
        if (gacha.freeRewardClaimed) throw new InvalidOperationException("the free reward was revealed already");
        return Show("draw", gacha.randomReward) + " " + Show("cash", gacha.currencyReward) + " " + Show("reward", GameManager.instance!.CurrentReward);
    }

    // The park's coin offer, its advert watched: the coins are on their way to the counter.
    private static string IntoTheCoinOffersWindow(HeadlessHost host)
    {
        host.Adverts.Settings = host.Adverts.Settings with { CallbacksOnWorkerThread = false };
        host.StartServices();
        host.LoadScene("ArcadeGame");
        host.Step(0.1f);
        host.Click(host.Find("CoinOffer") ?? throw new InvalidOperationException("no coin offer"));
        host.WatchAdvert();
        host.Step(HeadlessHost.FrameSeconds * 2);
        return Show("cash", CashAccount.Read(host.Prefs));
    }

    private static string Show(string name, int value) => name + "=" + value.ToString(CultureInfo.InvariantCulture);
}
