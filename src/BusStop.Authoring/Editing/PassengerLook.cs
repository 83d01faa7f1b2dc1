namespace BusStop.Authoring.Editing;

/// <summary>What a "passengers" entry adds to the passenger on a map cell: its figure, its size and its ice.</summary>
public readonly record struct PassengerLook(int Skin, bool Big, bool Hidden)
{
    public bool IsPlain => Skin == 0 && !Big && !Hidden;
}
