namespace BusStop.Game.Kit;

/// <summary>
/// What a screen does while one of its panels is open. The level screen keeps taps off the board
/// until the last open panel closes; a screen without a gate only sees its panels pop in.
/// </summary>
public interface IPanelGate
{
    void PanelOpened();

    void LastPanelClosed();
}
