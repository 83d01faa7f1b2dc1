using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Board;

namespace BusStop.Game.PowerUps;

/// <summary>
/// The power-up panel of a level scene. The puzzle reads and writes its flags (a reverse being
/// carried out, a fly running, the passengers flown to the bus) and sets its buttons' usable
/// state. What each power-up does lives with the power-ups themselves; until they are in the
/// game, the operations the puzzle calls change nothing beyond what is written here.
/// </summary>
public sealed class PowerUpManager : Component
{
    public static PowerUpManager? Instance;

    public Button? ReverseBtn;
    public Button? FlyButton;
    public Button? hammerBtn;
    public Text? Cashbar;
    public GameObject? Level5TutorialTwo;
    public GameObject? blackbg;

    /// <summary>A reverse is being carried out: the next dispatch brings the passenger back.</summary>
    public bool GoReverse;

    /// <summary>A fly is running.</summary>
    public bool flyuse;
    public bool ReverseUseTutorail;

    /// <summary>Passengers sent to the bus by the fly power-up.</summary>
    public List<character> SitInBus = new();

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public static void SetUsable(Button? button, bool usable)
    {
        if (button != null) button.interactable = usable;
    }

    /// <summary>Makes the power-up buttons usable again after a bus change or a refusal.</summary>
    public void ButtonsOnn()
    {
        SetUsable(ReverseBtn, true);
        SetUsable(FlyButton, true);
    }

    /// <summary>Shows the reverse guide (the guided tutorials fill it in).</summary>
    public void ReverseTut() => Log.Info("Reverse tutorial requested");

    /// <summary>Called on each boarding when no fly is running.</summary>
    public void CharacterGoStraight() { }

    /// <summary>Called when a bus is full, before it leaves.</summary>
    public void resetCounterOfBus() => SitInBus.Clear();

    /// <summary>Gives the board back to the player after a fly.</summary>
    public void InputOnAfterAfterFly()
    {
        if (flyuse) return;
        SetUsable(FlyButton, true);
    }

    /// <summary>Updates the hammer counter for the blocks left on the board.</summary>
    public void HammerPowerUpCount(int count) => Log.Info("Hammer blocks counted: " + count);
}
