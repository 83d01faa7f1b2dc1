using BusStop.Engine.Objects;
using BusStop.Engine.UI;

namespace BusStop.Game.Board;

/// <summary>
/// The level screen's panels and labels and the economy constants, set by the scene builder and
/// shown or hidden by the classes the manager owns. The reward and the prices are the game's own:
/// the completion sets the reward, <see cref="SetEconomy"/> the prices.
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

    /// <summary>One card per garage bus; its price label is child 2, then 0, then 0.</summary>
    public List<GameObject> BusCards = new();
    public int[] BusPrices { get; private set; } = Array.Empty<int>();

    /// <summary>One card per environment; its price label is child 1, then 0, then 0.</summary>
    public List<GameObject> EnvCards = new();
    public int[] EnvPrices { get; private set; } = Array.Empty<int>();

    public GameObject? GameComplete;
    public GameObject? GameComplete2;
    public GameObject? GameCompleteChallenge;
    public GameObject? ChallengeGameFailed;
    public GameObject? GameFailed;

    /// <summary>The plain outcome banner shown when the level is won or lost and the scene has no panel for it.</summary>
    public GameObject? OutcomeBanner;
    public Text? OutcomeText;

    /// <summary>The in-level interface (header, buttons, counters).</summary>
    public GameObject? Gameplay;
    public GameObject? Store;
    public GameObject? Loading;
    public GameObject? RateUs;

    /// <summary>Notices that no advert is available: for the skip (and the doubled reward), and for the restart by advert.</summary>
    public GameObject? notavailable;
    public GameObject? notavailableFail;
    public GameObject? challengeLevelScreen;

    public Text? LvlReward;
    public Text? Lvl2xReward;

    /// <summary>The stars of the completion panels, which say how the level was won.</summary>
    public List<Text> StarLabels = new();
    public Text? LvlReward2;
    public Text? Lvl2xReward2;

    /// <summary>The double-reward button; hidden once the doubled reward was paid.</summary>
    public Button? RewardDouble;

    /// <summary>Shown instead of a scene that is not in this version of the game.</summary>
    public GameObject? ComingSoon;
    public Text? ComingSoonText;

    /// <summary>On the notice: back to the level still being played.</summary>
    public GameObject? ComingSoonBack;

    /// <summary>On the notice: play the next unlocked level, for a level that is over.</summary>
    public Text? ComingSoonPlay;
}
