namespace BusStop.Game.Progression;

/// <summary>
/// The economy constants every scene is built with, so the level screen and the main menu's
/// garage show the same prices. A level pays 25 per step plus a slowly growing bonus (level 10
/// pays 277); garage buses cost about 1 600 to 8 000 and the environments about 1 000 and 2 300,
/// a few levels' play each.
/// </summary>
public static class SceneEconomy
{
    public const int Contants = 25;
    public const float ProgressionFactor = 1.5f;
    public const int BaseCost = 500;
    public const float CostFactor = 4f;
}
