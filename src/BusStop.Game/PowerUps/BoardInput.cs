using BusStop.Game.Board;

namespace BusStop.Game.PowerUps;

/// <summary>Board taps as the power-ups hold and give them back, and whether the level is still in play.</summary>
internal static class BoardInput
{
    /// <summary>A won or lost level takes no more board taps and no power-up uses.</summary>
    public static bool LevelOver => GameManager.instance is { } gm && (gm.levelWon || gm.levelLost);

    public static void Block()
    {
        if (raycastTouch.instance != null) raycastTouch.instance.InputCheck = true;
    }

    // A finished level keeps the board blocked, whatever timer or panel asks to release it.
    public static void Release()
    {
        if (raycastTouch.instance != null && !LevelOver) raycastTouch.instance.InputCheck = false;
    }
}
