/*
 * Assembles the park scene in one pass and keeps no state of its own. Build creates the manager
 * first, then the scenery, enclosures and spots, and finally the interface, keeper and camera,
 * handing each new object to the ones that need it. The manager collects the sounds, enclosures
 * and keeper, while the game control ends up with the joystick and both camera components.
 */
using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Audio;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Game.Looks;
using BusStop.Game.Meta.Park;
using BusStop.Game.Scenes.Park;

namespace BusStop.Game.Scenes;

/// <summary>
/// Builds the walk-around park "ArcadeGame": the grounds, the fourteen enclosures with their paid
/// spots, the reward spots and the free spots, the keeper the player walks, the camera that trails
/// them, and the park's interface, all owned by the park's manager.
/// </summary>
public static class ArcadeGameSceneBuilder
{
    /// <summary>Where the trailing camera sits from the keeper: behind and above, looking down the avenue.</summary>
    public static readonly Vector3 CameraOffset = new(0, 26f, 18.5f);

    /// <summary>
    /// The last steps are ordered by their inputs: the interface takes the manager and the control
    /// and yields the joystick, the keeper takes that joystick, and the camera takes the keeper's
    /// transform.
    /// </summary>
    public static void Build(World world)
    {
        var manager = world.CreateObject("MetaGameManager").AddComponent<MetaGameManager>();
        manager.Sounds = BuildSounds(manager.transform);
        ParkGrounds.Build(world);
        ParkGrounds.Clouds(world);
        var park = world.CreateObject("Park").transform;
        for (var i = 0; i < ParkCatalog.Enclosures.Count; i++)
        {
            var centre = ParkGrounds.EnclosureCentre(i);
            // The last argument is the X direction back towards the centre line: a centre at X =
            // -7 gives 1, one at X = 7 gives -1, and so does one at exactly 0.
            manager.Cages.Add(EnclosureBuilder.Build(park, ParkCatalog.Enclosures[i], centre, centre.X < 0 ? 1 : -1));
        }
        BuildRewardSpots(world, park);
        BuildFreeSpots(park);
        var control = world.CreateObject("GameControl").AddComponent<GameControl>();
        var joystick = ParkHud.Build(world, manager, control);
        manager.Character = ParkCharacter.Build(world, ParkGrounds.Start, joystick);
        BuildCamera(world, manager.Character.transform, control);
        control.joystick = joystick;
    }

    private static void BuildRewardSpots(World world, Transform park)
    {
        var handler = world.CreateObject("RewardAreaHandler").AddComponent<RewardAreaHandler>();
        handler.RepeatRate = ParkCatalog.RewardRepeatSeconds;
        // Every reward spot stands on the centre line, X = 0; its row alone sets the Z.
        foreach (var (kind, amount, row) in ParkCatalog.RewardSpots)
            handler.Objects.Add(SpotBuilder.Reward(park, kind, amount, new Vector3(0, 0, ParkGrounds.RowZ(row))).gameObject);
    }

    private static void BuildFreeSpots(Transform park)
    {
        // The building comes first because its spot takes it as an argument. The spot stands at
        // half the building's X, -3.6 against -7.2, and the playground mirrors this on the
        // positive side.
        var garden = ParkBuildings.FlowerGarden(park, new Vector3(-7.2f, 0, 4f));
        SpotBuilder.Free(park, "FLOWERS", new Vector3(-3.6f, 0, 4f), garden);
        var playground = ParkBuildings.Playground(park, new Vector3(7.2f, 0, 4f));
        SpotBuilder.Free(park, "PLAYGROUND", new Vector3(3.6f, 0, 4f), playground);
    }

    private static void BuildCamera(World world, Transform player, GameControl control)
    {
        var go = world.CreateObject("Main Camera");
        go.tag = "MainCamera";
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 50f;
        cam.backgroundColor = Palette.Sky;
        go.transform.position = player.position + CameraOffset;
        // Looking along the negated offset aims straight at the keeper's position, about 55
        // degrees below the horizontal for 26 up and 18.5 back.
        go.transform.forward = -CameraOffset;
        var follow = go.AddComponent<CameraFollow>();
        follow.target = player;
        follow.offset = CameraOffset;
        var free = go.AddComponent<CameraScript>();
        free.speed = 8f;
        // The free camera starts disabled, so the trailing one has the view at first.
        free.enabled = false;
        control.follow = follow;
        control.freeCamera = free;
    }

    private static Sounds BuildSounds(Transform parent)
    {
        var sounds = parent.gameObject.AddComponent<Sounds>();
        sounds.ButtonSound = Source(parent, "ButtonSound", "click", loop: false);
        sounds.UnlockSound = Source(parent, "UnlockSound", "win", loop: false);
        sounds.BGSound = Source(parent, "BGSound", "music_park", loop: true);
        sounds.TweenSound = Source(parent, "TweenSound", "tap", loop: false);
        sounds.CoinsSound = Source(parent, "CoinsSound", "pop", loop: false);
        return sounds;
    }

    private static AudioSource Source(Transform parent, string name, string clip, bool loop)
    {
        var source = parent.gameObject.world.CreateObject(name, parent).AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        // Looping marks the background music, which plays quieter than the one-shot effects.
        source.volume = loop ? 0.5f : 0.8f;
        return source;
    }
}
