namespace BusStop.Game.Levels;

/// <summary>When the board runs its static route search and how it highlights routes.</summary>
public enum efind_path
{
    once_per_turn = 0,
    max_tiles = 1,
    on_click = 2,
    on_hover = 3,
}
