using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.Meta.Park;

namespace BusStop.Game.Scenes.Park;

/// <summary>
/// The face on an option's picture in the choice popup, in the shape of the enclosure's residents:
/// antlers for the deer, pointed ears for foxes and wolves, a long muzzle for horses and camels,
/// round ears for the bears, pandas and hippos, a mane for the lions, big ears and a trunk for the
/// elephants, side ears for the chimps, a fin for the fish and no face at all for the ice cream and
/// the fountain. It takes the shape of the enclosure whose popup opens.
/// </summary>
public sealed class ResidentFace : Component
{
    public enum Shape { Antlers, PointedEars, LongMuzzle, RoundEars, Mane, Trunk, SideEars, Fin, NoFace }

    /// <summary>The features of each shape; the eyes and the muzzle are shared.</summary>
    public readonly Dictionary<Shape, GameObject> features = new();
    public GameObject? eyes;
    public GameObject? muzzle;

    public Shape Showing { get; private set; }

    public static Shape ShapeOf(ObjectType type) => type switch
    {
        ObjectType.DeerCage => Shape.Antlers,
        ObjectType.FoxCage or ObjectType.WolfCage => Shape.PointedEars,
        ObjectType.HorseCage or ObjectType.CamelCage => Shape.LongMuzzle,
        ObjectType.PolarBeer or ObjectType.PandaCage or ObjectType.HippoCage => Shape.RoundEars,
        ObjectType.LionCage => Shape.Mane,
        ObjectType.ElephantCage => Shape.Trunk,
        ObjectType.ChimpanzeeCage => Shape.SideEars,
        ObjectType.Aquarium => Shape.Fin,
        _ => Shape.NoFace,
    };

    protected override void OnEnable()
    {
        if (MetaGameManager.Instance?.CurrentCage is { } cage) Show(ShapeOf(cage.CageType));
    }

    public void Show(Shape shape)
    {
        Showing = shape;
        foreach (var (kind, group) in features) group.SetActive(kind == shape);
        eyes?.SetActive(shape != Shape.NoFace);
        muzzle?.SetActive(shape is not (Shape.NoFace or Shape.Fin));
    }

    /// <summary>Draws every shape's features on <paramref name="picture"/> (a disc of 220) and returns the face.</summary>
    public static ResidentFace Build(Transform picture)
    {
        var face = picture.gameObject.AddComponent<ResidentFace>();
        face.muzzle = Group(picture, "Muzzle");
        Part(face.muzzle.transform, "Snout", new(0, 42), new(110, 76), Palette.Frosted, 38);
        Part(face.muzzle.transform, "Nose", new(0, 26), new(36, 24), Palette.Ink, 12);
        face.eyes = Group(picture, "Eyes");
        foreach (var x in new[] { -44f, 44f }) Part(face.eyes.transform, "Eye", new(x, -22), new(28, 34), Palette.Ink, 14);
        var ink = Palette.Ink;
        face.Add(picture, Shape.Antlers, t =>
        {
            foreach (var side in new[] { -1f, 1f })
            {
                Part(t, "Beam", new(side * 52, -128), new(14, 70), Palette.Walnut, 7);
                Part(t, "Tine", new(side * 72, -150), new(40, 12), Palette.Walnut, 6);
                Part(t, "Tine", new(side * 36, -140), new(30, 12), Palette.Walnut, 6);
                Part(t, "Ear", new(side * 100, -62), new(50, 24), Palette.Walnut, 12);
            }
        });
        face.Add(picture, Shape.PointedEars, t =>
        {
            foreach (var side in new[] { -1f, 1f }) Part(t, "Ear", new(side * 66, -108), new(40, 80), ink, 8);
        });
        face.Add(picture, Shape.LongMuzzle, t =>
        {
            Part(t, "LongSnout", new(0, 62), new(96, 110), Palette.Frosted, 40);
            foreach (var side in new[] { -1f, 1f }) Part(t, "Ear", new(side * 50, -110), new(30, 56), ink, 10);
        });
        face.Add(picture, Shape.RoundEars, t =>
        {
            foreach (var side in new[] { -1f, 1f }) Part(t, "Ear", new(side * 78, -92), new(58, 58), ink, 29);
        });
        face.Add(picture, Shape.Mane, t =>
        {
            for (var i = 0; i < 10; i++)
            {
                var angle = i * MathF.Tau / 10;
                Part(t, "Tuft", new(MathF.Sin(angle) * 112, -MathF.Cos(angle) * 112), new(54, 54), Palette.Walnut, 27);
            }
        });
        face.Add(picture, Shape.Trunk, t =>
        {
            foreach (var side in new[] { -1f, 1f }) Part(t, "BigEar", new(side * 112, -6), new(70, 120), Palette.Frosted, 35);
            Part(t, "TrunkPart", new(0, 78), new(38, 96), Palette.Frosted, 19);
        });
        face.Add(picture, Shape.SideEars, t =>
        {
            foreach (var side in new[] { -1f, 1f }) Part(t, "Ear", new(side * 112, -10), new(46, 56), Palette.Frosted, 23);
        });
        face.Add(picture, Shape.Fin, t =>
        {
            Part(t, "Tail", new(118, 0), new(40, 110), ink, 16);
            Part(t, "TopFin", new(0, -108), new(100, 30), ink, 14);
        });
        face.Add(picture, Shape.NoFace, _ => { });
        face.Show(Shape.RoundEars);
        return face;
    }

    private void Add(Transform picture, Shape shape, Action<Transform> draw)
    {
        var group = Group(picture, shape.ToString());
        draw(group.transform);
        features[shape] = group;
    }

    private static GameObject Group(Transform picture, string name)
    {
        var rect = UiFactory.CreateRect(picture, name);
        rect.Stretch();
        return rect.gameObject;
    }

    private static void Part(Transform parent, string name, Vector2 centre, Vector2 size, Color colour, float radius) =>
        UiKit.Box(parent, name, Placement.Centre(centre, size), colour, radius).raycastTarget = false;
}
