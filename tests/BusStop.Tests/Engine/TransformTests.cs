/*
 * Exercises the transform hierarchy: world and local poses, reparenting, look rotations, lookup by
 * path and sibling order. Pose tests build a three-level chain with Chain and compare through the
 * Near helpers, which allow for float error. No test here runs a frame, so each change has to be
 * visible as soon as the setter or method returns.
 */
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Tests.Engine.Support;

namespace BusStop.Tests.Engine;

public sealed class TransformTests
{
    private readonly TestWorld t = new();

    /// <summary>
    /// A positive angle turns +X towards -Z, so Yaw(90) takes (1, 0, 0) to (0, 0, -1).
    /// </summary>
    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negation are the same rotation, hence the absolute value of the dot
    /// product. The limit of 0.99999 lets a difference of about half a degree pass.
    /// </summary>
    private static void Near(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Each level adds something that shows up if it is applied in the wrong order: the parent an
    /// offset, a quarter turn and a scale of 2, the child another quarter turn and a scale that
    /// differs by axis.
    /// </summary>
    private (Transform parent, Transform child, Transform grandchild) Chain()
    {
        var parent = t.Create("Parent").transform;
        parent.localPosition = new Vector3(10, 0, 0);
        parent.localRotation = Yaw(90);
        parent.localScale = new Vector3(2);
        var child = t.Create("Child", parent).transform;
        child.localPosition = new Vector3(1, 0, 0);
        child.localRotation = Yaw(90);
        child.localScale = new Vector3(1, 3, 1);
        var grandchild = t.Create("Grandchild", child).transform;
        grandchild.localPosition = new Vector3(0, 1, -1);
        return (parent, child, grandchild);
    }

    [Fact]
    public void World_pose_composes_position_rotation_and_scale_down_nested_parents()
    {
        var (_, child, grandchild) = Chain();

        Near(new Vector3(10, 0, -2), child.position); // the parent's quarter turn takes +X to -Z, doubled
        Near(Yaw(180), child.rotation);
        // Scales multiply per axis down the chain: the parent's (2, 2, 2) times the child's (1, 3,
        // 1), with the grandchild's own scale left at one.
        Near(new Vector3(2, 6, 2), grandchild.lossyScale);
        // (0, 1, -1): scaled by the child (0, 3, -1), turned (-1, 3, 0), moved (0, 3, 0), scaled by the parent (0, 6, 0), moved
        Near(new Vector3(10, 6, 0), grandchild.position);
        // The matrix and the position property must agree: the local origin sent through the
        // matrix lands on the world position.
        Near(grandchild.position, Vector3.Transform(Vector3.Zero, grandchild.LocalToWorld));
        // Unturned objects face -Z, and the two quarter turns add up to a half turn, which leaves
        // +Z.
        Near(Vector3.Normalize(new Vector3(0, 0, 1)), grandchild.forward);
    }

    [Fact]
    public void Setting_world_values_sets_the_matching_local_ones()
    {
        var (parent, child, _) = Chain();

        child.position = new Vector3(10, 4, 0);
        child.rotation = Quaternion.Identity;

        // The parent's position is taken off, giving (0, 4, 0); undoing its turn about Y changes
        // nothing, and dividing by its scale of 2 gives (0, 2, 0). The local rotation has to
        // cancel the parent's 90 degrees, hence -90.
        Near(new Vector3(0, 2, 0), child.localPosition);
        Near(Yaw(-90), child.localRotation);
        // Read again after the rotation was set, since turning an object must not move it.
        Near(new Vector3(10, 4, 0), child.position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_pose_or_the_local_one(bool worldPositionStays)
    {
        var (parent, child, grandchild) = Chain();
        var other = t.Create("Other").transform;
        other.position = new Vector3(0, 5, 0);
        other.rotation = Yaw(-90);
        // Both poses are recorded before the move, because SetParent changes one of them. The new
        // parent has another position and rotation and a scale of one, so keeping world values
        // forces new local ones, and the other way round.
        var pose = (grandchild.position, grandchild.rotation, grandchild.lossyScale);
        var local = (grandchild.localPosition, grandchild.localRotation, grandchild.localScale);

        grandchild.SetParent(other, worldPositionStays);

        Assert.Same(other, grandchild.parent);
        Assert.DoesNotContain(grandchild, child.Children);
        if (worldPositionStays)
        {
            Near(pose.position, grandchild.position);
            Near(pose.rotation, grandchild.rotation);
            Near(pose.lossyScale, grandchild.lossyScale);
        }
        else
        {
            Near(local.localPosition, grandchild.localPosition);
            Near(local.localRotation, grandchild.localRotation);
            Near(local.localScale, grandchild.localScale);
        }
        Assert.Empty(child.Children);
        // Only the moved transform changes its place; its former parent stays where it was in the
        // chain.
        Assert.Same(parent, child.parent);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        var (parent, _, grandchild) = Chain();

        var e = Assert.Throws<InvalidOperationException>(() => parent.SetParent(grandchild));

        Assert.Equal("'Parent' cannot become a child of its own descendant.", e.Message);
        // The refusal must come before any change, so the transform is still a root afterwards.
        Assert.Null(parent.parent);
    }

    /// <summary>
    /// Lengths differ, as in (-3, 0, 4) with length 5, so the direction must be normalized.
    /// Straight up and straight down are the special cases: they are parallel to the up axis, whose
    /// cross product with them is zero and gives no right vector.
    /// </summary>
    public static TheoryData<Vector3> Directions => new()
    {
        new Vector3(0, 0, -1), new Vector3(0, 0, 1), new Vector3(1, 0, 0), new Vector3(-3, 0, 4),
        new Vector3(1, -2, 1), new Vector3(0, -1, 0), new Vector3(0, 5, 0), new Vector3(0, -12, -8),
    };

    [Theory]
    [MemberData(nameof(Directions))]
    public void LookRotation_turns_forward_along_the_direction_and_keeps_up_upward(Vector3 direction)
    {
        var transform = t.Create("Looker").transform;

        transform.rotation = Transform.LookRotation(direction);

        Near(Vector3.Normalize(direction), transform.forward);
        Assert.Equal(0f, Vector3.Dot(transform.right, Vector3.UnitY), 4); // no roll
        // For a vertical direction the up vector lies flat and its Y is about zero, so a tiny
        // negative value from rounding is accepted.
        Assert.True(transform.up.Y >= -1e-5f, $"upside down: up {transform.up}");
        Assert.Equal(0f, Vector3.Dot(transform.up, transform.forward), 4);
    }

    [Fact]
    public void Setting_forward_turns_the_object_and_a_zero_direction_means_no_turn()
    {
        var transform = t.Create("Looker").transform;

        transform.forward = new Vector3(1, 0, 0);
        Near(Vector3.UnitX, transform.forward);
        // A zero vector has no direction and normalizing it would give NaN, so it has to be
        // handled apart and yields the identity.
        Near(Quaternion.Identity, Transform.LookRotation(Vector3.Zero));
    }

    [Fact]
    public void Find_follows_a_path_of_child_names()
    {
        var (parent, child, grandchild) = Chain();

        Assert.Same(child, parent.Find("Child"));
        Assert.Same(grandchild, parent.Find("Child/Grandchild"));
        // Each path segment names a direct child of the one before, so a deeper descendant is not
        // found by its bare name.
        Assert.Null(parent.Find("Grandchild"));
        Assert.Null(parent.Find("Child/Missing"));
        Assert.True(grandchild.IsChildOf(parent));
        Assert.False(parent.IsChildOf(child));
    }

    [Fact]
    public void Sibling_order_can_be_read_and_changed()
    {
        var parent = t.Create("Parent").transform;
        foreach (var name in new[] { "A", "B", "C", "D" }) t.Create(name, parent);
        string Order() => string.Concat(parent.Children.Select(c => c.gameObject.name));
        Transform Child(string name) => parent.Find(name)!;

        Assert.Equal(2, Child("C").GetSiblingIndex());
        Child("A").SetAsLastSibling();
        Assert.Equal("BCDA", Order());
        Child("D").SetAsFirstSibling();
        Assert.Equal("DBCA", Order());
        // The index counts positions after the child is taken out: DBCA without D is BCA, and D
        // put in at 2 gives BCDA.
        Child("D").SetSiblingIndex(2);
        Assert.Equal("BCDA", Order());
        // Indices outside the range are clamped and not refused: 99 puts the child last and -5
        // puts it first.
        Child("B").SetSiblingIndex(99);
        Assert.Equal("CDAB", Order());
        Child("B").SetSiblingIndex(-5);
        Assert.Equal("BCDA", Order());
        Assert.Equal(3, Child("A").GetSiblingIndex());
    }

    [Fact]
    public void Root_objects_have_a_sibling_order_among_the_roots_of_their_scene()
    {
        var a = t.Create("A").transform;
        var b = t.Create("B").transform;
        var c = t.Create("C").transform;
        // Not a root, so it must not show up in the root order or shift the indices of the roots.
        t.Create("Child", a);
        string Roots() => string.Concat(t.world.Scenes.activeScene.GetRootGameObjects().Select(o => o.name));

        Assert.Equal(1, b.GetSiblingIndex());
        a.SetAsLastSibling();
        Assert.Equal("BCA", Roots());
        c.SetAsFirstSibling();
        Assert.Equal("CBA", Roots());
        // The same rule as for children: CBA without A is CB, and A put in at 1 gives CAB, which
        // moves B to index 2.
        a.SetSiblingIndex(1);
        Assert.Equal("CAB", Roots());
        Assert.Equal(2, b.GetSiblingIndex());
    }
}
