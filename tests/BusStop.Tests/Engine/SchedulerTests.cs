/*
 * Exercises delayed calls by method name on a component. The constructor makes a Caller write into
 * the world's shared call list, and its methods add their own names there. Tests schedule calls
 * with Invoke, run unmarked frames of 1/60 s, and compare which names arrived and in what order.
 * Delays are measured in game time, so the time scale changes how many frames a call waits.
 */
using BusStop.Engine.Objects;
using BusStop.Tests.Engine.Support;

namespace BusStop.Tests.Engine;

public sealed class SchedulerTests
{
    private readonly TestWorld t = new();
    private readonly Caller caller;

    public SchedulerTests()
    {
        caller = t.Create("Caller").AddComponent<Caller>();
        // Without this the component would write to its own list, and the assertions on t.Calls
        // would see nothing.
        caller.calls = t.Calls;
    }

    /// <summary>
    /// Frames needed are delay / (timeScale / 60): 0.5 s takes 30 frames at full speed and 60 at
    /// half speed. A zero or negative delay is due in the first frame, not inside Invoke, which the
    /// empty list after zero frames confirms.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 30)]
    [InlineData(0.5f, 0.5f, 60)]
    [InlineData(0f, 1f, 1)]
    [InlineData(-1f, 1f, 1)]
    public void A_call_by_name_runs_in_the_frame_its_game_time_delay_is_over(float delay, float timeScale, int frame)
    {
        t.world.Time.timeScale = timeScale;
        caller.Invoke(nameof(Caller.Ring), delay);

        t.Frames(frame - 1);
        Assert.Empty(t.Calls);
        Assert.True(caller.IsInvoking(nameof(Caller.Ring)));
        t.Frames(1);

        Assert.Equal(new[] { "Ring" }, t.Calls);
        Assert.False(caller.IsInvoking(nameof(Caller.Ring)));
    }

    [Fact]
    public void A_call_waits_while_time_is_stopped()
    {
        caller.Invoke(nameof(Caller.Ring), 0.1f);
        t.world.Time.timeScale = 0f;
        t.Frames(120);
        Assert.Empty(t.Calls);

        t.world.Time.timeScale = 1f;
        // Six frames make up the full 0.1 s delay, so the 120 stopped frames counted for nothing.
        t.Frames(6);

        Assert.Equal(new[] { "Ring" }, t.Calls);
    }

    [Fact]
    public void Calls_due_in_the_same_frame_run_in_order_of_due_time_and_private_methods_may_be_called()
    {
        caller.Invoke(nameof(Caller.Ring), 0.2f);
        // Given as a string because nameof cannot reach a private member of the nested class from
        // here.
        caller.Invoke("Hidden", 0.1f);
        caller.Invoke(nameof(Caller.Knock), 0.15f);

        // One long frame passes all three due times at once, so the order can only come from the
        // due times 0.1, 0.15 and 0.2, not from the order of the Invoke calls.
        t.world.Frame(0.5f);

        Assert.Equal(new[] { "Hidden", "Knock", "Ring" }, t.Calls);
    }

    [Fact]
    public void Cancelled_calls_do_not_run()
    {
        caller.Invoke(nameof(Caller.Ring), 0.1f);
        caller.Invoke(nameof(Caller.Knock), 0.1f);
        var handle = caller.Invoke(nameof(Caller.Knock), 0.2f);
        caller.CancelInvoke(nameof(Caller.Ring));
        // Seven frames pass 0.1 s (6 frames) but not 0.2 s (12 frames), so the second Knock is
        // still pending and its handle has something to cancel.
        t.Frames(7);
        Assert.Equal(new[] { "Knock" }, t.Calls);

        handle.Cancel();
        caller.Invoke(nameof(Caller.Ring), 0.1f);
        caller.CancelInvoke();
        t.Frames(30);

        Assert.Equal(new[] { "Knock" }, t.Calls);
        Assert.Empty(t.world.Scheduler.Pending);
    }

    /// <summary>
    /// Covers a name that does not exist, a method that takes a parameter, and an empty name. No
    /// frame is run, so the refusal comes from Invoke itself.
    /// </summary>
    [Theory]
    [InlineData("Missing")]
    [InlineData(nameof(Caller.WithArgument))]
    [InlineData("")]
    public void An_unknown_method_name_is_refused_at_once(string methodName)
    {
        var e = Assert.Throws<ArgumentException>(() => caller.Invoke(methodName, 1f));

        Assert.Equal("methodName", e.ParamName);
        // Only the start is compared, because ArgumentException appends the parameter name to its
        // message.
        Assert.StartsWith($"Caller has no parameterless method '{methodName}'.", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_method_inherited_from_a_base_class_may_be_called()
    {
        var derived = t.Create("Derived").AddComponent<DerivedCaller>();
        derived.calls = t.Calls;

        // Hidden is private to Caller, and reflection on a derived type does not return private
        // members of its base, so a lookup on DerivedCaller alone would miss it.
        derived.Invoke("Hidden", 0f);
        t.Frames(1);

        Assert.Equal(new[] { "Hidden" }, t.Calls);
    }

    [Fact]
    public void Calls_on_destroyed_objects_are_dropped()
    {
        var doomed = t.Create("Doomed").AddComponent<Caller>();
        doomed.calls = t.Calls;
        doomed.Invoke(nameof(Caller.Ring), 0.1f);
        // Due at the same time as the doomed call; its arrival proves that the frames ran long
        // enough for the other one to have come due.
        caller.Invoke(nameof(Caller.Knock), 0.1f);

        t.world.Destroy(doomed.gameObject);
        t.Frames(10);

        Assert.Equal(new[] { "Knock" }, t.Calls);
        Assert.Empty(t.world.Scheduler.Pending);
    }

    [Fact]
    public void A_failing_call_surfaces_its_own_exception()
    {
        caller.Invoke(nameof(Caller.Fail), 0f);

        // The test world rethrows component exceptions by default. Assert.Throws wants the exact
        // type, so a wrapper exception from a reflective call would fail here.
        Assert.Throws<InvalidOperationException>(() => t.Frames(1));
    }

    private class Caller : Component
    {
        public List<string> calls = new();
        public void Ring() => calls.Add(nameof(Ring));
        public void Knock() => calls.Add(nameof(Knock));
        public void WithArgument(int value) => calls.Add(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        public void Fail() => throw new InvalidOperationException("fails");
        private void Hidden() => calls.Add(nameof(Hidden));
    }

    private sealed class DerivedCaller : Caller;
}
