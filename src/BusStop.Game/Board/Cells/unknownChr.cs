using System.Collections;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.Timing;

namespace BusStop.Game.Board.Cells;

/// <summary>
/// A hidden passenger: frozen under ice, its animal out of sight. When the level starts it counts
/// the sides of its tile that are the board's edge or taken; walled in on all four it is locked
/// (the ice gets a question mark and stays for the rest of the level), otherwise a passenger of
/// kind <see cref="CharType.banana"/> thaws at once. It never changes how the passenger plays.
/// </summary>
public sealed class unknownChr : Component
{
    public const int Sides = 4;
    public const float MeltSeconds = 0.8f;

    /// <summary>The passenger's starting tile, copied when it starts.</summary>
    public tile? tempTile;

    /// <summary>Colour of the frozen figure inside the ice.</summary>
    public Color unknown;
    public CharType color = CharType.banana;

    /// <summary>Colour painted on the body's first two parts at the reveal; none keeps the animal's own colours.</summary>
    public Color? colormat;

    /// <summary>The passenger's own body, out of sight while it is frozen.</summary>
    public GameObject? chr;
    public GameObject? question_mark;
    public GameObject? ice;
    public GameObject? particle_System;

    /// <summary>Blocked sides counted at start.</summary>
    public int count;

    // Runs before the board registers its passengers (0.01 s after activation), so the
    // occupancy it reads is the level's own.
    protected override void Start()
    {
        tempTile = GetComponent<character>()?.tileStarting_s;
        updateCheck();
        if (count == Sides)
        {
            locked();
            return;
        }
        reveal();
        Log.Info("Reveal");
    }

    /// <summary>Counts the links of the starting tile that lead nowhere or onto a taken tile.</summary>
    public void updateCheck()
    {
        if (tempTile is null) return;
        foreach (var link in tempTile.db_neighbors)
        {
            if (link.tile_s is { charHere: false }) continue;
            count += 1;
            Log.Info("Check" + count);
        }
    }

    public void locked()
    {
        ice?.SetActive(true);
        question_mark?.SetActive(true);
        Log.Info("Locked");
    }

    public void reveal()
    {
        if (color != CharType.banana) return;
        PaintBody();
        chr?.SetActive(true);
        ice?.SetActive(false);
        StartCoroutine(Particleeffect());
    }

    /// <summary>The thaw: the effect restarts, and the ice is gone once it has played.</summary>
    public IEnumerator Particleeffect()
    {
        particle_System?.SetActive(false);
        particle_System?.SetActive(true);
        yield return Wait.Seconds(MeltSeconds);
        ice?.SetActive(false);
    }

    private void PaintBody()
    {
        if (colormat is not { } paint || chr is null) return;
        foreach (var part in chr.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Take(2)) part.color = paint;
    }
}
