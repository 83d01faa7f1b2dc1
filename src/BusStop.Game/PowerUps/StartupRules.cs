using BusStop.Engine.Storage;
using BusStop.Game.Board;
using BusStop.Game.Progression;
using BusStop.Game.Services;
using static BusStop.Game.PowerUps.SlotLooks;

namespace BusStop.Game.PowerUps;

/// <summary>
/// The start-up rules: which slots are unlocked, empty or unlocking, from the stored progression
/// number N and the level index I. They run in order and each reads the stored values as the
/// rules before it left them. They run after the level start, which sets I.
/// </summary>
public sealed class StartupRules
{
    /// <summary>I of the level whose first queued passenger unlocks the reverse.</summary>
    public const int ReverseLevel = 3;

    /// <summary>I of the level that unlocks the fly.</summary>
    public const int FlyLevel = 7;

    /// <summary>N at which the extra tile unlocks.</summary>
    public const int ExtraTileLevel = 11;

    private readonly PowerUpManager slots;
    private readonly PowerUpStock reverse;
    private readonly PowerUpStock fly;
    private readonly PowerUpStock extra;
    private readonly PowerUpUnlocking unlocking;
    private readonly PowerUpGuides guides;

    public StartupRules(PowerUpManager slots, (PowerUpStock Reverse, PowerUpStock Fly, PowerUpStock Extra) stocks, PowerUpUnlocking unlocking, PowerUpGuides guides)
    {
        this.slots = slots;
        (reverse, fly, extra) = stocks;
        this.unlocking = unlocking;
        this.guides = guides;
    }

    public void Apply()
    {
        var n = ProgressionNumber(Prefs);
        var i = LevelIndex;
        ReverseRules(n, i);
        FlyRules(n, i);
        ExtraTileRules(n);
        HammerRule();
    }

    /// <summary>N: the stored progression number.</summary>
    public static int ProgressionNumber(PrefStore prefs) => prefs.GetInt(PrefKeys.LevelNumber, 0);

    /// <summary>I: the index of the level within its scene.</summary>
    private static int LevelIndex => GameManager.instance?.currentLevel ?? 0;

    private PrefStore Prefs => slots.world.Prefs;

    private void ReverseRules(int n, int i)
    {
        if (n > ReverseLevel) Unlocked(reverse, unlocking.UnlockedLookReverse);
        if (reverse.Stored == 0 && i > ReverseLevel) Empty(reverse, unlocking.UnlockedLookReverse);
        if (Stored(PrefKeys.TutorialPlayed) == 1 && i == ReverseLevel) AtUnlockLevel(reverse, unlocking.UnlockedLookReverse);
    }

    private void FlyRules(int n, int i)
    {
        if (i == FlyLevel && Stored(PrefKeys.TutorialPlayed2) == 0)
        {
            guides.FlyUnlockStarts();
            guides.BlockBoard();
            unlocking.StartFly();
            Prefs.SetInt(PrefKeys.TutorialPlayed2, 1);
            fly.Save(fly.Count);
        }
        if (n > FlyLevel)
        {
            Unlocked(fly, unlocking.UnlockedLookFly);
            Show(slots.FlyButton?.gameObject, true);
        }
        if (fly.Stored == 0 && i > FlyLevel) Empty(fly, unlocking.UnlockedLookFly);
        if (Stored(PrefKeys.TutorialPlayed2) == 1 && i == FlyLevel)
        {
            AtUnlockLevel(fly, unlocking.UnlockedLookFly);
            if (!guides.FlyUnlockRunning) Show(slots.FlyButton?.gameObject, true);
        }
    }

    private void ExtraTileRules(int n)
    {
        if (n == ExtraTileLevel && Stored(PrefKeys.TutorialPlayed1) == 0)
        {
            guides.BlockBoard();
            Show(slots.LockPngExtraTile, false);
            Show(slots.NotCrackExtra, false);
            Show(slots.LockExtra, false);
            unlocking.StartExtra();
            Prefs.SetInt(PrefKeys.TutorialPlayed1, 1);
            // The extra tile's first grant is added to what is stored; the others replace it.
            extra.Save(Saturating.Add(extra.Stored, extra.Count));
        }
        if (n > ExtraTileLevel) Unlocked(extra, unlocking.UnlockedLookExtra);
        if (extra.Stored == 0 && n > ExtraTileLevel) Empty(extra, unlocking.UnlockedLookExtra);
        if (Stored(PrefKeys.TutorialPlayed1) == 1 && n == ExtraTileLevel) AtUnlockLevel(extra, unlocking.UnlockedLookExtra);
    }

    /// <summary>Past its unlock: the stored count, shown.</summary>
    private static void Unlocked(PowerUpStock stock, Action unlockedLook)
    {
        stock.Load();
        unlockedLook();
    }

    private static void Empty(PowerUpStock stock, Action unlockedLook)
    {
        stock.MarkEmpty();
        unlockedLook();
    }

    /// <summary>The level of the unlock, once unlocked: the stored count, or the plus marker when none is left.</summary>
    private static void AtUnlockLevel(PowerUpStock stock, Action unlockedLook)
    {
        stock.ShowBadge();
        unlockedLook();
        stock.Load();
        if (stock.Count == 0) stock.ShowEmpty();
    }

    /// <summary>
    /// The hammer opens the first time a level with breakable blocks is played, where it first
    /// matters; once opened it stays open.
    /// </summary>
    private void HammerRule()
    {
        if (Stored(PrefKeys.FirstTimeUnlock) == 1) unlocking.UnlockedLookHammer();
        else if (LevelThings.Instance is { tileBlocks.Count: > 0 }) unlocking.StartHammer();
    }

    private int Stored(string key) => Prefs.GetInt(key, 0);
}
