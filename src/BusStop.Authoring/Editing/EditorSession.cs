using BusStop.Engine.Storage;
using BusStop.Game.Levels;

namespace BusStop.Authoring.Editing;

/// <summary>
/// One editing session on one level file: the document, the designer's choices (tool, colour,
/// grid size), the last save, the solver, and the level handed to test play. It outlives the
/// editor scene, so a test play returns to the edit exactly as it was.
/// </summary>
public sealed class EditorSession
{
    private LevelCheck? check;
    private (int Revision, string Json)? current;

    private EditorSession(string path, LevelDocument document, string savedJson, bool isNew)
    {
        Path = path;
        Document = document;
        SavedJson = savedJson;
        IsNewFile = isNew;
        (GridWidth, GridHeight) = BoardSize(document);
        Message = isNew
            ? $"New level: {System.IO.Path.GetFileName(path)} does not exist yet; the first save creates it."
            : $"Opened {System.IO.Path.GetFileName(path)}.";
    }

    public string Path { get; }

    public LevelDocument Document { get; }

    public SolverWorker Solver { get; } = new();

    public bool IsNewFile { get; private set; }

    /// <summary>The file text as last opened or saved.</summary>
    public string SavedJson { get; private set; }

    public EditorTool Tool { get; set; } = EditorTool.Passenger;

    public int Colour { get; set; }

    public int GridWidth { get; set; }

    public int GridHeight { get; set; }

    /// <summary>The bus picked in the bus order, which the order's buttons act on.</summary>
    public int SelectedBus { get; set; }

    /// <summary>The status line: what the last action did or why it did nothing.</summary>
    public string Message { get; set; }

    /// <summary>The level being test-played, while <see cref="Playing"/>.</summary>
    public LevelData? PlayLevel { get; private set; }

    public bool Playing => PlayLevel is not null;

    public bool HasUnsavedChanges => Json() != SavedJson;

    /// <summary>There is work a closing window would lose: changes since the last save, or any edit of a level not yet saved once.</summary>
    public bool HasWorkToKeep => IsNewFile ? Document.CanUndo || Document.Revision > 0 : HasUnsavedChanges;

    /// <summary>The game validator's view of the edit as it stands (computed once per revision).</summary>
    public LevelCheck Check
    {
        get
        {
            if (check is null || check.Revision != Document.Revision)
            {
                check = Document.Check(Path);
            }

            return check;
        }
    }

    /// <summary>
    /// Opens the level file at <paramref name="path"/>, or a new small level when there is none.
    /// A file the editor cannot hold whole is not opened (so a save cannot damage it): the problems say why.
    /// </summary>
    public static (EditorSession? Session, IReadOnlyList<string> Problems) Open(string path)
    {
        if (!File.Exists(path))
        {
            var fresh = LevelDocument.NewLevel(System.IO.Path.GetFileNameWithoutExtension(path));
            return (new EditorSession(path, fresh, "", isNew: true), []);
        }

        string text;
        try
        {
            text = SmallFile.ReadText(path, LevelValidator.MaxLength);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, ["cannot be read: " + e.Message]);
        }

        var (document, problems) = LevelDocument.FromJson(text);
        return document is null ? (null, problems) : (new EditorSession(path, document, document.ToJson(), isNew: false), []);
    }

    /// <summary>Saves the edit, sound or not; the message says whether the game will load the file.</summary>
    public bool Save()
    {
        var json = Json();
        if (LevelFileSaver.Save(Path, json) is { } failure)
        {
            Message = $"NOT saved: {failure} (the edit is still here; try again or save elsewhere).";
            return false;
        }

        SavedJson = json;
        IsNewFile = false;
        var errors = Check.Errors.Count;
        Message = errors == 0
            ? $"Saved {System.IO.Path.GetFileName(Path)}: it loads in the game."
            : $"Saved {System.IO.Path.GetFileName(Path)} as a draft: it will NOT load in the game until {(errors == 1 ? "its problem is" : $"its {errors} problems are")} fixed.";
        return true;
    }

    /// <summary>Hands the edit to test play; false (with the reason in <see cref="Message"/>) when it does not load.</summary>
    public bool BeginPlay()
    {
        if (Check.Level is not { } level)
        {
            Message = "Test play needs a level that loads: fix the problems listed first.";
            return false;
        }

        PlayLevel = level;
        return true;
    }

    public void EndPlay()
    {
        PlayLevel = null;
        Message = "Back from test play; the edit is as you left it.";
    }

    /// <summary>The file text of the edit, written once per revision.</summary>
    public string Json()
    {
        if (current is not { } c || c.Revision != Document.Revision)
        {
            current = (Document.Revision, Document.ToJson());
        }

        return current.Value.Json;
    }

    private static (int Width, int Height) BoardSize(LevelDocument document)
    {
        var board = Enumerable.Range(0, document.Width)
            .SelectMany(x => Enumerable.Range(0, document.Height).Select(y => new GridPoint(x, y)))
            .Where(p => document.KindAt(p) == TileKind.Board)
            .ToList();
        return board.Count == 0
            ? (7, 5)
            : (board.Max(p => p.X) - board.Min(p => p.X) + 1, board.Max(p => p.Y) - board.Min(p => p.Y) + 1);
    }
}
