using BusStop.Game.Board;
using BusStop.Game.Progression;
using BusStop.Game.Services;

namespace BusStop.Game.PowerUps;

/// <summary>
/// The start-up rules: which slots are unlocked, empty or unlocking, from the stored progression
/// number N and the level index I. They run in order and each reads the stored values as the
/// rules before it left them. They run after the level start, which sets I.
/// </summary>
public sealed partial class PowerUpManager
{
    /// <summary>I of the level whose first queued passenger unlocks the reverse.</summary>
    public const int ReverseLevel = 3;

    /// <summary>I of the level that unlocks the fly.</summary>
    public const int FlyLevel = 7;

    /// <summary>N at which the extra tile unlocks.</summary>
    public const int ExtraTileLevel = 11;

    private void ApplyStartupRules()
    {
        var n = ProgressionNumber;
        var i = LevelIndex;
        ReverseRules(n, i);
        FlyRules(n, i);
        ExtraTileRules(n);
        HammerRule();
    }

    private void ReverseRules(int n, int i)
    {
        if (n > ReverseLevel)
        {
            ReverseCount = Stored(PrefKeys.ReversePowerUp);
            ShowCount(ReverseNum, ReverseCount);
            UnlockedLookReverse();
        }
        if (Stored(PrefKeys.ReversePowerUp) == 0 && i > ReverseLevel)
        {
            ShowEmpty(ReverseNum, Add);
            CheckCounter = true;
            UnlockedLookReverse();
        }
        if (Stored(PrefKeys.TutorialPlayed) == 1 && i == ReverseLevel)
        {
            ShowBadge(ReverseNum);
            UnlockedLookReverse();
            ReverseCount = Stored(PrefKeys.ReversePowerUp);
            ShowCount(ReverseNum, ReverseCount);
            if (ReverseCount == 0) ShowEmpty(ReverseNum, Add);
        }
    }

    private void FlyRules(int n, int i)
    {
        if (i == FlyLevel && Stored(PrefKeys.TutorialPlayed2) == 0)
        {
            tut1 = true;
            if (EventLogs.showTutorials) BlockBoard();
            StartCoroutine(UnlockingAnimationsFly());
            Prefs.SetInt(PrefKeys.TutorialPlayed2, 1);
            Prefs.SetInt(PrefKeys.FlyPowerUp, FlyCount);
        }
        if (n > FlyLevel)
        {
            FlyCount = Stored(PrefKeys.FlyPowerUp);
            ShowCount(FlyNum, FlyCount);
            UnlockedLookFly();
            Show(FlyButton?.gameObject, true);
        }
        if (Stored(PrefKeys.FlyPowerUp) == 0 && i > FlyLevel)
        {
            ShowEmpty(FlyNum, AddForFly);
            CheckCounterOfFly = true;
            UnlockedLookFly();
        }
        if (Stored(PrefKeys.TutorialPlayed2) == 1 && i == FlyLevel)
        {
            ShowBadge(FlyNum);
            UnlockedLookFly();
            if (!tut1) Show(FlyButton?.gameObject, true);
            FlyCount = Stored(PrefKeys.FlyPowerUp);
            ShowCount(FlyNum, FlyCount);
            if (FlyCount == 0) ShowEmpty(FlyNum, AddForFly);
        }
    }

    private void ExtraTileRules(int n)
    {
        if (n == ExtraTileLevel && Stored(PrefKeys.TutorialPlayed1) == 0)
        {
            if (EventLogs.showTutorials) BlockBoard();
            Show(LockPngExtraTile, false);
            Show(NotCrackExtra, false);
            Show(LockExtra, false);
            StartCoroutine(UnlockingAnimationsExtra());
            Prefs.SetInt(PrefKeys.TutorialPlayed1, 1);
            Prefs.SetInt(PrefKeys.ExtraTilePowerUp, CashMath.Add(Stored(PrefKeys.ExtraTilePowerUp), ExtraTileCount));
        }
        if (n > ExtraTileLevel)
        {
            ExtraTileCount = Stored(PrefKeys.ExtraTilePowerUp);
            ShowCount(ExtraTileNum, ExtraTileCount);
            UnlockedLookExtra();
        }
        if (Stored(PrefKeys.ExtraTilePowerUp) == 0 && n > ExtraTileLevel)
        {
            ShowEmpty(ExtraTileNum, AddForExtraTile);
            CheckCounterOfExtra = true;
            UnlockedLookExtra();
        }
        if (Stored(PrefKeys.TutorialPlayed1) == 1 && n == ExtraTileLevel)
        {
            ShowBadge(ExtraTileNum);
            UnlockedLookExtra();
            ExtraTileCount = Stored(PrefKeys.ExtraTilePowerUp);
            ShowCount(ExtraTileNum, ExtraTileCount);
            if (ExtraTileCount == 0) ShowEmpty(ExtraTileNum, AddForExtraTile);
        }
    }

    /// <summary>
    /// The hammer opens the first time a level with breakable blocks is played, where it first
    /// matters; once opened it stays open.
    /// </summary>
    private void HammerRule()
    {
        if (Stored(PrefKeys.FirstTimeUnlock) == 1) UnlockedLookHammer();
        else if (LevelThings.Instance is { tileBlocks.Count: > 0 }) StartCoroutine(UnlockingAnimationsHammer());
    }

    private int Stored(string key) => Prefs.GetInt(key, 0);
}
