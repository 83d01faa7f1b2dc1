/*
 * Loads scenes in a headless host and reads the master volume, which must follow the stored
 * "Sound" value on every load: 1 or no key gives full volume, 0 or 2 gives silence.
 */
using BusStop.Game.Hosting;

namespace BusStop.Tests.Services;

/// <summary>The stored "Sound" switch holds in whichever scene the game is started in, not only after the menu.</summary>
public sealed class StoredSwitchesTests
{
    public static TheoryData<string> Scenes()
    {
        // The scene names come from the build's own list, so a scene added there is tested without
        // a change here.
        using var host = new HeadlessHost();
        return new TheoryData<string>(GameSetup.SceneNamesInBuild(host.World));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_scene_started_directly_plays_silent_with_sound_stored_off(string scene)
    {
        using var host = new HeadlessHost();
        host.Prefs.SetInt("Sound", 0);

        host.LoadScene(scene);

        Assert.Equal(0f, host.Audio.MasterVolume);
    }

    [Fact]
    public void Each_load_follows_the_store_an_absent_key_meaning_on()
    {
        using var host = new HeadlessHost();
        // Starting from silence shows that the load itself sets the volume to 1.
        host.Audio.MasterVolume = 0f;
        host.LoadScene("Gameplay0");
        Assert.Equal(1f, host.Audio.MasterVolume);

        host.Prefs.SetInt("Sound", 2); // only a stored 1 is on
        host.LoadScene("MainMenu");
        Assert.Equal(0f, host.Audio.MasterVolume);

        host.Prefs.SetInt("Sound", 1);
        host.LoadScene("GameplayChallenge");
        Assert.Equal(1f, host.Audio.MasterVolume);
    }
}
