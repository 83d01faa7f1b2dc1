using BusStop.Game.Board;
using BusStop.Game.Hints;
using BusStop.Game.Hosting;
using BusStop.Tests.Support;

namespace BusStop.Tests.Hints;

/// <summary>
/// A hint whose advert was watched is the player's until its answer shows: a level that ends
/// first, or a game closed or killed in between, leaves the next hint asked for free, and that
/// one is paid only once.
/// </summary>
public sealed class OwedHintTests : IDisposable
{
    private const string Scene = "Gameplay0";
    private static readonly string Board = FixtureLevels.Level("QQQQQX~~D|=========|000111...".Split('|'), [0, 1]);

    // The second level: the first level's guide covers the hint's answer.
    private const int LevelNo = 1;
    private readonly FixtureLevels files = new FixtureLevels().Add(Scene, 0, Board).Add(Scene, LevelNo, Board);
    private readonly string folder = Directory.CreateTempSubdirectory("busstop-hint-").FullName;
    private readonly string later = Directory.CreateTempSubdirectory("busstop-hint-later-").FullName;

    public enum Then { Lost, Won, Left, LeftAndReportedLateTwice, Closed, Killed, KilledUnderTheAdvert, AnsweredThenLost }

    // The service reports the watched advert this late: the player has time to act before the hint starts.
    private const double Late = 2;

    [Theory]
    [InlineData(Then.Lost)]
    [InlineData(Then.Won)]
    [InlineData(Then.Left)]
    [InlineData(Then.LeftAndReportedLateTwice)]
    [InlineData(Then.Closed)]
    [InlineData(Then.Killed)]
    [InlineData(Then.KilledUnderTheAdvert)]
    [InlineData(Then.AnsweredThenLost)]
    public void A_hint_paid_by_an_advert_is_owed_until_its_answer_shows(Then then)
    {
        var host = Start(folder, twice: then == Then.LeftAndReportedLateTwice);
        LevelHint.instance!.Ask();
        if (then == Then.KilledUnderTheAdvert) host.RunUntil(() => host.Adverts.Showing!.Finished, 10f);
        else host.WatchAdvert();
        host = EndBeforeTheAnswer(host, then);
        try
        {
            var owed = then != Then.AnsweredThenLost;
            Assert.Equal(owed, !LevelHint.instance!.PriceMark!.activeSelf);

            AskWithAnAdvertLoaded(host);
            Assert.Equal(owed, host.Adverts.Showing is null);
            if (!owed) return;
            var marked = HintPlay.WaitForAnswer(host, "the owed hint");

            // Paid: the button wears the advert's mark again, and the hint after it costs an advert.
            Assert.True(LevelHint.instance.PriceMark!.activeSelf);
            Assert.False(host.Prefs.HasKey("HintOwed"));
            host.Tap(marked!.gameObject);
            Assert.True(host.RunUntil(() => LevelHint.instance.Phase == HintPhase.Idle, 2f));
            AskWithAnAdvertLoaded(host);
            Assert.NotNull(host.Adverts.Showing);
        }
        finally
        {
            host.Dispose();
        }
    }

    private HeadlessHost EndBeforeTheAnswer(HeadlessHost host, Then then)
    {
        var game = GameManager.instance!;
        switch (then)
        {
            case Then.Lost:
                game.LevelFail();
                game.Restart();
                break;
            case Then.AnsweredThenLost:
                HintPlay.WaitForAnswer(host, "the paid hint");
                game.LevelFail();
                game.Restart();
                break;
            case Then.Won:
                game.LevelComplete();
                host.Step(1f);
                host.LoadScene(Scene, LevelNo);
                break;
            case Then.Left or Then.LeftAndReportedLateTwice:
                game.LoadMainMenu();
                host.Step(1f);
                Assert.Equal("MainMenu", host.World.Scenes.activeScene.name);
                host.LoadScene(Scene, LevelNo);
                break;
            case Then.Closed or Then.Killed or Then.KilledUnderTheAdvert:
                // Paused as the advert closes, or the advert left open: the answer comes while the board is covered.
                if (then != Then.KilledUnderTheAdvert) host.PressKey(BusStop.Engine.Input.Key.Escape);
                Assert.True(host.RunUntil(() => LevelHint.instance!.WaitForSearch(TimeSpan.FromSeconds(10)) && LevelHint.instance.Phase == HintPhase.Pointing, (float)Late + 2));
                // A kill leaves the settings file as it is on the disk at that moment (here a moment later,
                // once every write handed over is done); a close saves first.
                host.Step(0.1f);
                host.Prefs.WaitForWriter();
                if (then == Then.Closed) host.World.Quit();
                File.Copy(Path.Combine(host.DataFolder, "settings.json"), Path.Combine(later, "settings.json"));
                host.Dispose();
                return Start(later, twice: false);
        }
        host.Step((float)Late + 1);
        return host;
    }

    private static void AskWithAnAdvertLoaded(HeadlessHost host)
    {
        host.Step((float)host.Adverts.Settings.LoadDelaySeconds + 0.5f);
        LevelHint.instance!.Ask();
    }

    private HeadlessHost Start(string data, bool twice)
    {
        var host = new HeadlessHost(dataFolder: data, contentFolder: files.Folder);
        host.Prefs.SetInt("MechanicHintsSeen", 31);
        host.Adverts.Script.RewardLateBySeconds = Late;
        host.Adverts.Script.RewardTwice = twice;
        host.StartServices();
        host.LoadScene(Scene, LevelNo);
        host.Step(0.5f);
        return host;
    }

    public void Dispose()
    {
        files.Dispose();
        foreach (var dir in new[] { folder, later })
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }
}
