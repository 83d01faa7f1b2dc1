using System.Globalization;
using System.Numerics;
using BusStop.Game.Board;
using BusStop.Game.Kit;
using BusStop.Game.Services;

namespace BusStop.Game.PowerUps;

/// <summary>
/// What the power-ups do as the board plays: the buttons a dispatch, a boarding or a refusal
/// turns on or off, the guides they offer, the fly's seats, the reverse's return, the hammer's
/// blocks and the level's cash on the bar.
/// </summary>
internal sealed class PowerUpsOnBoard : IBoardPowers
{
    /// <summary>The level whose queue first fills in play, where the reverse's guide is offered.</summary>
    private const int ReverseGuideLevel = 3;

    private readonly PowerUpManager slots;
    private readonly ReversePowerUp reverse;
    private readonly FlyPowerUp fly;
    private readonly HammerStock hammers;
    private readonly PowerUpUnlocking unlocking;
    private readonly PowerUpGuides guides;

    public PowerUpsOnBoard(PowerUpManager slots, ReversePowerUp reverse, FlyPowerUp fly, HammerStock hammers, PowerUpUnlocking unlocking, PowerUpGuides guides)
    {
        this.slots = slots;
        this.reverse = reverse;
        this.fly = fly;
        this.hammers = hammers;
        this.unlocking = unlocking;
        this.guides = guides;
    }

    public bool ReverseArmed => reverse.GoReverse;

    public bool UsedAny => slots.AnyUsed;

    public IEnumerable<character> Flown => fly.Sent;

    // The armed hammer takes a press on a block, even past a passenger standing in front of it.
    public bool TakesPress(Vector2 screenPoint) => HammerMechanics.instance?.AimsAtBlock(screenPoint) == true;

    public bool HammerArmed => HammerMechanics.instance?.Armed == true;

    public bool StrikeAt(Vector2 screenPoint) => HammerMechanics.instance?.StrikeAt(screenPoint) == true;

    public void Dispatching() => UiKit.SetUsable(slots.ReverseBtn, false);

    public void PassengerSent(character p, bool forTheBus)
    {
        if (forTheBus) UiKit.SetUsable(slots.FlyButton, false);
        OfferReverseGuide(p);
    }

    public void PassengerQueued()
    {
        UiKit.SetUsable(slots.FlyButton, true);
        UiKit.SetUsable(slots.ReverseBtn, true);
    }

    public void PassengerRefused()
    {
        HammerTutorial.instance?.ShowHammerTutorial();
        UiKit.SetUsable(slots.ReverseBtn, true);
    }

    public void PassengerReversed()
    {
        if (slots.Level5TutorialTwo is { activeSelf: true } tutorial)
        {
            tutorial.SetActive(false);
            slots.blackbg?.SetActive(false);
            BoardTaps.Release();
        }
        reverse.GoReverse = false;
        slots.ButtonsOnn();
    }

    public void CalledFromQueue() => UiKit.SetUsable(slots.FlyButton, false);

    public void PassengerSeated(bool busFull)
    {
        if (!fly.Flying) fly.CharacterGoStraight();
        if (busFull) fly.ResetCounterOfBus();
    }

    public void BoardSettled() => fly.InputOnAfterAfterFly();

    public void ButtonsBack() => slots.ButtonsOnn();

    public void BoardTapped() => HammerMechanics.instance?.DisableIndication();

    public void ShowCash(int cash)
    {
        if (slots.Cashbar is { } bar) bar.text = cash.ToString(CultureInfo.InvariantCulture);
    }

    public void BlocksCounted(int broken, bool noneLeft)
    {
        hammers.Take(broken);
        if (noneLeft) UiKit.SetUsable(slots.hammerBtn, false);
    }

    /// <summary>The first passenger sent to the queue in the fourth level unlocks the reverse with its guide, once.</summary>
    private void OfferReverseGuide(character p)
    {
        if (!p.Onque || GameManager.instance?.currentLevel != ReverseGuideLevel || guides.ReverseUnlocked) return;
        var prefs = slots.world.Prefs;
        if (prefs.GetInt(PrefKeys.ReversePowerTutorial, 0) != 0) return;
        unlocking.ReverseTut();
        guides.ReverseUnlocked = true;
        prefs.SetInt(PrefKeys.ReversePowerTutorial, 1);
    }
}
