/*
 * Exercises scene loading, replacing and unloading in a headless world. The constructor registers
 * three scenes, and the build action of each notes its run and creates one recording object, so
 * scene building and object lifecycle steps land in one shared call list. A test queues requests
 * on the world's scene manager, runs frames to let them take effect, then compares the call list,
 * the object names or the state of the scenes. Registration order and the build indices 0 to 2
 * matter, because tests load by index and compare messages that list them.
 */
using BusStop.Engine;
using BusStop.Engine.Scenes;
using BusStop.Tests.Engine.Support;

namespace BusStop.Tests.Engine;

public sealed class SceneManagerTests
{
    private readonly TestWorld t = new();
    private SceneManager scenes => t.world.Scenes;

    /// <summary>
    /// The test framework creates a new instance of the class for each test case, so scenes that a
    /// test registers or loads do not reach the next one.
    /// </summary>
    public SceneManagerTests()
    {
        scenes.Register(new SceneDefinition("Menu", 0, w => Build(w, "MenuObject")));
        scenes.Register(new SceneDefinition("Board", 1, w => Build(w, "BoardObject")));
        scenes.Register(new SceneDefinition("Overlay", 2, w => Build(w, "OverlayObject")));
    }

    /// <summary>
    /// The note is written before the object exists, so "build X" stands ahead of "X.Awake" in the
    /// sequence. The recorder takes its label from the object's name.
    /// </summary>
    private void Build(World w, string name)
    {
        t.Note($"build {name}");
        t.AddRecorder(w.CreateObject(name));
    }

    private string[] ObjectNames() => t.world.AllObjects().Select(o => o.name).ToArray();

    /// <summary>
    /// Traces two whole frames. The list is still empty right after LoadScene, which shows that the
    /// call only queues the request.
    /// </summary>
    [Fact]
    public void A_load_by_name_or_index_takes_effect_at_the_start_of_the_next_frame()
    {
        scenes.LoadScene("Menu");
        Assert.Empty(ObjectNames());
        t.Frame();
        scenes.LoadScene(1);
        t.Frame();

        // In the second frame the old scene is disabled and destroyed before the new one is built,
        // so the two never overlap. Only that frame has a FixedUpdate: no fixed step is due after
        // one frame of 1/60 s, but one is after two.
        Assert.Equal(new[]
        {
            "frame", "build MenuObject", "MenuObject.Awake", "MenuObject.OnEnable",
            "MenuObject.Start", "MenuObject.Update", "MenuObject.LateUpdate",
            "frame", "MenuObject.OnDisable", "MenuObject.OnDestroy", "build BoardObject", "BoardObject.Awake", "BoardObject.OnEnable",
            "BoardObject.Start", "BoardObject.FixedUpdate", "BoardObject.Update", "BoardObject.LateUpdate",
        }, t.Take());
        Assert.Equal("Board", scenes.activeScene.name);
        Assert.Equal(1, scenes.activeScene.buildIndex);
    }

    [Fact]
    public void A_single_load_replaces_every_loaded_scene_but_keeps_objects_marked_to_stay()
    {
        scenes.LoadScene("Menu");
        scenes.LoadScene("Overlay", LoadSceneMode.Additive);
        t.Frames(1);
        // The handle is taken while the scene is loaded, so that the same object can be asked for
        // isLoaded after the scene is gone.
        var menu = scenes.GetSceneByName("Menu")!;
        var kept = t.Create("Kept", t.world.Find("MenuObject")!.transform);
        var keeper = t.world.Find("MenuObject")!;
        scenes.DontDestroyOnLoad(kept); // its root goes with it
        // Created after its parent has moved to the persistent scene, to check that a new child
        // takes the scene of its parent and not the active one.
        var child = t.Create("ChildOfKept", keeper.transform);

        scenes.LoadScene("Board");
        t.Frames(1);

        // Both sides are sorted, so only the set of survivors counts. OverlayObject is missing
        // from it: a single load also drops scenes that were added additively.
        Assert.Equal(new[] { "MenuObject", "Kept", "ChildOfKept", "BoardObject" }.Order(), ObjectNames().Order());
        Assert.Equal(new[] { "Board" }, scenes.LoadedScenes.Select(s => s.name));
        Assert.False(menu.isLoaded);
        Assert.Same(scenes.Persistent, child.scene);
        // Kept and ChildOfKept hang below MenuObject, so the persistent scene has one root
        // although it holds three objects.
        Assert.Equal(new[] { "MenuObject" }, scenes.Persistent.GetRootGameObjects().Select(o => o.name));
    }

    [Fact]
    public void An_additive_load_keeps_the_active_scene_and_its_objects()
    {
        scenes.LoadScene("Board");
        t.Frames(1);
        scenes.LoadScene("Overlay", LoadSceneMode.Additive);
        t.Frames(1);

        Assert.Equal("Board", scenes.activeScene.name);
        Assert.Equal(new[] { "Board", "Overlay" }, scenes.LoadedScenes.Select(s => s.name));
        Assert.Equal(2, scenes.sceneCount);
        Assert.Equal(new[] { "OverlayObject" }, scenes.GetSceneByName("Overlay")!.GetRootGameObjects().Select(o => o.name));
        // An object created without a parent goes into the active scene, which is still Board
        // after the additive load.
        Assert.Same(scenes.activeScene, t.Create("New").scene);
    }

    [Fact]
    public void An_async_load_climbs_to_0_9_waits_for_activation_then_completes_once()
    {
        var op = scenes.LoadSceneAsync("Board");
        var completions = 0;
        op.completed += done => { Assert.Same(op, done); completions++; };
        // Has to be set before frames run. Left at its default, the load would activate in its
        // third frame and there would be no waiting to observe.
        op.allowSceneActivation = false;
        var progress = new List<float>();

        for (var i = 0; i < 6; i++)
        {
            t.Frames(1);
            progress.Add(op.progress);
        }
        Assert.False(op.isDone);
        Assert.Null(t.world.Find("BoardObject"));

        op.allowSceneActivation = true;
        // One completion is expected over three frames, so a handler called again in a later frame
        // would fail the count.
        t.Frames(3);

        // Progress climbs by 0.3 a frame and stays at 0.9 while activation is held back. Rounding
        // to three digits keeps float error from the repeated steps out of the comparison.
        Assert.Equal(new[] { 0.3f, 0.6f, 0.9f, 0.9f, 0.9f, 0.9f }, progress.Select(p => MathF.Round(p, 3)));
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal(1, completions);
        Assert.NotNull(t.world.Find("BoardObject"));
    }

    /// <summary>
    /// With activation allowed, the frame that would bring progress to 0.9 also finishes the load:
    /// not done after two frames, done after three.
    /// </summary>
    [Fact]
    public void An_async_load_left_to_activate_is_done_in_its_third_frame_and_late_listeners_still_hear_of_it()
    {
        var op = scenes.LoadSceneAsync(2);
        t.Frames(2);
        Assert.False(op.isDone);
        t.Frames(1);
        Assert.True(op.isDone);

        var heard = 0;
        op.completed += _ => heard++;
        // The listener was added after completion. The extra frame lets the test hold whether it
        // is called at once or in the next frame, and the count of one rules out both.
        t.Frames(1);

        Assert.Equal(1, heard);
    }

    [Fact]
    public void Unloading_destroys_the_scene_objects_and_falls_back_to_another_loaded_scene()
    {
        scenes.LoadScene("Board");
        // Board stays active because this load is additive. Overlay has to be there so that the
        // manager has a scene to fall back to when Board goes.
        scenes.LoadScene("Overlay", LoadSceneMode.Additive);
        t.Frames(1);
        string? unloaded = null;
        scenes.sceneUnloaded += s => unloaded = s.name;

        var op = scenes.UnloadSceneAsync("Board");
        // Three frames are an allowance for the unload; the test does not pin down the frame in
        // which it ends.
        t.Frames(3);

        Assert.True(op.isDone);
        Assert.Equal("Board", unloaded);
        Assert.Equal(new[] { "OverlayObject" }, ObjectNames());
        Assert.Equal("Overlay", scenes.activeScene.name);
        Assert.Contains("BoardObject.OnDestroy", t.Calls);
    }

    [Fact]
    public void The_loaded_event_comes_after_the_new_objects_woke_and_before_they_start()
    {
        scenes.sceneLoaded += (s, mode) => t.Note($"loaded {s.name} {mode}");

        scenes.LoadScene("Menu");
        t.Frame();

        // The first Take empties the shared list and returns a copy; the second is the LINQ one
        // and cuts off the rest of the frame after Start.
        Assert.Equal(new[] { "frame", "build MenuObject", "MenuObject.Awake", "MenuObject.OnEnable", "loaded Menu Single", "MenuObject.Start" },
            t.Take().Take(6));
    }

    /// <summary>
    /// Each row holds a label for the failure text, the call, and the exact message. The indices
    /// cover both ends: -1 lies below the range, 3 is the first past the end and 7 is well beyond
    /// it.
    /// </summary>
    public static TheoryData<string, Func<SceneManager, object>, string> UnknownScenes => new()
    {
        { "LoadScene by name", s => s.LoadScene("Shop"), "There is no scene named \"Shop\". Known scenes: Menu, Board, Overlay." },
        { "LoadSceneAsync by name", s => s.LoadSceneAsync("Shop"), "There is no scene named \"Shop\". Known scenes: Menu, Board, Overlay." },
        { "UnloadSceneAsync by name", s => s.UnloadSceneAsync("Shop"), "There is no scene named \"Shop\". Known scenes: Menu, Board, Overlay." },
        { "LoadScene by index", s => s.LoadScene(7), "There is no scene with build index 7. Build indices run from 0 to 2." },
        { "LoadSceneAsync by index", s => s.LoadSceneAsync(-1), "There is no scene with build index -1. Build indices run from 0 to 2." },
        { "UnloadSceneAsync by index", s => s.UnloadSceneAsync(3), "There is no scene with build index 3. Build indices run from 0 to 2." },
    };

    [Theory]
    [MemberData(nameof(UnknownScenes))]
    public void Unknown_scenes_are_refused_with_the_known_ones_named(string call, Func<SceneManager, object> load, string message)
    {
        // No frame is run, so the exception has to come from the call itself, for the async
        // variants too, and not from the operation later.
        var e = Assert.Throws<UnknownSceneException>(() => load(scenes));

        Assert.True(message == e.Message, $"{call}: {e.Message}");
    }

    [Fact]
    public void A_name_or_build_index_can_be_registered_only_once()
    {
        // The first definition repeats only the name and the second only the index, so each rule
        // is tested by itself.
        Assert.Throws<ArgumentException>(() => scenes.Register(new SceneDefinition("Menu", 5, _ => { })));
        Assert.Throws<ArgumentException>(() => scenes.Register(new SceneDefinition("Shop", 1, _ => { })));

        // A refused definition must leave nothing behind, neither its name nor an entry in the
        // build table.
        Assert.False(scenes.Exists("Shop"));
        Assert.Equal(new[] { "Menu", "Board", "Overlay" }, scenes.BuildTable.Select(d => d.Name));
    }

    [Fact]
    public void A_scene_that_loads_another_while_it_is_built_hands_over_at_the_next_frame()
    {
        // The build action queues Menu while Boot is itself being loaded. Boot is still active
        // after that frame, so a request made during a load waits for the next frame and is not
        // carried out in the same pass.
        scenes.Register(new SceneDefinition("Boot", 3, w => { Build(w, "BootObject"); w.Scenes.LoadScene("Menu"); }));

        scenes.LoadScene("Boot");
        t.Frames(1);
        Assert.Equal("Boot", scenes.activeScene.name);
        t.Frames(1);

        Assert.Equal("Menu", scenes.activeScene.name);
        Assert.Equal(new[] { "MenuObject" }, ObjectNames());
    }
}
