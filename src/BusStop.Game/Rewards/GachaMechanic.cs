using BusStop.Engine.Audio;
using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;
using BusStop.Engine.UI;
using BusStop.Game.Adverts;
using BusStop.Game.Progression;
using BusStop.Game.Services;

namespace BusStop.Game.Rewards;

/// <summary>
/// The gacha panel over the level-complete panel: a free reward revealed from a bus, then a row
/// of eggs, each opened by a rewarded advert for one more reward. A reward is cash or one
/// power-up (reverse, fly or extra tile, never a hammer), and a panel gives one power-up at most.
/// </summary>
public sealed partial class GachaMechanic : Component
{
    public const int CashDraw = OwedGachaReward.CashDraw;
    public const string AdvertPlacement = "GatchaReward";

    public Canvas? completePanel;
    public GameObject? completePanelButtons;
    public GameObject? freeEggUi;
    public List<GameObject> rewardEggUi = new();
    public List<GameObject> busStage = new();

    /// <summary>Each egg's opening animation.</summary>
    public List<TweenAnimation> eggsAnimation = new();

    /// <summary>Each egg's idle bob, which an opened egg loses.</summary>
    public List<TweenAnimation> eggsIdle = new();
    public List<Button> busButtons = new();
    public List<GameObject> aDTextIcon = new();
    public GameObject? eggsPanel;
    public GameObject? adNotAvaialble;
    public GameObject? closeButton;
    public GameObject? blackBg;
    public Text? rewardText;
    public ConfettiBurst? confeti;
    public AudioSource? busHornSound;
    public AudioSource? busOpenSound;
    public AudioSource? rewardPop;
    public AudioSource? rewardReceived;

    /// <summary>Seconds of the opening animation, which set the first wait of a reveal.</summary>
    public float animLength = 2.2f;
    public FreeRewardClass freeRewardPng = new();
    public List<RewardByVideoClass> rewardByVidPng = new();
    public int currencyReward;

    public int randomReward;
    public int rewardsLimit;
    public int selectedEggIndex;
    public bool freeRewardClaimed;
    public bool powerupReceived;

    protected override void OnEnable()
    {
        if (completePanel != null) completePanel.enabled = false;
        Draw();
        OwedGachaReward.Owe(world.Prefs, randomReward, currencyReward);
        freeEggUi?.SetActive(true);
        for (var j = 0; j < rewardEggUi.Count; j++) ShowEgg(j, false);
        StartCoroutine(DelayRewardPng());
    }

    // Closing the gacha gives the level-complete panel back.
    protected override void OnDisable()
    {
        if (completePanel != null) completePanel.enabled = true;
    }

    /// <summary>An egg's button: the reward is drawn first, then the advert is asked for.</summary>
    public void ClaimRewardByVideo(int rwdIndex)
    {
        selectedEggIndex = rwdIndex;
        Draw();
        if (AdsManagerWrapper.Instance is { } ads && ads.IsRewardedVideoAvailable())
        {
            // Watched, the egg's draw is owed at once; its reveal (or the next start) pays it.
            var (prefs, draw, cash) = (world.Prefs, randomReward, currencyReward);
            ads.ShowRewardedVideo(() => OwedGachaReward.Owe(prefs, draw, cash), RewardByVideo, AdvertPlacement, prefs.GetInt(PrefKeys.LevelNumber, 0) + 1, false);
            return;
        }
        adNotAvaialble?.SetActive(true);
        eggsPanel?.SetActive(false);
    }

    public void RewardByVideo() => ClaimReward(selectedEggIndex);

    /// <summary>Opens egg <paramref name="eggIndex"/> and reveals the current draw; the other eggs step aside meanwhile.</summary>
    public void ClaimReward(int eggIndex)
    {
        if (eggIndex < 0 || eggIndex >= rewardEggUi.Count) return;
        selectedEggIndex = eggIndex;
        At(eggsAnimation, eggIndex)?.Restart();
        At(aDTextIcon, eggIndex)?.SetActive(false);
        if (At(busButtons, eggIndex) is { } button) button.interactable = false;
        for (var j = 0; j < rewardEggUi.Count; j++)
        {
            if (j == eggIndex)
            {
                At(eggsIdle, j)?.Kill();
                if (At(busStage, j) is { } stage) stage.transform.localScale = System.Numerics.Vector3.Zero;
            }
            else ShowEgg(j, false);
        }
        StartCoroutine(DelayRewardPng());
    }

    /// <summary>Brings back the eggs not opened yet; an opened egg stays gone.</summary>
    public void EnableRewardButtons()
    {
        for (var j = 0; j < rewardEggUi.Count; j++)
        {
            if (j == selectedEggIndex || Opened(j))
            {
                rewardEggUi[j].transform.localScale = System.Numerics.Vector3.Zero;
                if (At(busStage, j) is { } stage) stage.transform.localScale = System.Numerics.Vector3.Zero;
            }
            else ShowEgg(j, true);
        }
    }

    /// <summary>The "no video" panel's button: back to the eggs.</summary>
    public void EnableEggPanel()
    {
        adNotAvaialble?.SetActive(false);
        eggsPanel?.SetActive(true);
    }

    public void ClosePanel()
    {
        if (completePanelButtons != null)
        {
            completePanelButtons.SetActive(true);
            completePanelButtons.transform.localScale = System.Numerics.Vector3.One;
        }
        gameObject.SetActive(false);
    }

    public void RandomReward() => Iterator(0, rewardsLimit);

    /// <summary>Draws the reward from <paramref name="min"/> up to <paramref name="max"/>; a power-up ends the power-up chances of this panel.</summary>
    public void Iterator(int min, int max)
    {
        randomReward = world.Random.Range(min, max);
        if (randomReward != CashDraw) powerupReceived = true;
    }

    private void Draw()
    {
        rewardsLimit = 4;
        if (powerupReceived) randomReward = CashDraw;
        else RandomReward();
    }

    private bool Opened(int egg) => At(busButtons, egg) is { interactable: false };

    private void ShowEgg(int j, bool shown)
    {
        rewardEggUi[j].SetActive(shown);
        At(busStage, j)?.SetActive(shown);
    }

    private static T? At<T>(List<T> list, int i) where T : class => i >= 0 && i < list.Count ? list[i] : null;
}
