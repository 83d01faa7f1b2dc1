using System.Collections;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Physics;
using BusStop.Engine.Timing;
using BusStop.Game.Board;
using BusStop.Game.Board.Cells;
using BusStop.Game.Services;

namespace BusStop.Game.PowerUps;

/// <summary>Finding the block under the player's press, and the strike that breaks it.</summary>
public sealed partial class HammerMechanics
{
    /// <summary>Seconds from the hammer's appearance to the block breaking.</summary>
    public const float BreakDelay = 0.2f;

    /// <summary>Seconds the hammer stays after its animation before the strike ends.</summary>
    public const float AfterStrike = 0.4f;

    // A touch screen only knows where the finger last was; a mouse is always somewhere, so the
    // hammer waits for a press on the board rather than striking whatever the pointer crosses.
    protected override void Update()
    {
        var input = world.Input;
        if (!input.PointerDown || input.PointerConsumedByUi) return;
        StrikeAt(input.PointerPosition);
    }

    /// <summary>Whether the hammer is armed and free to strike: owned, chosen, and no block struck yet.</summary>
    public bool Armed => HammersOwned != 0 && hammerUsed && !isTileDetected;

    /// <summary>Strikes the block under a screen point when the armed hammer aims at one; a press there, or the keyboard's confirm on a block, does.</summary>
    public bool StrikeAt(Vector2 screenPoint)
    {
        if (BlockUnder(screenPoint) is not { } hitObject) return false;
        FreeBlockedTile(hitObject);
        if (hitObject.CompareTag(BreakableTilesReferences.QueueTag)) RestoreQueue();
        StartCoroutine(DelayBlockBreak(hitObject));
        return true;
    }

    /// <summary>
    /// Whether the armed hammer takes a press at <paramref name="screenPoint"/>: it does when a
    /// block is under it, even with a passenger standing in front, since the hands point at blocks.
    /// </summary>
    public bool AimsAtBlock(Vector2 screenPoint) => BlockUnder(screenPoint) != null;

    private GameObject? BlockUnder(Vector2 screenPoint)
    {
        if (HammersOwned == 0 || !hammerUsed || isTileDetected || mainCam is null) return null;
        var ray = mainCam.ScreenPointToRay(screenPoint, world.ScreenSize);
        if (!world.Physics.Raycast(ray, out var hit, RayLength, ignoreLayers)) return null;
        var hitObject = hit.collider.gameObject;
        return hitObject.CompareTag(BreakableTilesReferences.BoardTag) || hitObject.CompareTag(BreakableTilesReferences.QueueTag) ? hitObject : null;
    }

    public IEnumerator DelayBlockBreak(GameObject hitObject)
    {
        tileRef = hitObject.GetComponent<BreakableTilesReferences>();
        tileRef?.hammer?.SetActive(true);
        tileRef?.hammerSound?.Play();
        EndHammerGuide();
        PowerUpUse.Send(world, PowerUpUse.Hammer);
        if (hitObject.GetComponent<Collider>() is { } collider) collider.enabled = false;
        yield return Wait.Seconds(BreakDelay);

        tileRef?.propBreakSound?.Play();
        tileRef?.PlayParticles();
        tileRef?.tileToBreak?.SetActive(false);
        LevelThings.Instance?.HandIndications(0);
        yield return Wait.Seconds(hammerAnim + AfterStrike);

        tileRef?.hammer?.SetActive(false);
        if (canvasGroup != null) canvasGroup.interactable = true;
        hitObject.SetActive(false);
        LevelThings.Instance?.TilesCount(1);
        isTileDetected = false;
        hammerUsed = false;
        raycastScript?.Release();
        world.Prefs.SetInt(PrefKeys.HammerTutorial, 1);
    }

    /// <summary>
    /// The block's tile is free from the moment it is struck. The board stays blocked until the
    /// strike ends, so nobody walks through a block still standing.
    /// </summary>
    private void FreeBlockedTile(GameObject hitObject)
    {
        if (hitObject.GetComponentInParent<tile>() is { } freed)
        {
            freed.charHere = false;
            freed.Check_wallsNeighbours();
        }
        isTileDetected = true;
        raycastScript?.Block();
    }

    /// <summary>
    /// A freed queue pad brings back the full queue. The spare pad is not part of it; once it has
    /// joined the queue it stays, last, or a passenger waiting on it would never be called.
    /// </summary>
    private static void RestoreQueue()
    {
        if (LevelThings.Instance is not { } level) return;
        var spareJoined = level.ExtraTile is { } spare && level.QueueTiles.Contains(spare);
        level.ResetQueTiles();
        if (spareJoined && !level.QueueTiles.Contains(level.ExtraTile!)) level.QueueTiles.Add(level.ExtraTile!);
    }

    private void EndHammerGuide()
    {
        var n = world.Prefs.GetInt(PrefKeys.LevelNumber, 0);
        if (n == HammerTutorial.Level && world.Prefs.GetInt(PrefKeys.HammerTutorial, 0) == 0)
            HammerTutorial.instance?.DisableTutorial();
    }
}
