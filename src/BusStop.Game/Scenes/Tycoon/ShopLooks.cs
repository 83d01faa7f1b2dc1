/*
 * Models a tycoon shop from primitive shapes, both as built and as still for sale. Build lays a
 * shared forecourt and then calls Look once per entry in Bands; Look works out the size of the
 * walls and passes it to the helpers for the front, upper windows, roof sign and flags, so these
 * follow the walls. ForSalePlot makes the separate fenced plot. Nothing here shows or hides a
 * look, so choosing the visible one is left to the code that receives the objects. Apart from
 * constants and colours there is no shared state.
 */
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Game.Looks;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes.Tycoon;

/// <summary>
/// The three looks of a shop, each taller and grander than the last (a kiosk, a two-storey shop
/// with a sign, a three-storey house with a big roof sign), and the empty plot shown while it is
/// for sale. The shop front faces the camera (+z); local origin is the middle of its plot.
/// </summary>
public static class ShopLooks
{
    /// <summary>
    /// Width and Depth are the wall size of the grandest look; the smaller looks are cut down from
    /// them, and the forecourt and the for-sale plot are sized from them too.
    /// </summary>
    public const float Width = 3f;
    public const float Depth = 2.6f;

    private static readonly Color Glass = Palette.Window;
    private static readonly Color DoorColour = Palette.Walnut;
    private static readonly Color Pavement = Palette.Pavement;
    private static readonly Color Sand = Palette.ShopSand;
    private static readonly Color Post = Palette.Trunk;

    /// <summary>
    /// Floors of each look, and how far its roof sign stands out. The grandest look, sign and flags
    /// included, stays under the card of the shop further up the same side of the street.
    /// </summary>
    private static readonly (int floors, float sign)[] Bands = { (1, 0.8f), (2, 0.9f), (3, 0.95f) };

    private const float FloorHeight = 0.8f;

    /// <summary>Width of the for-sale sign's board, in world units.</summary>
    public const float SignWidth = 1.2f;

    /// <summary>
    /// Returns the looks in the order of Bands, so the list index is the band. The forecourt is a
    /// child of the shop and not of a look, so it stays whichever look is shown.
    /// </summary>
    public static List<GameObject> Build(Transform shop, ShopPlan plan)
    {
        Shapes.Add(shop, "Forecourt", PrimitiveShape.Cube, Pavement, new Vector3(0, 0.03f, 0.2f), new Vector3(Width + 0.5f, 0.06f, Depth + 0.9f), isStatic: true);
        var looks = new List<GameObject>();
        for (var band = 0; band < Bands.Length; band++) looks.Add(Look(shop, plan, band));
        return looks;
    }

    /// <summary>A fenced plot of sand with a sign, where the shop will stand once bought.</summary>
    public static GameObject ForSalePlot(Transform shop)
    {
        var plot = Shapes.Group(shop.gameObject.world, "ForSale", shop, Vector3.Zero);
        // Spans y 0.04 to 0.12, so the sand shows above a forecourt whose top is at 0.06.
        Shapes.Add(plot.transform, "Sand", PrimitiveShape.Cube, Sand, new Vector3(0, 0.08f, 0), new Vector3(Width - 0.2f, 0.08f, Depth - 0.2f));
        // Puts posts at x = -1.4, -0.7, 0, 0.7 and 1.4, in a front and a back row. The limit of
        // 1.5 leaves slack, so rounding in the repeated additions can't drop the last post.
        for (var x = -Width / 2 + 0.1f; x <= Width / 2; x += 0.7f)
        {
            Shapes.Add(plot.transform, "Post", PrimitiveShape.Cube, Post, new Vector3(x, 0.3f, Depth / 2 - 0.1f), new Vector3(0.12f, 0.5f, 0.12f));
            Shapes.Add(plot.transform, "Post", PrimitiveShape.Cube, Post, new Vector3(x, 0.3f, -Depth / 2 + 0.1f), new Vector3(0.12f, 0.5f, 0.12f));
        }
        foreach (var z in new[] { Depth / 2 - 0.1f, -Depth / 2 + 0.1f })
            Shapes.Add(plot.transform, "Rail", PrimitiveShape.Cube, Palette.White, new Vector3(0, 0.42f, z), new Vector3(Width - 0.1f, 0.08f, 0.06f));
        Shapes.Add(plot.transform, "SignPost", PrimitiveShape.Cylinder, Post, new Vector3(0.8f, 0.6f, 0.3f), new Vector3(0.1f, 1.2f, 0.1f));
        // The board's back is at z = 0.32, in front of the post's centre at 0.3, so the post
        // doesn't poke through the lettered side.
        var board = Shapes.Add(plot.transform, "SignBoard", PrimitiveShape.RoundedCube, Palette.Lost, new Vector3(0.8f, 1.25f, 0.36f), new Vector3(SignWidth, 0.6f, 0.08f));
        var label = board.AddComponent<WorldLabel>();
        label.text = GameText.Get("Sale");
        label.size = 30f;
        label.maxWidth = SignWidth * 0.85f; // a long word ("UITVERKOOP") shrinks onto the board
        Shapes.Add(plot.transform, "Crate", PrimitiveShape.Cube, Palette.ShopCrate, new Vector3(-0.7f, 0.35f, -0.2f), new Vector3(0.55f, 0.5f, 0.55f));
        Shapes.Add(plot.transform, "Cone", PrimitiveShape.Cone, Palette.Ribbon, new Vector3(-0.1f, 0.35f, 0.6f), new Vector3(0.3f, 0.5f, 0.3f));
        return plot;
    }

    /// <summary>
    /// Builds one look as its own group, so it can be switched or animated as a whole. The band
    /// must be a valid index into Bands.
    /// </summary>
    private static GameObject Look(Transform shop, ShopPlan plan, int band)
    {
        var (floors, sign) = Bands[band];
        var look = Shapes.Group(shop.gameObject.world, "Look" + band, shop, Vector3.Zero);
        var t = look.transform;
        // The ground floor takes 0.4 + 0.8 and each further floor 0.8, which gives wall heights of
        // 1.2, 2.0 and 2.8.
        var height = 0.4f + floors * FloorHeight;
        // The 2 is the last band's index: widths come out as 2.4, 2.7 and 3.0, and depths as 2.1,
        // 2.35 and 2.6. A fourth band would grow beyond Width and Depth unless this changes as
        // well.
        var width = Width - (2 - band) * 0.3f;
        var depth = Depth - (2 - band) * 0.25f;
        Shapes.Add(t, "Walls", PrimitiveShape.RoundedCube, plan.Wall, new Vector3(0, height / 2, 0), new Vector3(width, height, depth));
        // Sticks out 0.04 on each side, so the darker plinth shows around the walls instead of
        // sharing their surface.
        Shapes.Add(t, "Base", PrimitiveShape.Cube, Color.Lerp(plan.Wall, Palette.Ink, 0.35f), new Vector3(0, 0.12f, 0), new Vector3(width + 0.08f, 0.24f, depth + 0.08f));
        Shapes.Add(t, "Roof", PrimitiveShape.RoundedCube, plan.Trim, new Vector3(0, height + 0.09f, 0), new Vector3(width + 0.2f, 0.18f, depth + 0.2f));
        ShopFront(t, plan, width, depth);
        // Starts at 1 because the ground floor has the shop front. Window centres fall mid-floor,
        // at 1.6 and 2.4; the one-floor kiosk skips the loop.
        for (var f = 1; f < floors; f++) UpperWindows(t, width, depth, 0.4f + f * FloorHeight + 0.4f);
        // The roof slab is 0.18 thick and rests on the walls, so this offset makes its top the
        // sign's zero height.
        RoofSign(t, plan, new Vector3(0, height + 0.18f, 0), sign);
        if (band == 2) Flags(t, plan, width, height);
        return look;
    }

    /// <summary>
    /// Door and window positions are fractions of the width, which keeps them apart on each look:
    /// at width 2.4 the door ends at x = -0.278 and the window starts at -0.096.
    /// </summary>
    private static void ShopFront(Transform t, ShopPlan plan, float width, float depth)
    {
        // The panels are 0.05 thick, so a centre 0.02 outside the wall leaves their backs slightly
        // sunk in it and their faces standing clear.
        var front = depth / 2 + 0.02f;
        Shapes.Add(t, "Door", PrimitiveShape.Cube, DoorColour, new Vector3(-width * 0.22f, 0.55f, front), new Vector3(0.5f, 0.8f, 0.05f));
        Shapes.Add(t, "ShopWindow", PrimitiveShape.Cube, Glass, new Vector3(width * 0.17f, 0.6f, front), new Vector3(width * 0.42f, 0.55f, 0.05f));
        var awning = Shapes.Add(t, "Awning", PrimitiveShape.Cube, plan.Trim, new Vector3(0, 1.12f, front + 0.3f), new Vector3(width + 0.1f, 0.1f, 0.65f));
        awning.transform.localRotation = Shapes.Pitch(18f);
        // Stripes sit 0.5 apart: five fit on widths 2.4 and 2.7, six on 3.0. They share the
        // awning's pitch but are slightly thicker and higher, so the white lies on top of the trim
        // colour.
        for (var x = -width / 2 + 0.25f; x < width / 2; x += 0.5f)
            Shapes.Add(t, "Stripe", PrimitiveShape.Cube, Palette.White, new Vector3(x, 1.13f, front + 0.31f), new Vector3(0.22f, 0.11f, 0.66f)).transform.localRotation = Shapes.Pitch(18f);
    }

    /// <summary>
    /// Adds one row of three windows centred on height y, at -0.3, 0 and 0.3 of the width. Each
    /// sill sits just under its window and juts further out.
    /// </summary>
    private static void UpperWindows(Transform t, float width, float depth, float y)
    {
        var front = depth / 2 + 0.02f;
        for (var i = -1; i <= 1; i++)
        {
            Shapes.Add(t, "Window", PrimitiveShape.Cube, Glass, new Vector3(i * width * 0.3f, y, front), new Vector3(0.5f, 0.5f, 0.05f));
            Shapes.Add(t, "Sill", PrimitiveShape.Cube, Palette.White, new Vector3(i * width * 0.3f, y - 0.3f, front + 0.03f), new Vector3(0.6f, 0.07f, 0.1f));
        }
    }

    private static void Flags(Transform t, ShopPlan plan, float width, float height)
    {
        // Places a mast 0.15 in from each side wall. Masts start at the top of the walls, pass
        // through the roof slab and end 1.2 higher, at 4.0 for the grandest look.
        foreach (var x in new[] { -width / 2 + 0.15f, width / 2 - 0.15f })
        {
            Shapes.Add(t, "Mast", PrimitiveShape.Cylinder, Palette.White, new Vector3(x, height + 0.6f, -0.3f), new Vector3(0.06f, 1.2f, 0.06f));
            // Half the flag's width is 0.21, so an offset of 0.22 starts it right at the mast;
            // both flags fly towards +x.
            Shapes.Add(t, "Flag", PrimitiveShape.Cube, plan.Trim, new Vector3(x + 0.22f, height + 1.0f, -0.3f), new Vector3(0.42f, 0.28f, 0.03f));
        }
    }

    // What the shop sells, large on its roof, so the shops tell apart at a glance.
    private static void RoofSign(Transform t, ShopPlan plan, Vector3 at, float size)
    {
        // Heights below are measured from the roof, and most dimensions are multiples of size, so
        // one design serves all three looks. Thicknesses and small depth offsets are mostly fixed.
        var sign = Shapes.Group(t.gameObject.world, "Sign", t, at);
        var s = sign.transform;
        var accent = Color.Lerp(plan.Wall, Palette.Ink, 0.2f);
        switch (plan.Prop)
        {
            case ShopProp.Clock:
                Shapes.Add(s, "Face", PrimitiveShape.Cylinder, Palette.White, new Vector3(0, size * 0.55f, 0), new Vector3(size, 0.12f, size)).transform.localRotation = Shapes.Pitch(90);
                // The rim is wider than the face but set back: its front is at z = 0 against the
                // face's 0.06, so only a ring of trim shows. The hands start where the face ends.
                Shapes.Add(s, "Rim", PrimitiveShape.Cylinder, plan.Trim, new Vector3(0, size * 0.55f, -0.05f), new Vector3(size * 1.15f, 0.1f, size * 1.15f)).transform.localRotation = Shapes.Pitch(90);
                Shapes.Add(s, "Hand", PrimitiveShape.Cube, Palette.Ink, new Vector3(0, size * 0.68f, 0.08f), new Vector3(0.06f, size * 0.3f, 0.04f));
                Shapes.Add(s, "Hand", PrimitiveShape.Cube, Palette.Ink, new Vector3(size * 0.1f, size * 0.55f, 0.08f), new Vector3(size * 0.22f, 0.06f, 0.04f));
                break;
            case ShopProp.Cone:
                // Pitching by 180 degrees points the cone down, with its tip on the roof and its
                // open end at 0.7 of size. The scoop starts at 0.55, so it sinks into the wafer.
                Shapes.Add(s, "Wafer", PrimitiveShape.Cone, Palette.Wafer, new Vector3(0, size * 0.35f, 0), new Vector3(size * 0.45f, size * 0.7f, size * 0.45f)).transform.localRotation = Shapes.Pitch(180);
                Shapes.Add(s, "Scoop", PrimitiveShape.Sphere, Palette.Pink, new Vector3(0, size * 0.8f, 0), new Vector3(size * 0.55f, size * 0.5f, size * 0.55f));
                Shapes.Add(s, "Cherry", PrimitiveShape.Sphere, Palette.Lost, new Vector3(0, size * 1.08f, 0), new Vector3(size * 0.15f, size * 0.15f, size * 0.15f));
                break;
            case ShopProp.Cup:
                Shapes.Add(s, "Cup", PrimitiveShape.Cylinder, Palette.White, new Vector3(0, size * 0.3f, 0), new Vector3(size * 0.6f, size * 0.6f, size * 0.6f));
                // Centred on the cup's top edge, so a thin layer shows above it, and narrower than
                // the cup so that a white brim remains.
                Shapes.Add(s, "Coffee", PrimitiveShape.Cylinder, DoorColour, new Vector3(0, size * 0.6f, 0), new Vector3(size * 0.5f, 0.04f, size * 0.5f));
                // A disc stood on edge and partly inside the cup; only the part beyond the cup's
                // radius of 0.3 of size shows as the handle.
                Shapes.Add(s, "Handle", PrimitiveShape.Cylinder, Palette.White, new Vector3(size * 0.36f, size * 0.32f, 0), new Vector3(size * 0.28f, 0.08f, size * 0.28f)).transform.localRotation = Shapes.Pitch(90);
                break;
            case ShopProp.Papers:
                // The three bundles are turned by 0, 12 and 24 degrees for an untidy pile. Their
                // heights are fixed, so only their width and depth follow size.
                for (var i = 0; i < 3; i++)
                    Shapes.Add(s, "Paper", PrimitiveShape.Cube, i % 2 == 0 ? Palette.White : Palette.NewsPaper, new Vector3(0, 0.1f + i * 0.16f, 0), new Vector3(size * 0.9f, 0.14f, size * 0.6f)).transform.localRotation = Shapes.Yaw(i * 12f);
                Shapes.Add(s, "Headline", PrimitiveShape.Cube, Palette.Ink, new Vector3(0, 0.54f, size * 0.1f), new Vector3(size * 0.6f, 0.03f, 0.1f));
                break;
            case ShopProp.Bubbles:
                // The x, y and r values are multiples of size, and r is the full scale of the
                // sphere: at size 0.8 the second bubble sits at (0.2, 0.44) and is scaled to 0.48.
                foreach (var (x, y, r) in new[] { (-0.3f, 0.35f, 0.5f), (0.25f, 0.55f, 0.6f), (0f, 0.95f, 0.4f) })
                    Shapes.Add(s, "Bubble", PrimitiveShape.Sphere, Palette.WashBubble, new Vector3(x * size, y * size, 0), new Vector3(r * size, r * size, r * size));
                break;
            case ShopProp.Gift:
                Shapes.Add(s, "Box", PrimitiveShape.RoundedCube, accent, new Vector3(0, size * 0.3f, 0), new Vector3(size * 0.7f, size * 0.6f, size * 0.7f));
                // The two bands are a little larger than the box, 0.72 against 0.7 across, so they
                // show on its faces and cross on top.
                Shapes.Add(s, "Ribbon", PrimitiveShape.Cube, plan.Trim, new Vector3(0, size * 0.3f, 0), new Vector3(size * 0.72f, size * 0.62f, 0.12f));
                Shapes.Add(s, "Ribbon", PrimitiveShape.Cube, plan.Trim, new Vector3(0, size * 0.3f, 0), new Vector3(0.12f, size * 0.62f, size * 0.72f));
                Shapes.Add(s, "Bow", PrimitiveShape.Sphere, plan.Trim, new Vector3(0, size * 0.66f, 0), new Vector3(size * 0.3f, size * 0.2f, size * 0.3f));
                break;
            case ShopProp.Wheel:
                Shapes.Add(s, "Tyre", PrimitiveShape.Cylinder, Palette.Tyre, new Vector3(0, size * 0.55f, 0), new Vector3(size, 0.14f, size)).transform.localRotation = Shapes.Pitch(90);
                // Each smaller disc reaches further forward, with fronts at 0.07, 0.10 and 0.15,
                // so tyre, hub and axle stay visible as rings.
                Shapes.Add(s, "Hub", PrimitiveShape.Cylinder, plan.Trim, new Vector3(0, size * 0.55f, 0.02f), new Vector3(size * 0.7f, 0.16f, size * 0.7f)).transform.localRotation = Shapes.Pitch(90);
                Shapes.Add(s, "Axle", PrimitiveShape.Cylinder, Palette.White, new Vector3(0, size * 0.55f, 0.06f), new Vector3(size * 0.2f, 0.18f, size * 0.2f)).transform.localRotation = Shapes.Pitch(90);
                break;
            // Handles Star and also any prop without a case, so a newly added ShopProp value shows
            // this sign until it is given its own.
            default:
                Shapes.Add(s, "Star", PrimitiveShape.Sphere, Palette.Coin, new Vector3(0, size * 0.6f, 0), new Vector3(size * 0.8f, size * 0.8f, size * 0.25f));
                Shapes.Add(s, "Shine", PrimitiveShape.Sphere, Palette.White, new Vector3(-size * 0.15f, size * 0.72f, 0.1f), new Vector3(size * 0.2f, size * 0.2f, 0.1f));
                Shapes.Add(s, "Pole", PrimitiveShape.Cylinder, Palette.White, new Vector3(0, size * 0.1f, 0), new Vector3(0.1f, size * 0.25f, 0.1f));
                break;
        }
    }
}
