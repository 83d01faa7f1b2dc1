using BusStop.Engine.Objects;

namespace BusStop.Game.Board;

/// <summary>The four wall pieces around a tile; index = direction number. A piece is shown while a wall stands on that side.</summary>
public sealed class walls : Component
{
    public List<GameObject> db_go_walls = new();

    public void Show(int direction, bool visible)
    {
        if (direction >= 0 && direction < db_go_walls.Count) db_go_walls[direction].SetActive(visible);
    }

    public bool IsShown(int direction) =>
        direction >= 0 && direction < db_go_walls.Count && db_go_walls[direction].activeSelf;
}
