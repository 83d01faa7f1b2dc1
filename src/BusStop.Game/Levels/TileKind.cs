namespace BusStop.Game.Levels;

/// <summary>What a tile of a level is for; every kind is linked into the same route graph.</summary>
public enum TileKind
{
    /// <summary>A playing-field tile, empty or with a passenger on it.</summary>
    Board,

    /// <summary>The free path between the board and the bus stop; nobody waits on it.</summary>
    Walkway,

    /// <summary>A waiting pad of the queue.</summary>
    Queue,

    /// <summary>The tile in front of the waiting bus's door.</summary>
    Door,

    /// <summary>The spare pad that the extra-tile power-up adds to the queue.</summary>
    Extra,
}
