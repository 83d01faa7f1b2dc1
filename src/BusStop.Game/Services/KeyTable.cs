using System.Reflection;
using BusStop.Engine.Storage;

namespace BusStop.Game.Services;

/// <summary>
/// The ranges of every stored key, gathered from the <see cref="KeyRangeAttribute"/>s on the keys'
/// declarations anywhere in the game, and handed to each world's store.
/// </summary>
public static class KeyTable
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.DeclaredOnly;

    /// <summary>Every range, read once from the declarations.</summary>
    public static IReadOnlyList<PrefRange> Ranges { get; } = Gather(typeof(KeyTable).Assembly).ToArray();

    /// <summary>Gives <paramref name="prefs"/> the range of every key.</summary>
    public static void Apply(PrefStore prefs)
    {
        foreach (var range in Ranges) prefs.Ranges.Add(range);
    }

    /// <summary>The ranges declared in <paramref name="assembly"/>.</summary>
    public static IEnumerable<PrefRange> Gather(Assembly assembly) =>
        from type in assembly.GetTypes()
        from member in type.GetMembers(Declared)
        let attribute = member.GetCustomAttribute<KeyRangeAttribute>()
        where attribute is not null
        select attribute.For(KeyOf(member, attribute));

    private static string KeyOf(MemberInfo member, KeyRangeAttribute attribute) => member switch
    {
        _ when attribute.Pattern is { } pattern => pattern,
        FieldInfo { IsLiteral: true } constant => (string)constant.GetRawConstantValue()!,
        FieldInfo field when field.GetValue(null) is IntKey key => key.Name,
        FieldInfo field when field.GetValue(null) is string key => key,
        _ => throw new InvalidOperationException($"{member.DeclaringType?.Name}.{member.Name} carries a key range but holds no key; a method composing keys needs a Pattern"),
    };
}
