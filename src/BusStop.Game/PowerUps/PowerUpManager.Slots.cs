using BusStop.Engine.Audio;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Kit;
using BusStop.Game.PowerUps.Panel;

namespace BusStop.Game.PowerUps;

/// <summary>
/// The scene objects of the power-up panel, wired once by the scene's builder: the four slots,
/// their store panels (built when a store first opens) and guides, and the panels around them.
/// Each count label's parent is its count badge; the lock objects carry the tween that shakes
/// them when the power-up unlocks.
/// Nothing here is state: the counts and flags live in the classes the manager owns.
/// </summary>
public sealed partial class PowerUpManager
{
    // Reverse

    public Text? ReverseNum;
    public GameObject? Add;
    public Button? ReverseBtn;
    public GameObject? ReverseLockpng;
    public GameObject? LockReverse;
    public GameObject? UnlockReverse;
    public GameObject? NotCrackReverse;
    public GameObject? CrackBtnReverse;
    public GameObject? Store => Stores?.Part.Reverse.Root;
    public Button? ClaimBtn => Stores?.Part.Reverse.CoinClaim;
    public GameObject? Level5TutorialTwo;

    // Extra tile

    public Text? ExtraTileNum;
    public GameObject? AddForExtraTile;
    public Button? ExtraTileBtn;
    public GameObject? LockPngExtraTile;
    public GameObject? LockExtra;
    public GameObject? UnlockExtra;
    public GameObject? NotCrackExtra;
    public GameObject? CrackBtnExtra;
    public GameObject? ExtraTileStore => Stores?.Part.ExtraTile.Root;
    public Button? ClaimBtnExtra => Stores?.Part.ExtraTile.CoinClaim;
    public GameObject? Level12Tutorial;

    // Fly

    public Text? FlyNum;
    public GameObject? AddForFly;
    public Button? FlyButton;
    public GameObject? LockPngfly;
    public GameObject? LockFly;
    public GameObject? UnlockFly;
    public GameObject? NotCrackFly;
    public GameObject? CrackBtnFly;
    public GameObject? FlyStore => Stores?.Part.Fly.Root;
    public Button? ClaimBtnFly => Stores?.Part.Fly.CoinClaim;
    public GameObject? Level19Tutorial;

    // Hammer: its count lives only in the stored "HammerPower".

    public Text? hammerCountText;
    public GameObject? hammerAdd;
    public Button? hammerBtn;
    public GameObject? LockHammer;
    public GameObject? UnlockHammer;
    public GameObject? NotCrackHammer;
    public GameObject? CrackBtnHammer;
    public GameObject? HammerVideoPanel => Stores?.Part.Hammer.Root;

    /// <summary>The four store panels and what a claim shows, built the first time one of them is asked for.</summary>
    public BuiltOnFirstUse<PowerUpStores>? Stores;

    // Around the slots

    public GameObject? PowerRewardPanel => Stores?.Part.Granted;

    /// <summary>The reward panel's elements: [0] reverse, [1] extra tile, [2] fly.</summary>
    public GameObject[] RewardPanel => Stores?.Part.GrantedElements ?? [];
    public GameObject? hammerRwdReceived => Stores?.Part.HammerGranted;
    public Text? Cashbar;
    public GameObject? blackbg;
    public AudioSource? locksound;
    public GameObject? canvas;

    /// <summary>The notice that no advert can be watched right now, shown over the store.</summary>
    public GameObject? NoVideoPanel;
}
