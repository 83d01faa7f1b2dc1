using BusStop.Engine.Objects;
using BusStop.Engine.UI;

namespace BusStop.Game.PowerUps;

/// <summary>What a slot shows: its count in the badge, the plus marker when none is owned, the unlocked look.</summary>
public sealed partial class PowerUpManager
{
    /// <summary>The badge a count label sits on.</summary>
    public static GameObject? Badge(Text? label) => label?.transform.parent?.gameObject;

    private static void ShowCount(Text? label, int count)
    {
        if (label is null) return;
        label.text = count.ToString();
        Show(Badge(label), true);
    }

    private static void ShowEmpty(Text? label, GameObject? plus)
    {
        Show(plus, true);
        Show(Badge(label), false);
    }

    private static void ShowBadge(Text? label) => Show(Badge(label), true);

    private void UnlockedLookReverse()
    {
        Show(ReverseLockpng, false);
        Show(NotCrackReverse, false);
        Show(LockReverse, false);
        Show(ReverseBtn?.gameObject, true);
    }

    private void UnlockedLookExtra()
    {
        Show(LockPngExtraTile, false);
        Show(NotCrackExtra, false);
        Show(LockExtra, false);
        Show(ExtraTileBtn?.gameObject, true);
    }

    // The fly button itself is shown by the rules that know whether its unlock sequence is running.
    private void UnlockedLookFly()
    {
        Show(LockPngfly, false);
        Show(NotCrackFly, false);
        Show(LockFly, false);
    }

    private void UnlockedLookHammer()
    {
        Show(LockHammer, false);
        Show(NotCrackHammer, false);
        Show(hammerBtn?.gameObject, true);
    }
}
