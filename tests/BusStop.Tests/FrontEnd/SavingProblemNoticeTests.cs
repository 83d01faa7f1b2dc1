/*
 * Runs the menu in a headless host against a broken data folder and a healthy one, and checks
 * which of its two storage notices appears. Each broken case follows the same path: start the
 * menu, read the notice, dismiss it with Ok, play into a level, give up, and find the notice still
 * closed on return. xUnit builds a new instance of the class for each test, so every test gets its
 * own blocking file, though just one uses it.
 */
using BusStop.Engine.Diagnostics;
using BusStop.Game.Board;

namespace BusStop.Tests.FrontEnd;

public sealed class SavingProblemNoticeTests : IDisposable
{
    /// <summary>
    /// The GUID keeps runs that share the temp folder from meeting each other's file.
    /// </summary>
    private readonly string blocker = Path.Combine(Path.GetTempPath(), "busstop-blocked-" + Guid.NewGuid().ToString("N"));

    public SavingProblemNoticeTests() => File.WriteAllText(blocker, "a file where the data folder should be");

    public void Dispose() => File.Delete(blocker);

    [Fact]
    public void A_data_folder_that_is_a_file_is_told_once_in_the_menu_and_the_game_plays_on()
    {
        using var menu = MenuHost.StartIn(blocker);
        // This reference belongs to the first menu. After the level the menu scene has loaded
        // again, so the later check reads the panel anew through menu.Menu.
        var notice = menu.Menu.SavingProblemPanel!;
        menu.Host.Step(0.5f);

        Assert.True(notice.activeSelf);
        Assert.Contains("cannot be saved", menu.Menu.SavingProblemText!.text);
        Assert.Contains(blocker + "\" is a file", menu.Menu.SavingProblemText.text);
        menu.Click(menu.Find("SavingProblem").transform.Find("Card/Ok")!.gameObject);
        Assert.False(notice.activeSelf);

        menu.Click(menu.Find("PlayButton"));
        menu.WaitFor("Gameplay0");
        menu.Host.Step(0.2f);
        GameManager.instance!.GiveUp();
        menu.WaitFor("MainMenu");
        // Half a minute of menu time gives a repeated notice or a second error line room to show
        // up before the checks below.
        menu.Host.Step(30f);

        Assert.False(menu.Menu.SavingProblemPanel!.activeSelf);
        // The count comes from the running host's settings, so play still changes them while the
        // folder cannot be written.
        Assert.Equal(2, menu.Host.Prefs.GetInt("Lives"));
        var error = Assert.Single(menu.Host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains("progress cannot be saved", error.Text);
        Assert.Equal("a file where the data folder should be", File.ReadAllText(blocker));
    }

    [Fact]
    public void An_unreadable_save_is_told_once_with_the_name_it_was_kept_under()
    {
        var folder = Path.Combine(Path.GetTempPath(), "busstop-damaged-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // The JSON stops in the middle of a value, so it cannot be parsed as a whole document.
        const string damaged = "{\"version\":1,\"values\":{\"Cash\":{\"int\":";
        File.WriteAllText(Path.Combine(folder, "settings.json"), damaged);
        try
        {
            using var menu = MenuHost.StartIn(folder);
            menu.Host.Step(0.5f);

            Assert.False(menu.Menu.SavingProblemPanel!.activeSelf);
            Assert.True(menu.Menu.UnreadableSavePanel!.activeSelf);
            // The suffix of the kept copy is not known beforehand, so the pattern finds it, and
            // the notice must then quote that exact file name.
            var kept = Assert.Single(Directory.GetFiles(folder, "settings.json.broken-*"));
            Assert.Contains("\"" + Path.GetFileName(kept) + "\"", menu.Menu.UnreadableSaveText!.text);
            Assert.Equal(damaged, File.ReadAllText(kept));
            menu.Click(menu.Find("UnreadableSave").transform.Find("Card/Ok")!.gameObject);

            menu.Click(menu.Find("PlayButton"));
            menu.WaitFor("Gameplay0");
            GameManager.instance!.GiveUp();
            menu.WaitFor("MainMenu");
            menu.Host.Step(0.5f);
            Assert.False(menu.Menu.UnreadableSavePanel!.activeSelf);
        }
        finally
        {
            // The menu is declared inside the try block, so it is disposed before this runs. The
            // delete is recursive because the folder still holds the kept copy.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_usable_data_folder_shows_no_notice()
    {
        using var menu = MenuHost.Start();
        menu.Host.Step(0.5f);

        Assert.False(menu.Menu.SavingProblemPanel!.activeSelf);
        Assert.False(menu.Menu.UnreadableSavePanel!.activeSelf);
    }
}
