/*
 * Runs one kill from start to finish: it stores a starting balance, starts the game as a child
 * process on the same folder, waits for the line that opens the window, kills the process and
 * reads the balance from two new starts. Derived classes choose the moment of the kill and call
 * one of the two protected methods. The child and the later starts share nothing but the data
 * folder, so whatever is still owed must be found there.
 */
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;
using BusStop.Game.Progression;
using BusStop.Tests.FrontEnd;
using BusStop.Tests.Support;

namespace BusStop.Tests.Storage;

/// <summary>One kill in a reward's window, on a data folder of its own, and the two starts after it.</summary>
public abstract class KilledRewardRun : IDisposable
{
    /// <summary>
    /// The gacha case compares all of these, so a reward paid to the wrong key fails as well as one
    /// paid twice or not at all.
    /// </summary>
    private static readonly string[] Keys = { "Cash", "ReversePowerUp", "FlyPowerUp", "ExtraTilePowerUp" };

    private readonly string folder = Directory.CreateTempSubdirectory("busstop-killed-reward-").FullName;
    private readonly FixtureLevels content = new FixtureLevels().Add("Gameplay0", 0, FixtureLevels.TwoBuses);

    public void Dispose()
    {
        Directory.Delete(folder, recursive: true);
        content.Dispose();
        GC.SuppressFinalize(this);
    }

    private void Store(params (string Key, int Value)[] values)
    {
        // Saved explicitly, because the child process reads these values from the file.
        var prefs = new PrefStore(Path.Combine(folder, DataFolder.SettingsFileName), new Logger());
        foreach (var (key, value) in values) prefs.SetInt(key, value);
        prefs.Save();
    }

    // What two starts after the kill find: the second must find what the first left.
    private Dictionary<string, int> NextStarts()
    {
        Dictionary<string, int> first;
        // The first start is disposed before the second opens the same folder, so the second sees
        // only what was stored.
        using (var menu = MenuHost.StartIn(folder)) first = Counts(menu);
        using (var again = MenuHost.StartIn(folder)) Assert.Equal(first, Counts(again));
        return first;
    }

    private static Dictionary<string, int> Counts(MenuHost menu)
    {
        // Half a second of play lets the start pay what is owed before the counts are read.
        menu.Host.Step(0.5f);
        return Keys.ToDictionary(k => k, k => menu.Host.Prefs.GetInt(k, k == "Cash" ? CashAccount.WhenAbsent : 0));
    }

    protected void KilledInTheGachasWindow(double killAfter)
    {
        Store(("LevelNumber", 9), ("UnlockedLevels", 9), ("Cash", 500));

        using (var run = KilledGameRun.Start("gacha", folder, content.Folder))
        {
            var window = run.WaitForWindow();
            run.KillAfter(TimeSpan.FromSeconds(killAfter));
            // The draw is random, so the child reports it in its window line. With a reward of 20
            // and a cash draw of 50, for example, the cash must be 500 + 20 + 50 = 570; any other
            // draw adds one power-up to the 520.
            var expected = Keys.ToDictionary(k => k, _ => 0);
            expected["Cash"] = 500 + window["reward"];
            if (window["draw"] == OwedGachaReward.CashDraw) expected["Cash"] += window["cash"];
            else expected[OwedGachaReward.PowerUpOf(window["draw"])!] += 1;

            Assert.Equal(expected, NextStarts());
        }
    }

    protected void KilledWhileTheCoinsFly(double killAfter)
    {
        Store(("Cash", 800));

        using (var run = KilledGameRun.Start("coin-offer", folder, content.Folder))
        {
            run.WaitForWindow();
            run.KillAfter(TimeSpan.FromSeconds(killAfter));
        }

        Assert.Equal(800 + Game.Scenes.Park.ParkHud.CoinOffer, NextStarts()["Cash"]);
    }
}
