/*
 * Pins down the order in which the engine calls its components, by comparing complete call lists.
 * TestWorld.Recorded makes an object whose Recorder notes each callback in a shared list, and Take
 * hands the list over and empties it, so tests call it after their setup to drop the calls they do
 * not judge. A Recorder's duringUpdate and duringFixedUpdate hooks let a test change the world in
 * the middle of a step. Frames last 1/60 s unless a test says otherwise, while physics advances in
 * steps of 0.02 s; this is why FixedUpdate is missing from a world's first frame and present in
 * its second.
 */
using BusStop.Engine.Objects;
using BusStop.Engine.Scenes;
using BusStop.Tests.Engine.Support;

namespace BusStop.Tests.Engine;

public sealed class LifecycleTests
{
    private readonly TestWorld t = new();

    [Fact]
    public void A_new_component_wakes_at_once_then_starts_before_its_first_frame_steps()
    {
        t.Recorded("A");
        t.Frame();
        t.Frame();

        Assert.Equal(new[]
        {
            "A.Awake", "A.OnEnable",
            "frame", "A.Start", "A.Update", "A.LateUpdate", // 1/60 s: no physics step due yet
            "frame", "A.FixedUpdate", "A.Update", "A.LateUpdate",
        }, t.Take());
    }

    /// <summary>
    /// Expected steps are frames × frame × timeScale / 0.02. Six frames of 1/60 s make 0.1 s and so
    /// 5 steps, and 120 frames at half speed make 1 s and so 50. The counts are exact, so a step
    /// lost to rounding of the summed time would fail.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, 1f, 6, 5)]
    [InlineData(1 / 60f, 1f, 60, 50)]
    [InlineData(1 / 60f, 1f, 600, 500)]
    [InlineData(1 / 30f, 1f, 3, 5)]
    [InlineData(0.02f, 1f, 10, 10)]
    [InlineData(1 / 60f, 0f, 60, 0)]
    [InlineData(1 / 60f, 0.5f, 120, 50)]
    [InlineData(1 / 60f, 2f, 30, 50)]
    public void Physics_steps_of_0_02_s_of_game_time_accumulate_across_frames(float frame, float timeScale, int frames, int expectedSteps)
    {
        var a = t.Recorded("A");
        t.world.Time.timeScale = timeScale;

        t.Frames(frames, frame);

        Assert.Equal(expectedSteps, a.fixedSteps);
        Assert.All(a.fixedDeltas, d => Assert.Equal(0.02f, d));
    }

    [Fact]
    public void A_1_60_s_frame_runs_at_most_one_physics_step_and_restores_the_frame_delta()
    {
        var a = t.Recorded("A");
        var perFrame = new List<int>();
        var updateDeltas = new List<float>();
        // Physics steps see a delta of 0.02, so reading it inside Update checks that the frame's
        // own delta is back by then.
        a.duringUpdate = () => updateDeltas.Add(t.world.Time.deltaTime);

        for (var i = 0; i < 12; i++)
        {
            var before = a.fixedSteps;
            t.world.Frame(TestWorld.FrameSeconds);
            perFrame.Add(a.fixedSteps - before);
        }

        // The first frame leaves 0.0167 s over, too little for a step. The second brings 0.0333,
        // runs one and keeps 0.0133. The remainder shrinks by 0.0033 a frame until it is used up
        // in the sixth, so the seventh has no step again.
        Assert.Equal(new[] { 0, 1, 1, 1, 1, 1, 0, 1, 1, 1, 1, 1 }, perFrame);
        Assert.All(updateDeltas, d => Assert.Equal(TestWorld.FrameSeconds, d));
    }

    [Fact]
    public void A_long_stall_runs_at_most_eight_steps_and_keeps_the_ordinary_remainder()
    {
        var a = t.Recorded("A");
        var steps = new List<int>();
        foreach (var frame in new[] { 0.17f, 0.01f, 1f, 0.01f, 0.01f })
        {
            t.world.Frame(frame);
            steps.Add(a.fixedSteps);
        }

        // 8.5 steps: eight, and the half step carried into the next frame; a 1 s stall: eight, and its backlog dropped.
        Assert.Equal(new[] { 8, 9, 17, 17, 18 }, steps);
    }

    public static TheoryData<string> Builders => new() { "prefab", "scene" };

    [Theory]
    [MemberData(nameof(Builders))]
    public void Awake_waits_until_the_builder_has_set_the_authored_fields(string builder)
    {
        // Both ways of building share this function. The log is handed to the components last, so
        // an Awake that came too early would leave no entry, and one that came before the values
        // were set would show the wrong number.
        void Build(BusStop.Engine.World w)
        {
            var root = w.CreateObject("Root");
            var authored = root.AddComponent<Authored>();
            authored.enabled = false; // builders switch components off and on while wiring them
            authored.enabled = true;
            var child = w.CreateObject("Child", root.transform);
            child.AddComponent<Authored>().value = 2;
            authored.value = 1;
            authored.seen = t.Calls;
            child.GetComponent<Authored>()!.seen = t.Calls;
            t.Note("built");
        }

        if (builder == "prefab") t.world.Instantiate(new Prefab("P", w => { Build(w); return w.Find("Root") ?? throw new InvalidOperationException(); }));
        else
        {
            t.world.Scenes.Register(new SceneDefinition("S", 0, Build));
            // The scene is built by the time the following frame has run; the "frame" entry this
            // adds is filtered out below so that both builders can share one expected list.
            t.world.Scenes.LoadScene("S");
            t.Frame();
        }

        Assert.Equal(new[] { "built", "Root.Awake(1)", "Child.Awake(2)" }, t.Take().Where(c => c != "frame"));
    }

    [Fact]
    public void Deactivating_disables_the_subtree_and_reactivating_enables_it_without_a_second_awake_or_start()
    {
        var parent = t.Recorded("P");
        t.Recorded("C", parent.transform);
        t.Frame();
        t.Take();

        parent.gameObject.SetActive(false);
        t.Frame();
        parent.gameObject.SetActive(true);
        t.Frame();

        // The physics clock runs on while the two are off. That is why they get a FixedUpdate in
        // the first frame after their return, though neither Awake nor Start comes again.
        Assert.Equal(new[]
        {
            "P.OnDisable", "C.OnDisable",
            "frame",
            "P.OnEnable", "C.OnEnable",
            "frame", "P.FixedUpdate", "C.FixedUpdate", "P.Update", "C.Update", "P.LateUpdate", "C.LateUpdate",
        }, t.Take());
        Assert.True(parent.isActiveAndEnabled);
    }

    [Fact]
    public void Switched_off_before_its_start_a_component_starts_once_when_back_on_in_the_order_it_came_back()
    {
        var a = t.Recorded("A");
        t.Recorded("B");
        var c = t.Recorded("C");
        // All three are awake but not started. A leaves and returns, so it lines up behind B; C
        // stays off and must not appear in the list at all.
        a.gameObject.SetActive(false);
        c.gameObject.SetActive(false);
        a.gameObject.SetActive(true);
        t.Take();

        t.Frame();
        t.Frame();

        Assert.Equal(new[]
        {
            "frame", "B.Start", "A.Start", "B.Update", "A.Update", "B.LateUpdate", "A.LateUpdate",
            "frame", "B.FixedUpdate", "A.FixedUpdate", "B.Update", "A.Update", "B.LateUpdate", "A.LateUpdate",
        }, t.Take());
    }

    [Fact]
    public void Inactive_parents_keep_children_asleep_until_activated_and_a_child_switched_off_stays_asleep()
    {
        var parent = t.Create("P");
        parent.SetActive(false);
        // Neither child wakes on creation, because a parent is inactive. "Off" has its own switch
        // turned off as well, so activating the parent later does not reach it.
        var child = t.Recorded("C", parent.transform);
        var off = t.Recorded("Off", parent.transform);
        off.gameObject.SetActive(false);
        var grandchild = t.Recorded("G", child.transform);
        t.Frame();

        Assert.True(child.gameObject.activeSelf);
        Assert.False(child.gameObject.activeInHierarchy);
        Assert.False(grandchild.isActiveAndEnabled);

        parent.SetActive(true);
        t.Frame();

        // Waking goes down the tree, with each object's Awake directly followed by its OnEnable
        // before its child's turn. The starts wait for the next frame.
        Assert.Equal(new[]
        {
            "frame",
            "C.Awake", "C.OnEnable", "G.Awake", "G.OnEnable",
            "frame", "C.Start", "G.Start", "C.FixedUpdate", "G.FixedUpdate", "C.Update", "G.Update", "C.LateUpdate", "G.LateUpdate",
        }, t.Take());
        Assert.True(grandchild.gameObject.activeInHierarchy);
        Assert.False(off.gameObject.activeInHierarchy);
    }

    [Fact]
    public void Moving_an_object_under_an_inactive_parent_disables_it_and_back_out_enables_it()
    {
        var hidden = t.Create("Hidden");
        hidden.SetActive(false);
        var a = t.Recorded("A");
        t.Take();

        // No frame runs in this test: the change of parent itself sends the notices, and
        // SetParent(null) puts the object back at the top level.
        a.transform.SetParent(hidden.transform);
        Assert.False(a.isActiveAndEnabled);
        a.transform.SetParent(null);

        Assert.Equal(new[] { "A.OnDisable", "A.OnEnable" }, t.Take());
    }

    [Fact]
    public void A_disabled_component_wakes_but_gets_no_enable_or_frame_steps_until_enabled()
    {
        var parent = t.Create("P");
        parent.SetActive(false);
        var a = t.Recorded("A", parent.transform);
        // Switched off while still asleep, so waking the object brings Awake alone. OnEnable comes
        // with the switch itself, and Start waits for the first frame after it.
        a.enabled = false;

        parent.SetActive(true);
        t.Frame();
        a.enabled = true;
        t.Frame();
        a.enabled = false;
        t.Frame();

        Assert.Equal(new[]
        {
            "A.Awake",
            "frame",
            "A.OnEnable",
            "frame", "A.Start", "A.FixedUpdate", "A.Update", "A.LateUpdate",
            "A.OnDisable",
            "frame",
        }, t.Take());
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_DestroyImmediate_does_not()
    {
        var a = t.Recorded("A");
        var child = t.Recorded("AChild", a.transform);
        var b = t.Recorded("B");
        var c = t.Recorded("C");
        t.Frame();
        t.Take();

        // A is destroyed in its own Update but still gets its LateUpdate, as the removal waits for
        // the end of the frame. The child goes before its parent.
        a.duringUpdate = () => t.world.Destroy(a.gameObject);
        // C is removed at once, before its turn, so it has no Update in this frame, and the note
        // placed after the call shows that its OnDestroy has already run. The hook clears itself
        // because B lives on into the next frame.
        b.duringUpdate = () => { t.world.DestroyImmediate(c.gameObject); t.Note("C gone"); b.duringUpdate = null; };
        t.Frame();
        t.Frame();

        Assert.Equal(new[]
        {
            "frame", "A.FixedUpdate", "AChild.FixedUpdate", "B.FixedUpdate", "C.FixedUpdate",
            "A.Update", "AChild.Update", "B.Update", "C.OnDisable", "C.OnDestroy", "C gone",
            "A.LateUpdate", "AChild.LateUpdate", "B.LateUpdate",
            "AChild.OnDisable", "AChild.OnDestroy", "A.OnDisable", "A.OnDestroy",
            "frame", "B.FixedUpdate", "B.Update", "B.LateUpdate",
        }, t.Take());
        Assert.True(a.gameObject.destroyed && child.gameObject.destroyed);
        Assert.Equal(new[] { "B" }, t.world.AllObjects().Select(o => o.name));
        Assert.Null(t.world.Find("A"));
    }

    [Fact]
    public void Destroying_an_object_that_never_woke_sends_it_nothing()
    {
        var parent = t.Create("P");
        parent.SetActive(false);
        var a = t.Recorded("A", parent.transform);

        t.world.Destroy(parent);
        t.Frame();

        // OnDisable and OnDestroy answer an earlier Awake; without one there is nothing to undo,
        // though the object still counts as destroyed.
        Assert.Equal(new[] { "frame" }, t.Take());
        Assert.True(a.gameObject.destroyed);
    }

    [Fact]
    public void Components_added_or_switched_off_mid_frame_take_effect_at_the_next_step()
    {
        var a = t.Recorded("A");
        var b = t.Recorded("B");
        t.Frame();
        t.Frame();
        t.Take();

        Recorder? late = null;
        // Late wakes during Update and has to wait for the next frame to start. B is switched off
        // before its turn and so misses this Update. The hooks clear themselves so that the second
        // frame runs undisturbed.
        a.duringUpdate = () => { late = t.AddRecorder(t.Create("Late")); b.gameObject.SetActive(false); a.duringUpdate = null; };
        // Early joins during the physics step, too late for that step but in time for a Start and
        // an Update in the same frame.
        a.duringFixedUpdate = () => { t.AddRecorder(t.Create("Early")); a.duringFixedUpdate = null; };
        t.Frame();
        t.Frame();

        Assert.Equal(new[]
        {
            "frame",
            "A.FixedUpdate", "Early.Awake", "Early.OnEnable", "B.FixedUpdate",
            "Early.Start", // added during the physics step: starts before this frame's Update
            "A.Update", "Late.Awake", "Late.OnEnable", "B.OnDisable", "Early.Update",
            "A.LateUpdate", "Early.LateUpdate",
            "frame", "Late.Start", "A.FixedUpdate", "Early.FixedUpdate", "Late.FixedUpdate",
            "A.Update", "Early.Update", "Late.Update", "A.LateUpdate", "Early.LateUpdate", "Late.LateUpdate",
        }, t.Take());
        Assert.NotNull(late);
    }

    [Fact]
    public void Pause_and_quit_notices_reach_live_components_only_and_quit_is_sent_once()
    {
        t.Recorded("A");
        var sleeping = t.Recorded("B");
        sleeping.gameObject.SetActive(false);
        t.Take();

        t.world.NotifyPause(true);
        t.world.NotifyPause(false);
        // The second call must be silent, so that components which save or close something on
        // quitting do it a single time.
        t.world.Quit();
        t.world.Quit();

        Assert.Equal(new[] { "A.Pause(True)", "A.Pause(False)", "A.Quit" }, t.Take());
        Assert.True(t.world.QuitRequested);
    }

    [Fact]
    public void Without_rethrow_a_failing_step_is_logged_and_the_others_still_run()
    {
        // With rethrow off the exception stays inside the engine, so the frame goes on and the
        // failure can be read from the log, with the step and the object's name.
        var quiet = new TestWorld(rethrow: false);
        quiet.Create("Bad").AddComponent<Faulty>();
        var good = quiet.Recorded("Good");

        quiet.Frame();

        Assert.Contains("Good.Update", quiet.Calls);
        Assert.Contains(quiet.Log.Lines, l => l.Text.StartsWith("Faulty.Update on 'Bad' failed", StringComparison.Ordinal));
        Assert.True(good.isActiveAndEnabled);
    }

    private sealed class Authored : Component
    {
        public int value;
        public List<string>? seen;
        /// <summary>
        /// Writes nothing while seen is null, so a missing entry means that Awake ran before the
        /// builder had finished.
        /// </summary>
        protected internal override void Awake() => seen?.Add($"{name}.Awake({value})");
    }

    private sealed class Faulty : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("broken");
    }
}
