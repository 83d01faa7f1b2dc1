using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Kit;

namespace BusStop.Game.Board;

/// <summary>
/// The level screen's panels and labels and the economy constants, set by the scene builder and
/// shown or hidden by the classes the manager owns. The reward and the prices are the game's own:
/// the completion sets the reward, <see cref="SetEconomy"/> the prices. The outcome, challenge and
/// garage prices panels are built the first time they are asked for (a level the player leaves
/// without winning or losing builds none of them); what only hides them asks
/// <see cref="BuiltOnFirstUse{T}.IfBuilt"/>, so a panel never shown is never built to be hidden.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Cash reward of the completed level, set by the completion.</summary>
    public int CurrentReward { get; internal set; }

    /// <summary>Reward per level step.</summary>
    public int Contants;

    /// <summary>Exponent of the level reward.</summary>
    public float ProgressionFactor;

    /// <summary>Base of the garage prices.</summary>
    public int BaseCost;

    /// <summary>Exponent of the garage prices.</summary>
    public float CostFactor;

    /// <summary>One card per garage bus, once the garage prices panel is built; its price label is child 2, then 0, then 0.</summary>
    public List<GameObject> BusCards = new();
    public int[] BusPrices { get; private set; } = Array.Empty<int>();

    /// <summary>One card per environment; its price label is child 1, then 0, then 0.</summary>
    public List<GameObject> EnvCards = new();
    public int[] EnvPrices { get; private set; } = Array.Empty<int>();

    public BuiltOnFirstUse<OutcomePanelSet>? Outcomes;
    public BuiltOnFirstUse<ChallengePanelSet>? ChallengePanels;

    /// <summary>The garage prices panel; building it writes the prices into its cards.</summary>
    public BuiltOnFirstUse<GameObject>? GaragePanel;

    public GameObject? GameComplete => Outcomes?.Part.Popping.Panel;
    public GameObject? GameComplete2 => Outcomes?.Part.Still.Panel;
    public GameObject? GameCompleteChallenge => ChallengePanels?.Part.Complete;
    public GameObject? ChallengeGameFailed => ChallengePanels?.Part.Failed;
    public GameObject? GameFailed => Outcomes?.Part.Failed;

    /// <summary>The plain outcome banner shown when the level is won or lost and the scene has no panel for it.</summary>
    public GameObject? OutcomeBanner;
    public Text? OutcomeText;

    /// <summary>The in-level interface (header, buttons, counters).</summary>
    public GameObject? Gameplay;
    public GameObject? Store => GaragePanel?.Part;
    public GameObject? Loading;
    public GameObject? RateUs;

    /// <summary>Notices that no advert is available: for the skip (and the doubled reward), and for the restart by advert.</summary>
    public GameObject? notavailable;
    public GameObject? notavailableFail;
    public GameObject? challengeLevelScreen;

    public Text? LvlReward => Outcomes?.Part.Popping.Reward;
    public Text? Lvl2xReward => Outcomes?.Part.Popping.Doubled;
    public Text? LvlReward2 => Outcomes?.Part.Still.Reward;
    public Text? Lvl2xReward2 => Outcomes?.Part.Still.Doubled;

    /// <summary>The double-reward button of the popping completion panel; hidden once the doubled reward was paid.</summary>
    public Button? RewardDouble => Outcomes?.Part.Popping.DoubleButton;

    /// <summary>Shown instead of a scene that is not in this version of the game.</summary>
    public GameObject? ComingSoon;
    public Text? ComingSoonText;

    /// <summary>On the notice: back to the level still being played.</summary>
    public GameObject? ComingSoonBack;

    /// <summary>On the notice: play the next unlocked level, for a level that is over.</summary>
    public Text? ComingSoonPlay;
}
