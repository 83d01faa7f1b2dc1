namespace BusStop.Game.Board;

/// <summary>
/// The one gate for taps on the board. Whatever holds them (an open panel, a store, a guide, a
/// power-up at work, the wheel, a finished level) blocks and releases them here, and a finished
/// level keeps the board blocked, whatever timer or panel asks to release it.
/// </summary>
public static class BoardTaps
{
    /// <summary>A won or lost level takes no more board taps and no power-up uses.</summary>
    public static bool LevelOver => GameManager.instance is { } gm && (gm.levelWon || gm.levelLost);

    /// <summary>Whether taps on the board are held now.</summary>
    public static bool Blocked => raycastTouch.instance?.InputCheck == true;

    public static void Block() => raycastTouch.instance?.Block();

    public static void Release() => raycastTouch.instance?.Release();
}
