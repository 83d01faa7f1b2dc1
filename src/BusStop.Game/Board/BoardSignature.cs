namespace BusStop.Game.Board;

/// <summary>
/// A number that changes whenever the board does: a passenger sent, walking, boarded, queued or
/// out of a tunnel, a seat taken, a bus changed, a block broken, a pad added. What the hint
/// showed for one board is used up once the number differs.
/// </summary>
public static class BoardSignature
{
    public static int Of(GameManager manager, LevelThings level)
    {
        var hash = new HashCode();
        hash.Add(manager.BusCount);
        hash.Add(manager.BusIndex);
        hash.Add(level.QueueTiles.Count);
        hash.Add(level.tileBlocks.Count(b => b.activeInHierarchy));
        foreach (var c in level.Grid?.characters ?? [])
        {
            hash.Add(c.gameObject.activeInHierarchy);
            hash.Add(c.moving);
            hash.Add(c.Onque);
            hash.Add(c.tileStarting_s);
        }

        return hash.ToHashCode();
    }
}
