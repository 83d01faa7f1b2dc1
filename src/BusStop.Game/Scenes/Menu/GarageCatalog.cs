using BusStop.Game.Strings;

namespace BusStop.Game.Scenes.Menu;

/// <summary>What the garage calls its buses and which animal's colours each one is shown in.</summary>
public static class GarageCatalog
{
    /// <summary>The keys of the buses' names in the string tables, in garage order.</summary>
    public static readonly IReadOnlyList<string> Names = new[]
    {
        "BusClassic", "BusMini", "BusDoubleDecker", "BusCoach", "BusCamper", "BusRacer", "BusTaxi", "BusExpress", "BusTram",
    };

    /// <summary>The name of garage bus <paramref name="bus"/> in the player's language.</summary>
    public static Phrase Name(int bus) => GameText.Phrase(Names[bus]);

    /// <summary>The bus kind (colour number) each garage bus is shown as on the stage and on its card.</summary>
    public static readonly IReadOnlyList<int> ShowcaseKind = new[] { 0, 4, 1, 3, 5, 0, 2, 1, 4 };
}
