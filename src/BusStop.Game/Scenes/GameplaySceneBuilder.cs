using System.Numerics;
using BusStop.Engine.Audio;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine;
using BusStop.Game.Board.Builders;
using BusStop.Game.Board.Cells.Looks;
using BusStop.Game.Board;
using BusStop.Game.Levels;
using BusStop.Game.Looks;
using BusStop.Game.Progression;
using BusStop.Game.Services;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes;

/// <summary>
/// Builds a level scene "Gameplay" + n: camera and ground, the game manager with the scene's ten
/// levels (read from their level files; only the one played is built, when the level starts), the tap input, the power-up panel and the header. A
/// level file that fails validation is never played: the scene shows which file and field.
/// </summary>
public static class GameplaySceneBuilder
{
    public static Action<World> For(int sceneNumber) => world => Build(world, SceneNames.Gameplay(sceneNumber));

    public static Action<World> For(string sceneName) => world => Build(world, sceneName);

    /// <summary>
    /// A level scene that plays one given level, read when the scene is built, under the same rules,
    /// panels and power-ups as a shipped level: the level editor's test play.
    /// </summary>
    public static Action<World> ForLevel(string sceneName, Func<LevelData> level) => world =>
    {
        BuildCamera(world);
        BuildGround(world);
        var hud = GameplayHud.Build(world);
        var gm = BuildGameManager(world, sceneName, [level()], hud);
        BuildTapInput(world);
        gm.Powers = PowerUpPanelBuilder.Build(world, hud).OnTheBoard;
        HintBuilder.Build(world, hud);
    };

    private static void Build(World world, string sceneName)
    {
        BuildCamera(world);
        BuildGround(world);
        var hud = GameplayHud.Build(world);
        IReadOnlyList<LevelData> levels;
        var catalog = world.Services.Get<LevelCatalog>() ?? LevelCatalog.Shared;
        try { levels = catalog.LoadScene(sceneName); }
        catch (LevelFileException e)
        {
            world.Log.Error(e.Message);
            // The player sees the file by its place under content/levels; the log keeps the full path.
            var shown = e.Message.Replace(catalog.LevelsDirectory + Path.DirectorySeparatorChar, "");
            hud.ShowError(GameText.Format("LevelCouldNotLoad", shown));
            return;
        }
        var gm = BuildGameManager(world, sceneName, levels, hud);
        var tap = BuildTapInput(world);
        gm.Powers = PowerUpPanelBuilder.Build(world, hud).OnTheBoard;
        HintBuilder.Build(world, hud);
        if (sceneName == SceneNames.GameplayChallenge && gm.ChallengePanels is { } challenge) ChallengePanels.BuildObjective(world, tap, challenge.Part);
        // Levels are built when first used: the guide's passengers are only made for the first level itself.
        if (sceneName == SceneNames.Gameplay(0) && levels.Count > 0 && FrontEnd.MainMenuManager.levelNo == 0) FirstLevelGuide.Build(world, gm, levels[0], hud);
    }

    private static void BuildCamera(World world)
    {
        var go = world.CreateObject("Main Camera");
        go.tag = "MainCamera";
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 36f;
        cam.backgroundColor = Palette.Sky;
        cam.orthographicSize = 15.08f;
        go.transform.position = new Vector3(0, 30, 20);
        go.transform.forward = new Vector3(0, -0.8f, -0.6f);
        go.AddComponent<CameraRig>();
    }

    private static void BuildGround(World world)
    {
        var ground = world.CreateObject("Ground");
        Shapes.Add(ground.transform, "Grass", PrimitiveShape.Cube, Palette.Ground, new Vector3(0, -0.7f, 4), new Vector3(120, 0.6f, 90), isStatic: true);
    }

    private static GameManager BuildGameManager(World world, string sceneName, IReadOnlyList<LevelData> levels, GameplayHud hud)
    {
        var go = world.CreateObject("GameManager");
        var gm = go.AddComponent<GameManager>();
        var parent = world.CreateObject("LevelParent");
        gm.LevelParent = parent.transform;
        gm.LevelLoadStartPosition = Vector3.Zero;
        var start = world.CreateObject("BusStartPos");
        start.transform.position = BusSet.ParkedAt + new Vector3(BusSet.NextBusOffset, 0, 0);
        gm.busStartPos = start.transform;
        var holder = world.CreateObject("Levels " + sceneName);
        gm.Levels = new SceneLevels(levels.Count, i => LevelObjectBuilder.Build(world, levels[i], holder.transform, i));
        gm.cam = gm.mainCamera = raycastTouch.MainCamera(world) ?? world.FindObjectOfType<Camera>();
        gm.Nice = Sound(go.transform, "Nice", "nice", loop: false);
        gm.Bg_Park = Sound(go.transform, "Bg_Park", "music_park", loop: true);
        gm.LevelNo = hud.LevelLabel;
        gm.OutcomeBanner = hud.Banner;
        gm.OutcomeText = hud.BannerText;
        gm.RestartBtn = hud.RestartButton;
        SetEconomyConstants(gm);
        hud.BuildPanels(world, gm);
        return gm;
    }

    private static void SetEconomyConstants(GameManager gm)
    {
        gm.Contants = SceneEconomy.Contants;
        gm.ProgressionFactor = SceneEconomy.ProgressionFactor;
        gm.BaseCost = SceneEconomy.BaseCost;
        gm.CostFactor = SceneEconomy.CostFactor;
    }

    private static raycastTouch BuildTapInput(World world)
    {
        var go = world.CreateObject("raycastTouch");
        var tap = go.AddComponent<raycastTouch>();
        tap.mask = 1 << Layers.Character;
        tap.tapSound = Sound(go.transform, "TapSound", "tap", loop: false);
        go.AddComponent<BoardFocus>().Ring = RingLooks.Build(world, "BoardFocusRing", Palette.FocusRing);
        go.AddComponent<HeldTapCue>().MakeRing = () => HeldRing(world);
        return tap;
    }

    // The ring round a tapped passenger that waits for the bus change pulses quicker than the
    // hint's: the tap is taken and waits.
    private const float HeldPulseRate = 3f;
    private const float HeldPulseGrowth = 0.25f;

    private static PassengerRing HeldRing(World world)
    {
        var ring = RingLooks.Build(world, "HeldTapRing", Palette.HeldRing);
        ring.PulseRate = HeldPulseRate;
        ring.PulseGrowth = HeldPulseGrowth;
        return ring;
    }

    private static AudioSource Sound(Transform parent, string name, string clip, bool loop)
    {
        var source = parent.gameObject.world.CreateObject(name, parent).AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        source.playOnAwake = loop;
        return source;
    }
}
