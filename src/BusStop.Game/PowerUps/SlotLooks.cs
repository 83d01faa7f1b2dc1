using BusStop.Engine.Objects;
using BusStop.Engine.UI;

namespace BusStop.Game.PowerUps;

/// <summary>What a slot shows: its count on the badge the count label sits on, or the plus marker when none is owned.</summary>
internal static class SlotLooks
{
    /// <summary>The badge a count label sits on.</summary>
    public static GameObject? Badge(Text? label) => label?.transform.parent?.gameObject;

    public static void Show(GameObject? go, bool shown) => go?.SetActive(shown);

    public static void ShowCount(Text? label, int count)
    {
        if (label is null) return;
        label.text = count.ToString();
        Show(Badge(label), true);
    }

    public static void ShowEmpty(Text? label, GameObject? plus)
    {
        Show(plus, true);
        Show(Badge(label), false);
    }

    public static void ShowBadge(Text? label) => Show(Badge(label), true);
}
