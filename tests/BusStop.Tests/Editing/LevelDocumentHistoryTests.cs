/*
 * Checks the undo and redo history of a level document and its revision counter. The tests compare
 * the JSON text before and after, so a step that restores a part of the level wrongly shows up. A
 * successful edit adds one undo step and drops the redo steps; a refused edit touches neither.
 */
using BusStop.Authoring.Editing;
using BusStop.Game.Levels;

namespace BusStop.Tests.Editing;

public class LevelDocumentHistoryTests
{
    [Fact]
    public void Undo_walks_back_through_every_edit_and_redo_forward_again()
    {
        var document = LevelDocument.NewLevel("Draft");
        var texts = new List<string> { document.ToJson() };
        Action[] edits =
        [
            () => document.MakeGrid(8, 5),
            () => document.PlacePassenger(new GridPoint(1, 0), 3),
            () => document.ToggleWall(new GridPoint(1, 0), 2),
            () => document.MakeCircle(),
            () => document.SetName("Renamed"),
        ];
        foreach (var edit in edits)
        {
            edit();
            texts.Add(document.ToJson());
        }

        // The last text is the current state, so the walk starts one before it: six texts, five
        // undo steps. An edit that was refused would add a text without a step and put the two out
        // of line.
        for (var i = texts.Count - 2; i >= 0; i--)
        {
            Assert.True(document.Undo());
            Assert.Equal(texts[i], document.ToJson());
        }

        Assert.False(document.Undo());
        Assert.True(document.Redo());
        Assert.True(document.Redo());
        Assert.Equal(texts[2], document.ToJson());
    }

    [Fact]
    public void A_refused_edit_leaves_no_undo_step_and_a_new_edit_drops_the_redo_steps()
    {
        var document = LevelDocument.NewLevel("Draft");
        document.SetName("One");
        document.Undo();

        Assert.False(document.ToggleBlock(new GridPoint(3, 2)));
        Assert.True(document.CanRedo);
        document.SetNote("a note");

        Assert.False(document.CanRedo);
        document.Undo();
        Assert.False(document.CanUndo);
    }

    [Fact]
    public void Every_change_and_every_undo_moves_the_revision_on_so_views_and_checks_know_they_are_stale()
    {
        var document = LevelDocument.NewLevel("Draft");
        var revisions = new List<int> { document.Revision };

        document.AddBus(0);
        revisions.Add(document.Revision);
        document.RemoveBus(99);
        revisions.Add(document.Revision);
        document.Undo();
        revisions.Add(document.Revision);

        // The undo moves the revision from 1 to 2, not back to 0, so a view that remembers an
        // earlier number still sees a change. The bus index that does not exist changes nothing
        // and keeps it at 1.
        Assert.Equal([0, 1, 1, 2], revisions);
    }
}
