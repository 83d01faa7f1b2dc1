using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Progression;
using BusStop.Game.Services;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes.Menu;

/// <summary>Writes the challenge screen's message each time it opens, from the stored challenge state.</summary>
public sealed class ChallengeScreen : Component
{
    public Text? message;
    public GameObject? playButton;
    public GameObject? okButton;

    protected override void OnEnable()
    {
        var prefs = world.Prefs;
        var pending = prefs.GetInt(PrefKeys.isChallengeLevel, 0) != 0;
        playButton?.SetActive(pending);
        okButton?.SetActive(!pending);
        if (message is null) return;
        message.text = pending
            ? GameText.Format("ChallengeWaiting", prefs.GetInt(PrefKeys.UnlockCLevel, 0))
            : NoneWaiting(prefs.GetInt(PrefKeys.UnlockedLevels, 0), prefs.GetInt(PrefKeys.UnlockCLevel, 0));
    }

    /// <summary>Where the next challenge level unlocks: on finishing the first unlock point ahead (numbers as shown).</summary>
    public static string NoneWaiting(int unlockedLevels, int unlockedChallenges)
    {
        if (ChallengeUnlock.LevelThatUnlocks(unlockedLevels, unlockedChallenges, unlockedChallenges) is { } point)
            return GameText.Format("NoChallengeFinishLevel", point);
        return GameText.Get("NoChallengeAllUnlocked");
    }
}
