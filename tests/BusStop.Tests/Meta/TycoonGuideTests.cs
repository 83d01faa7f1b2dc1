/*
 * Exercises the station master's guide in two hosts, MenuHost for the menu and TycoonHost for the
 * tycoon scene. The stored number "Dialogues" carries the progress between them: unset or 0 lets
 * the menu part run on level 4, finishing that part stores 1, and finishing the tycoon part stores
 * 2. The tests write it in the prepare callback, because it has to be there before the scene
 * loads. They then read the guide through TutorialDialogues.instance and move it on with clicks,
 * keys and stepped time.
 */
using BusStop.Engine.Input;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Kit;
using BusStop.Game.Strings;
using BusStop.Game.Meta.Tycoon;
using BusStop.Tests.FrontEnd;

namespace BusStop.Tests.Meta;

/// <summary>The station master's guide: in the menu it leads to the tycoon, in the tycoon through a collect and an upgrade; each part runs once.</summary>
public sealed class TycoonGuideTests
{
    /// <summary>
    /// The rows vary both stored numbers. The menu part needs level 4 exactly with 0 dialogues, so
    /// levels 3 and 5 leave it out, while the tycoon part shows at whatever level the rows give as
    /// long as the number is below 2.
    /// </summary>
    [Theory]
    [InlineData(4, 0, true, true)]
    [InlineData(4, 1, false, true)]
    [InlineData(4, 2, false, false)]
    [InlineData(3, 0, false, true)]
    [InlineData(5, 0, false, true)]
    [InlineData(20, 1, false, true)] // read the menu's part, played on, came to the tycoon later
    [InlineData(20, 2, false, false)]
    public void The_menu_part_starts_on_the_tycoon_level_and_the_tycoon_part_on_the_first_visit_until_each_was_seen(int levelNumber, int dialogues, bool inMenu, bool inTycoon)
    {
        // The braces dispose the menu host before the tycoon host starts, since both checks read
        // the guide through the same static instance.
        using (var menu = MenuHost.Start(h => { h.Prefs.SetInt("UnlockedLevels", levelNumber); h.Prefs.SetInt("Dialogues", dialogues); }))
        {
            menu.Host.Step(0.1f);
            Assert.Equal(inMenu, GuideShown(menu.Host));
        }
        // The tycoon starts from the row's own numbers and not from what the menu left behind, so
        // row (4, 0) also covers a first visit with the menu part unread.
        using var t = TycoonHost.Start(h => { h.Prefs.SetInt("LevelNumber", levelNumber); h.Prefs.SetInt("Dialogues", dialogues); }, guideSeen: false);
        Assert.Equal(inTycoon, GuideShown(t.Host));
    }

    /// <summary>
    /// No instance counts as not shown, and so does a guide that is active while its background or
    /// character is hidden.
    /// </summary>
    private static bool GuideShown(Game.Hosting.HeadlessHost host) =>
        TutorialDialogues.instance is { } guide && guide.gameObject.activeSelf && guide.BG!.activeSelf && guide.Character!.activeSelf;

    [Fact]
    public void The_menu_part_says_its_second_line_then_opens_the_tycoon_entry_and_points_at_it_once()
    {
        // Deleting the key tests a player with nothing stored, where the theory above stores an
        // explicit 0.
        using var menu = MenuHost.Start(h => { h.Prefs.SetInt("UnlockedLevels", 4); h.Prefs.DeleteKey("Dialogues"); });
        menu.Host.Step(0.5f);
        var guide = TutorialDialogues.instance!;

        menu.Click(guide.DialogueBox!);
        Assert.Equal("You can run this business better than I ever could. \r\nCome, I'll show you around.", guide.Dialogue!.text);
        // Half a second passes between the clicks, so the second one meets a line that has had
        // time to settle.
        menu.Host.Step(0.5f);
        menu.Click(guide.DialogueBox!);

        // The second click ends the part: the number goes to 1 and the bubble closes, leaving only
        // the pointer at the tycoon entry.
        Assert.Equal(1, menu.Host.Prefs.GetInt("Dialogues"));
        Assert.False(guide.BG!.activeSelf || guide.Character!.activeSelf || guide.DialogueBox!.activeSelf);
        Assert.True(guide.TutorialTycoonBtn!.activeInHierarchy);
        Assert.True(menu.Menu.TycoonButton!.activeSelf);
        // A further Continue after the part has ended must not count again; a 2 here would make
        // the tycoon skip its own part.
        guide.Continue();
        Assert.Equal(1, menu.Host.Prefs.GetInt("Dialogues"));

        menu.Click(menu.Menu.TycoonButton);
        menu.WaitFor("IdleTycoon");
    }

    // Before, the ring went from the station master's bubble to the first button of the menu
    // while his arrow pointed at TYCOON, and in the tycoon to the advert's upgrade while his
    // arrow pointed at the booth's collect.
    [Fact]
    public void On_the_keys_the_station_master_s_arrows_bring_the_ring_to_the_button_they_point_at()
    {
        using var menu = MenuHost.Start(h => { h.Prefs.SetInt("UnlockedLevels", 4); h.Prefs.DeleteKey("Dialogues"); });
        var host = menu.Host;
        host.Step(0.5f);
        var guide = TutorialDialogues.instance!;
        // The same focus object is read before and after the scene change, whereas the guide has
        // to be fetched again once the tycoon has loaded.
        var ring = host.World.Ui.Focus;
        host.PressKey(Key.Down);
        Assert.Equal(guide.DialogueBox, ring.Current?.gameObject);

        // Enter presses whatever the ring is on, so these two presses read the two menu lines
        // without the pointer.
        host.PressKey(Key.Enter);
        host.Step(0.5f);
        host.PressKey(Key.Enter);
        host.Step(0.5f);

        Assert.True(guide.TutorialTycoonBtn!.activeInHierarchy);
        Assert.True(ring.Shown);
        Assert.Equal(menu.Menu.TycoonButton, ring.Current?.gameObject);
        host.PressKey(Key.Enter);
        menu.WaitFor("IdleTycoon");
        host.Step(1f);
        guide = TutorialDialogues.instance!;
        // No arrow key is pressed in the new scene: the ring has to come to the bubble by itself
        // for the next Enter to work.
        Assert.Equal(guide.DialogueBox, ring.Current?.gameObject);
        host.PressKey(Key.Enter);
        host.Step(0.5f);

        Assert.True(guide.CollectFinger!.activeInHierarchy);
        Assert.Same(TycoonManager.instance!.buildings[0].ui!.collectButton, ring.Current);
    }

    [Fact]
    public void The_tycoon_part_waits_for_a_collect_of_5_and_an_upgrade_then_ends_for_good()
    {
        using var t = TycoonHost.Start(h => { h.Prefs.SetInt("LevelNumber", 4); h.Prefs.SetInt("Dialogues", 1); }, guideSeen: false);
        var guide = TutorialDialogues.instance!;
        var booth = t.Shop(0);
        // In this scene the object is hidden while the guide waits for the collect and comes back
        // when the guide ends, both checked below.
        var home = guide.TutorialTycoonBtn!;
        Assert.Equal(IdleTycoonLine, guide.Dialogue!.text);

        t.Click(guide.DialogueBox!);
        Assert.True(guide.collectTutorialOnGoing && guide.CollectFinger!.activeInHierarchy && !home.activeSelf && !guide.BG!.activeSelf);
        // The first collect, after 1.6 s of earning, leaves the step going; the second, after
        // another 1.6 s, ends it. A single press is therefore not enough when it brings in too
        // little.
        t.Host.Step(1.6f);
        t.Click(booth.ui!.collectButton!);
        Assert.True(guide.collectTutorialOnGoing);
        t.Host.Step(1.6f);
        t.Click(booth.ui.collectButton!);

        Assert.False(guide.collectTutorialOnGoing || guide.CollectFinger!.activeSelf);
        Assert.Equal("You can use it to open new shops and upgrade them to earn a lot more cash.", guide.Dialogue.text);
        t.Click(guide.DialogueBox!);
        Assert.True(guide.upgradeTutorialOnGoing && guide.UpgradeFinger!.activeInHierarchy);
        t.Click(booth.ui.upgradeButton!);

        Assert.Equal("Complete objectives, and you'll be able to open up new branches in other countries.", guide.Dialogue.text);
        // The upgrade alone does not finish the part. The number stays 1 until the last line is
        // clicked away, and only then becomes 2.
        Assert.Equal(1, t.Host.Prefs.GetInt("Dialogues"));
        t.Click(guide.DialogueBox!);
        Assert.Equal(2, t.Host.Prefs.GetInt("Dialogues"));
        Assert.True(home.activeSelf);
        Assert.False(guide.gameObject.activeSelf);

        // The restart reloads the scene on the same stored settings, so the 2 keeps the guide
        // away.
        t.Restart();
        Assert.False(GuideShown(t.Host));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    public void The_guide_s_arrows_point_at_the_booth_s_buttons_without_covering_its_name(string tag)
    {
        using var t = TycoonHost.Start(h => { h.Prefs.SetInt("LevelNumber", 4); h.Prefs.SetInt("Dialogues", 1); }, guideSeen: false);
        // The language changes before anything is measured, because the length of the shop's name
        // and level texts decides how much room the arrows have.
        LanguageSwitch.To(t.Host.World, Languages.WithTag(tag)!);
        var guide = TutorialDialogues.instance!;
        var card = t.Shop(0).ui!;
        foreach (var (finger, button) in new[] { (guide.CollectFinger!, card.collectButton!), (guide.UpgradeFinger!, card.upgradeButton!) })
        {
            // The canvas and finger are switched on by hand, so both arrows can be measured
            // without playing the guide up to each step.
            guide.TutorialCanvas!.SetActive(true);
            finger.SetActive(true);
            t.Host.Step(0.2f);
            var items = t.Host.World.Ui.DrawList(t.Host.World.ScreenSize).ToList();
            // First throws when the object is not in the draw list, so a hidden arrow or label
            // fails the test instead of passing as not overlapping.
            Rect Drawn(GameObject o) => items.First(i => i.widget.gameObject == o).rect.Normalized();
            var arrow = Drawn(finger.transform.Find("Arrow")!.gameObject);
            var name = Drawn(card.nameText!.gameObject);
            var level = Drawn(card.levelText!.gameObject);
            var target = Drawn(button.gameObject);
            Assert.False(Overlap(arrow, name) || Overlap(arrow, level), $"{finger.name} at {arrow} covers the shop's name {name} or level {level}");
            // Screen y grows downwards: the arrow is above its button when its yMax is no greater
            // than the button's y, and its centre must lie between the button's sides.
            Assert.True(arrow.yMax <= target.y && arrow.center.X > target.x && arrow.center.X < target.xMax, $"{finger.name} at {arrow} is not above its button {target}");
            // Switched off again so that the collect arrow is gone while the upgrade arrow is
            // measured.
            finger.SetActive(false);
        }
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: with x from 0 to
    /// 10 and from 10 to 20, 10 &lt; 10 is false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    private static string IdleTycoonLine => GameText.In(Languages.English, Game.Scenes.IdleTycoonSceneBuilder.GuideFirstLine);
}
