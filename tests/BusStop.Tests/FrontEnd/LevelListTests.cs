/*
 * Drives the main menu headlessly and checks what its level list shows and does for a given count
 * of unlocked levels. A test stores that count through OpenList before the menu starts, then reads
 * sprites, texts and active flags from buttons found by name. The small accessors turn a button
 * into its parts by child position, so they depend on the order in which the list builds its
 * children. Button names and labels count from 1, while the stored count and the played index
 * count from 0. The last test leaves the list aside and checks the scroll arithmetic on a
 * hand-built strip.
 */
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.FrontEnd;

namespace BusStop.Tests.FrontEnd;

/// <summary>The level list: a button per level bound to its index, its open, locked, current and challenge looks, and the scroll to the next level.</summary>
public sealed class LevelListTests
{
    /// <summary>
    /// The count must be stored in the callback, before the menu starts, because the list takes its
    /// looks from it. The caller owns the returned host and disposes it.
    /// </summary>
    private static MenuHost OpenList(int unlocked)
    {
        var menu = MenuHost.Start(h => h.Prefs.SetInt("UnlockedLevels", unlocked));
        menu.Click(menu.Find("LevelsButton"));
        return menu;
    }

    private static GameObject Button(MenuHost menu, int shown) => menu.Find("Level" + shown);
    private static Image Look(GameObject button) => button.GetComponent<Image>()!;
    private static GameObject Label(GameObject button) => button.transform.GetChild(0).gameObject;
    private static GameObject Marker(GameObject button) => button.transform.GetChild(1).gameObject;
    /// <summary>
    /// The badge is a child of the marker, so it can be visible in the hierarchy only while the
    /// marker is active.
    /// </summary>
    private static GameObject Badge(GameObject button) => button.transform.GetChild(1).GetChild(1).gameObject;

    [Fact]
    public void With_nothing_unlocked_level_1_is_yellow_and_current_and_level_2_grey_with_its_number_hidden()
    {
        using var menu = OpenList(0);
        var first = Button(menu, 1);
        var second = Button(menu, 2);

        Assert.Equal("yellowBtn", Look(first).sprite);
        Assert.True(Label(first).activeSelf);
        Assert.True(Marker(first).activeSelf);
        Assert.Equal("1", MenuHost.Text(Marker(first)));
        Assert.Equal("greyBtn", Look(second).sprite);
        Assert.False(Label(second).activeSelf);
        Assert.False(Marker(second).activeSelf);
    }

    [Fact]
    public void There_is_a_button_for_each_of_the_first_100_levels_labelled_by_index_plus_1_and_playing_that_index()
    {
        using var menu = OpenList(30);
        var labels = Enumerable.Range(1, 100).Select(n => MenuHost.Text(Label(Button(menu, n)))).ToList();
        Assert.Equal(Enumerable.Range(1, 100).Select(n => n.ToString()), labels);

        // Button 24 stands for index 23, and 23 / 10 gives scene 2.
        menu.Click(Button(menu, 24));

        Assert.Equal(23, MainMenuManager.levelNo);
        menu.WaitFor("Gameplay2");
    }

    [Fact]
    public void A_locked_level_button_shows_the_locked_notice()
    {
        using var menu = OpenList(3);

        // With 3 unlocked, indexes 0 to 3 can be played. Button 6 is index 5, and the notice names
        // level 4, the one that has to be finished next.
        menu.Click(Button(menu, 6));

        Assert.True(menu.Menu.lockedPanel!.activeSelf);
        Assert.Equal("Finish level 4 first.", MenuHost.Text(menu.Menu.lockedPanel.transform.Find("Card/Message")!.gameObject));
        Assert.Equal("MainMenu", menu.Scene);
    }

    [Theory]
    [InlineData(14, 15)]
    [InlineData(9, 10)]
    public void The_current_marker_sits_on_the_level_after_the_unlocked_ones(int unlocked, int current)
    {
        using var menu = OpenList(unlocked);

        // Challenge points are left out because their marker is active as the carrier of the
        // badge, even on locked levels, so it does not say which level is current.
        var marked = Enumerable.Range(1, 60).Where(n => Marker(Button(menu, n)).activeSelf && !LevelScroll.ChallengePoints.Contains(n));
        Assert.Equal(new[] { current }, marked);
        Assert.Equal("yellowBtn", Look(Button(menu, current)).sprite);
        Assert.Equal("greyBtn", Look(Button(menu, current + 1)).sprite);
    }

    [Fact]
    public void Challenge_points_carry_the_badge_in_place_of_the_button_look()
    {
        using var menu = OpenList(20);
        var badged = Enumerable.Range(1, 100).Where(n => Badge(Button(menu, n)).activeInHierarchy);

        Assert.Equal(new[] { 11, 17, 22, 27, 32, 37, 42, 47, 52, 57 }, badged);
        var open = Button(menu, 11);
        // The button stays open and keeps its label, but its own image and the marker's are made
        // fully transparent so that the badge alone is seen.
        Assert.Equal(new Color(0, 0, 0, 0), Look(open).color);
        Assert.Equal(new Color(0, 0, 0, 0), Marker(open).GetComponent<Image>()!.color);
        Assert.True(Label(open).activeSelf);
        // With 20 unlocked, level 22 is index 21 and still locked: it has the badge, yet keeps the
        // grey look and the hidden number.
        Assert.False(Label(Button(menu, 22)).activeSelf);
        Assert.Equal("greyBtn", Look(Button(menu, 22)).sprite);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(47)]
    [InlineData(99)]
    public void Opening_the_list_scrolls_the_next_level_into_view(int unlocked)
    {
        using var menu = OpenList(unlocked);
        menu.Host.Step(0.5f);

        var viewport = menu.Find("Viewport").GetComponent<UiRect>()!.ScreenRect(menu.Host.World.ScreenSize);
        var current = Button(menu, unlocked + 1).GetComponent<UiRect>()!.ScreenRect(menu.Host.World.ScreenSize);
        // The whole button has to lie inside the viewport from top to bottom, edges included; the
        // horizontal position is not checked.
        Assert.True(viewport.y <= current.y && current.yMax <= viewport.yMax, $"level {unlocked + 1} at {current} outside {viewport}");
    }

    [Fact]
    public void Scroll_to_element_puts_the_element_centre_across_the_content_less_a_lead_in()
    {
        using var menu = MenuHost.Start();
        var canvas = UiFactory.CreateCanvas(menu.Host.World, "Strip");
        var view = UiFactory.CreateRect(canvas.transform, "View");
        view.sizeDelta = new Vector2(400, 100);
        var scroll = view.gameObject.AddComponent<ScrollView>();
        scroll.vertical = false;
        var content = UiFactory.CreateRect(view.transform, "Content");
        // Zero anchors and pivots make anchoredPosition the lower left corner, which keeps the
        // expected value easy to work out.
        content.anchorMin = content.anchorMax = content.pivot = Vector2.Zero;
        content.sizeDelta = new Vector2(2000, 100);
        scroll.content = content;
        var target = UiFactory.CreateRect(content.transform, "Target");
        target.anchorMin = target.anchorMax = target.pivot = Vector2.Zero;
        target.anchoredPosition = new Vector2(950, 0);
        target.sizeDelta = new Vector2(100, 100);
        var scroller = view.gameObject.AddComponent<ScrollToElement>();
        scroller.scrollRect = scroll;
        scroller.content = content;

        scroller.ScrollTo(target);

        // The target's centre is at 950 + 50 = 1000 of a content width of 2000, which is 0.5
        // before the lead-in is taken off.
        Assert.Equal(0.5f - ScrollToElement.LeadIn, scroll.horizontalNormalizedPosition, 3);
    }
}
