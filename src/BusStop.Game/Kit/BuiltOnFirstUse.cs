using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;

namespace BusStop.Game.Kit;

/// <summary>
/// A part of a screen that is built the first time it is asked for, not with the screen: a level
/// load builds only what the player sees at once, and a panel nobody opens is never built. The
/// part is built into its slot, an empty rect over the whole canvas made with the screen where
/// the part would have stood, so it draws above and below the same panels as if it had been built
/// then, and its texts are in the language of the moment it is built. It is built as the screen
/// was (<see cref="World.Build{T}"/>): its components wake once the whole part is put together.
/// </summary>
public sealed class BuiltOnFirstUse<T> where T : class
{
    private Func<T>? build;
    private T? part;

    private BuiltOnFirstUse(Func<T> build) => this.build = build;

    /// <summary>The part, built now if this is the first time it is asked for.</summary>
    public T Part => part ?? Build();

    /// <summary>The part if it was built, else null: what needs nothing done to a part never shown (hiding it) asks this.</summary>
    public T? IfBuilt => part;

    /// <summary>
    /// A part to be built into a new slot at the end of <paramref name="canvas"/>'s children;
    /// <paramref name="build"/> gets the slot as the part's parent.
    /// </summary>
    public static BuiltOnFirstUse<T> InSlot(Transform canvas, string name, Func<Transform, T> build)
    {
        var slot = UiFactory.CreateRect(canvas, name);
        slot.Stretch();
        return new BuiltOnFirstUse<T>(() => slot.gameObject.world.Build(() => build(slot.transform)));
    }

    private T Build()
    {
        var steps = build ?? throw new InvalidOperationException($"The {typeof(T).Name} asked for itself while it was being built.");
        build = null;
        part = steps();
        return part;
    }
}
