namespace BusStop.Game.Looks;

/// <summary>The garage's buses 0..8 (bus 8 runs on rails): each has its own look, and the stored "Bus" picks one.</summary>
public static class GarageBuses
{
    public const int Count = 9;
}
