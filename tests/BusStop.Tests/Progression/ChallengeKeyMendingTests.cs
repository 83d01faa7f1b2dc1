using BusStop.Game.Hosting;

namespace BusStop.Tests.Progression;

/// <summary>
/// Stored challenge keys out of range or of the wrong type: the game plays the nearest level that
/// exists, stores the mended value and says what it corrected.
/// </summary>
public sealed class ChallengeKeyMendingTests
{
    public static TheoryData<string, Action<HeadlessHost>, string, int> FromTheMenu => new()
    {
        // case, stored keys (a challenge level waits), scene the PLAY starts, challenge level played
        { "too many unlocked", h => h.Prefs.SetInt("UnlockCLevel", 25), "GameplayChallenge", 9 },
        { "count as text", h => h.Prefs.SetString("UnlockCLevel", "3"), "GameplayChallenge", 2 },
        { "count as a float", h => h.Prefs.SetFloat("UnlockCLevel", 4.6f), "GameplayChallenge", 4 },
        { "count unreadable", h => h.Prefs.SetString("UnlockCLevel", "lots"), "Gameplay1", -1 },
        { "negative count", h => h.Prefs.SetInt("UnlockCLevel", -2), "Gameplay1", -1 },
        { "flag out of range", h => h.Prefs.SetInt("isChallengeLevel", 9), "GameplayChallenge", 0 },
    };

    [Theory]
    [MemberData(nameof(FromTheMenu))]
    public void The_menu_never_starts_a_challenge_level_that_does_not_exist(string name, Action<HeadlessHost> store, string scene, int played)
    {
        using var game = ChallengeGame.Start(h =>
        {
            ChallengeGame.AfterFirstUnlock(h);
            store(h);
        });

        game.Click("PlayButton");
        game.WaitFor(scene);

        Assert.True(game.LogLines.Any(l => l.StartsWith("Stored \"", StringComparison.Ordinal) && l.Contains("corrected", StringComparison.Ordinal)), name + ": no correction logged");
        if (played < 0) Assert.Equal((0, 0), (game.Host.Prefs.GetInt("isChallengeLevel", -1), game.Host.Prefs.GetInt("UnlockCLevel", -1)));
        else Assert.Same(game.Game.Levels[played], game.Game.LevelToLoad);
    }

    [Theory]
    [InlineData(10, 12, 9)]
    [InlineData(3, 7, 2)]
    [InlineData(0, 4, 0)]
    [InlineData(5, -1, 0)]
    public void A_stored_challenge_level_outside_the_unlocked_ones_plays_the_nearest_unlocked_one(int unlocked, int stored, int played)
    {
        using var game = ChallengeGame.Start(h =>
        {
            h.Prefs.SetInt("UnlockCLevel", unlocked);
            h.Prefs.SetInt("ChallengeLevel", stored);
            h.Prefs.SetInt("isChallengeMode", 7);
        }, scene: "GameplayChallenge");

        Assert.Same(game.Game.Levels[played], game.Game.LevelToLoad);
        Assert.Equal((played, 1), (game.Host.Prefs.GetInt("ChallengeLevel"), game.Host.Prefs.GetInt("isChallengeMode")));
        // Below 0 the key's own range (0 to 9) mends it before the unlocked count is known.
        var outside = stored < 0 ? "0 to 9" : $"0 to {Math.Max(0, unlocked - 1)}";
        Assert.Contains(game.LogLines, l => l == $"Stored \"ChallengeLevel\" was {stored}, outside {outside}; corrected to {played}.");
    }
}
