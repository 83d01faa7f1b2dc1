using System.Runtime.CompilerServices;

namespace BusStop.Engine;

/// <summary>
/// Keeps the class-wide single-instance members (<c>GameManager.instance</c> and its peers) per
/// world. The game reads and writes them as plain static members, yet each world holds its own
/// values: a new world starts with every one of them unset, and two worlds side by side (two tests
/// running in parallel) never see each other's. A class-wide member is declared in one line:
/// <code>
/// public static GameManager? instance { get => ClassWide.Get&lt;GameManager?&gt;(typeof(GameManager)); set => ClassWide.Set(typeof(GameManager), value); }
/// </code>
/// The values read are those of the world entered last on this flow of execution. A world enters
/// when it is made and at the start of each of its frames; the flow carries across awaits and into
/// work it starts on other threads, so an outside callback sees the world that asked for it.
/// </summary>
public static class ClassWide
{
    private static readonly AsyncLocal<ClassWideValues?> entered = new();

    /// <summary>The member's value in the entered world; its type's default when it was never set, or no world was entered.</summary>
    public static T Get<T>(Type owner, [CallerMemberName] string member = "") =>
        entered.Value is { } values && values.TryGet(owner, member, out var value) ? (T)value! : default!;

    public static void Set<T>(Type owner, T value, [CallerMemberName] string member = "")
    {
        var values = entered.Value ?? throw new InvalidOperationException($"{owner.Name}.{member} was set before any world was made.");
        values.Set(owner, member, value);
    }

    internal static void Enter(ClassWideValues values) => entered.Value = values;
}
