using BusStop.Engine.Audio;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;

namespace BusStop.Game.Board.Cells;

/// <summary>
/// The parts of a breakable block that the hammer plays with. The block's object is a child of
/// the tile it takes and carries its collider, tagged <see cref="BoardTag"/> on a board tile and
/// <see cref="QueueTag"/> on a queue pad.
/// </summary>
public sealed class BreakableTilesReferences : Component
{
    public const string BoardTag = "TileGrass";
    public const string QueueTag = "QueTile";
    public const string HammerClip = "hammer";
    public const string BreakClip = "break";

    /// <summary>The intact look, hidden when the block breaks.</summary>
    public GameObject? tileToBreak;
    public ParticleEffect? explosionParticles;
    public GameObject? deformedTile;

    /// <summary>The hammer figure shown over the block while it is struck.</summary>
    public GameObject? hammer;
    public AudioSource? hammerSound;
    public AudioSource? propBreakSound;

    /// <summary>Pointing hand shown while the hammer is being aimed.</summary>
    public GameObject? fingerAnimation;
    public ParticleEffect? pointParticles;

    protected override void Start() => fingerAnimation?.SetActive(false);

    public void PlayParticles()
    {
        if (explosionParticles is null) return;
        explosionParticles.gameObject.SetActive(true);
        explosionParticles.Play();
    }

    /// <summary>Shows (1) or hides (0) the aiming sparkle.</summary>
    public void PlayPointParticles(int state) => pointParticles?.gameObject.SetActive(state == 1);
}
