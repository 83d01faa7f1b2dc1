using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Game.Progression;
using BusStop.Game.Services;

namespace BusStop.Game.FrontEnd;

/// <summary>
/// The garage guide, once per installation: the first time the menu opens with cash enough for
/// bus 1, the screen dims around the garage button, then around bus 1's card, until the player
/// has bought it. The guide's steps do nothing once it is over or when it never started.
/// </summary>
public sealed class ShopTutorial : Component
{
    public static ShopTutorial? instance { get => ClassWide.Get<ShopTutorial?>(typeof(ShopTutorial)); set => ClassWide.Set(typeof(ShopTutorial), value); }

    /// <summary>The bus the guide leads to buy.</summary>
    public const int GuidedBus = 1;

    /// <summary>Dims the hub around the garage button.</summary>
    public GameObject? shopTutBg;

    /// <summary>Dims the garage around the guided bus's card.</summary>
    public GameObject? shopPanelBg;
    public GameObject? shopBtnIndication;
    public GameObject? busShopIndication;

    /// <summary>The garage button, drawn above the dimming while the guide points at it.</summary>
    public GameObject? shopButton;

    /// <summary>The guided bus's card, which buys it, drawn above the garage's dimming.</summary>
    public GameObject? buyBusBtn;
    public bool isTutorialEnabled;

    /// <summary>
    /// Whether another guide of the menu is on screen (the station master's invitation and its
    /// arrow): guides come one at a time, so this one starts once that one is done.
    /// </summary>
    public Func<bool>? AnotherGuideShowing;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        if (!world.Prefs.HasKey(PrefKeys.ShopTutorial)) world.Prefs.SetInt(PrefKeys.ShopTutorial, 0);
    }

    /// <summary>Called by the menu once the bus prices are set: starts the guide when bus 1 can be paid.</summary>
    public void EnableShopTutorial()
    {
        var prefs = world.Prefs;
        if (prefs.GetInt(PrefKeys.ShopTutorial, 0) != 0 || MainMenuManager.instance is not { } menu || menu.BusPrices.Length <= GuidedBus) return;
        // A player who bought the bus some other way has nothing left to learn here.
        if (menu.Owns(GuidedBus))
        {
            prefs.SetInt(PrefKeys.ShopTutorial, 1);
            return;
        }
        if (CashAccount.Read(prefs) < menu.BusPrices[GuidedBus]) return;
        StartCoroutine(StartAfterOtherGuides());
    }

    // Another guide starting with the menu shows by the next frame; this one waits behind it.
    private System.Collections.IEnumerator StartAfterOtherGuides()
    {
        if (AnotherGuideShowing is not null) yield return null;
        while (AnotherGuideShowing?.Invoke() == true) yield return null;
        Begin();
    }

    private void Begin()
    {
        if (isTutorialEnabled) return;
        var prefs = world.Prefs;
        prefs.SetInt(PrefKeys.ShopTutorialOnGoing, 1);
        shopTutBg?.SetActive(true);
        shopBtnIndication?.SetActive(true);
        shopButton?.transform.SetAsLastSibling();
        shopBtnIndication?.transform.SetAsLastSibling();
        isTutorialEnabled = true;
        Log.Info("Shop guide started.");
    }

    /// <summary>The garage was opened: point at the guided bus's card.</summary>
    public void DisableShopButtonTut()
    {
        if (!Running) return;
        shopBtnIndication?.SetActive(false);
        shopTutBg?.SetActive(false);
        shopPanelBg?.SetActive(true);
        buyBusBtn?.transform.SetAsLastSibling();
        busShopIndication?.SetActive(true);
        busShopIndication?.transform.SetAsLastSibling();
    }

    /// <summary>The guided bus was chosen.</summary>
    public void BusSelection()
    {
        if (!Running) return;
        busShopIndication?.SetActive(false);
    }

    /// <summary>The guided bus was bought: the guide is over for good.</summary>
    public void DisableTutorial()
    {
        if (!Running) return;
        world.Prefs.SetInt(PrefKeys.ShopTutorial, 1);
        shopPanelBg?.SetActive(false);
        busShopIndication?.SetActive(false);
        isTutorialEnabled = false;
        Log.Info("Shop guide over.");
    }

    private bool Running => isTutorialEnabled && world.Prefs.GetInt(PrefKeys.ShopTutorial, 0) != 1;
}
