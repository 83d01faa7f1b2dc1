/*
 * Runs the menu and bare hosts headless to check which language wins at launch: a stored choice
 * the game ships goes before the system's language, which is followed otherwise. The tests read
 * the outcome from GameText.Current, which starting a host sets, and from the "Language"
 * preference. Two of them carry the preference from one store to the next through a temporary
 * folder, so whatever writes the file must finish before the next host starts on it.
 */
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;
using BusStop.Engine.UI;
using BusStop.Game.Hosting;
using BusStop.Game.Strings;
using BusStop.Tests.FrontEnd;

namespace BusStop.Tests.Strings;

/// <summary>The language row of the menu's settings, the stored choice and the system's language at launch.</summary>
public sealed class LanguageChoiceTests
{
    [Fact]
    public void The_row_switches_the_open_screen_at_once_and_the_choice_outlives_the_session()
    {
        var folder = Path.Combine(Path.GetTempPath(), "busstop-language-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The block disposes the first session before the second host opens the same folder.
            using (var menu = MenuHost.StartIn(folder))
            {
                // Looked up among the buttons only, because the panel this opens is named
                // "Settings" too.
                menu.Click(menu.Host.FindAll<Button>().Single(b => b.gameObject.name == "Settings").gameObject);
                Assert.Equal("SETTINGS", RibbonOf(menu));
                menu.Click(menu.Find("LanguageNext"));
                Assert.Equal("EINSTELLUNGEN", RibbonOf(menu));
                Assert.Equal("Deutsch", MenuHost.Text(menu.Find("Language")));
                Assert.Equal("Sprache", menu.Find("LanguageCaption").GetComponent<Text>()!.text);
                // Texts of the screen behind the panel change too, and the panel's switch states.
                Assert.Contains(menu.Host.FindAll<Text>(includeInactive: true), t => t.text == "♪  Ton:  AN");
                // From German, one step back gives English and the next wraps round to Polish.
                menu.Click(menu.Find("LanguagePrevious"));
                menu.Click(menu.Find("LanguagePrevious"));
                Assert.Equal("USTAWIENIA", RibbonOf(menu));
                Assert.Equal("pl", menu.Host.Prefs.GetString("Language"));
            }
            // The system language differs from the stored one, so Polish here can only come from
            // the folder. The host is disposed at the end of the try block, before the folder is
            // deleted.
            using var next = new HeadlessHost(folder, systemLanguage: Languages.French);
            Assert.Equal(Languages.Polish, GameText.Current);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void Without_a_choice_the_system_language_is_followed_and_not_stored()
    {
        using var host = new HeadlessHost(systemLanguage: Languages.Italian);
        host.LoadScene("MainMenu");
        Assert.Equal(Languages.Italian, GameText.Current);
        Assert.False(host.Prefs.HasKey("Language"));
    }

    [Fact]
    public void A_stored_language_the_game_does_not_ship_is_reported_and_the_system_followed()
    {
        var folder = Path.Combine(Path.GetTempPath(), "busstop-language-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            var prefs = new PrefStore(DataFolder.SettingsFile(folder), new Logger());
            prefs.SetString("Language", "tlh");
            prefs.Save();
            // The host below reads this file as it starts, so the write has to be complete by
            // then.
            prefs.WaitForWriter();
            using var host = new HeadlessHost(folder, systemLanguage: Languages.Dutch);
            Assert.Equal(Languages.Dutch, GameText.Current);
            Assert.Contains(host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("\"tlh\""));
            Assert.Equal("tlh", host.Prefs.GetString("Language")); // kept, not silently overwritten
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>
    /// Picks the "Title" whose third ancestor is "Settings"; Single throws unless exactly one text
    /// matches, so the panel must be open.
    /// </summary>
    private static string RibbonOf(MenuHost menu) =>
        menu.Host.FindAll<Text>().Single(t => t.gameObject.name == "Title" && t.transform.parent?.parent?.parent?.gameObject.name == "Settings").text;
}
