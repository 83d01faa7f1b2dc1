using System.Reflection;
using BusStop.Authoring.Editing;
using BusStop.Engine;
using BusStop.Game.Board;
using BusStop.LevelTool.Tables;
using NetArchTest.Rules;

namespace BusStop.Tests.Architecture;

/// <summary>
/// The arrows the code may draw: between the projects, and between the game library's folders,
/// whose layers only point down. A new arrow fails here, naming the types that draw it.
/// </summary>
public sealed class ArchitectureTests
{
    private const string Game = "BusStop.Game";

    private static readonly string[] Bottom = ["Services"];
    private static readonly string[] Rules = [.. Bottom, "Progression"];
    private static readonly string[] Content = [.. Rules, "Adverts", "Levels", "Looks", "Kit"];

    /// <summary>
    /// The rooms of play: the board with its power-ups, the front end, the rewards and the meta
    /// games. They reach each other only through the class-wide instances the game's rules name
    /// (a level starts with the menu's chosen level number, a gacha egg refills the power-up bar,
    /// the tycoon pays in the rewards' money), so arrows between them are the game's own.
    /// </summary>
    private static readonly string[] Play = ["Board", "PowerUps", "FrontEnd", "Rewards", "Meta"];

    /// <summary>
    /// What each folder may use, lowest first: the services, then progression, the advert facade,
    /// the level format, the looks and the interface kit, then the rooms of play, then the scenes
    /// that compose them, and the composition root on top.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> MayUse = new Dictionary<string, string[]>
    {
        ["Services"] = [],
        ["Progression"] = Bottom,
        ["Levels"] = Bottom,
        ["Looks"] = [.. Bottom, "Levels"],
        ["Kit"] = [.. Bottom, "Looks"],
        ["Adverts"] = [.. Rules, "Looks", "Kit"],
        ["Board"] = [.. Content, .. Play],
        ["PowerUps"] = [.. Content, .. Play],
        ["FrontEnd"] = [.. Content, .. Play],
        ["Rewards"] = [.. Content, .. Play],
        ["Meta"] = [.. Content, .. Play],
        ["Scenes"] = [.. Content, .. Play],
        ["Hosting"] = [.. Content, .. Play, "Scenes"],
    };

    /// <summary>Arrows against the layers that are the game's own ties, each by the one type that draws it.</summary>
    private static readonly (string From, string To, string Type, string Why)[] OwnTies =
    [
        ("Services", "Adverts", "Services.EventLogs", "the remote values switch the advert facade's banner and connection check"),
    ];

    public static TheoryData<string, string[]> Projects() => new()
    {
        { "BusStop.Engine", ["BusStop.Game", "BusStop.Authoring", "BusStop.Desktop", "BusStop.LevelTool", "Raylib_cs"] },
        { "BusStop.Game", ["BusStop.Authoring", "BusStop.Desktop", "BusStop.LevelTool", "Raylib_cs"] },
        { "BusStop.Authoring", ["BusStop.Desktop", "BusStop.LevelTool", "Raylib_cs"] },
        { "BusStop.LevelTool", ["BusStop.Desktop", "Raylib_cs"] },
    };

    [Theory]
    [MemberData(nameof(Projects))]
    public void A_project_uses_only_the_projects_below_it(string project, string[] above)
    {
        var result = Types.InAssembly(Assembly(project)).ShouldNot().HaveDependencyOnAny(above).GetResult();
        Assert.True(result.IsSuccessful, $"{project} reaches {string.Join(" or ", above)} from: {Names(result)}");
    }

    [Fact]
    public void Every_folder_of_the_game_has_its_place_in_the_layers()
    {
        var unplaced = Folders().Where(f => !MayUse.ContainsKey(f)).ToList();
        Assert.True(unplaced.Count == 0, $"Give {string.Join(", ", unplaced)} a place in {nameof(MayUse)}: which folders it may use, and which may use it.");
    }

    public static TheoryData<string> FolderNames() => new(MayUse.Keys);

    [Theory]
    [MemberData(nameof(FolderNames))]
    public void A_folder_uses_only_the_folders_its_layer_allows(string folder)
    {
        var wrong = new List<string>();
        foreach (var other in MayUse.Keys.Where(o => o != folder && !MayUse[folder].Contains(o)))
        {
            var result = Types.InAssembly(typeof(GameManager).Assembly).That().ResideInNamespace($"{Game}.{folder}")
                .ShouldNot().HaveDependencyOn($"{Game}.{other}").GetResult();
            var types = (result.FailingTypeNames ?? []).Select(Short).Where(t => !IsOwnTie(folder, other, t)).ToList();
            if (types.Count > 0) wrong.Add($"{folder} -> {other} from {string.Join(", ", types)}");
        }
        Assert.True(wrong.Count == 0, "Arrows against the layers: " + string.Join("; ", wrong));
    }

    [Fact]
    public void Each_tie_against_the_layers_is_still_drawn_by_its_type()
    {
        foreach (var (from, to, type, why) in OwnTies)
        {
            var result = Types.InAssembly(typeof(GameManager).Assembly).That().HaveNameMatching($"^{type.Split('.')[^1]}$").And().ResideInNamespace($"{Game}.{from}")
                .ShouldNot().HaveDependencyOn($"{Game}.{to}").GetResult();
            Assert.False(result.IsSuccessful, $"{type} no longer uses {to} ({why}): strike it from the ties.");
        }
    }

    private static bool IsOwnTie(string from, string to, string type) =>
        OwnTies.Any(t => t.From == from && t.To == to && (type == t.Type || type.StartsWith(t.Type + "+", StringComparison.Ordinal)));

    private static IEnumerable<string> Folders() => typeof(GameManager).Assembly.GetTypes()
        .Select(t => t.Namespace ?? "")
        .Where(n => n.StartsWith(Game + ".", StringComparison.Ordinal))
        .Select(n => n[(Game.Length + 1)..].Split('.')[0])
        .Distinct();

    private static Assembly Assembly(string project) => new[]
    {
        typeof(World).Assembly, typeof(GameManager).Assembly, typeof(LevelDocument).Assembly, typeof(LevelTable).Assembly,
    }.Single(a => a.GetName().Name == project);

    private static string Short(string typeName) => typeName[(Game.Length + 1)..];

    private static string Names(TestResult result) => string.Join(", ", result.FailingTypeNames ?? []);
}
