/*
 * Checks when the level's spare pad may join the queue, what that costs and how the button behaves
 * afterwards. WithExtraTiles loads a level with a chosen number of units, and most cases then
 * press the button or call Manager.ExtraTile directly. Success shows in three places that must
 * agree: the pad is last in QueueTiles, the stored count is one lower and the button is off. In
 * the maps, Q marks a queue pad and X the spare one.
 */
using System.Numerics;
using BusStop.Engine.Rendering;
using BusStop.Game.PowerUps;
using BusStop.Tests.Board;
using BusStop.Tests.Support;
using static BusStop.Tests.PowerUps.PowerUpLevels;

namespace BusStop.Tests.PowerUps;

/// <summary>The extra-tile button: the level's spare pad grows into place and joins the queue as its last pad.</summary>
public sealed class ExtraTileTests
{
    /// <summary>
    /// Without a map of its own a test gets FullQueue, which has five queue pads and a spare.
    /// </summary>
    private static PlayedLevel WithExtraTiles(int owned, string? map = null) =>
        Load(map ?? FullQueue, stored: new[] { ("ExtraTilePowerUp", owned) });

    [Fact]
    public void The_spare_pad_grows_into_place_as_the_sixth_queue_pad()
    {
        using var level = WithExtraTiles(2);
        var spare = level.Level.ExtraTile!;
        // Taken from an ordinary pad as the size the spare one must have reached when it stops
        // growing.
        var padScale = level.Level.QueueTiles[0].transform.localScale;
        Assert.False(spare.gameObject.activeSelf);
        var lines = level.LinesFromNow();

        level.Press(Manager.ExtraTileBtn);

        Assert.Equal(6, level.Level.QueueTiles.Count);
        Assert.Same(spare, level.Level.QueueTiles[^1]);
        // The list now holds six pads, while this length stays at five.
        Assert.Equal(5, Manager.TileListLength);
        Assert.True(spare.gameObject.activeSelf);
        Assert.False(spare.charHere);
        // Right after the press the pad is still within 0.1 of its starting size; the full size is
        // checked 1.05 s later.
        Assert.True(Vector3.Distance(new Vector3(SparePad.StartScale), spare.transform.localScale) < 0.1f);
        Assert.Equal((1, "x1"), (level.Host.Prefs.GetInt("ExtraTilePowerUp", -1), Extra));
        Assert.Contains("custom PowerUpUse Level=16 Placement=ExtraTile", SentEvents.Second(level.Host));
        // The renderers must not be static while the pad changes size; they become static once it
        // has grown.
        Assert.DoesNotContain(spare.gameObject.GetComponentsInChildren<MeshRenderer>(), r => r.isStatic);
        level.Host.Step(1.05f);
        Assert.Equal(padScale, spare.transform.localScale);
        Assert.Contains(spare.gameObject.GetComponentsInChildren<MeshRenderer>(), r => r.isStatic);
    }

    [Fact]
    public void Where_the_spare_pad_cannot_join_the_button_is_off_from_the_start()
    {
        // Two units are owned, so an empty count cannot be the reason the button is off.
        using var level = Load(Blocked, stored: new[] { ("ExtraTilePowerUp", 2) });

        Assert.Equal(4, level.Level.QueueTiles.Count);
        Assert.False(Manager.ExtraTileBtn!.interactable);
    }

    [Fact]
    public void With_five_pads_taken_the_next_passenger_waits_on_the_spare_pad_instead_of_losing()
    {
        using var level = WithExtraTiles(1);
        foreach (var x in new[] { 1, 2, 3, 4, 5 }) level.TapAndWalk(level.Passenger(x, 1));
        // With passengers on all five pads there is no free place, so null is expected here.
        Assert.Null(level.Game.WaitQueue());

        level.Press(Manager.ExtraTileBtn);
        var panda = level.Passenger(6, 1);
        level.TapAndWalk(panda);

        Assert.False(level.Game.levelLost);
        // The passenger and the pad each record the other, and both sides must agree.
        Assert.Same(level.Level.ExtraTile, panda.tileStarting_s);
        Assert.Contains(panda, level.Level.ExtraTile!.db_chars);
    }

    [Fact]
    public void Once_the_spare_pad_has_joined_the_button_stays_off_even_when_a_claim_grants_another()
    {
        using var level = WithExtraTiles(1);
        level.Press(Manager.ExtraTileBtn);
        Assert.Equal("empty", Extra);
        Assert.True(Manager.CheckCounterOfExtra);

        // The claim raises the count from 0 to 1, and the direct call after it must leave that
        // unit unspent because the pad has already joined.
        Manager.PowerUpStatusForExtra();
        Manager.ExtraTile();

        Assert.Equal((1, "x1"), (level.Host.Prefs.GetInt("ExtraTilePowerUp", -1), Extra));
        Assert.False(Manager.ExtraTileBtn!.interactable);
        Assert.Equal(6, level.Level.QueueTiles.Count);
    }

    [Fact]
    public void With_none_owned_the_button_opens_the_extra_tile_store()
    {
        using var level = WithExtraTiles(0);

        level.Press(Manager.ExtraTileBtn);

        Assert.True(Manager.ExtraTileStore!.activeSelf);
        Assert.Equal(5, level.Level.QueueTiles.Count);
    }

    [Fact]
    public void A_level_without_a_spare_pad_uses_nothing()
    {
        // This map has five Q pads and no X, so there is nothing to add.
        var noSpare = FixtureLevels.Level(new[] { "QQQQQ~~~D", "=========", "...000...", "...111..." }, new[] { 0, 1 });
        using var level = WithExtraTiles(2, noSpare);

        Manager.ExtraTile();
        // Switching the buttons back on must leave this one off, although two units are owned.
        Manager.ButtonsOnn();

        Assert.Equal(5, level.Level.QueueTiles.Count);
        Assert.Equal(2, level.Host.Prefs.GetInt("ExtraTilePowerUp", -1));
        Assert.False(Manager.ExtraTileBtn!.interactable);
    }

    [Fact]
    public void On_a_challenge_level_the_spare_pad_makes_the_fifth_and_joins_only_once()
    {
        // Four queue pads and a spare one, so the full queue here is five rather than six.
        var challenge = FixtureLevels.Level(new[] { "QQQQX~~~D", "=========", "...000...", "...111..." }, new[] { 0, 1 },
            extra: """, "challenge": true""");
        using var level = WithExtraTiles(3, challenge);
        Manager.ButtonsOnn();
        Assert.True(Manager.ExtraTileBtn!.interactable);

        level.Press(Manager.ExtraTileBtn);
        // Both routes to a second use are tried: switching the buttons on again and calling the
        // method directly. The count must stay at 2 of 3.
        Manager.ButtonsOnn();
        Manager.ExtraTile();

        Assert.Equal(5, level.Level.QueueTiles.Count);
        Assert.Single(level.Level.QueueTiles, t => t == level.Level.ExtraTile);
        Assert.Equal(2, level.Host.Prefs.GetInt("ExtraTilePowerUp", -1));
        Assert.False(Manager.ExtraTileBtn.interactable);
    }
}
