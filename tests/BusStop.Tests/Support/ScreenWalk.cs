using System.Numerics;
using BusStop.Game.Hosting;
using BusStop.Game.Kit;
using BusStop.Game.Strings;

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

    /// <summary>What <paramref name="look"/> finds wrong on every screen in the language of <paramref name="tag"/>, sorted.</summary>
    public static SortedSet<string> FaultsEverywhere(string tag, Action<HeadlessHost, string, ISet<string>> look)
    {
        var faults = new SortedSet<string>();
        EveryScreen(Languages.WithTag(tag)!, (host, where) => look(host, where, faults));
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
