/*
 * Maps the editor's tools to keys, labels, help lines and edits of the level. Apply runs the
 * session's current tool on one cell through the LevelDocument, which answers with a bool, then
 * writes the outcome to session.Message for the status line. The screen reads Tools for its key
 * commands and Help when a tool is picked. The class holds no state of its own: tool, colour and
 * document all come from the session passed in.
 */
using BusStop.Engine.Input;
using BusStop.Game.Levels;

namespace BusStop.Authoring.Editing.Screen;

/// <summary>What the tools do to a clicked cell, and the key of each tool.</summary>
public static class EditorActions
{
    /// <summary>Every tool with its key and its name on the palette, in palette order.</summary>
    public static readonly IReadOnlyList<(EditorTool Tool, Key Key, string Label)> Tools =
    [
        (EditorTool.Tile, Key.T, "Tile on/off"),
        (EditorTool.Walkway, Key.W, "Walkway"),
        (EditorTool.Pad, Key.Q, "Queue pad"),
        (EditorTool.Spare, Key.X, "Spare pad"),
        (EditorTool.Door, Key.D, "Bus door"),
        (EditorTool.Wall, Key.L, "Wall (side)"),
        (EditorTool.Passenger, Key.P, "Passenger"),
        (EditorTool.Big, Key.B, "Big 2×2"),
        (EditorTool.Hidden, Key.H, "Hidden (?)"),
        (EditorTool.Skin, Key.K, "Next skin"),
        (EditorTool.Tunnel, Key.N, "Tunnel"),
        (EditorTool.Block, Key.R, "Rock / crate"),
        (EditorTool.Erase, Key.E, "Erase"),
        (EditorTool.QueueOrder, Key.O, "Queue order"),
    ];

    /// <summary>What the status line says a tool does, for the designer who just picked it.</summary>
    public static string Help(EditorTool tool) => tool switch
    {
        EditorTool.Tile => "Tile: click a cell to add a board tile, or to take away the tile there with all on it.",
        EditorTool.Walkway => "Walkway: paint the free path between the board and the stop.",
        EditorTool.Pad => "Queue pad: a new pad joins the end of the queue.",
        EditorTool.Spare => "Spare pad: the pad the extra-tile power-up adds; a level has at most one.",
        EditorTool.Door => "Bus door: the tile in front of the waiting bus; painting it moves it.",
        EditorTool.Wall => "Wall: click near a side of a tile to put a wall there or take it away.",
        EditorTool.Passenger => "Passenger: click a board tile to place one of the chosen colour, a passenger to recolour it, a tunnel to queue one in it.",
        EditorTool.Big => "Big: click a passenger to make it 2×2 (it takes the tiles above and to its right), again to make it small.",
        EditorTool.Hidden => "Hidden: click a passenger to freeze it under a \"?\" (mark only walled-in ones).",
        EditorTool.Skin => "Skin: click a passenger to give it its next figure.",
        EditorTool.Tunnel => "Tunnel: click a board tile to build one, a tunnel to turn its doorway; queue passengers in it with the Passenger tool.",
        EditorTool.Block => "Rock / crate: click a free board tile (rock) or a queue pad (crate); again to take it away.",
        EditorTool.Erase => "Erase: takes away a passenger, a block, or a tunnel's last passenger (then the tunnel).",
        _ => "Queue order: click the pads in the order the queue should fill them.",
    };

    /// <summary>
    /// Carries out one click: the document makes the edit or refuses it, and the session's message
    /// reports which. The side matters for the Wall tool alone; the other tools ignore it.
    /// </summary>
    public static void Apply(EditorSession session, GridPoint cell, int side)
    {
        var document = session.Document;
        // The last arm serves QueueOrder and also takes in a tool without an arm of its own, so a
        // new EditorTool needs one here or its clicks will reorder the queue.
        var done = session.Tool switch
        {
            EditorTool.Tile => document.ToggleTile(cell),
            EditorTool.Walkway => document.Paint(cell, TileKind.Walkway),
            EditorTool.Pad => document.Paint(cell, TileKind.Queue),
            EditorTool.Spare => document.Paint(cell, TileKind.Extra),
            EditorTool.Door => document.Paint(cell, TileKind.Door),
            EditorTool.Wall => document.ToggleWall(cell, side),
            EditorTool.Passenger => document.PlacePassenger(cell, session.Colour),
            EditorTool.Big => document.ToggleBig(cell),
            EditorTool.Hidden => document.ToggleHidden(cell),
            EditorTool.Skin => document.NextSkin(cell),
            EditorTool.Tunnel => document.PlaceTunnel(cell),
            EditorTool.Block => document.ToggleBlock(cell),
            EditorTool.Erase => document.Erase(cell),
            _ => document.MoveToQueueEnd(cell),
        };
        // Built after the edit has run, so Refusal is this click's reason and HasWall inside
        // WallMessage sees the new state: a wall found there now means the click put it up, none
        // means it took it down.
        session.Message = !done ? $"{cell}: {document.Refusal}."
            : session.Tool == EditorTool.Wall ? WallMessage(document, cell, side)
            : $"{Name(session.Tool)} at {cell}.";
    }

    // Which side a click near a tile's edge chose is not plain from the click: name it.
    private static string WallMessage(LevelDocument document, GridPoint cell, int side) =>
        document.HasWall(cell, side) ? $"Wall put on the {LevelWriter.SideWord(side)} side of {cell}." : $"Wall taken off the {LevelWriter.SideWord(side)} side of {cell}.";

    /// <summary>
    /// First throws for a tool that has no row in Tools. Apply calls this once the edit is done, so
    /// a tool missing from the table would change the level and then fail while reporting it.
    /// </summary>
    public static string Name(EditorTool tool) => Tools.First(t => t.Tool == tool).Label;
}
