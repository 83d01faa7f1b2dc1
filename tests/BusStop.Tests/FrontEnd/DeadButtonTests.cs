/*
 * Presses buttons that cannot do their work and checks the answer the player gets. Refusals are
 * read from the haptics service's counter, and notices from the objects that become active in the
 * menu. Tests about links swap in an opener that fails, and do so before the menu starts. The last
 * test does the same for a power-up inside a level, comparing the button's position before, during
 * and after its shake.
 */
using BusStop.Engine.Platform;
using BusStop.Engine.UI;
using BusStop.Tests.PowerUps;

namespace BusStop.Tests.FrontEnd;

/// <summary>A button that cannot do what it was pressed for still answers: a notice, or a shake and the refusal buzz.</summary>
public sealed class DeadButtonTests
{
    [Fact]
    public void The_locked_tycoon_tile_shakes_and_says_what_opens_it()
    {
        using var menu = MenuHost.Start();
        var haptics = (ScreenHaptics)menu.Host.World.Services.Get<IHaptics>()!;

        menu.Click(menu.Find("TycoonButtonDisabled"));

        Assert.True(menu.Find("TycoonLocked").activeSelf);
        Assert.Contains("Reach level 5", MenuHost.Text(menu.Find("TycoonLocked").transform.Find("Card/Message")!.gameObject));
        Assert.Equal(1, haptics.Refusals);
    }

    [Fact]
    public void A_link_the_desktop_cannot_open_is_shown_to_copy()
    {
        using var menu = MenuHost.Start(h => h.World.Services.Set<IUrlOpener>(new NoOpener()));

        const string page = "https://example.com/bus-stop/help";
        menu.Menu.LinkOpen(page);

        Assert.True(menu.Find("LinkNotice").activeSelf);
        // The address must appear unchanged, as the player has to copy it by hand.
        Assert.Equal(page, menu.Menu.LinkAddress!.text);
    }

    [Fact]
    public void The_privacy_button_shows_the_page_shipped_with_the_game_naming_the_folder_it_saves_in()
    {
        using var menu = MenuHost.Start(h => h.World.Services.Set<IUrlOpener>(new NoOpener()));
        // The name alone is not enough to go by, so the object must also carry a Button to be the
        // one that is pressed.
        menu.Click(menu.Host.World.FindObjectsOfType<UiRect>().Select(r => r.gameObject).First(g => g.name == "Settings" && g.GetComponent<BusStop.Engine.UI.Button>() != null));
        menu.Host.Step(0.5f);

        menu.Click(menu.Find("Privacy"));
        menu.Host.Step(0.5f);

        var text = MenuHost.Text(menu.Find("PrivacyPage").transform.Find("Card/Text")!.gameObject);
        // The folder is this host's own, so the text must be filled in at run time and cannot be
        // fixed wording.
        Assert.Contains(menu.Host.DataFolder, text);
        Assert.Contains("sends nothing anywhere", text);
        // The opener would fail here too; no link notice means the page was shown without asking
        // it.
        Assert.False(menu.Find("LinkNotice").activeSelf);
    }

    [Fact]
    public void Reverse_with_nobody_on_the_queue_shakes_its_head()
    {
        // Two uses are in stock, so the refusal comes from the empty queue and not from having
        // none left.
        using var level = PowerUpLevels.Load(PowerUpLevels.TigersThenElephants, stored: new[] { ("ReversePowerUp", 2) });
        var haptics = level.Haptics;
        var before = Game.PowerUps.PowerUpManager.Instance!.ReverseBtn!.GetComponent<UiRect>()!.anchoredPosition;

        level.Press(Game.PowerUps.PowerUpManager.Instance.ReverseBtn);
        // A tenth of a second catches the button off its place, and a further second lets it come
        // to rest exactly where it began.
        level.Host.Step(0.1f);
        var during = Game.PowerUps.PowerUpManager.Instance.ReverseBtn!.GetComponent<UiRect>()!.anchoredPosition;
        level.Host.Step(1f);

        Assert.Equal(1, haptics.Refusals);
        Assert.NotEqual(before, during);
        Assert.Equal(before, Game.PowerUps.PowerUpManager.Instance.ReverseBtn!.GetComponent<UiRect>()!.anchoredPosition);
        // A refused press must not use up one of the two.
        Assert.Equal("2", Game.PowerUps.PowerUpManager.Instance.ReverseNum!.text);
    }

    // A desktop without any program that opens web pages.
    private sealed class NoOpener : IUrlOpener
    {
        /// <summary>
        /// False is how an opener reports failure, and it is what makes the menu fall back to its
        /// notice.
        /// </summary>
        public bool Open(Uri address) => false;
    }
}
