using System.Reflection;
using BusStop.Authoring.Editing;
using BusStop.Engine;
using BusStop.Game.Board;
using BusStop.Game.Services;
using BusStop.LevelTool.Tables;
using Microsoft.CodeAnalysis;
using NetArchTest.Rules;
using BusStop.Tests.Support;

namespace BusStop.Tests.Architecture;

/// <summary>
/// The arrows the code may draw: between the projects, and between the game library's folders,
/// whose layers only point down. A new arrow fails here, naming the types that draw it.
/// </summary>
[LongClass]
public sealed class ArchitectureTests
{
    private const string Game = "BusStop.Game";

    /// <summary>The key table and services, and the string tables every screen reads its texts from.</summary>
    private static readonly string[] Bottom = ["Strings", "Services"];
    private static readonly string[] Rules = [.. Bottom, "Progression"];
    private static readonly string[] Content = [.. Rules, "Adverts", "Levels", "Solving", "Looks", "Kit"];

    /// <summary>
    /// The rooms of play. Level play is the board with its power-ups on top of it (they act on its
    /// tiles and passengers) and the hint on both (it reads the board and points at the power-ups); the front end and the meta games stand beside it and use none of it;
    /// the rewards are paid into the rooms that show them (the spinner holds the board's taps, the
    /// gacha's eggs refill the power-up bar, the converter and the spinner write the menu's cash).
    /// Only the scenes compose the rooms.
    /// </summary>
    private static readonly string[] Play = ["Board", "PowerUps", "Hints", "FrontEnd", "Rewards", "Meta"];

    /// <summary>
    /// What each folder may use, lowest first: the services, then progression, the advert facade,
    /// the level format, the looks and the interface kit, then the rooms of play, then the scenes
    /// that compose them, and the composition root on top.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string[]> MayUse = new Dictionary<string, string[]>
    {
        ["Strings"] = [],
        ["Services"] = ["Strings"],
        ["Progression"] = Bottom,
        ["Levels"] = Bottom,
        ["Solving"] = [.. Bottom, "Levels"],
        ["Looks"] = [.. Bottom, "Levels"],
        ["Kit"] = [.. Bottom, "Looks"],
        ["Adverts"] = [.. Rules, "Looks", "Kit"],
        ["Board"] = Content,
        ["PowerUps"] = [.. Content, "Board"],
        ["Hints"] = [.. Content, "Board", "PowerUps"],
        ["FrontEnd"] = Content,
        ["Meta"] = Content,
        ["Rewards"] = [.. Content, "Board", "PowerUps", "FrontEnd"],
        ["Scenes"] = [.. Content, .. Play],
        ["Hosting"] = [.. Content, .. Play, "Scenes"],
    };

    /// <summary>
    /// Arrows against the layers that are the game's own ties, each with the types that draw it.
    /// A new arrow is either moved (a type in the wrong room, a rule that belongs lower down, a
    /// wiring that belongs to a scene) or, when the game itself ties the two rooms, listed here.
    /// </summary>
    private static readonly (string From, string To, string[] Types, string Why)[] OwnTies =
    [
        ("Board", "FrontEnd", ["Board.LevelChoice", "Board.LevelStart", "Board.LevelEnd", "Board.LevelExits"],
            "a level plays the menu's chosen level number (MainMenuManager.levelNo), shows it, unlocks the next when won, and sets the next one to play"),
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
        Assert.True(wrong.Count == 0, "Arrows against the layers: " + string.Join("; ", wrong)
            + $". Move the type to the room or layer it belongs to, or, when the game itself ties the two, list it in {nameof(OwnTies)} with its reason.");
    }

    /// <summary>
    /// The same layers as the source draws them: a using of another folder, or a name bound to it,
    /// counts, also where the compiled code keeps no trace (a constant is copied into its caller).
    /// </summary>
    [Theory]
    [MemberData(nameof(FolderNames))]
    public void A_folder_s_source_names_only_the_folders_its_layer_allows(string folder)
    {
        var wrong = SourceTies.All
            .Where(t => t.From == folder && MayUse.ContainsKey(t.To) && !MayUse[folder].Contains(t.To) && !IsOwnTie(t.From, t.To, t.Type))
            .GroupBy(t => t.To)
            .Select(g => $"{folder} -> {g.Key} from {string.Join(", ", g.Select(t => t.Type).Order())}")
            .ToList();
        Assert.True(wrong.Count == 0, "Arrows against the layers in the source: " + string.Join("; ", wrong)
            + $". Move the type to the room or layer it belongs to, or, when the game itself ties the two, list it in {nameof(OwnTies)} with its reason.");
    }

    [Fact]
    public void Each_tie_against_the_layers_is_still_drawn_by_its_type()
    {
        foreach (var (from, to, type, why) in OwnTies.SelectMany(t => t.Types.Select(type => (t.From, t.To, type, t.Why))))
        {
            var result = Types.InAssembly(typeof(GameManager).Assembly).That().HaveNameMatching($"^{type.Split('.')[^1]}$").And().ResideInNamespace($"{Game}.{from}")
                .ShouldNot().HaveDependencyOn($"{Game}.{to}").GetResult();
            Assert.False(result.IsSuccessful, $"{type} no longer uses {to} ({why}): strike it from the ties.");
            Assert.False(MayUse[from].Contains(to), $"{from} may use {to} anyway: the tie of {type} needs no entry.");
        }
    }

    /// <summary>Cash is read and written only through its account, which keeps the balance in range and the absent balance the same everywhere.</summary>
    [Fact]
    public void Only_the_cash_account_names_the_stored_cash()
    {
        var naming = SourceTies.TypesNaming(s => s is IFieldSymbol { Name: nameof(PrefKeys.Cash), ContainingType.Name: nameof(PrefKeys) });
        Assert.Equal(["BusStop.Game.Progression.CashAccount"], naming);
    }

    /// <summary>A public static array is shared by every world, and anyone may write into it: a table of values is an immutable array.</summary>
    [Fact]
    public void No_public_static_array_can_be_written_into()
    {
        var arrays = new[] { typeof(World).Assembly, typeof(GameManager).Assembly, typeof(LevelDocument).Assembly }
            .SelectMany(a => a.GetTypes())
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly).Where(f => f.FieldType.IsArray && f.DeclaringType!.IsVisible))
            .Select(f => $"{f.DeclaringType!.Name}.{f.Name}")
            .ToList();
        Assert.True(arrays.Count == 0, "Public static arrays anyone can overwrite: " + string.Join(", ", arrays));
    }

    [Fact]
    public void The_layers_only_point_down()
    {
        var circle = MayUse.Keys.Select(f => CircleFrom(f, f, [])).FirstOrDefault(c => c != null);
        Assert.True(circle == null, $"{nameof(MayUse)} lets folders use each other in a circle: {string.Join(" -> ", circle ?? [])}. Keep one direction and list the other's ties in {nameof(OwnTies)}.");
    }

    // The path from start back to itself through the folders it may use, or null when there is none.
    private static List<string>? CircleFrom(string start, string at, List<string> path)
    {
        foreach (var next in MayUse.GetValueOrDefault(at, []))
        {
            if (next == start) return [.. path, at, start];
            if (!path.Contains(next) && CircleFrom(start, next, [.. path, at]) is { } circle) return circle;
        }
        return null;
    }

    private static bool IsOwnTie(string from, string to, string type) =>
        OwnTies.Any(t => t.From == from && t.To == to && t.Types.Any(own => type == own || type.StartsWith(own + "+", StringComparison.Ordinal)));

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
