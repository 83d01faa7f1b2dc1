namespace BusStop.Tests.Board;

/// <summary>
/// Tests that play a level scene share the game's class-wide fields (the game manager, the level,
/// the tap input), so they run one at a time and never beside another collection.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LevelScenes
{
    public const string Name = "Level scenes";
}
