using BusStop.Game.Levels;

namespace BusStop.Authoring.Editing;

/// <summary>Where a document comes from: a new small level, a loaded level, or a level file's text.</summary>
public sealed partial class LevelDocument
{
    /// <summary>The board a new level starts with: three Tigers in front of three Elephants, below the usual bus stop.</summary>
    public static readonly IReadOnlyList<string> DefaultMap =
    [
        "QQQQQX~~D",
        "=========",
        "~~.000.~~",
        "~~.111.~~",
        "~~.....~~",
    ];

    /// <summary>A small sound level to start from: two buses, six passengers, five pads, the spare pad and the door.</summary>
    public static LevelDocument NewLevel(string name)
    {
        var json = new LevelWriter { Name = name, Buses = [0, 1], Map = DefaultMap }.Write();
        return FromJson(json).Document!;
    }

    /// <summary>A document holding a loaded level; the note is the designer's text that the level itself does not keep.</summary>
    public static LevelDocument FromLevel(LevelData level, string? note = null) => FromJson(LevelWriter.Write(level, note)).Document!;

    /// <summary>
    /// A document for a level file's text, drafts that do not load in the game included; null with
    /// one line per problem when the text holds something the editor could not keep.
    /// </summary>
    public static (LevelDocument? Document, IReadOnlyList<string> Problems) FromJson(string json)
    {
        var (sheet, problems) = LevelSheetReader.Read(json);
        return sheet is null ? (null, problems) : (new LevelDocument(sheet), []);
    }
}
