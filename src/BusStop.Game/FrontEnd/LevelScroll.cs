using BusStop.Game.Looks;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Kit;
using BusStop.Game.Services;

namespace BusStop.Game.FrontEnd;

/// <summary>
/// One button of the level list. Each time it shows it reads its number from its first child's
/// label and marks itself: the "current" marker (second child) on the level to play next, the
/// marker's challenge badge (its second child) on the levels where a challenge level waits, and
/// the grey picture with the number hidden (and the padlock, its third child, shown) on levels
/// still locked.
/// </summary>
public sealed class LevelScroll : Component
{
    /// <summary>Level numbers (as shown) that carry the challenge badge.</summary>
    public static readonly IReadOnlyList<int> ChallengePoints = new[] { 11, 17, 22, 27, 32, 37, 42, 47, 52, 57 };

    public ButtonSprite? yellowBtn;
    public ButtonSprite? greyBtn;

    /// <summary>Set by the scene data; the button does not use it.</summary>
    public ScrollToElement? scroller;

    private Color tint = Color.white;

    protected override void OnEnable()
    {
        var unlocked = world.Prefs.GetInt(PrefKeys.UnlockedLevels, 0);
        var label = ChildAt(transform, 0);
        var n = int.TryParse(label?.gameObject.GetComponent<Text>()?.text, out var parsed) ? parsed : 0;
        var marker = ChildAt(transform, 1);
        MarkCurrent(marker, n, unlocked);
        if (ChallengePoints.Contains(n)) MarkChallenge(marker, label);
        ShowLock(label, n - 1 > unlocked);
    }

    private static void MarkCurrent(Transform? marker, int n, int unlocked)
    {
        if (marker is null) return;
        var current = n - 1 == unlocked;
        marker.gameObject.SetActive(current);
        if (current && ChildAt(marker, 0)?.gameObject.GetComponent<Text>() is { } number) number.text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // A challenge point drops the button's own look for the badge; its number turns the badge's
    // purple, as the white of the yellow button is lost on the badge's pale fill.
    private void MarkChallenge(Transform? marker, Transform? label)
    {
        tint = Palette.Transparent;
        if (label?.gameObject.GetComponent<Text>() is { } number)
        {
            number.color = Palette.MenuPurple;
            number.outlineColor = Color.white;
        }
        if (marker is null) return;
        marker.gameObject.SetActive(true);
        ChildAt(marker, 1)?.gameObject.SetActive(true);
        if (marker.gameObject.GetComponent<Image>() is { } markerImage) markerImage.color = tint;
        if (GetComponent<Image>() is { } image) image.color = tint;
    }

    private void ShowLock(Transform? label, bool locked)
    {
        var sprite = locked ? greyBtn : yellowBtn;
        if (sprite != null && GetComponent<Image>() is { } image) sprite.ApplyTo(image, tint);
        label?.gameObject.SetActive(!locked);
        ChildAt(transform, 2)?.gameObject.SetActive(locked);
    }

    private static Transform? ChildAt(Transform parent, int index) => index < parent.childCount ? parent.GetChild(index) : null;
}
