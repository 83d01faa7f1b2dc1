using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Board.Builders;
using BusStop.Game.Kit;
using BusStop.Game.Looks;

namespace BusStop.Game.Scenes.Menu;

/// <summary>
/// A garage bus drawn flat, side on (door side, driving right), in the proportions of its 3D look
/// and its animal's colours: body, roof, window rows with passengers, doors, wheels, its
/// distinguishing trim, and the rail under the bus that runs on rails.
/// </summary>
public sealed class BusPicture
{
    private static readonly Color Stone = Palette.MenuStone;

    private readonly Transform group;
    private readonly BusShape shape;
    private readonly float unit;
    private readonly float height;

    private BusPicture(Transform group, BusShape shape, float unit)
    {
        this.group = group;
        this.shape = shape;
        this.unit = unit;
        height = shape.Height + 0.5f;
    }

    /// <summary>Draws bus <paramref name="garageBus"/> centred on <paramref name="centre"/> (from the parent's top centre), <paramref name="unit"/> pixels per metre.</summary>
    public static void Draw(Transform parent, int garageBus, Vector2 centre, float unit)
    {
        var shape = BusShape.Of(garageBus);
        var rect = UiFactory.CreateRect(parent, "Picture");
        rect.anchorMin = rect.anchorMax = Placement.TopCentre;
        rect.anchoredPosition = centre;
        rect.sizeDelta = new Vector2(shape.Length * unit, (shape.Height + 0.5f) * unit);
        var picture = new BusPicture(rect.transform, shape, unit);
        var kind = GarageCatalog.ShowcaseKind[garageBus];
        if (garageBus == FrontEnd.GarageShowroom.RailBus) picture.Rail();
        picture.Body(Palette.Animal[kind]);
        picture.Windows(kind);
        picture.Doors(Palette.Animal[kind]);
        if (shape.Trim is { } trim) picture.Part("Trim", trim.position.X, trim.position.Y, MathF.Min(trim.scale.X, shape.Length + 0.1f), MathF.Max(trim.scale.Y, 0.12f), trim.color, 0.06f);
        picture.Wheels();
    }

    /// <summary>
    /// Draws bus <paramref name="garageBus"/> as large as fits in <paramref name="room"/> (at most
    /// <paramref name="most"/> pixels per metre) centred on <paramref name="centre"/>: its roof, its
    /// trim above the roof, its wheels and, under the bus that runs on rails, the rails and sleepers
    /// that reach past its ends.
    /// </summary>
    public static void DrawToFit(Transform parent, int garageBus, Vector2 centre, Vector2 room, float most)
    {
        var shape = BusShape.Of(garageBus);
        var onRails = garageBus == FrontEnd.GarageShowroom.RailBus;
        var length = onRails ? shape.Length + 1.3f : shape.Length + 0.2f;
        var bottom = onRails ? -0.16f : 0f;
        var top = MathF.Max(shape.Height + 0.52f, shape.Trim is { } trim ? trim.position.Y + MathF.Max(trim.scale.Y, 0.12f) / 2 : 0);
        var unit = MathF.Min(most, MathF.Min(room.X / length, room.Y / (top - bottom)));
        // Draw centres the bus's own box (road to roof); this centres what is drawn instead.
        var lift = ((top + bottom) / 2 - (shape.Height + 0.5f) / 2) * unit;
        Draw(parent, garageBus, centre + new Vector2(0, lift), unit);
    }

    private void Body(Color main)
    {
        var body = Part("Body", 0, 0.35f + shape.Height / 2, shape.Length, shape.Height, main, 0.45f);
        body.outlineColor = Color.Lerp(main, Palette.Ink, 0.55f);
        body.outlineWidth = MathF.Max(2f, unit * 0.08f);
        Part("Roof", 0, 0.42f + shape.Height, shape.Length - 0.5f, 0.2f, Color.Lerp(main, Palette.White, 0.45f), 0.1f);
    }

    private void Windows(int kind)
    {
        for (var row = 0; row < shape.WindowRows; row++)
        {
            var y = 1.55f + row * 1.05f;
            var width = shape.Length - 1.9f;
            Part("Windows", -0.45f, y, width, 0.62f, Palette.Window, 0.14f);
            for (var seat = 0; seat < 3; seat++)
            {
                var head = Part("Passenger", -0.45f + (seat - 1) * width * 0.3f, y - 0.05f, 0.4f, 0.4f, Palette.Animal[kind], 0.2f);
                head.outlineColor = Palette.AnimalAccent[kind];
                head.outlineWidth = MathF.Max(1.5f, unit * 0.05f);
            }
        }
        Part("Windshield", shape.Length / 2 - 0.28f, 1.55f, 0.4f, 0.7f, Palette.Window, 0.1f);
    }

    private void Doors(Color main)
    {
        for (var i = 0; i < shape.Doors; i++)
        {
            var x = BusLooks.DoorX - i * 2.1f;
            Part("Door", x, 1.0f, 0.9f, 1.3f, Color.Lerp(main, Palette.Ink, 0.3f), 0.08f);
            Part("DoorGlass", x, 1.22f, 0.62f, 0.4f, Palette.Window, 0.06f);
        }
    }

    private void Wheels()
    {
        foreach (var x in new[] { -shape.Length / 2 + 1.0f, shape.Length / 2 - 1.0f })
        {
            Part("Wheel", x, 0.42f, 0.86f, 0.86f, Palette.Tyre, 0.43f);
            Part("Hub", x, 0.42f, 0.34f, 0.34f, Stone, 0.17f);
        }
    }

    private void Rail()
    {
        Part("Rail", 0, 0.02f, shape.Length + 1.2f, 0.12f, Palette.PictureRail, 0.04f);
        for (var x = -shape.Length / 2 - 0.3f; x <= shape.Length / 2 + 0.4f; x += 0.8f)
            Part("Sleeper", x, -0.08f, 0.26f, 0.16f, Palette.Trunk, 0.04f);
    }

    // A part centred at (x, y) metres of the bus (x from its middle, y above the road), w x h metres.
    private Image Part(string name, float x, float y, float w, float h, Color colour, float radius)
    {
        var box = UiKit.Box(group, name, Placement.Top(new Vector2(x * unit, (height - y) * unit), new Vector2(w * unit, h * unit)), colour, radius * unit);
        return box;
    }
}
