using System.Numerics;
using BusStop.Engine.Rendering;
using BusStop.Engine.Objects;
using BusStop.Engine.Physics;
using BusStop.Game.Looks;
using BusStop.Game.Meta.Park;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes.Park;

/// <summary>
/// The round spots on the paths: a cream disc with a ring of segments that fill, a soft glow when
/// stood on, and labels above. The trigger volume sits on the spot's root, the look (which grows
/// while stood on) on a child, so the growth never moves the trigger's edge under the player.
/// The labels keep to their spot in the view (<see cref="SpotLabels"/>).
/// </summary>
public static class SpotBuilder
{
    private const int Segments = 24;
    private const float Radius = 1.05f;

    /// <summary>Widest a spot's label is drawn, in world units: a long name shrinks to the disc.</summary>
    public const float LabelWidth = Radius * 2f;
    private static readonly Color Disc = Palette.Pad;
    private static readonly Color Glow = Palette.SpotGlow;
    private static readonly Color Empty = Palette.SpotEmpty;

    /// <summary>
    /// What the shared build hands back: the root takes the behaviour and labels, Look is the part
    /// that may be scaled, Idle and Active are alternatives to switch between, and Fill shows
    /// progress.
    /// </summary>
    public sealed record Parts(GameObject Root, Transform Look, GameObject Idle, GameObject Active, SpotFill Fill);

    public static UnlockAreaCanvas Paid(Transform parent, EnclosurePlan plan, Vector3 at)
    {
        var parts = Build(parent, "UnlockSpot " + plan.Type, at, Palette.Coin);
        var spot = parts.Root.AddComponent<UnlockAreaCanvas>();
        spot.CageType = plan.Type;
        spot.Price = plan.Price;
        spot.rect = parts.Look;
        spot.defaultSpot = parts.Idle;
        spot.spotToActive = parts.Active;
        spot.radialFillMaterial = parts.Fill;
        // Both lines hang from one point and are parted on screen: the price 26 pixels below it,
        // the item's name 26 above, so 52 apart. They are on the root, outside the part that
        // grows.
        spot.PriceText = Label(parts.Root.transform, "Price", LabelPoint, 50, Palette.White, below: 26f);
        spot.ItemImage = Label(parts.Root.transform, "Item", LabelPoint, 38, Palette.Coin, below: -26f);
        // Despite the names, the item is shown in words: ItemImage is a text label and ItemSprite
        // receives the plan's name.
        spot.ItemSprite = plan.Name;
        Coin(parts.Look, new Vector3(0, 0.16f, 0));
        return spot;
    }

    public static RewardArea Reward(Transform parent, RewardType kind, int amount, Vector3 at)
    {
        // Speed2X is the special case; any other kind gets the coin's colour here and the coin
        // icon below, so a new kind that is not money needs its own branch in both places.
        var colour = kind == RewardType.Speed2X ? Palette.ButtonCalm : Palette.Coin;
        var parts = Build(parent, "RewardSpot " + kind, at, colour);
        var spot = parts.Root.AddComponent<RewardArea>();
        spot.RewardType = kind;
        spot.RewardAmount = amount;
        spot.rect = parts.Look;
        spot.defaultSpot = parts.Idle;
        spot.spotToActive = parts.Active;
        spot.radialFillMaterial = parts.Fill;
        // The text is not set here, unlike the fixed "AD" line, so it is up to RewardArea to fill
        // it in from the kind and amount.
        spot.RewardText = Label(parts.Root.transform, "Reward", LabelPoint, 44, Palette.White, below: -12f);
        if (kind == RewardType.Speed2X) Bolt(parts.Look);
        else Coin(parts.Look, new Vector3(0, 0.16f, -0.35f));
        Label(parts.Root.transform, "Advert", LabelPoint, 30, Palette.ButtonAdvert, below: 30f).text = "AD";
        return spot;
    }

    public static UnlockArea Free(Transform parent, string name, Vector3 at, GameObject reveals)
    {
        var parts = Build(parent, "FreeSpot " + name, at, Palette.ButtonGo);
        var spot = parts.Root.AddComponent<UnlockArea>();
        spot.defaultSpot = parts.Idle;
        spot.spotToActive = parts.Active;
        spot.radialFillMaterial = parts.Fill;
        spot.objectToUnlock = reveals;
        Label(parts.Root.transform, "Name", LabelPoint, 38, Palette.White).text = GameText.Name(name);
        return spot;
    }

    private static Parts Build(Transform parent, string name, Vector3 at, Color fillColour)
    {
        var world = parent.gameObject.world;
        var root = Shapes.Group(world, name, parent, at);
        root.AddComponent<SpotLabels>().referenceDistance = ArcadeGameSceneBuilder.CameraOffset.Length();
        var trigger = root.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        // As wide as the disc drawn: a keeper whose feet are on the rim is on the spot.
        trigger.size = new Vector3(Radius * 2.1f, 1.2f, Radius * 2.1f);
        trigger.center = new Vector3(0, 0.6f, 0);
        var look = Shapes.Group(world, "Look", root.transform, Vector3.Zero);
        Shapes.Add(look.transform, "Rim", PrimitiveShape.Cylinder, Color.Lerp(fillColour, Palette.Ink, 0.35f), new Vector3(0, 0.04f, 0), new Vector3(Radius * 2.3f, 0.08f, Radius * 2.3f));
        Shapes.Add(look.transform, "Disc", PrimitiveShape.Cylinder, Disc, new Vector3(0, 0.07f, 0), new Vector3(Radius * 2.1f, 0.08f, Radius * 2.1f));
        var idle = Shapes.Group(world, "Idle", look.transform, Vector3.Zero);
        Shapes.Add(idle.transform, "Centre", PrimitiveShape.Cylinder, Color.Lerp(Disc, fillColour, 0.25f), new Vector3(0, 0.1f, 0), new Vector3(Radius * 1.3f, 0.04f, Radius * 1.3f));
        var active = Shapes.Group(world, "Active", look.transform, Vector3.Zero);
        var glow = Shapes.Add(active.transform, "Glow", PrimitiveShape.Cylinder, Glow, new Vector3(0, 0.1f, 0), new Vector3(Radius * 1.3f, 0.04f, Radius * 1.3f));
        glow.GetComponent<MeshRenderer>()!.unlit = true;
        active.SetActive(false);
        var fill = Ring(look.transform, fillColour);
        return new Parts(root, look.transform, idle, active, fill);
    }

    private static SpotFill Ring(Transform look, Color fillColour)
    {
        var ring = Shapes.Group(look.gameObject.world, "Fill", look, Vector3.Zero);
        var fill = ring.AddComponent<SpotFill>();
        fill.filledColor = fillColour;
        fill.emptyColor = Empty;
        for (var i = 0; i < Segments; i++)
        {
            // Clockwise from the top of the picture (the far side, -Z), as a dial fills.
            var angle = i * MathF.Tau / Segments;
            // Segment 0 has angle 0 and lands at (0, 0, -0.903); segment 6, at 90 degrees, lands
            // at (0.903, 0, 0). The circle is about 5.67 round, or 0.236 per segment, so pieces
            // 0.22 long leave thin gaps.
            var at = new Vector3(MathF.Sin(angle), 0, -MathF.Cos(angle)) * (Radius * 0.86f) + new Vector3(0, 0.13f, 0);
            var segment = Shapes.Add(ring.transform, "Segment", PrimitiveShape.Cube, Empty, at, new Vector3(0.22f, 0.05f, 0.12f));
            // Turns the long side along the circle. The sign is opposite to the angle because yaw
            // runs the other way: segment 6 gets -90 degrees. Yaw takes degrees, hence the
            // conversion.
            segment.transform.localRotation = Shapes.Yaw(-angle * 180f / MathF.PI);
            // The list keeps the clockwise order, so the ring fills as a dial only if the segments
            // are added in this sequence.
            fill.segments.Add(segment.GetComponent<MeshRenderer>()!);
        }
        // Set once the list is complete. The segments were created in the empty colour too, so the
        // ring starts blank.
        fill.fillAmount = 0f;
        return fill;
    }

    /// <summary>Where a spot's labels hang: its lines stack on screen from there, so they never overlap.</summary>
    private static readonly Vector3 LabelPoint = new(0, 0.35f, 0);

    /// <param name="below">Reference pixels the line sits below the spot's label point (negative: above).</param>
    private static WorldLabel Label(Transform parent, string name, Vector3 at, float size, Color colour, float below = 0f)
    {
        var go = Shapes.Group(parent.gameObject.world, name, parent, at);
        var label = go.AddComponent<WorldLabel>();
        label.size = size;
        label.screenOffset = new Vector2(0, below);
        label.color = colour;
        label.outline = Palette.SpotLabelOutline;
        label.maxWidth = LabelWidth;
        return label;
    }

    private static void Coin(Transform look, Vector3 at)
    {
        Shapes.Add(look, "Coin", PrimitiveShape.Cylinder, Palette.Coin, at, new Vector3(0.55f, 0.06f, 0.55f));
        // The coin is 0.06 thick, so its top is 0.03 above its centre; the mark, centred at 0.035,
        // stands out of it by 0.015.
        Shapes.Add(look, "CoinMark", PrimitiveShape.Cylinder, Palette.CoinRim, at + new Vector3(0, 0.035f, 0), new Vector3(0.3f, 0.02f, 0.3f));
    }

    private static void Bolt(Transform look)
    {
        // Two bars with the same slant, shifted sideways and along Z so that their ends overlap,
        // read as a zigzag.
        var a = Shapes.Add(look, "Bolt", PrimitiveShape.Cube, Palette.Coin, new Vector3(0.08f, 0.16f, -0.35f), new Vector3(0.14f, 0.05f, 0.5f));
        a.transform.localRotation = Shapes.Yaw(-25f);
        var b = Shapes.Add(look, "Bolt", PrimitiveShape.Cube, Palette.Coin, new Vector3(-0.08f, 0.16f, -0.05f), new Vector3(0.14f, 0.05f, 0.5f));
        b.transform.localRotation = Shapes.Yaw(-25f);
    }
}
