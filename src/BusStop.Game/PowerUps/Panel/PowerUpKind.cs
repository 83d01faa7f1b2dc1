namespace BusStop.Game.PowerUps.Panel;

/// <summary>The four power-ups, in the order of their buttons on the level screen.</summary>
public enum PowerUpKind
{
    Reverse,
    Fly,
    ExtraTile,
    Hammer,
}
