/*
 * Loads small fixture levels through PlayedLevel in the headless host and checks the state a level
 * scene has reached after its first moments. Stored settings go in through the prepare callback,
 * which runs before the scene loads, so a start that reads them sees them. With register false a
 * test gets the scene before any frame has run and can disturb tiles or passengers first;
 * otherwise one frame has already registered them. The tests read shared static state such as
 * GameManager.instance and raycastTouch.instance, so each one disposes its level before the next
 * loads. Broken or missing level files take a separate path that ends in an error banner and no
 * board.
 */
using System.Numerics;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.Looks;
using BusStop.Game.Hosting;
using BusStop.Tests.Support;

namespace BusStop.Tests.Board;

/// <summary>What a level scene does when it starts: the level it picks, the passengers it registers, the buses it drives up and its stored flags.</summary>
public sealed class LevelStartTests
{
    /// <summary>
    /// The last map line is y 0 and x counts from the left, so the front row of 0s, the Tigers, is
    /// (3,1) to (5,1) and the 1s, the Elephants, stand behind it at (3,0) to (5,0).
    /// </summary>
    private static readonly string[] TwoRows =
    {
        "QQQQQX~~D",
        "=========",
        "...000...",
        "...111...",
    };

    /// <summary>
    /// The name is swapped in the finished JSON with its quotes included, so only a value that is
    /// exactly "fixture" changes.
    /// </summary>
    private static string TwoBusLevel(string name = "fixture") =>
        FixtureLevels.Level(TwoRows, new[] { 0, 1 }).Replace("\"fixture\"", $"\"{name}\"", StringComparison.Ordinal);

    /// <summary>
    /// The ten boards are identical and differ only by name, "level 0" to "level 9", so levelName
    /// tells which one was picked.
    /// </summary>
    private static string[] TenLevels() => Enumerable.Range(0, 10).Select(i => TwoBusLevel("level " + i)).ToArray();

    [Fact]
    public void Passengers_register_a_hundredth_of_a_second_after_the_board_becomes_active()
    {
        // No frame may run during loading here, or registration would be over before the first
        // check.
        using var level = PlayedLevel.Load(TwoBusLevel(), register: false);
        var start = level.Tile(3, 1);
        Assert.Empty(start.db_chars);

        // 0.008 s is still short of the hundredth of a second; the next 0.004 s brings the total
        // to 0.012 s and crosses it.
        level.Host.Step(0.008f, 0.004f);
        Assert.Empty(start.db_chars);

        level.Host.Step(0.004f, 0.004f);
        Assert.Equal(new[] { level.Passenger(3, 1) }, start.db_chars);
        Assert.Contains("Standing on tile: tile_3_1", level.LogLines);
    }

    /// <summary>
    /// Links are numbered 0 left, 1 up, 2 right and 3 down. Registration rewrites the flags of a
    /// passenger's own tile from what stands on each neighbour, whatever the level data said, and
    /// leaves alone the links of tiles that hold no passenger.
    /// </summary>
    [Fact]
    public void Registration_puts_each_passenger_on_its_tile_and_blocks_only_its_own_links_into_occupied_tiles()
    {
        // Five lines put the walkway at y 3. The passenger under test, at (3,2), then has a free
        // tile to its left, the walkway above, the block to its right and a Tiger below: two links
        // that must open and two that must close.
        var map = new[] { "QQQQQX~~D", "=========", "...0.....", "...00....", "1..11...." };
        var json = FixtureLevels.Level(map, new[] { 0, 1 }, extra: """, "blocks": [ { "at": [4, 2] } ]""");
        using var level = PlayedLevel.Load(json, register: false);
        var here = level.Tile(3, 2);
        var block = level.Tile(4, 2);
        var passenger = level.Passenger(3, 2);
        // Flags the level data could hold, each one at odds with what stands around the tile.
        here.db_neighbors[0].blocked = true;   // towards the free (2, 2)
        here.db_neighbors[1].blocked = true;   // towards the walkway
        here.db_neighbors[2].blocked = false;  // towards the block
        here.db_neighbors[3].blocked = false;  // towards the Tiger on (3, 1)
        // The block's tile has an occupied neighbour but no passenger of its own, so this flag
        // must stay false although (3,2) is taken.
        block.db_neighbors[0].blocked = false; // the block's own link back
        var corner = level.Tile(0, 0);
        corner.db_neighbors[0].blocked = true; // off the board: no neighbour to take a flag from
        corner.db_neighbors[1].blocked = true; // towards the free (0, 1)
        // The shift is small enough to leave the passenger above its own tile, and registration
        // must snap it back to the tile's exact position.
        passenger.transform.position += new Vector3(0.4f, 0, -0.3f);

        level.Host.Step(HeadlessHost.FrameSeconds);

        Assert.Equal(new[] { false, false, true, true }, here.db_neighbors.Select(n => n.blocked));
        Assert.False(block.db_neighbors[0].blocked);
        Assert.True(corner.db_neighbors[0].blocked);
        Assert.False(corner.db_neighbors[1].blocked);
        Assert.True(here.charHere);
        Assert.Equal(new[] { passenger }, here.db_chars);
        Assert.Same(here, passenger.tileStarting_s);
        Assert.Same(here, passenger.tile_s);
        Assert.Same(here, passenger.DefaultPosition);
        Assert.Same(level.Grid, passenger.gm_s);
        Assert.Equal(here.transform.position, passenger.transform.position);
        // Once all have registered, the board's current passenger is the last one in its list.
        Assert.Same(level.Grid.characters[^1], level.Grid.char_s);
    }

    /// <summary>
    /// When the look beneath the passenger finds nothing, registration falls back on the tile
    /// assigned at loading and still completes: the passenger is moved back there and listed on it.
    /// </summary>
    [Fact]
    public void A_passenger_with_no_tile_beneath_keeps_the_tile_the_level_gave_it()
    {
        using var level = PlayedLevel.Load(TwoBusLevel(), register: false);
        var passenger = level.Passenger(4, 0);
        passenger.transform.position = new Vector3(200, 0, 200);

        level.Host.Step(HeadlessHost.FrameSeconds);

        Assert.Contains("No tile found beneath the object.", level.LogLines);
        Assert.Same(level.Tile(4, 0), passenger.tileStarting_s);
        Assert.Equal(level.Tile(4, 0).transform.position, passenger.transform.position);
        Assert.Contains(passenger, level.Tile(4, 0).db_chars);
    }

    [Fact]
    public void A_big_passenger_registers_on_the_lower_left_tile_of_its_block_and_stands_at_the_block_centre()
    {
        // The four 1s from (3,1) to (4,2) form the block of the one big passenger, which is found
        // by its lower left point.
        var map = new[] { "~~~~~~~~..", "QQQQQX~~D.", "==========", "...11.000.", "...11.....", "...1..1..." };
        var json = FixtureLevels.Level(map, new[] { 0, 1 }, extra: """, "passengers": [ { "at": [3, 1], "big": true } ]""");
        using var level = PlayedLevel.Load(json);
        var big = level.Passenger(3, 1);
        var block = new[] { level.Tile(3, 1), level.Tile(3, 2), level.Tile(4, 1), level.Tile(4, 2) };

        Assert.Contains("Standing on tile: tile_3_1", level.LogLines);
        Assert.Same(level.Tile(3, 1), big.tileStarting_s);
        // The average of the four tile positions is the block's centre, half a tile right of and
        // above the tile it registers on.
        var centre = block.Aggregate(Vector3.Zero, (sum, t) => sum + t.transform.position) / 4;
        Assert.True(Vector3.Distance(centre, big.transform.position) < 1e-4f, $"stands at {big.transform.position}, block centre {centre}");
    }

    /// <summary>
    /// The scene holds ten levels, so 37 plays index 7 and 89, the last number below the random
    /// range, plays index 9. The label counts from one and therefore shows levelNo + 1.
    /// </summary>
    [Theory]
    [InlineData(37, 7, "LEVEL   38")]
    [InlineData(0, 0, "LEVEL   1")]
    [InlineData(89, 9, "LEVEL   90")]
    public void A_level_number_below_ninety_plays_its_last_digit_of_the_scene(int levelNo, int played, string label)
    {
        using var level = PlayedLevel.Load(TenLevels(), levelNo);

        Assert.Equal(played, level.Game.currentLevel);
        Assert.Same(level.Game.Levels[played], level.Level);
        Assert.Same(level.Level, LevelThings.Instance);
        Assert.Equal("level " + played, level.Level.levelName);
        Assert.Equal(label, level.Game.LevelNo!.text);
        Assert.Equal(new[] { played }, ActiveLevels(level));
        Assert.Equal(new[] { played }, BuiltLevels(level));
        // This line reads 0 even when level 7 or 9 is played, so it does not report the level
        // picked.
        Assert.Contains("currentLevel is 0", level.LogLines);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void From_level_ninety_on_a_random_level_is_played_and_currentLevel_keeps_its_value(int seed)
    {
        using var level = PlayedLevel.Load(TenLevels(), levelNo: 95, seed: seed);

        // The drawn index is read back from the log instead of being fixed per seed. The odd
        // spelling is part of the logged text and has to match it.
        var line = Assert.Single(level.LogLines, l => l.StartsWith("curretnRandomLevel randomize = ", StringComparison.Ordinal));
        var drawn = int.Parse(line["curretnRandomLevel randomize = ".Length..]);
        Assert.Same(level.Game.Levels[drawn], level.Level);
        Assert.Equal(new[] { drawn }, ActiveLevels(level));
        Assert.Equal(new[] { drawn }, BuiltLevels(level));
        // currentLevel does not name the level played here; only LevelToLoad does.
        Assert.Equal(0, level.Game.currentLevel);
        Assert.Equal("LEVEL   96", level.Game.LevelNo!.text);
    }

    /// <summary>
    /// Level 7 alone has the bus order 1, 0 and Elephants in front; the other nine start with bus
    /// 0. If the order came from another level, the Elephant would find the wrong bus and not
    /// board.
    /// </summary>
    [Fact]
    public void Boarding_in_a_scene_of_ten_levels_follows_the_bus_order_of_the_level_played()
    {
        var levels = TenLevels();
        levels[7] = FixtureLevels.Level(new[] { "QQQQQX~~D", "=========", "...111...", "...000..." }, new[] { 1, 0 });
        using var level = PlayedLevel.Load(levels, levelNo: 37);
        var elephant = level.Passenger(3, 1);

        level.Tap(elephant);
        level.RunUntilBoarded(elephant);

        Assert.Equal(1, level.Game.BusIndex);
        Assert.Contains("PASS", level.LogLines);
    }

    [Fact]
    public void Starting_a_level_stores_the_first_open_and_ownership_flags_and_leaves_the_garage_guide_to_come()
    {
        using var level = PlayedLevel.Load(TwoBusLevel());

        // The default of 0 makes a missing key fail as well as a wrong value.
        foreach (var key in new[] { "firstappopen", "Env 0 Status", "Bus 0 Status" })
            Assert.Equal(1, level.Host.Prefs.GetInt(key, 0));
        // HasKey is asked because a stored 0 would also count as having touched the guide.
        Assert.False(level.Host.Prefs.HasKey("ShopTutorial"));
    }

    /// <summary>
    /// 0 and 7 stand for the garage buses without a rail, 7 being the direct neighbour of the one
    /// that has it.
    /// </summary>
    [Theory]
    [InlineData(8, true)]
    [InlineData(0, false)]
    [InlineData(7, false)]
    public void The_rail_of_the_bus_set_shows_only_for_garage_bus_eight(int garageBus, bool railShown)
    {
        using var level = PlayedLevel.Load(TwoBusLevel(), prepare: h => h.Prefs.SetInt("Bus", garageBus));

        var set = level.Level.busesToLoad!.GetComponent<BusReferences>()!;
        Assert.Equal(railShown, set._Rail!.activeSelf);
    }

    [Fact]
    public void Every_bus_wears_the_skin_of_the_stored_garage_bus_and_the_first_two_drive_up_with_empty_seats()
    {
        using var level = PlayedLevel.Load(TwoBusLevel(), prepare: h => h.Prefs.SetInt("Bus", 3));
        // Gives the buses time to finish driving up before their positions are compared.
        level.Host.Step(1.2f);

        foreach (var bus in level.Level.Buses)
        {
            var things = bus.GetComponent<BusThings>()!;
            // Lists every garage index whose skin is active, so a second skin left on fails as
            // well as a wrong one. An empty slot or a missing skin counts as not shown.
            Assert.Equal(new[] { 3 }, Enumerable.Range(0, things.bus.Length).Where(g => things.bus[g]?.Skin?.activeSelf == true));
        }
        Assert.Equal(new[] { 0, 1 }, Enumerable.Range(0, level.Level.Buses.Count).Where(c => level.Level.Buses[c].activeSelf));
        foreach (var colour in level.Level.BusIds)
            Assert.All(Record(level, colour, 3).characters, seat => Assert.False(seat.activeSelf));
        // The bus order is 0, 1, so index 1 is the bus that waits second, at busStartPos.
        var next = level.Level.Buses[1].transform.position;
        Assert.True(Vector3.Distance(level.Game.busStartPos!.position, next) < 1e-4f, $"next bus at {next}");
        Assert.Contains("idlebus Skin3", level.LogLines);
        Assert.Contains("engine", level.Host.Audio.Played);
    }

    /// <summary>
    /// The fallback has to reach boarding too: after the warning and the skin of bus 0, the first
    /// boarded Tiger must fill a seat in the record of bus 0.
    /// </summary>
    [Fact]
    public void A_stored_garage_bus_that_no_bus_set_has_is_played_as_bus_zero()
    {
        using var level = PlayedLevel.Load(TwoBusLevel(), prepare: h => h.Prefs.SetInt("Bus", 42));

        Assert.True(Record(level, 0, 0).Skin!.activeSelf);
        Assert.Contains(level.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("42", StringComparison.Ordinal));
        Assert.Contains("Bus 0", level.LogLines);
        var tiger = level.Passenger(3, 1);
        level.Tap(tiger);
        level.RunUntilBoarded(tiger);
        Assert.True(Record(level, 0, 0).characters[0].activeSelf);
    }

    /// <summary>
    /// The unlock key joins the garage bus and the decal, so bus 3 with decal 1 needs
    /// DecalUnlock31. The cases are no key at all, the right decal on bus 2, and the right bus with
    /// decal 2.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("DecalUnlock21")]
    [InlineData("DecalUnlock32")]
    public void A_decal_not_unlocked_for_the_garage_bus_keeps_the_plain_doors(string? unlockedKey)
    {
        using var level = PlayedLevel.Load(TwoBusLevel(), prepare: h =>
        {
            h.Prefs.SetInt("Bus", 3);
            h.Prefs.SetInt("CurrentDecal", 1);
            if (unlockedKey != null) h.Prefs.SetInt(unlockedKey, 1);
        });

        foreach (var colour in level.Level.BusIds)
        {
            var record = Record(level, colour, 3);
            // The doors are compared with those found by panel name, so a swapped list fails even
            // if it has the same length.
            Assert.Equal(PlainDoors(record), record.doors);
            Assert.All(record.doors, d => Assert.True(d.gameObject.activeSelf));
            Assert.All(record.decalDoorsParent, p => Assert.False(p.activeSelf));
        }
        Assert.Contains("Bus 3", level.LogLines);
    }

    [Fact]
    public void An_unlocked_decal_swaps_the_door_animations_and_boarding_plays_the_decal_doors()
    {
        using var level = PlayedLevel.Load(TwoBusLevel(), prepare: h =>
        {
            h.Prefs.SetInt("Bus", 3);
            h.Prefs.SetInt("CurrentDecal", 1);
            h.Prefs.SetInt("DecalUnlock31", 1);
        });

        foreach (var bus in level.Level.Buses)
        {
            var things = bus.GetComponent<BusThings>()!;
            var record = things.Record(3)!;
            // Only the first doorsCount[3] decal doors are taken, as the decal's list may be
            // longer than the bus has doors.
            Assert.Equal(record.DecalDoors[1].decalDoorsPerBus.Take(things.doorsCount[3]), record.doors);
            Assert.All(PlainDoors(record), d => Assert.False(d.gameObject.activeSelf));
            Assert.True(record.decalDoorsParent[1].activeSelf);
        }

        var tiger = level.Passenger(3, 1);
        level.Tap(tiger);
        level.RunUntilBoarded(tiger);
        // Checked as soon as the passenger is hidden, while the door animations are still running.
        Assert.All(Record(level, 0, 3).doors, d => Assert.True(d.IsPlaying));
    }

    [Fact]
    public void Taps_while_input_is_blocked_do_nothing_and_make_no_sound()
    {
        using var level = PlayedLevel.Load(TwoBusLevel());
        var tiger = level.Passenger(3, 1);
        raycastTouch.instance!.Block();
        // Taken after loading, so that lines already written about the Tiger do not count.
        var lines = level.LinesFromNow();

        level.Tap(tiger);
        level.Host.Step(0.5f);

        Assert.DoesNotContain("tap", level.Host.Audio.Played);
        Assert.DoesNotContain(tiger.gameObject.name, lines());
        Assert.Null(raycastTouch.instance.LastInputCharacter);
        Assert.False(tiger.moving);
        Assert.Equal(0, level.Game.CharCount);

        // The same tap works once input is released, which shows that the block stopped the first
        // one and not a missed aim.
        raycastTouch.instance.Release();
        level.Tap(tiger);
        Assert.Contains("tap", level.Host.Audio.Played);
        Assert.Same(tiger.gameObject, raycastTouch.instance.LastInputCharacter);
        Assert.Equal(1, level.Game.CharCount);
    }

    /// <summary>
    /// File names count from one, so index 3 is level04.json. In that case level 0 is the one to be
    /// played and its file is valid, yet the scene still refuses to start: one bad file stops the
    /// whole scene.
    /// </summary>
    [Theory]
    [InlineData(0, """{ "name": "cut short", "buses": [0, 1], "map": [ """, "level01.json: line 1", "not valid JSON")]
    [InlineData(0, """{ "name": "typo", "buses": [0, 1], "colour": 2, "map": ["QQQQQX~~D", "=========", "...000...", "...111..."] }""", "level01.json: colour:", "unknown field")]
    [InlineData(3, """{ "name": "one bus", "buses": [0], "map": ["QQQQQX~~D", "=========", "...000..."] }""", "level04.json: buses:", "at least two buses")]
    public void A_broken_level_file_shows_its_file_and_field_instead_of_a_board(int brokenIndex, string broken, string fileAndField, string problem)
    {
        var files = TenLevels();
        files[brokenIndex] = broken;
        using var level = PlayedLevel.Load(files, register: false);

        AssertShowsError(level, fileAndField, problem);
    }

    [Fact]
    public void A_scene_without_level_files_shows_an_error_instead_of_a_board()
    {
        // With no files added there is no folder for the scene, so the error names the scene
        // instead of a file.
        using var level = PlayedLevel.Load(Array.Empty<string>(), register: false);

        AssertShowsError(level, "Gameplay0: scene:", "no such scene folder");
    }

    private static void AssertShowsError(PlayedLevel level, string fileAndField, string problem)
    {
        // Single also fails on a second error, so one broken file must not set off a chain of
        // them.
        var error = Assert.Single(level.Host.Log.Lines, l => l.Level == LogLevel.Error);
        Assert.Contains(fileAndField, error.Text, StringComparison.Ordinal);
        Assert.Contains(problem, error.Text, StringComparison.Ordinal);
        var banner = level.Host.FindAll<Text>().Single(t => t.gameObject.name == "OutcomeText");
        Assert.StartsWith("This level could not be loaded:", banner.text, StringComparison.Ordinal);
        Assert.Contains(fileAndField, banner.text, StringComparison.Ordinal);
        // No manager and no tiles, hidden ones included, may remain from a load that was given up.
        Assert.Null(GameManager.instance);
        Assert.Empty(level.Host.FindAll<tile>(includeInactive: true));

        // Nothing is asserted after this; the frames and the tap in mid-screen only have to run
        // without an exception when there is no game manager.
        level.Host.Step(1f);
        level.Host.Tap(level.Host.World.ScreenSize / 2);
        level.Host.Step(0.5f);
    }

    // Only the level played is built at all: a scene that built the others and hid them would list them here too.
    private static int[] ActiveLevels(PlayedLevel level) =>
        Enumerable.Range(0, level.Game.Levels.Count).Where(level.Game.Levels.IsBuilt).Where(i => level.Game.Levels[i].gameObject.activeSelf).ToArray();

    /// <summary>
    /// Counts built levels whether active or hidden, so it catches a level that was built and then
    /// switched off.
    /// </summary>
    private static int[] BuiltLevels(PlayedLevel level) =>
        Enumerable.Range(0, level.Game.Levels.Count).Where(level.Game.Levels.IsBuilt).ToArray();

    /// <summary>
    /// Callers use levels with the bus order 0, 1, where a bus's colour and its place in Buses are
    /// the same number. With another order, check which of the two is meant before passing it.
    /// </summary>
    private static BusThings.Bus Record(PlayedLevel level, int colour, int garageBus) =>
        level.Level.Buses[colour].GetComponent<BusThings>()!.Record(garageBus)!;

    /// <summary>The door animations a garage bus's look was built with, found by their panels' names.</summary>
    private static List<TweenAnimation> PlainDoors(BusThings.Bus record) =>
        Enumerable.Range(0, 8)
            .Select(i => record.Skin!.transform.Find("Door" + i))
            .OfType<Transform>()
            .Select(t => t.gameObject.GetComponent<TweenAnimation>()!)
            .ToList();
}
