namespace BusStop.Game.Scenes.Menu;

/// <summary>What the garage calls its buses and which animal's colours each one is shown in.</summary>
public static class GarageCatalog
{
    public static readonly IReadOnlyList<string> Names = new[]
    {
        "Classic", "Mini", "Double Decker", "Coach", "Camper", "Racer", "Taxi", "Express", "Tram",
    };

    /// <summary>The bus kind (colour number) each garage bus is shown as on the stage and on its card.</summary>
    public static readonly IReadOnlyList<int> ShowcaseKind = new[] { 0, 4, 1, 3, 5, 0, 2, 1, 4 };
}
