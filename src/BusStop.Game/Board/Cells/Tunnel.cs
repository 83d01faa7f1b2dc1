using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;

namespace BusStop.Game.Board.Cells;

/// <summary>
/// A tunnel that sends its passengers out one by one onto its spawn tile, from the last entry of
/// <see cref="characters"/> to the first. The next one is shown half a second after the one
/// outside was sent off; the spawn tile stays taken meanwhile, so nobody walks into its way.
/// </summary>
public sealed class Tunnel : Component
{
    public const float ShowDelay = 0.5f;

    /// <summary>The passengers inside, all registered on the spawn tile.</summary>
    public character[] characters = Array.Empty<character>();
    public GameObject? SelectedOne;
    public tile? SpawnTile;

    /// <summary>How many are still inside behind the one on the spawn tile.</summary>
    public WorldLabel? CountText;

    /// <summary>Index of the passenger out or coming out; −1 once the tunnel is used up.</summary>
    public int Count;
    public bool empty;

    protected override void Start()
    {
        Count = characters.Length - 1;
        foreach (var c in characters) c.gameObject.SetActive(false);
        if (Count < 0)
        {
            // A tunnel built with nobody inside has nothing to show or to hold its tile for.
            empty = true;
            ShowCount(0);
            return;
        }
        ShowCount(Count);
        characters[Count].gameObject.SetActive(true);
        if (SpawnTile != null) SpawnTile.charHere = true;
    }

    protected override void FixedUpdate()
    {
        if (!empty && SpawnTile is { charHere: false }) spawnNext();
    }

    public void spawnNext()
    {
        Count -= 1;
        if (Count < 0)
        {
            empty = true;
            return;
        }
        ShowCount(Count);
        Invoke(nameof(ShowCharacterWithDelay), ShowDelay);
        if (SpawnTile != null) SpawnTile.charHere = true;
    }

    public void ShowCharacterWithDelay()
    {
        if (Count >= 0 && Count < characters.Length) characters[Count].gameObject.SetActive(true);
    }

    /// <summary>The reverse brought the last one out back to the spawn tile: the one shown after it goes back in.</summary>
    public void spawnReverse()
    {
        // With nobody out yet there is nobody to take back; stepping past the last entry would
        // hide the passenger standing outside and point the count beyond the tunnel.
        if (Count == -1 || Count >= characters.Length - 1) return;
        characters[Count].gameObject.SetActive(false);
        Count += 1;
        ShowCount(Count);
    }

    private void ShowCount(int n)
    {
        if (CountText != null) CountText.text = n.ToString();
    }
}
