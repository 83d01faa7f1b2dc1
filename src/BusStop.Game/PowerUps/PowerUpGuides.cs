using BusStop.Engine.Objects;
using BusStop.Game.Board;
using BusStop.Game.Services;
using static BusStop.Game.PowerUps.SlotLooks;

namespace BusStop.Game.PowerUps;

/// <summary>
/// The power-up guides: after an unlock, the power-up's overlay over the dark backdrop asks for
/// its first use, with the board blocked behind it. With the remote "showTutorials" off, no
/// overlay or backdrop shows and nothing is blocked for them.
/// </summary>
public sealed class PowerUpGuides
{
    private readonly Func<GameObject?> backdrop;

    public PowerUpGuides(Func<GameObject?> backdrop) => this.backdrop = backdrop;

    /// <summary>True while the fly unlock of this scene runs.</summary>
    public bool FlyUnlockRunning { get; private set; }

    /// <summary>True after the reverse unlock in this scene; the queue that triggered it sets it.</summary>
    public bool ReverseUnlocked { get; set; }

    public void FlyUnlockStarts() => FlyUnlockRunning = true;

    /// <summary>Blocks the board for the guide an unlock is about to show.</summary>
    public void BlockBoard()
    {
        if (EventLogs.showTutorials) BoardTaps.Block();
    }

    public void ShowBackdrop()
    {
        if (EventLogs.showTutorials) Show(backdrop(), true);
    }

    public void ShowOverlay(GameObject? overlay)
    {
        if (EventLogs.showTutorials) Show(overlay, true);
    }

    /// <summary>
    /// A press of the guided power-up ends its guide: the overlay and backdrop go, and the board
    /// the guide blocked comes back, whatever the press could do.
    /// </summary>
    public void End(GameObject? overlay)
    {
        var guided = overlay is { activeSelf: true };
        Show(overlay, false);
        Show(backdrop(), false);
        if (guided) BoardTaps.Release();
    }
}
