/*
 * Assembles the keeper as one object tree and returns its movement component, which the caller can
 * use to steer or query the figure. Build makes the physical root first; Model then hangs the
 * visible figure under it and links movement, animator and walk cycle, and Shadow lays a disc at
 * the feet. Parts are placed relative to their parents, and the root's origin lies at the soles,
 * so the position passed in is a point on the ground. The static fields hold colours, and no state
 * is kept between calls.
 */
using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Rendering;
using BusStop.Engine.Animation;
using BusStop.Engine.Objects;
using BusStop.Engine.Physics;
using BusStop.Game.Looks;
using BusStop.Game.Meta.Park;

namespace BusStop.Game.Scenes.Park;

/// <summary>
/// The park keeper the player walks: a rounded figure in a green shirt and a safari hat, with legs
/// and arms that swing, on a character controller that gravity holds on the ground.
/// </summary>
public static class ParkCharacter
{
    private static readonly Color Shirt = Palette.Clover;
    private static readonly Color Trousers = Palette.KeeperTrousers;
    private static readonly Color Skin = Palette.Skin;
    private static readonly Color Hat = Palette.ParkSand;
    private static readonly Color Boots = Palette.KeeperBoots;

    public static CharacterMovement Build(World world, Vector3 at, ParkJoystick joystick)
    {
        var player = world.CreateObject("Player");
        // The tag is MetaGameManager's own constant, so code that compares with it recognises this
        // object even if the text changes.
        player.tag = MetaGameManager.PlayerTag;
        player.transform.position = at;
        var controller = player.AddComponent<CharacterController>();
        // The controller and the box below describe the same body: radius 0.4 is half the box's
        // 0.8 width, and both are 1.7 tall. Change them together.
        controller.radius = 0.4f;
        controller.height = 1.7f;
        var body = player.AddComponent<BoxCollider>();
        body.size = new Vector3(0.8f, 1.7f, 0.8f);
        // Half the height, so the box spans 0 to 1.7 above the root and the origin stays at the
        // feet.
        body.center = new Vector3(0, 0.85f, 0);
        player.AddComponent<Rigidbody>();
        var movement = player.AddComponent<CharacterMovement>();
        movement.characterController = controller;
        movement.joystick = joystick;
        movement.Speed = ParkCatalog.WalkingSpeed;
        // Comes after the movement component exists, because Model both stores it in the animation
        // driver and writes the animator back into it.
        Model(player.transform, movement);
        Shadow(player.transform);
        return movement;
    }

    private static void Model(Transform player, CharacterMovement movement)
    {
        var world = player.gameObject.world;
        var model = Shapes.Group(world, "Model", player, Vector3.Zero);
        var animator = model.AddComponent<Animator>();
        var driver = model.AddComponent<CharacterAnimatorController>();
        driver.animator = animator;
        driver.characterMovement = movement;
        movement.playerAnimator = animator;
        var pose = model.AddComponent<WalkCycle>();
        pose.animator = animator;
        // The torso pivots at hip height. Shirt, head, hat and arms are its children, so whatever
        // moves pose.body carries them along, while the legs hang from the model and stay put.
        var torso = Shapes.Group(world, "Torso", model.transform, new Vector3(0, 0.8f, 0));
        pose.body = torso.transform;
        var t = torso.transform;
        Shapes.Add(t, "Shirt", PrimitiveShape.Sphere, Shirt, new Vector3(0, 0.3f, 0), new Vector3(0.75f, 0.85f, 0.6f));
        Shapes.Add(t, "Belt", PrimitiveShape.Cylinder, Trousers, new Vector3(0, 0.02f, 0), new Vector3(0.66f, 0.14f, 0.52f));
        Shapes.Add(t, "Badge", PrimitiveShape.Sphere, Palette.Coin, new Vector3(0.16f, 0.45f, -0.28f), new Vector3(0.12f, 0.12f, 0.06f));
        // In torso space, so the head's centre is 0.8 + 0.95 = 1.75 above the ground. Face and hat
        // are offsets from this point and follow if it moves.
        var head = new Vector3(0, 0.95f, 0);
        Shapes.Add(t, "Head", PrimitiveShape.Sphere, Skin, head, new Vector3(0.55f, 0.55f, 0.52f));
        // The face, like the badge and the toes of the boots, is pushed towards -Z, which makes -Z
        // the figure's front when it is not turned.
        foreach (var x in new[] { -0.1f, 0.1f })
            Shapes.Add(t, "Eye", PrimitiveShape.Sphere, Palette.Ink, head + new Vector3(x, 0.03f, -0.24f), new Vector3(0.07f, 0.09f, 0.05f));
        Shapes.Add(t, "Cheeks", PrimitiveShape.Sphere, Palette.Pink, head + new Vector3(0, -0.08f, -0.2f), new Vector3(0.36f, 0.1f, 0.12f));
        Shapes.Add(t, "Brim", PrimitiveShape.Cylinder, Hat, head + new Vector3(0, 0.2f, 0), new Vector3(0.85f, 0.05f, 0.85f));
        Shapes.Add(t, "Crown", PrimitiveShape.Sphere, Hat, head + new Vector3(0, 0.27f, 0), new Vector3(0.5f, 0.3f, 0.5f));
        Shapes.Add(t, "Band", PrimitiveShape.Cylinder, Palette.Ribbon, head + new Vector3(0, 0.24f, 0), new Vector3(0.52f, 0.06f, 0.52f));
        pose.leftArm = Limb(t, "LeftArm", new Vector3(-0.42f, 0.55f, 0), Shirt, Skin, 0.55f);
        pose.rightArm = Limb(t, "RightArm", new Vector3(0.42f, 0.55f, 0), Shirt, Skin, 0.55f);
        // The joint height and the length belong together: 0.8 - 0.75 puts the boot's centre 0.05
        // above the ground. A longer leg needs a higher joint, or the boot sinks into the lawn.
        pose.leftLeg = Limb(model.transform, "LeftLeg", new Vector3(-0.17f, 0.8f, 0), Trousers, Boots, 0.75f);
        pose.rightLeg = Limb(model.transform, "RightLeg", new Vector3(0.17f, 0.8f, 0), Trousers, Boots, 0.75f);
    }

    // A limb hangs from its joint, so turning the joint swings it.
    private static Transform Limb(Transform parent, string name, Vector3 joint, Color sleeve, Color end, float length)
    {
        var limb = Shapes.Group(parent.gameObject.world, name, parent, joint);
        // The centre is at half the part's own length, so its top stays on the joint: for a 0.75
        // leg it is 0.675 long, centred 0.3375 below.
        Shapes.Add(limb.transform, "Upper", PrimitiveShape.Cylinder, sleeve, new Vector3(0, -length * 0.45f, 0), new Vector3(0.2f, length * 0.9f, 0.2f));
        Shapes.Add(limb.transform, "End", PrimitiveShape.Sphere, end, new Vector3(0, -length, -0.04f), new Vector3(0.22f, 0.18f, 0.28f));
        return limb.transform;
    }

    private static void Shadow(Transform player)
    {
        // Hangs from the root and not the model, so a moving pose leaves it flat on the ground. At
        // 0.04 it lies just above the paths, whose tops are at 0.035.
        var shadow = Shapes.Add(player, "Shadow", PrimitiveShape.Cylinder, Palette.ParkShadow, new Vector3(0, 0.04f, 0), new Vector3(0.9f, 0.01f, 0.9f));
        shadow.GetComponent<MeshRenderer>()!.unlit = true;
    }
}
