/*
 * Checks by reflection that the game's changeable static state belongs to a world. One test looks
 * for static fields that can still be reassigned; the other writes samples to the settable static
 * properties under one host, reads them under a second, then returns to the first. Both draw on
 * the same type scan, which skips compiler-made types. Order matters in the second test, because
 * static accessors answer for whichever world is current.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using BusStop.Authoring.Editing;
using BusStop.Engine;
using BusStop.Game.Board;
using BusStop.Game.FrontEnd;
using BusStop.Game.Hosting;

namespace BusStop.Tests.Hosting;

/// <summary>
/// The class-wide members are the only state shared by a whole class, and each world holds its
/// own: a new world starts as a fresh launch, and test classes can run side by side.
/// </summary>
public sealed class ClassWideStateTests
{
    private static readonly Assembly[] GameAssemblies = [typeof(World).Assembly, typeof(GameManager).Assembly, typeof(LevelDocument).Assembly];

    [Fact]
    public void No_static_field_of_the_game_can_change_outside_a_world()
    {
        var plain = AllTypes()
            .SelectMany(t => t.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(f => !f.IsInitOnly && !f.IsLiteral && !IsCompilerMade(f))
            .Select(f => f.DeclaringType!.Name + "." + f.Name.Replace("<", "").Replace(">k__BackingField", ""))
            .ToList();

        Assert.True(plain.Count == 0,
            "These static members are shared by every world, so one test's leftovers reach the next: " + string.Join(", ", plain) +
            ". Declare each as a class-wide member kept per world: public static T name { get => ClassWide.Get<T>(typeof(Owner)); set => ClassWide.Set(typeof(Owner), value); }");
    }

    [Fact]
    public void Every_class_wide_member_starts_unset_in_a_new_world_and_keeps_its_value_in_its_own()
    {
        var members = ClassWideMembers();
        // Two known members guard the scan itself: if it found nothing, the checks below would
        // pass on an empty list.
        Assert.Contains(members, p => p.DeclaringType == typeof(GameManager) && p.Name == nameof(GameManager.instance));
        Assert.Contains(members, p => p.DeclaringType == typeof(MainMenuManager) && p.Name == nameof(MainMenuManager.levelNo));

        using var first = new HeadlessHost();
        // ToList fixes one sample per member. A lazy query would build new objects on each pass,
        // and reference types would stop comparing equal.
        var written = members.Select((p, i) => (Member: p, Value: SampleValue(p.PropertyType, i))).ToList();
        foreach (var (member, value) in written) member.SetValue(null, value);
        AssertEach(written, "does not read back what its own world wrote (does its declaration name its own class?)");

        using var second = new HeadlessHost();
        AssertEach(written.Select(w => (w.Member, Default(w.Member.PropertyType))), "is not unset in a new world");

        // Making the second host changed the current world, so the first must be entered again
        // before its values can be read.
        first.World.Enter();
        AssertEach(written, "lost its value when another world was made");
    }

    private static void AssertEach(IEnumerable<(PropertyInfo Member, object? Value)> expected, string fault)
    {
        var wrong = expected
            .Where(e => !Equals(Read(e.Member), e.Value))
            .Select(e => e.Member.DeclaringType!.Name + "." + e.Member.Name)
            .ToList();
        Assert.True(wrong.Count == 0, string.Join(", ", wrong) + " " + fault);
    }

    private static object? Read(PropertyInfo member)
    {
        // Reflection wraps a getter's exception. Returning the inner one makes it differ from the
        // expected value, so the member is listed as wrong instead of ending the check.
        try { return member.GetValue(null); }
        catch (TargetInvocationException e) { return e.InnerException; }
    }

    // Every static member with a setter: the class-wide members, and any other that would need to be one.
    private static List<PropertyInfo> ClassWideMembers() => AllTypes()
        .SelectMany(t => t.GetProperties(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(p => p.GetSetMethod(nonPublic: true) != null && p.GetIndexParameters().Length == 0)
        .ToList();

    private static IEnumerable<Type> AllTypes() => GameAssemblies.SelectMany(a => a.GetTypes()).Where(t => !IsCompilerMade(t));

    /// <summary>
    /// Backing fields carry the compiler's attribute too, so they are exempted by name: they reveal
    /// settable static auto-properties. The last clause climbs the declaring types, which drops
    /// members nested in closure classes.
    /// </summary>
    private static bool IsCompilerMade(MemberInfo member) =>
        member.IsDefined(typeof(CompilerGeneratedAttribute)) && !member.Name.EndsWith("k__BackingField", StringComparison.Ordinal)
        || member.Name.Contains("<>", StringComparison.Ordinal)
        || member.DeclaringType is { } owner && IsCompilerMade(owner);

    /// <summary>
    /// The index keeps numbers and strings distinct: ints at positions 0 and 1 get 100 and 101, so
    /// two members sharing one slot would fail the read-back. Strings need their own case because
    /// GetUninitializedObject refuses them.
    /// </summary>
    private static object? SampleValue(Type type, int index)
    {
        var underlying = Nullable.GetUnderlyingType(type) ?? type;
        if (underlying == typeof(bool)) return true;
        if (underlying == typeof(int)) return 100 + index;
        if (underlying == typeof(float)) return 100f + index;
        if (underlying == typeof(string)) return "set " + index;
        return RuntimeHelpers.GetUninitializedObject(underlying);
    }

    /// <summary>
    /// An int gives 0, while an int? or a class gives null.
    /// </summary>
    private static object? Default(Type type) => type.IsValueType && Nullable.GetUnderlyingType(type) is null ? Activator.CreateInstance(type) : null;
}
