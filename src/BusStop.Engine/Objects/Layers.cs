namespace BusStop.Engine.Objects;

/// <summary>Layer names and masks. Layer 0 is "Default"; the game adds its own names.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;
    public const int Character = 6;
    public const int Tile = 7;

    private static readonly string[] Names =
    {
        "Default", "TransparentFX", "Ignore Raycast", "", "Water", "UI", "Character", "Tile",
    };

    /// <summary>Mask of every layer except "Ignore Raycast": what ray casts hit by default.</summary>
    public const int DefaultRaycastMask = ~(1 << IgnoreRaycast);

    public static int NameToLayer(string name) => Array.IndexOf(Names, name) is var i and >= 0 && name.Length > 0 ? i : -1;

    public static string LayerToName(int layer) => layer >= 0 && layer < Names.Length ? Names[layer] : "";

    public static int Mask(params string[] names)
    {
        var mask = 0;
        foreach (var n in names)
            if (NameToLayer(n) is var l and >= 0) mask |= 1 << l;
        return mask;
    }
}
