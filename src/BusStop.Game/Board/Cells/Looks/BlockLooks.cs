/*
 * Assembles a block under its tile and fills in the BreakableTilesReferences through which the
 * hammer plays on it. The visible boulder or crate is a group of its own beside the sounds, burst
 * and hammer, so it can be hidden while those go on working. The burst and sparkle are built
 * switched off and wait for that component's play methods, while the pointing hand is switched off
 * in its Start.
 */
using System.Numerics;
using BusStop.Engine.Audio;
using BusStop.Engine.Objects;
using BusStop.Engine.Physics;
using BusStop.Engine.Rendering;
using BusStop.Game.Looks;

namespace BusStop.Game.Board.Cells.Looks;

/// <summary>
/// A breakable block: a cracked boulder on a board tile or a cracked crate on a queue pad, with
/// what the hammer needs to play on it (the hammer figure, sounds, the burst, the pointing hand
/// and the aiming sparkle). The block's object is a child of its tile and carries the tagged collider.
/// </summary>
public static class BlockLooks
{
    private static readonly Color Crack = Palette.RockCrack;

    public static BreakableTilesReferences Build(tile on, bool onQueue)
    {
        var go = Shapes.Group(on.world, "Block", on.transform, Vector3.Zero);
        go.layer = Layers.Tile;
        // Board and queue blocks share the tile layer, so the tag is what tells them apart.
        go.tag = onQueue ? BreakableTilesReferences.QueueTag : BreakableTilesReferences.BoardTag;
        // Spans y = 0 to 1.6, standing on the tile's own collider, whose top is at 0.
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(1.8f, 1.6f, 1.8f);
        box.center = new Vector3(0, 0.8f, 0);
        var block = go.AddComponent<BreakableTilesReferences>();
        block.tileToBreak = onQueue ? Crate(go.transform) : Boulder(go.transform);
        block.explosionParticles = Burst(go.transform, onQueue ? Palette.Crate : Palette.RockLight);
        block.hammer = HammerFigure.Build(go.transform);
        block.hammerSound = Sound(go.transform, "HammerSound", BreakableTilesReferences.HammerClip);
        block.propBreakSound = Sound(go.transform, "BreakSound", BreakableTilesReferences.BreakClip);
        block.fingerAnimation = PointingHand.Build(go.transform);
        block.pointParticles = AimSparkle(go.transform);
        // The number is looked up once, here, so TileLooks.NumberPads must have run on the pad
        // before; otherwise the cover gets null.
        if (onQueue) go.AddComponent<PadNumberCover>().number = on.transform.Find("Number")?.gameObject;
        return block;
    }

    /// <summary>A pile of angular stones, warm grey so it never reads as a round grey animal.</summary>
    private static GameObject Boulder(Transform parent)
    {
        var look = Shapes.Group(parent.gameObject.world, "Boulder", parent, Vector3.Zero);
        var t = look.transform;
        Stone(t, "Base", Palette.Rock, new Vector3(0, 0.42f, 0), new Vector3(1.65f, 0.85f, 1.5f), 12f, 0f);
        Stone(t, "Top", Palette.RockLight, new Vector3(-0.12f, 1.0f, 0.05f), new Vector3(1.1f, 0.65f, 1.0f), -22f, 7f);
        Stone(t, "Chip", Palette.RockDark, new Vector3(0.62f, 0.22f, 0.62f), new Vector3(0.5f, 0.42f, 0.5f), 35f, -10f);
        Shapes.Add(t, "Moss", PrimitiveShape.RoundedCube, Palette.Hedge, new Vector3(0.35f, 0.86f, -0.3f), new Vector3(0.55f, 0.06f, 0.45f));
        AddCrack(t, new Vector3(-0.05f, 1.0f, 0.58f));
        return look;
    }

    private static void Stone(Transform t, string name, Color color, Vector3 at, Vector3 size, float yaw, float roll)
    {
        var stone = Shapes.Add(t, name, PrimitiveShape.RoundedCube, color, at, size);
        // The right-hand factor applies first: the stone rolls about its own axis and is then
        // yawed. Swapping the two would change the pose of stones that have both angles.
        stone.transform.localRotation = Shapes.Yaw(yaw) * Shapes.Roll(roll);
    }

    private static GameObject Crate(Transform parent)
    {
        var look = Shapes.Group(parent.gameObject.world, "Crate", parent, Vector3.Zero);
        var t = look.transform;
        // Turns the whole group, so box, planks and crack stay aligned with each other.
        look.transform.localRotation = Shapes.Yaw(8f);
        Shapes.Add(t, "Box", PrimitiveShape.RoundedCube, Palette.Crate, new Vector3(0, 0.6f, 0), new Vector3(1.35f, 1.2f, 1.35f));
        // Planks are 1.39 wide on a 1.35 box, standing out 0.02 on each side so that their faces
        // don't coincide with the box's and flicker.
        foreach (var y in new[] { 0.28f, 0.92f })
            Shapes.Add(t, "Plank", PrimitiveShape.Cube, Palette.CratePlank, new Vector3(0, y, 0), new Vector3(1.39f, 0.13f, 1.39f));
        // The plank fronts lie at z = 0.695; the crack's middle piece, 0.06 deep around 0.69,
        // reaches 0.72 and so shows in front of them.
        AddCrack(t, new Vector3(0.1f, 0.62f, 0.69f));
        return look;
    }

    /// <summary>A zigzag crack on the face towards the camera, so the block reads as breakable.</summary>
    private static void AddCrack(Transform t, Vector3 centre)
    {
        // Offsets are from the crack's centre, top piece first. The pieces sit 0.28 apart in
        // height, about what each one covers once tilted, so their ends meet; the alternating sign
        // of the roll makes the zigzag. Change length, roll and offset together.
        var pieces = new (Vector3 at, float length, float roll)[]
        {
            (new(0.02f, 0.3f, -0.04f), 0.34f, 28f),
            (new(0.06f, 0.02f, 0f), 0.32f, -32f),
            (new(-0.02f, -0.26f, -0.02f), 0.3f, 24f),
        };
        foreach (var (at, length, roll) in pieces)
        {
            var piece = Shapes.Add(t, "Crack", PrimitiveShape.Cube, Crack, centre + at, new Vector3(0.07f, length, 0.06f));
            piece.transform.localRotation = Shapes.Roll(roll);
        }
    }

    /// <summary>
    /// Stays inactive until PlayParticles switches the object on and then starts the effect, so it
    /// needs no playOnAwake here. The colour follows the block's material.
    /// </summary>
    private static ParticleEffect Burst(Transform parent, Color color)
    {
        var go = Shapes.Group(parent.gameObject.world, "Burst", parent, new Vector3(0, 0.8f, 0));
        go.transform.localScale = new Vector3(1.6f);
        var effect = go.AddComponent<ParticleEffect>();
        effect.color = color;
        effect.count = 26;
        effect.duration = 0.7f;
        go.SetActive(false);
        return effect;
    }

    /// <summary>
    /// PlayPointParticles only switches the object on or off and never calls Play, so playOnAwake
    /// has to start the sparkle, and loop keeps it going until it is hidden.
    /// </summary>
    private static ParticleEffect AimSparkle(Transform parent)
    {
        var go = Shapes.Group(parent.gameObject.world, "AimSparkle", parent, new Vector3(0, 1.3f, 0));
        var effect = go.AddComponent<ParticleEffect>();
        effect.color = Palette.Door;
        effect.count = 4;
        effect.duration = 1.2f;
        effect.loop = true;
        effect.playOnAwake = true;
        go.SetActive(false);
        return effect;
    }

    /// <summary>
    /// Gives each clip a child object and source of its own, so the hammer and break sounds can
    /// overlap. Only the clip is set; playing it is left to the holder of the reference.
    /// </summary>
    private static AudioSource Sound(Transform parent, string name, string clip)
    {
        var source = parent.gameObject.world.CreateObject(name, parent).AddComponent<AudioSource>();
        source.clip = clip;
        return source;
    }
}
