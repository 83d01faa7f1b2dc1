using System.Text;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;
using BusStop.Game.Board;
using BusStop.Game.Hosting;
using BusStop.Game.Levels;
using BusStop.Game.Services;
using BusStop.Tests.Support;

namespace BusStop.Tests.Stress;

/// <summary>
/// Seeded damage to the shipped levels and to a settings file, through the level loader and the
/// store: every damaged file is answered by errors that name the file and a field, or by values
/// the game can use; never by an exception. A damaged level that is still accepted must play.
/// </summary>
[LongClass]
public sealed class MutatedFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "busstop-mutated-" + Guid.NewGuid().ToString("N"));

    public MutatedFileTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    public static TheoryData<int> Seeds() => new(Enumerable.Range(1, LongRuns.Pick(8, 80)));

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_damaged_level_is_refused_field_by_field_or_plays(int seed)
    {
        var mutator = new JsonMutator(seed);
        var shipped = LevelCatalog.Shared.SceneNames().SelectMany(s => Directory.GetFiles(Path.Combine(LevelCatalog.Shared.LevelsDirectory, s), "*.json")).Order().ToList();
        var accepted = new List<(string What, string Json)>();
        foreach (var file in shipped)
        {
            var (what, bytes) = mutator.Mutate(File.ReadAllText(file));
            var name = $"{Path.GetFileName(file)} ({what}, seed {seed})";
            var text = Encoding.UTF8.GetString(bytes);
            try
            {
                LevelLoader.Parse(text, name);
                accepted.Add((name, text));
            }
            catch (LevelFileException e)
            {
                Assert.All(e.Errors, error => Assert.True(error.File == name && error.Field.Length > 0 && error.Message.Length > 0, name + ": " + error));
            }
        }

        // Some damage leaves a sound level (a name changed, a field doubled with the same value).
        Assert.True(accepted.Count > 0, $"seed {seed}: every damaged level was refused, so none was played");
        foreach (var (name, json) in accepted.Take(LongRuns.Pick(3, 1000)))
            Plays(name, json);
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_damaged_settings_file_is_kept_aside_or_read_into_sound_values(int seed)
    {
        var mutator = new JsonMutator(seed);
        var original = SettingsFile();
        for (var round = 0; round < LongRuns.Pick(60, 600); round++)
        {
            var (what, bytes) = mutator.Mutate(original);
            var dir = Directory.CreateDirectory(Path.Combine(folder, $"{seed}-{round}")).FullName;
            var path = Path.Combine(dir, DataFolder.SettingsFileName);
            File.WriteAllBytes(path, bytes);
            var log = new Logger();

            var store = new PrefStore(path, log);
            KeyTable.Apply(store);

            var aside = Directory.GetFiles(dir, "settings.json.broken-*");
            var refused = log.Lines.Any(l => l.Level == LogLevel.Error);
            Assert.True(refused == (aside.Length == 1), $"{what}: refused {refused} but {aside.Length} files kept aside");
            if (refused) Assert.Equal(bytes, File.ReadAllBytes(aside[0]));
            foreach (var range in KeyTable.Ranges.Where(r => r.IsExact))
                Assert.True(Sound(store, range), $"{what}: \"{range.Pattern}\" reads outside {range.Describe()}");
        }
    }

    // A level file that survived its damage: it must load in a level scene and take taps for a few seconds.
    private static void Plays(string name, string json)
    {
        using var content = new FixtureLevels().Add("Gameplay0", 0, json);
        using var host = new HeadlessHost(contentFolder: content.Folder);
        host.LoadScene("Gameplay0", 0);
        host.Step(0.5f);
        var game = GameManager.instance;
        Assert.True(game?.LevelToLoad is not null, name + ": accepted by the loader, but the scene started no level");
        foreach (var passenger in host.FindAll<character>().Take(4).ToList())
        {
            host.Tap(passenger.gameObject);
            host.Step(0.5f);
        }
        host.Step(2f);
    }

    private static bool Sound(PrefStore store, PrefRange range) => range.Type switch
    {
        PrefValueType.Int => store.GetInt(range.Pattern) is var i && i >= range.Min && i <= range.Max,
        PrefValueType.Float => store.GetFloat(range.Pattern) is var f && f >= range.Min && f <= range.Max,
        _ => store.GetString(range.Pattern) is not null,
    };

    // A player's file some way into the game: every kind of value, composite keys too.
    private string SettingsFile()
    {
        var path = Path.Combine(folder, "original", DataFolder.SettingsFileName);
        var store = new PrefStore(path, new Logger());
        store.SetInt(PrefKeys.UnlockedLevels, 23);
        store.SetInt(PrefKeys.LevelNumber, 23);
        store.SetInt(PrefKeys.Lives.Name, 2);
        store.SetString(PrefKeys.LastTime, "6/1/2026 12:00:00 PM");
        store.SetString(PrefKeys.LastSessionTime, "639159264000000000");
        store.SetInt(PrefKeys.Cash, 1450);
        store.SetFloat(PrefKeys.Money, 12.75f);
        store.SetInt(PrefKeys.UnlockCLevel, 2);
        store.SetInt(PrefKeys.isChallengeLevel, 1);
        store.SetInt(PrefKeys.Sound, 0);
        store.SetInt(PrefKeys.BusStatus(3), 1);
        store.SetInt(PrefKeys.DecalUnlock(3, 1), 1);
        store.SetFloat(PrefKeys.BuildingMoney("Cafe"), 3.5f);
        store.SetInt(PrefKeys.EnclosureProgress("DeerCage"), 300);
        store.Save();
        return File.ReadAllText(path);
    }
}
