using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.FrontEnd.Lives;
using BusStop.Game.Hosting;
using BusStop.Game.Services;
using BusStop.Tests.Support;

namespace BusStop.Tests.FrontEnd;

/// <summary>
/// Every key of the key table, stored with a wrong type or outside its range, through a whole
/// visit: the start-up, the menu, PLAY, a tap in the level, giving up, the menu again. Nothing may
/// throw, PLAY must lead somewhere real, and each correction is said at most once.
/// </summary>
/// <remarks>
/// xunit runs the cases of one class one after another, and a visit takes about a tenth of a
/// second, so the cases are dealt out, in turn, to the share classes below, which run side by side.
/// </remarks>
public static class StoredKeyWalkTests
{
    private const int Shares = 8;

    [LongClass] public sealed class Share0 { [Theory, MemberData(nameof(BadValues), 0, MemberType = typeof(StoredKeyWalkTests))] public void A_bad_stored_value_is_mended_and_the_game_plays_through(string key, string value) => Walk(key, value); }
    [LongClass] public sealed class Share1 { [Theory, MemberData(nameof(BadValues), 1, MemberType = typeof(StoredKeyWalkTests))] public void A_bad_stored_value_is_mended_and_the_game_plays_through(string key, string value) => Walk(key, value); }
    [LongClass] public sealed class Share2 { [Theory, MemberData(nameof(BadValues), 2, MemberType = typeof(StoredKeyWalkTests))] public void A_bad_stored_value_is_mended_and_the_game_plays_through(string key, string value) => Walk(key, value); }
    [LongClass] public sealed class Share3 { [Theory, MemberData(nameof(BadValues), 3, MemberType = typeof(StoredKeyWalkTests))] public void A_bad_stored_value_is_mended_and_the_game_plays_through(string key, string value) => Walk(key, value); }
    [LongClass] public sealed class Share4 { [Theory, MemberData(nameof(BadValues), 4, MemberType = typeof(StoredKeyWalkTests))] public void A_bad_stored_value_is_mended_and_the_game_plays_through(string key, string value) => Walk(key, value); }
    [LongClass] public sealed class Share5 { [Theory, MemberData(nameof(BadValues), 5, MemberType = typeof(StoredKeyWalkTests))] public void A_bad_stored_value_is_mended_and_the_game_plays_through(string key, string value) => Walk(key, value); }
    [LongClass] public sealed class Share6 { [Theory, MemberData(nameof(BadValues), 6, MemberType = typeof(StoredKeyWalkTests))] public void A_bad_stored_value_is_mended_and_the_game_plays_through(string key, string value) => Walk(key, value); }
    [LongClass] public sealed class Share7 { [Theory, MemberData(nameof(BadValues), 7, MemberType = typeof(StoredKeyWalkTests))] public void A_bad_stored_value_is_mended_and_the_game_plays_through(string key, string value) => Walk(key, value); }

    /// <summary>Every key with each of its bad values, every <see cref="Shares"/>th case from the <paramref name="share"/>th on.</summary>
    public static TheoryData<string, string> BadValues(int share)
    {
        var cases = new TheoryData<string, string>();
        var index = 0;
        foreach (var range in KeyTable.Ranges)
            foreach (var value in ValuesOutside(range))
                if (index++ % Shares == share) cases.Add(range.Pattern.Replace("*", "3"), value);
        return cases;
    }

    private static void Walk(string key, string value)
    {
        using var host = new HeadlessHost();
        Store(host.Prefs, key, value);

        host.LoadScene("Splash");
        host.Step(8.5f, 0.25f);
        Assert.Equal("MainMenu", host.World.Scenes.activeScene.name);
        host.Step(0.5f);
        Click(host, "PlayButton");
        host.RunUntil(() => InLevel(host) || LivesManager.instance?.AdPanel?.activeSelf == true, 3f);

        if (InLevel(host))
        {
            host.Step(0.5f);
            var game = GameManager.instance!;
            Assert.True(game.LevelToLoad is not null, $"{key} = {value}: PLAY opened {host.World.Scenes.activeScene.name} without a level");
            var passenger = host.FindAll<character>().FirstOrDefault();
            Assert.True(passenger is not null, $"{key} = {value}: the level has no passenger to tap");
            host.Tap(passenger.gameObject);
            host.Step(1f);
            game.GiveUp();
            Assert.True(host.RunUntil(() => host.World.Scenes.activeScene.name == "MainMenu", 5f), $"{key} = {value}: giving up did not lead back to the menu");
        }
        host.Step(1f);

        var repeated = host.Log.Lines.Where(l => l.Level == LogLevel.Warning && l.Text.StartsWith($"Stored \"{key}\"", StringComparison.Ordinal))
            .GroupBy(l => l.Text).FirstOrDefault(g => g.Count() > 1);
        Assert.True(repeated is null, $"{key} = {value}: said {repeated?.Count()} times: {repeated?.Key}");
    }

    /// <summary>
    /// For an integer range of 0 to 10 the cases are the four fixed ones plus -1 and 11. The
    /// conditions keep Min - 1 and Max + 1 from overflowing or repeating int.MinValue and
    /// int.MaxValue, and a maximum of 1 or less adds no upper neighbour.
    /// </summary>
    private static IEnumerable<string> ValuesOutside(PrefRange range) => range.Type switch
    {
        // Just past each end, and the far end of the integers where that is further.
        PrefValueType.Int => new[] { "text:x", "float:1.5", "int:" + int.MinValue, "int:" + int.MaxValue }
            .Concat(range.Min > int.MinValue + 1 ? ["int:" + ((int)range.Min - 1)] : [])
            .Concat(range.Max < int.MaxValue - 1 && range.Max > 1 ? ["int:" + ((int)range.Max + 1)] : []),
        PrefValueType.Float => ["text:x", "int:5", "float:NaN", "float:Infinity", "float:-1E+30"],
        _ => ["int:5", "text:not a date \u2603", "text:"],
    };

    private static void Store(PrefStore prefs, string key, string value)
    {
        // Cuts at the first colon: "float:-1E+30" becomes "float" and "-1E+30".
        var (type, text) = (value[..value.IndexOf(':')], value[(value.IndexOf(':') + 1)..]);
        if (type == "int") prefs.SetInt(key, int.Parse(text, System.Globalization.CultureInfo.InvariantCulture));
        else if (type == "float") prefs.SetFloat(key, float.Parse(text, System.Globalization.CultureInfo.InvariantCulture));
        else prefs.SetString(key, text);
    }

    private static bool InLevel(HeadlessHost host) => host.World.Scenes.activeScene.name.StartsWith("Gameplay", StringComparison.Ordinal) && GameManager.instance is not null;

    /// <summary>
    /// Single throws when no active button has the name or when two do; inactive ones are passed
    /// over.
    /// </summary>
    private static void Click(HeadlessHost host, string name)
    {
        var button = host.World.FindObjectsOfType<UiRect>().Single(r => r.gameObject.name == name && r.gameObject.activeInHierarchy);
        host.Tap(button.ScreenRect(host.World.ScreenSize).center);
    }
}
