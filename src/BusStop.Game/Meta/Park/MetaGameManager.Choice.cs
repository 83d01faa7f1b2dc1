using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;
using BusStop.Engine.UI;
using BusStop.Game.Adverts;

namespace BusStop.Game.Meta.Park;

/// <summary>The choice popup of a paid enclosure: which of its options is placed, for free or for an advert.</summary>
public sealed partial class MetaGameManager
{
    /// <summary>The choice popup.</summary>
    public GameObject? lockedObjectPanel;

    /// <summary>The popup's option pictures, by option number − 1, with their names, buttons and advert marks.</summary>
    public List<Image> OptionImages = new();
    public List<Text> OptionTitles = new();
    public List<GameObject> OptionButtons = new();
    public List<GameObject> OptionAdvertMarks = new();

    /// <summary>The enclosure whose choice popup is open.</summary>
    public Cages? CurrentCage;

    /// <summary>The option placed last.</summary>
    public UnlockableObject? UnlockableObject;

    /// <summary>Opens the choice popup for <see cref="CurrentCage"/>, one button per option.</summary>
    public void UnlockAreaPopUP()
    {
        for (var slot = 0; slot < OptionButtons.Count; slot++)
        {
            var option = OptionOf(CurrentCage, slot + 1);
            OptionButtons[slot].SetActive(option != null);
            if (slot < OptionAdvertMarks.Count) OptionAdvertMarks[slot].SetActive(option?.needsAdvert == true);
        }
        lockedObjectPanel?.SetActive(true);
    }

    /// <summary>A popup button: places a free option at once, an advert-bound one after its advert.</summary>
    public void ChooseOption(int id)
    {
        PlayButtonSound();
        if (OptionOf(CurrentCage, id) is { needsAdvert: true }) SelectRewardedObject(id);
        else SelectObject(id);
    }

    /// <summary>Places option <paramref name="ID"/> of the enclosure whose popup is open, and stores the choice.</summary>
    public void SelectObject(int ID)
    {
        if (CurrentCage is not { } cage) return;
        lockedObjectPanel?.SetActive(false);
        if (OptionOf(cage, ID) is { } option)
        {
            option.referenceObject?.SetActive(true);
            PopIn(option.referenceObject);
            option.UnlockedParticles?.Play();
            UnlockableObject = option;
            world.Prefs.SetInt(CageRecords.IndexKey(option.objectType), ID);
            world.Prefs.Save();
            // One choice per enclosure: an advert's reward that arrives after a free choice places nothing more.
            CurrentCage = null;
        }
        PlayUnlockSound();
    }

    /// <summary>
    /// Places option <paramref name="ID"/> once a rewarded advert was watched; without adverts
    /// nothing happens. The choice is stored once the advert was watched, also when the player
    /// has left the park by then; the park on screen only places it.
    /// </summary>
    public void SelectRewardedObject(int ID)
    {
        if (AdsManagerWrapper.Instance is not { } ads) return;
        var pay = CurrentCage is { } cage && OptionOf(cage, ID) is { } option ? PaymentOf(option.objectType, ID, cage.CageOption.Count) : null;
        ads.ShowRewardedVideo(pay, () => SelectObject(ID), "MG_RewObj", 0, false);
    }

    // One choice per enclosure: an enclosure whose option was placed meanwhile (a free one, say) keeps it.
    private Action PaymentOf(ObjectType type, int id, int options)
    {
        var (prefs, log) = (world.Prefs, Log);
        return () =>
        {
            if (CageRecords.ReadIndex(prefs, log, type, options) != 0) return;
            prefs.SetInt(CageRecords.IndexKey(type), id);
            prefs.Save();
        };
    }

    // The new residents spring into place rather than blink in.
    private static void PopIn(GameObject? residents)
    {
        if (residents is null) return;
        var t = residents.transform;
        var size = t.localScale;
        t.localScale = size * 0.2f;
        t.Scale(size, 0.45f).SetEase(Ease.OutBack);
    }

    private static UnlockableObject? OptionOf(Cages? cage, int id) => cage?.CageOption.Find(o => o.ObjectID == id);
}
