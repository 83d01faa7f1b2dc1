
namespace BusStop.Game.Levels;

/// <summary>
/// A level file as read, before its content is checked: every list entry keeps the JSON path it
/// came from, so that the checks can name the field a designer has to fix.
/// </summary>
internal sealed class LevelDraft(string source)
{
    public string Source { get; } = source;

    public string? Name { get; set; }

    public efind_path Mode { get; set; } = efind_path.once_per_turn;

    public List<Located<int>>? Buses { get; set; }

    public LevelMap? Map { get; set; }

    public List<Located<PassengerDetail>> Passengers { get; } = [];

    public List<Located<WallEntry>> Walls { get; } = [];

    /// <summary>The explicit queue order, or null when the map's left-to-right order is used.</summary>
    public List<Located<GridPoint>>? Queue { get; set; }

    public LevelCamera Camera { get; set; } = LevelCamera.Default;

    /// <summary>Whether the file wrote the camera's projection size, rather than leaving it to be the size.</summary>
    public bool ProjectionSizeWritten { get; set; }

    public bool Challenge { get; set; }

    public List<Located<LevelTunnel>> Tunnels { get; } = [];

    /// <summary>A tunnel entry could not be read: its passengers are missing from the colour counts.</summary>
    public bool TunnelLeftOut { get; set; }

    public List<Located<GridPoint>> Blocks { get; } = [];
}
