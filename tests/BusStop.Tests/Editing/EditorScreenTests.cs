/*
 * Drives the level editor as a user would, with keys and taps on a headless host, then reads the
 * outcome from the session's document, its message and the screen's texts. The constructor opens a
 * session on a path in a fresh temporary folder, registers the editor scenes with it and steps
 * once so that the scene is up before a test acts. The session outlives scene changes, which is
 * why an edit can be compared before and after test play. Solver searches run off the frame, so
 * tests that read a verdict must wait for them and then step the host.
 */
using System.Numerics;
using BusStop.Engine.Input;
using BusStop.Game.Board;
using BusStop.Authoring.Editing;
using BusStop.Authoring.Editing.Screen;
using BusStop.Game.Hosting;
using BusStop.Game.Levels;

namespace BusStop.Tests.Editing;

public sealed class EditorScreenTests : IDisposable
{
    /// <summary>
    /// The Guid gives each test instance its own folder, so tests running side by side do not share
    /// a level file.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "busstop-editor-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost host = new();
    private readonly EditorSession session;

    public EditorScreenTests()
    {
        Directory.CreateDirectory(folder);
        // No level file exists at this path yet; opening it must still give a session, and the
        // first save creates the file.
        session = EditorSession.Open(LevelPath).Session!;
        EditorScenes.Register(host.World, session);
        // The screen size is set before the scene loads, so the layout and the points that
        // Board.ScreenPointOf returns belong to a 1280 by 800 window.
        host.World.ScreenSize = new Vector2(1280, 800);
        host.LoadScene(EditorScenes.Editor);
        host.Step(0.1f);
    }

    private string LevelPath => Path.Combine(folder, "level.json");

    /// <summary>
    /// Looked up afresh on each use, because leaving the editor scene and coming back may leave a
    /// stored view pointing at an object that is gone.
    /// </summary>
    private BoardView Board => host.FindFirst<BoardView>()!;

    private EditorScreen Screen => host.FindFirst<EditorScreen>()!;

    public void Dispose()
    {
        // The search runs in the background, so it is given time to end before the host and the
        // folder go away.
        session.Solver.WaitIdle(TimeSpan.FromSeconds(30));
        host.Dispose();
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    private void Click(GridPoint cell) => host.Tap(Board.ScreenPointOf(cell));

    /// <summary>
    /// The modifier is held down around the whole key press so that the key is read as a shortcut,
    /// and let go afterwards so that later keys in the same test are plain ones.
    /// </summary>
    private void Control(Key key)
    {
        host.World.Input.PressKey(Key.LeftControl);
        host.PressKey(key);
        host.World.Input.ReleaseKey(Key.LeftControl);
    }

    [Fact]
    public void Shift_and_an_arrow_move_the_level_and_step_no_focus_ring()
    {
        var before = session.Document.Revision;

        host.World.Input.PressKey(Key.LeftShift);
        host.PressKey(Key.Right);
        host.World.Input.ReleaseKey(Key.LeftShift);

        Assert.NotEqual(before, session.Document.Revision);
        Assert.Contains("Moved the level by (1, 0)", session.Message);
        // Arrows also move the focus between controls; with Shift held the key must go to the
        // level alone.
        Assert.False(host.World.Ui.Focus.Shown);
    }

    [Fact]
    public void Clicking_the_board_with_a_colour_places_a_passenger_and_control_s_saves_a_file_the_game_loads()
    {
        // The E click by itself leaves a level that does not load, as the refused test play
        // further down relies on. Putting colour 0 at (2, 0) makes it loadable again, so the saved
        // file can be read back.
        host.PressKey(Key.E);
        Click(new GridPoint(3, 2));
        host.PressKey(Key.D0);
        Click(new GridPoint(2, 0));
        Control(Key.S);

        Assert.Equal(0, session.Document.PassengerAt(new GridPoint(2, 0))?.Color);
        var saved = LevelLoader.Load(LevelPath);
        LevelDataAssert.Equal(session.Check.Level!, saved);
        // The ".saving" file next to the level must be gone once the save has ended.
        Assert.False(File.Exists(LevelPath + ".saving"));
        Assert.Contains("loads in the game", session.Message);
    }

    [Fact]
    public void A_draft_that_does_not_validate_lists_its_problems_saves_with_a_warning_and_reopens_as_it_was()
    {
        // Without its door the level fails its check, yet saving must still write the draft: the
        // game's loader refuses the file while the editor opens it again with the same content and
        // no unsaved changes.
        host.PressKey(Key.T);
        Click(new GridPoint(8, 4));   // the door
        Control(Key.S);

        Assert.Contains("door", Screen.errors!.text);
        Assert.Contains("will NOT load in the game", session.Message);
        Assert.Throws<LevelFileException>(() => LevelLoader.Load(LevelPath));
        var reopened = EditorSession.Open(LevelPath).Session!;
        Assert.Equal(session.Document.ToJson(), reopened.Document.ToJson());
        Assert.False(reopened.HasUnsavedChanges);
    }

    [Fact]
    public void Undo_from_the_keyboard_takes_back_the_last_click()
    {
        // The whole document is compared as JSON, so anything the click changed besides its own
        // cell would have to be undone as well.
        var before = session.Document.ToJson();
        host.PressKey(Key.R);
        Click(new GridPoint(2, 0));

        Control(Key.Z);

        Assert.Equal(before, session.Document.ToJson());
    }

    [Fact]
    public void The_solver_verdict_of_the_edit_shows_once_its_search_off_the_frame_ends()
    {
        host.PressKey(Key.E);
        Click(new GridPoint(3, 2));   // a Tiger: three Tigers no longer fill their bus

        // The order matters: the verdict is read while the search is still pending, the undo
        // brings back the solvable level, WaitIdle lets its search end, and the extra step gives
        // the screen a frame in which to show the result.
        Assert.StartsWith("Solver: waiting", Screen.verdict!.text);
        Control(Key.Z);
        Assert.True(session.Solver.WaitIdle(TimeSpan.FromSeconds(30)));
        host.Step(0.05f);

        Assert.StartsWith("Solver: Solvable in 6 taps", Screen.verdict.text);
    }

    [Fact]
    public void Walls_are_drawn_over_the_tiles_they_stand_between()
    {
        host.PressKey(Key.L);
        // The 20 pixels to the right of the tile's centre choose the side. The right side of (3,
        // 1), side 2, is the left side of (4, 1), side 0, which is how the wall is looked up
        // below.
        host.Tap(Board.ScreenPointOf(new GridPoint(3, 1)) + new Vector2(20, 0));   // near its right side

        var names = host.World.Ui.DrawList(host.World.ScreenSize).Select(i => i.widget.name).ToList();
        Assert.True(session.Document.HasWall(new GridPoint(4, 1), 0));
        // Widgets later in the draw list are painted over earlier ones, so the wall has to come
        // after the neighbouring tile.
        Assert.True(names.IndexOf("Wall (3, 1) 2") > names.IndexOf("Tile (4, 1)"), "the wall is hidden under a tile");
        Assert.Equal("Wall put on the right side of (3, 1).", session.Message);
    }

    [Fact]
    public void The_checks_name_cells_as_the_grid_shows_them_and_show_all_lists_every_problem()
    {
        // Three colours with a single passenger each, and then the missing door, give more
        // problems than the screen lists at first. That is asserted before the "more" line is
        // looked for, since a shorter list would have none.
        foreach (var (x, colour) in new[] { (2, 3), (3, 4), (4, 5) })
            session.Document.PlacePassenger(new GridPoint(x, 0), colour);
        host.PressKey(Key.T);
        Click(new GridPoint(8, 4));   // the door
        host.Step(0.1f);
        var problems = session.Check.Lines().Count();
        Assert.True(problems > EditorScreen.ListedErrors, string.Join("\n", session.Check.Lines()));

        Assert.Contains($"… and {problems - EditorScreen.ListedErrors} more", Screen.errors!.text);
        Assert.DoesNotContain("map[", Screen.errors.text);
        host.Click(Screen.allErrorsButton!.gameObject);

        Assert.Equal(problems, Screen.errors.text.Split('\n').Count(l => l.StartsWith('•')));
        Assert.DoesNotContain("more", Screen.errors.text);
    }

    [Fact]
    public void Control_a_in_the_name_field_selects_the_name_so_typing_replaces_it()
    {
        var input = host.World.Input;
        host.Click(Screen.nameField!.gameObject);
        // The frame is built by hand instead of through Control, because the shortcut and its
        // typed letter have to arrive in the same frame. The letter must be swallowed: if it
        // replaced the selection, AllSelected would be false.
        input.BeginFrame();
        input.PressKey(Key.LeftControl);
        input.PressKey(Key.A);
        input.Type("a");   // the letter that comes with the shortcut
        host.World.Frame(1f / 60);
        input.ReleaseKey(Key.A);
        input.ReleaseKey(Key.LeftControl);
        Assert.True(Screen.nameField.AllSelected);

        input.BeginFrame();
        input.Type("Harbour");
        host.World.Frame(1f / 60);
        input.BeginFrame();
        // Enter commits the field; the document's name is read after that.
        host.PressKey(Key.Enter);

        Assert.Equal("Harbour", session.Document.Name);
    }

    [Fact]
    public void Test_play_runs_the_edit_in_the_real_level_scene_and_escape_returns_to_the_edit_intact()
    {
        host.PressKey(Key.H);
        Click(new GridPoint(4, 1));
        // Taken after the click and before F5, so the comparison at the end covers the edit itself
        // and not the level as it was opened.
        var edit = session.Document.ToJson();

        host.PressKey(Key.F5);
        host.Step(0.5f);

        Assert.Equal(EditorScenes.TestPlay, host.World.Scenes.activeScene.name);
        Assert.Equal(session.Check.Level!.Name, LevelThings.Instance!.levelName);
        host.PressKey(Key.Escape);
        host.Step(0.1f);

        Assert.Equal(EditorScenes.Editor, host.World.Scenes.activeScene.name);
        Assert.Equal(edit, session.Document.ToJson());
        Assert.False(session.Playing);
    }

    [Fact]
    public void A_level_that_does_not_load_is_not_test_played()
    {
        host.PressKey(Key.E);
        Click(new GridPoint(3, 2));

        host.PressKey(Key.F5);
        host.Step(0.2f);

        Assert.Equal(EditorScenes.Editor, host.World.Scenes.activeScene.name);
        Assert.Contains("fix the problems", session.Message);
    }

    [Fact]
    public void Leaving_the_test_level_for_another_scene_comes_back_to_the_editor()
    {
        host.PressKey(Key.F5);
        host.Step(0.5f);

        // A level may ask for another scene by itself, not just through Escape; during test play
        // that request has to end in the editor, with its board built again.
        host.World.Scenes.LoadScene("Gameplay0");
        host.Step(0.2f);

        Assert.Equal(EditorScenes.Editor, host.World.Scenes.activeScene.name);
        Assert.NotNull(host.FindFirst<BoardView>());
    }
}
