using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Game.Services;

namespace BusStop.Game.Board;

/// <summary>
/// The first level's guide: a hand points at one passenger after another in the order the level
/// is won, and only the passenger pointed at takes taps. Each tap the board takes moves the hand
/// on; after the last passenger it goes away. The hand stands over the passenger itself, so it
/// points right whatever the window's size. While the guide does not run (the switch is off, the
/// first level was completed before) every passenger takes taps.
/// </summary>
public sealed class TutorialManager : Component
{
    /// <summary>Value of the tap counter once the last guided passenger was tapped.</summary>
    public const int GuideOver = 7;

    /// <summary>Where the hand stands above the passenger it points at.</summary>
    public static readonly Vector3 FingerAbove = new(0, 0.8f, 0);

    public static TutorialManager? Instance { get => ClassWide.Get<TutorialManager?>(typeof(TutorialManager)); set => ClassWide.Set(typeof(TutorialManager), value); }

    /// <summary>The six passengers in the order the player is to tap them.</summary>
    public List<character> TutorialCharater = new();

    /// <summary>The pointing hand.</summary>
    public GameObject? Finger;

    /// <summary>The guide's words at the top of the screen.</summary>
    public GameObject? Hint;

    private character? pointed;

    protected override void Awake()
    {
        Instance = this;
        if (!EventLogs.showTutorials) ReleaseAll();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    // The guide object shows when the first level starts; only then are the others held back.
    protected override void OnEnable()
    {
        if (!EventLogs.showTutorials || world.Prefs.GetInt(PrefKeys.Lvl1_Tutorial, 0) == 1)
        {
            ReleaseAll();
            return;
        }
        for (var i = 1; i < TutorialCharater.Count; i++) TutorialCharater[i].gameObject.layer = Layers.Default;
        PointAt(0);
    }

    // A guide that goes away (its level was passed before) leaves no passenger untappable.
    protected override void OnDisable() => ReleaseAll();

    protected override void LateUpdate()
    {
        if (Finger is null || pointed is null || !Finger.activeSelf) return;
        Finger.transform.position = pointed.transform.position + FingerAbove;
    }

    /// <summary>Called by the tap handler after each tap on a passenger in the first level: moves the hand on.</summary>
    public void FingerPress()
    {
        var taps = raycastTouch.instance?.x ?? 0;
        if (taps >= 2 && taps < GuideOver && taps - 1 < TutorialCharater.Count) PointAt(taps - 1);
        else if (taps == GuideOver) HideFinger();
    }

    /// <summary>Ends the guide once the first level was completed: every passenger takes taps, the hand goes.</summary>
    public void FingerDeactivate()
    {
        if (world.Prefs.GetInt(PrefKeys.Lvl1_Tutorial, 0) == 1) ReleaseAll();
    }

    private void PointAt(int index)
    {
        if (index >= TutorialCharater.Count) return;
        pointed = TutorialCharater[index];
        pointed.gameObject.layer = Layers.Character;
        Finger?.SetActive(true);
        Hint?.SetActive(true);
        LateUpdate();
    }

    private void ReleaseAll()
    {
        foreach (var passenger in TutorialCharater) passenger.gameObject.layer = Layers.Character;
        HideFinger();
    }

    private void HideFinger()
    {
        pointed = null;
        Finger?.SetActive(false);
        Hint?.SetActive(false);
    }
}
