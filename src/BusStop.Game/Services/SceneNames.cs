namespace BusStop.Game.Services;

/// <summary>The scene names the game loads, and their build positions.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    public const string LevelContent = "LevelContent";
    public const string GameplayChallenge = "GameplayChallenge";
    public const string IdleTycoon = "IdleTycoon";
    public const string ArcadeGame = "ArcadeGame";

    /// <summary>"Gameplay" followed by the scene number 0 to 9.</summary>
    public static string Gameplay(int sceneNumber) => "Gameplay" + sceneNumber;

    /// <summary>Build positions: 0 start-up, 1 the menu, 2 the additive level content, then the level scenes.</summary>
    public static int BuildIndexOf(string scene) => scene switch
    {
        Splash => 0,
        MainMenu => 1,
        LevelContent => 2,
        GameplayChallenge => 13,
        IdleTycoon => 14,
        ArcadeGame => 15,
        _ when scene.StartsWith("Gameplay", StringComparison.Ordinal) && scene.Length == 9 && char.IsDigit(scene[8]) => 3 + (scene[8] - '0'),
        _ => -1,
    };
}
