/*
 * Exercises lookups by class and by interface: their order, their treatment of inactive and
 * destroyed objects, and the release of destroyed components. The small component types overlap on
 * purpose, so one component can answer several queries: a Derived is found as Plain and as
 * IMarked. Tests create named objects, query the world, and compare the names that the Names
 * helper extracts.
 */
using BusStop.Engine.Objects;
using BusStop.Tests.Engine.Support;

namespace BusStop.Tests.Engine;

/// <summary>Queries by component type, answered from the world's index, list what a walk over every object would.</summary>
public sealed class ObjectQueryTests
{
    private readonly TestWorld t = new();

    private interface IMarked;

    private class Plain : Component;

    private sealed class Derived : Plain, IMarked;

    private sealed class Other : Component, IMarked;

    /// <summary>
    /// Added in one test alone, after a query for IMarked has already been answered there.
    /// </summary>
    private sealed class Late : Component, IMarked;

    /// <summary>
    /// The cast goes through object because C# allows no direct cast from the type parameter T to
    /// Component.
    /// </summary>
    private static string[] Names<T>(IEnumerable<T> found) where T : class => found.Select(c => ((Component)(object)c).name).ToArray();

    [Fact]
    public void A_query_lists_every_covered_type_in_creation_order_of_the_objects_wherever_its_components_were_added()
    {
        var a = t.Create("a");
        var b = t.Create("b");
        var c = t.Create("c");
        // Components are added in the reverse of the order in which their objects were made, so
        // listing by time of adding would give c, b, a.
        c.AddComponent<Other>();
        b.AddComponent<Derived>();
        a.AddComponent<Plain>();
        // Added last, to the oldest object: it still lists first.
        a.AddComponent<Other>();

        Assert.Equal(new[] { "a", "b" }, Names(t.world.FindObjectsOfType<Plain>()));
        Assert.Equal(new[] { "a", "c" }, Names(t.world.FindObjectsOfType<Other>()));
        Assert.Equal(new[] { "a", "b", "c" }, Names(t.world.FindObjectsOfType<IMarked>()));
        Assert.Equal("a", ((Component)t.world.FindObjectOfType<IMarked>()!).name);
        Assert.Equal("b", t.world.FindObjectOfType<Derived>()!.name);
    }

    [Fact]
    public void A_type_first_seen_after_a_query_joins_that_query()
    {
        t.Create("a").AddComponent<Other>();
        // This first query runs while Other is the one marked type in the world; the answer must
        // not stay fixed to that set of types.
        Assert.Equal(new[] { "a" }, Names(t.world.FindObjectsOfType<IMarked>()));

        t.Create("b").AddComponent<Late>();

        Assert.Equal(new[] { "a", "b" }, Names(t.world.FindObjectsOfType<IMarked>()));
    }

    [Fact]
    public void Inactive_objects_are_listed_only_when_asked_for_and_destroyed_ones_never()
    {
        var parent = t.Create("parent");
        // Its own switch stays on; it counts as inactive because its parent is switched off below.
        var hidden = t.Create("hidden", parent.transform);
        hidden.AddComponent<Plain>();
        t.Create("shown").AddComponent<Plain>();
        var gone = t.Create("gone");
        gone.AddComponent<Plain>();
        parent.SetActive(false);
        t.world.DestroyImmediate(gone);

        Assert.Equal(new[] { "shown" }, Names(t.world.FindObjectsOfType<Plain>()));
        Assert.Equal(new[] { "hidden", "shown" }, Names(t.world.FindObjectsOfType<Plain>(includeInactive: true)));
        Assert.Equal("shown", t.world.FindObjectOfType<Plain>()!.name);
    }

    [Fact]
    public void Many_objects_destroyed_and_made_again_leave_exactly_the_live_ones_listed()
    {
        for (var round = 0; round < 3; round++)
        {
            // ToList matters: the bare query would create 100 new objects each time it was
            // enumerated.
            var batch = Enumerable.Range(0, 100).Select(i => t.Create($"r{round}-{i}")).ToList();
            foreach (var go in batch) go.AddComponent<Other>();
            // Destroys 90 of the 100 and keeps numbers 0, 10, 20 up to 90, so three rounds leave
            // 30 objects, listed round by round.
            foreach (var go in batch.Where((_, i) => i % 10 != 0)) t.world.Destroy(go);
            t.Frame();
        }

        var expected = Enumerable.Range(0, 3).SelectMany(r => Enumerable.Range(0, 10).Select(i => $"r{r}-{i * 10}"));
        Assert.Equal(expected, Names(t.world.FindObjectsOfType<Other>()));
    }

    [Fact]
    public void A_reused_list_gets_the_matches_added_after_what_it_held()
    {
        t.Create("a").AddComponent<Other>();
        t.Create("b").AddComponent<Derived>();
        // The null entry shows that the query appends and does not clear; a caller that reuses a
        // list has to empty it first.
        var into = new List<IMarked> { null! };

        t.world.FindObjectsOfType(into);

        Assert.Null(into[0]);
        Assert.Equal(new[] { "a", "b" }, Names(into.Skip(1)));
    }

    // The index must not be what keeps a destroyed level alive: a scene's one-of-a-kind
    // components (its game manager, say) are never asked for again once the next scene has its own.
    [Theory]
    [InlineData(1)]
    [InlineData(500)]
    public void Destroyed_components_are_let_go_even_when_their_type_is_never_asked_for_again(int perRound)
    {
        // Nothing here queries for Other, so letting go must not depend on a later lookup.
        var gone = DestroyRounds(perRound);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // The second collection frees what the first had to keep until its finalizers ran.
        GC.Collect();

        // At most about one round's worth waits for the next clean-up (and the last object or two for the frame's locals).
        Assert.True(gone.Count(w => w.TryGetTarget(out _)) <= perRound + 2, $"{gone.Count(w => w.TryGetTarget(out _))} of {gone.Count} destroyed components are still held");
    }

    /// <summary>
    /// Kept out of line so that its locals, which point at destroyed objects, are off the stack
    /// when the caller collects garbage.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private List<WeakReference<Other>> DestroyRounds(int perRound)
    {
        var gone = new List<WeakReference<Other>>();
        for (var round = 0; round < 40; round++)
        {
            foreach (var go in Enumerable.Range(0, perRound).Select(i => t.Create($"r{round}-{i}")).ToList())
            {
                // A weak reference lets the test watch the component without keeping it alive.
                gone.Add(new WeakReference<Other>(go.AddComponent<Other>()));
                t.world.Destroy(go);
            }
            t.Frame();
        }
        return gone;
    }
}
