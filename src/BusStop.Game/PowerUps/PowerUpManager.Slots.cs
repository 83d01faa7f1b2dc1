using BusStop.Engine.Objects;
using BusStop.Engine.UI;

namespace BusStop.Game.PowerUps;

/// <summary>
/// The objects of the four power-up slots. Each count label's parent is its count badge; the
/// lock objects carry the tween that shakes them when the power-up unlocks.
/// </summary>
public sealed partial class PowerUpManager
{
    // Reverse

    /// <summary>Reverse power-ups in memory; before the first unlock, the first grant.</summary>
    public int ReverseCount = 3;
    public Text? ReverseNum;
    public GameObject? Add;
    public Button? ReverseBtn;
    public GameObject? ReverseLockpng;
    public GameObject? LockReverse;
    public GameObject? UnlockReverse;
    public GameObject? NotCrackReverse;
    public GameObject? CrackBtnReverse;

    /// <summary>True while no reverse is owned.</summary>
    public bool CheckCounter;
    public GameObject? Store;
    public Button? ClaimBtn;
    public GameObject? Level5TutorialTwo;

    // Extra tile

    /// <summary>Extra tiles in memory; its first grant is added to the stored count.</summary>
    public int ExtraTileCount = 3;
    public Text? ExtraTileNum;
    public GameObject? AddForExtraTile;
    public Button? ExtraTileBtn;
    public GameObject? LockPngExtraTile;
    public GameObject? LockExtra;
    public GameObject? UnlockExtra;
    public GameObject? NotCrackExtra;
    public GameObject? CrackBtnExtra;
    public bool CheckCounterOfExtra;
    public GameObject? ExtraTileStore;
    public Button? ClaimBtnExtra;
    public GameObject? Level12Tutorial;

    // Fly

    /// <summary>Fly power-ups in memory; before the first unlock, the first grant.</summary>
    public int FlyCount = 3;
    public Text? FlyNum;
    public GameObject? AddForFly;
    public Button? FlyButton;
    public GameObject? LockPngfly;
    public GameObject? LockFly;
    public GameObject? UnlockFly;
    public GameObject? NotCrackFly;
    public GameObject? CrackBtnFly;
    public bool CheckCounterOfFly;
    public GameObject? FlyStore;
    public Button? ClaimBtnFly;
    public GameObject? Level19Tutorial;

    // Hammer: its count lives only in the stored "HammerPower".

    public Text? hammerCountText;
    public GameObject? hammerAdd;
    public Button? hammerBtn;
    public GameObject? LockHammer;
    public GameObject? UnlockHammer;
    public GameObject? NotCrackHammer;
    public GameObject? CrackBtnHammer;
    public GameObject? HammerVideoPanel;
}
