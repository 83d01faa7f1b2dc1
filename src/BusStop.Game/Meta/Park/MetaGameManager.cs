using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Progression;
using BusStop.Game.Services;

namespace BusStop.Game.Meta.Park;

/// <summary>
/// Owns the walk-around park: the cash shown and stored, the enclosures and their placed options,
/// the choice popup, the flying coins, the speed boost, the sounds and the way back to the menu.
/// Cash only ever changes by the amounts paid and received, so coins that land while a payment
/// counts down are kept.
/// </summary>
public sealed partial class MetaGameManager : Component
{
    public static MetaGameManager? Instance { get => ClassWide.Get<MetaGameManager?>(typeof(MetaGameManager)); set => ClassWide.Set(typeof(MetaGameManager), value); }

    public const string PlayerTag = "Player";
    public const string SoundKey = "Sound";

    public List<Cages> Cages = new();
    public Text? CashText;
    public GameObject? gamePlayCanvas;
    public GameObject? loadingPanel;
    public Sounds? Sounds;
    public CharacterMovement? Character;

    private bool leaving;

    /// <summary>The player's cash, the same balance the menu shows.</summary>
    public int Cash => CashAccount.Read(world.Prefs);

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        ShowCash();
        LoadUnlockedObjects();
        PlayBGSound();
    }

    /// <summary>Writes the stored cash into the counter, less the coins still flying to it.</summary>
    public void ShowCash() => ShowCash((int)Math.Max(0L, (long)Cash - (long)coinsInFlight * CoinValue));

    public void ShowCash(int amount)
    {
        if (CashText != null) CashText.text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Shows the option placed in every enclosure and takes away the spots of placed ones.</summary>
    public void LoadUnlockedObjects()
    {
        foreach (var cage in Cages)
        {
            if (cage.CageOption.Count == 0) continue;
            var k = CageRecords.ReadIndex(world.Prefs, Log, cage.CageType, cage.CageOption.Count);
            if (k == 0) continue;
            cage.CageOption[k - 1].referenceObject?.SetActive(true);
            cage.UnlockArea?.SetActive(false);
        }
    }

    /// <summary>Leaves the park for the main menu behind the loading screen.</summary>
    public void BackToMainMenu()
    {
        if (leaving) return;
        leaving = true;
        gamePlayCanvas?.SetActive(false);
        loadingPanel?.SetActive(true);
        world.Scenes.LoadSceneAsync(SceneNames.MainMenu);
    }

    public void PlayButtonSound() => PlayIfOn(Sounds?.ButtonSound);
    public void PlayUnlockSound() => PlayIfOn(Sounds?.UnlockSound);
    public void PlayCoinsSound() => PlayIfOn(Sounds?.CoinsSound, restart: false);

    /// <summary>The ticking of a count; a tick still sounding is not cut off by the next one.</summary>
    public void PlayTweenSound() => PlayIfOn(Sounds?.TweenSound, restart: false);

    /// <summary>Plays the park's music when sound is on, and stops it when it is off.</summary>
    public void PlayBGSound()
    {
        if (Sounds?.BGSound is not { } music) return;
        if (SoundOn) { if (!music.isPlaying) music.Play(); }
        else music.Stop();
    }

    private bool SoundOn => world.Prefs.GetInt(SoundKey, 1) == 1;

    private void PlayIfOn(Engine.Audio.AudioSource? source, bool restart = true)
    {
        if (source is null || !SoundOn) return;
        if (restart || !source.isPlaying) source.Play();
    }
}
