using System.Globalization;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Progression;
using BusStop.Game.Services;
using BusStop.Game.Strings;

namespace BusStop.Game.Board;

/// <summary>
/// What the level screen shows as a level ends and is left: the outcome's panel (or the plain
/// banner when the scene has none), the reward labels, and the notice for a scene this version
/// does not have. The panels themselves are the manager's, set by the scene builder.
/// </summary>
public sealed class LevelScreenPanels
{
    private readonly GameManager manager;
    private readonly LevelOutcome outcome;

    public LevelScreenPanels(GameManager manager, LevelOutcome outcome)
    {
        this.manager = manager;
        this.outcome = outcome;
    }

    /// <summary>Shows the completion panel the remote values choose, with the reward and the doubled reward.</summary>
    public void ShowReward(int reward, int doubled)
    {
        var forms = manager.Outcomes?.Part;
        if (forms != null && !EventLogs.lvlComp2xBtn)
            foreach (var form in forms.CompletionForms) form.DoubleButton.gameObject.SetActive(false);
        var shown = EventLogs.lvlCompNoAnim ? forms?.Still : forms?.Popping;
        if (shown != null)
        {
            shown.Reward.text = Decimal(reward);
            shown.Doubled.text = Decimal(doubled);
        }
        ShowOutcome(shown?.Panel, "won", Looks.Palette.Won);
    }

    /// <summary>Writes the stars the win earned into both forms of the completion panel.</summary>
    public void ShowStars(int stars)
    {
        foreach (var form in manager.Outcomes?.Part.CompletionForms ?? []) form.Stars.text = LevelStars.Shown(stars);
    }

    /// <summary>Shows <paramref name="panel"/>, or the plain banner with <paramref name="banner"/> when the scene has no such panel.</summary>
    public void ShowOutcome(GameObject? panel, string banner, Color colour)
    {
        if (panel != null) panel.SetActive(true);
        else ShowBanner(banner, colour);
    }

    /// <summary>Hides the failure panels, the store and the level's interface before the level is left.</summary>
    public void HideFailurePanels()
    {
        manager.GaragePanel?.IfBuilt?.SetActive(false);
        manager.Outcomes?.IfBuilt?.Failed.SetActive(false);
        manager.ChallengePanels?.IfBuilt?.Failed.SetActive(false);
        manager.Gameplay?.SetActive(false);
    }

    /// <summary>
    /// Shown instead of <paramref name="scene"/>: back to a level still being played, or, for a
    /// level that is over, straight on to the next unlocked level the way the menu's play button will.
    /// </summary>
    public void ShowComingSoon(string scene)
    {
        var m = manager;
        m.Log.Info($"Scene \"{scene}\" is not in this version; showing a notice instead.");
        if (m.ComingSoonText != null) m.ComingSoonText.text = ComingSoonMessage(scene);
        var over = outcome.IsOver;
        m.ComingSoonBack?.SetActive(!over);
        if (m.ComingSoonPlay != null)
        {
            m.ComingSoonPlay.text = GameText.Format("PlayLevel", m.world.Prefs.GetInt(PrefKeys.UnlockedLevels, 0) + 1);
            m.ComingSoonPlay.transform.parent?.gameObject.SetActive(over);
        }
        m.ComingSoon?.SetActive(true);
    }

    /// <summary>Closes the notice and gives the level back to the player, unless it is over.</summary>
    public void CloseComingSoon()
    {
        manager.ComingSoon?.SetActive(false);
        if (!outcome.IsOver) manager.Gameplay?.SetActive(true);
    }

    private void ShowBanner(string text, Color color)
    {
        if (manager.OutcomeText != null) manager.OutcomeText.text = text;
        if (manager.OutcomeBanner is not { } banner) return;
        if (banner.GetComponent<Image>() is { } image) image.color = color;
        banner.SetActive(true);
    }

    private static string ComingSoonMessage(string scene) => GameText.Format("NotInThisVersion", scene);

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
