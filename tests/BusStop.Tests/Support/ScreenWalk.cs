using System.Numerics;
using BusStop.Game.Hosting;
using BusStop.Game.Kit;
using BusStop.Game.Strings;
using BusStop.Tests.Strings;

namespace BusStop.Tests.Support;

/// <summary>
/// The screens the text checks look at: every scene of the build, and every panel each one can
/// open, in a language at the small portrait window and the wide full-HD one.
/// </summary>
internal static class ScreenWalk
{
    /// <summary>The small portrait window and the wide full-HD one.</summary>
    public static readonly Vector2[] Screens = [new(360, 640), new(1920, 1080)];

    /// <summary>Every shipped language's tag, as theory cases.</summary>
    public static TheoryData<string> LanguageTags() => new(Languages.All.Select(l => l.Tag));

    /// <summary>What one check finds wrong on the screen a host shows, by the name of where it stands.</summary>
    public delegate void Look(HeadlessHost host, string where, ISet<string> faults);

    /// <summary>
    /// The checks that look at every screen. A walk is the slow part and the screens are the same
    /// for each, so one walk per language runs them all, and every language's walk starts as soon
    /// as any check asks for one: the checks' classes then find the walks done or under way.
    /// </summary>
    private static readonly Look[] SharedChecks = [TextFitWalkTests.Measure, AdvertBadgeClearanceTests.Measure, ButtonClearanceTests.Measure];

    private static readonly Dictionary<string, Task<SortedSet<string>[]>> SharedWalks = new();

    /// <summary>
    /// What <paramref name="look"/> finds wrong on every screen in the language of <paramref name="tag"/>, sorted.
    /// A check listed in <see cref="SharedChecks"/> reads the shared walk; another walks on its own.
    /// </summary>
    public static SortedSet<string> FaultsEverywhere(string tag, Look look)
    {
        var shared = Array.IndexOf(SharedChecks, look);
        if (shared < 0) return WalkWith([look], tag)[0];
        Task<SortedSet<string>[]> walk;
        lock (SharedWalks)
        {
            foreach (var language in Languages.All)
                if (!SharedWalks.ContainsKey(language.Tag))
                    SharedWalks[language.Tag] = Task.Run(() => WalkWith(SharedChecks, language.Tag));
            walk = SharedWalks[tag];
        }
        return walk.GetAwaiter().GetResult()[shared];
    }

    private static SortedSet<string>[] WalkWith(Look[] looks, string tag)
    {
        var faults = looks.Select(_ => new SortedSet<string>()).ToArray();
        EveryScreen(Languages.WithTag(tag)!, (host, where) =>
        {
            for (var i = 0; i < looks.Length; i++) looks[i](host, where, faults[i]);
        });
        return faults;
    }

    /// <summary>Shows every scene and each of its panels in turn at both windows, and hands each to <paramref name="look"/> with the name of where it stands.</summary>
    public static void EveryScreen(Language language, Action<HeadlessHost, string> look)
    {
        var scenes = SceneNames();
        foreach (var screen in Screens)
            foreach (var scene in scenes)
                Walk(language, scene, screen, look);
    }

    /// <summary>Each of <paramref name="places"/> in every language at both windows, as theory cases (place, language tag, width, height).</summary>
    public static TheoryData<string, string, int, int> InEveryLanguage(IEnumerable<string> places)
    {
        var cases = new TheoryData<string, string, int, int>();
        foreach (var place in places)
            foreach (var language in Languages.All)
                foreach (var screen in Screens)
                    cases.Add(place, language.Tag, (int)screen.X, (int)screen.Y);
        return cases;
    }

    private static List<string> SceneNames()
    {
        using var host = new HeadlessHost();
        return GameSetup.SceneNamesInBuild(host.World).ToList();
    }

    private static void Walk(Language language, string scene, Vector2 screen, Action<HeadlessHost, string> look)
    {
        using var host = new HeadlessHost(systemLanguage: language);
        host.World.ScreenSize = screen;
        host.Prefs.SetInt("DailySpinnerFirstTime", 1);
        host.LoadScene(scene);
        host.Step(1f);
        var where = $"{scene} {screen.X}x{screen.Y}";
        look(host, where);
        foreach (var panel in host.FindAll<PopIn>(includeInactive: true).Where(p => p.panel && !p.gameObject.activeInHierarchy).Select(p => p.gameObject).ToList())
        {
            if (panel.transform.parent is { } parent && !parent.gameObject.activeInHierarchy) continue;
            panel.SetActive(true);
            host.Step(PopIn.PanelSeconds + 0.3f);
            look(host, $"{where} panel {panel.name}");
            panel.SetActive(false);
        }
    }
}
