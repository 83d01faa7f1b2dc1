using BusStop.Game.Services;
using System.Collections;
using System.Globalization;
using BusStop.Engine.Objects;
using BusStop.Engine.Timing;
using BusStop.Engine.Tweens;
using BusStop.Engine.UI;
using BusStop.Game.PowerUps;
using BusStop.Game.Progression;
using BusStop.Game.Strings;

namespace BusStop.Game.Rewards;

/// <summary>
/// The reveal: the horn, the bus or egg opening, the reward and its line, then the eggs again.
/// Waits in real time ignore the game's time scale; the opening's 1.5 s follow it. The close
/// button is away for the whole reveal, so a reveal always ends with its reward granted.
/// </summary>
public sealed partial class GachaMechanic
{
    public const float OpenPunch = 0.25f;

    private IEnumerator DelayRewardPng()
    {
        closeButton?.SetActive(false);
        // An egg opened for a video is paid at the video's end; its reveal waits for the advert to close.
        yield return AdvertCover.UntilClosed();
        busHornSound?.Play();
        if (eggsPanel?.GetComponent<Image>() is { } background) background.enabled = false;
        blackBg?.SetActive(true);
        yield return Wait.Realtime(Math.Max(0f, animLength + 0.3f - 1.5f));
        busOpenSound?.Play();
        yield return Wait.Seconds(1.5f);
        rewardText?.gameObject.SetActive(true);
        Grant(randomReward);
        var picture = RewardPicture(randomReward);
        if (!freeRewardClaimed) yield return FirstReveal(picture);
        else yield return EggReveal(picture);
        picture?.SetActive(false);
        rewardText?.gameObject.SetActive(false);
        closeButton?.SetActive(true);
        blackBg?.SetActive(false);
    }

    /// <summary>
    /// Sets freeRewardClaimed, which sends the next reveal to EggReveal, and ends by showing the
    /// eggs that OnEnable hid.
    /// </summary>
    private IEnumerator FirstReveal(GameObject? picture)
    {
        freeRewardClaimed = true;
        rewardPop?.Play();
        picture?.SetActive(true);
        yield return Wait.Realtime(2f);
        freeRewardPng.bus?.Restart();
        if (freeEggUi != null) Open(freeEggUi);
        yield return Wait.Realtime(1f);
        Celebrate();
        yield return Wait.Realtime(4f);
        freeEggUi?.SetActive(false);
        for (var j = 0; j < rewardEggUi.Count; j++)
        {
            rewardEggUi[j].SetActive(true);
            // busStage may hold fewer entries than rewardEggUi, so it has its own bound.
            if (j < busStage.Count) busStage[j].SetActive(true);
        }
    }

    private IEnumerator EggReveal(GameObject? picture)
    {
        picture?.SetActive(true);
        rewardPop?.Play();
        yield return Wait.Realtime(2f);
        if (selectedEggIndex >= 0 && selectedEggIndex < rewardEggUi.Count) Open(rewardEggUi[selectedEggIndex]);
        yield return Wait.Realtime(1.5f);
        Celebrate();
        yield return Wait.Realtime(3.5f);
        if (selectedEggIndex >= 0 && selectedEggIndex < rewardEggUi.Count) rewardEggUi[selectedEggIndex].SetActive(false);
        if (selectedEggIndex >= 0 && selectedEggIndex < busStage.Count) busStage[selectedEggIndex].SetActive(false);
        // Brings back the eggs ClaimReward hid; selectedEggIndex must still name the egg just
        // opened, so that it stays away.
        EnableRewardButtons();
    }

    private void Celebrate()
    {
        rewardReceived?.Play();
        confeti?.Play();
    }

    // The bus or egg bursts open: a quick swell and spring back, on real time.
    private static void Open(GameObject target) => target.transform.PunchScale(OpenPunch, 0.6f, 6).SetUpdate(true);

    /// <summary>
    /// A draw without a picture gives null, which both reveals accept: the show runs on without
    /// one.
    /// </summary>
    private GameObject? RewardPicture(int draw) => draw >= 0 && draw < freeRewardPng.rewardPng.Length ? freeRewardPng.rewardPng[draw] : null;

    /// <summary>Grants draw <paramref name="draw"/>: cash, or one reverse, fly or extra tile; any other draw grants nothing.</summary>
    public void Grant(int draw)
    {
        OwedGachaReward.Settle(world.Prefs);
        switch (draw)
        {
            case 0: GrantCash(); break;
            case 1: GrantPowerUp(OwedGachaReward.PowerUpOf(draw)!, "GachaReverse", p => p.ReverseNum, (p, n) => p.ReverseCount = n); break;
            case 2: GrantPowerUp(OwedGachaReward.PowerUpOf(draw)!, "GachaFly", p => p.FlyNum, (p, n) => p.FlyCount = n); break;
            case 3: GrantPowerUp(OwedGachaReward.PowerUpOf(draw)!, "GachaExtraTile", p => p.ExtraTileNum, (p, n) => p.ExtraTileCount = n); break;
        }
    }

    private void GrantCash()
    {
        var cash = CashAccount.Add(world.Prefs, currencyReward);
        if (PowerUpManager.Instance?.Cashbar is { } label) label.text = Decimal(cash);
        Say(GameText.Count("YouGotCash", currencyReward));
        CoinsEffect.Instance?.AnimateCoins(DailySpinner.CoinsFor(currencyReward));
    }

    private void GrantPowerUp(string key, string name, Func<PowerUpManager, Text?> label, Action<PowerUpManager, int> keep)
    {
        var count = Saturating.Add(world.Prefs.GetInt(key, 0), 1);
        world.Prefs.SetInt(key, count);
        if (PowerUpManager.Instance is { } powerUps)
        {
            keep(powerUps, count);
            if (label(powerUps) is { } text) text.text = Decimal(count);
        }
        Say(GameText.Format("YouGotPowerUp", GameText.Get(name)));
    }

    private void Say(string line)
    {
        if (rewardText != null) rewardText.text = line;
    }

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
