namespace BusStop.Authoring.Editing;

/// <summary>What a click on a board cell does in the editor.</summary>
public enum EditorTool
{
    Tile,
    Walkway,
    Pad,
    Spare,
    Door,
    Wall,
    Passenger,
    Big,
    Hidden,
    Skin,
    Tunnel,
    Block,
    Erase,
    QueueOrder,
}
