namespace BusStop.Game.Hints;

/// <summary>What the hint points at when no line wins from here.</summary>
public enum Rescue
{
    Reverse,
    SparePad,
    Fly,
    Hammer,
    TryAgain,
}
