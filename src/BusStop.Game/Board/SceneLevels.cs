namespace BusStop.Game.Board;

/// <summary>
/// The levels of a level scene, each built into the scene the first time it is asked for: a
/// scene plays one level, and building the other nine would cost the load most of its time and
/// objects. Which level is played stays the game manager's choice.
/// </summary>
public sealed class SceneLevels
{
    private readonly Func<int, LevelThings> build;
    private readonly LevelThings?[] built;

    /// <param name="count">How many levels the scene holds.</param>
    /// <param name="build">Builds the level at an index (left inactive, as the game manager activates the one it plays).</param>
    public SceneLevels(int count, Func<int, LevelThings> build)
    {
        this.build = build;
        built = new LevelThings?[count];
    }

    /// <summary>A scene without levels.</summary>
    public static SceneLevels None { get; } = new(0, _ => throw new InvalidOperationException("This scene holds no levels."));

    public int Count => built.Length;

    /// <summary>The level at <paramref name="index"/>, built now if it was not yet.</summary>
    public LevelThings this[int index] => built[index] ??= build(index);

    /// <summary>Whether the level at <paramref name="index"/> has been built.</summary>
    public bool IsBuilt(int index) => built[index] is not null;
}
