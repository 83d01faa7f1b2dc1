using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Game.Looks;

namespace BusStop.Game.Board.Cells.Looks;

/// <summary>
/// A hidden passenger's look: a block of ice with a grey figure frozen inside in place of its
/// animal, a big question mark kept for when it is walled in, and the thaw (a sparkle while the
/// ice slumps into a puddle) that shows the animal again.
/// </summary>
public static class IceLooks
{
    public static readonly Color Ice = Palette.Ice with { a = 0.58f };
    public static readonly Color Frozen = Palette.Frozen;
    public static readonly Color Mark = Palette.IceMark;
    private static readonly Color Shine = Palette.White with { a = 0.85f };

    /// <summary>Freezes the passenger: <paramref name="body"/> (its animal) is put out of sight until a reveal.</summary>
    public static unknownChr Freeze(character passenger, Transform figure, GameObject body, float scale, CharType kind)
    {
        var hidden = passenger.gameObject.AddComponent<unknownChr>();
        hidden.color = kind;
        hidden.unknown = Frozen;
        hidden.chr = body;
        hidden.ice = Block(figure, "Ice", scale, withFigure: true);
        hidden.question_mark = QuestionMark(figure, scale);
        hidden.particle_System = Thaw(figure, scale);
        body.SetActive(false);
        return hidden;
    }

    private static GameObject Block(Transform parent, string name, float s, bool withFigure)
    {
        var go = Shapes.Group(parent.gameObject.world, name, parent, Vector3.Zero);
        var t = go.transform;
        if (withFigure)
        {
            Shapes.Add(t, "FrozenBody", PrimitiveShape.Sphere, Frozen, new Vector3(0, 0.55f, 0) * s, new Vector3(0.88f, 0.95f, 0.8f) * s);
            Shapes.Add(t, "FrozenHead", PrimitiveShape.Sphere, Frozen, new Vector3(0, 1.33f, 0) * s, new Vector3(0.78f) * s);
        }
        Shapes.Add(t, "Cube", PrimitiveShape.RoundedCube, Ice, new Vector3(0, 0.93f, 0) * s, new Vector3(1.1f, 1.86f, 1.05f) * s);
        Shapes.Add(t, "Frost", PrimitiveShape.RoundedCube, Palette.White with { a = 0.75f }, new Vector3(0, 1.84f, 0) * s, new Vector3(1.0f, 0.08f, 0.95f) * s);
        if (withFigure) AddShine(t, s);
        return go;
    }

    private static void AddShine(Transform t, float s)
    {
        var tall = Shapes.Add(t, "Shine", PrimitiveShape.Cube, Shine, new Vector3(-0.42f, 1.15f, 0.54f) * s, new Vector3(0.07f, 0.75f, 0.01f) * s);
        tall.transform.localRotation = Shapes.Roll(-18f);
        var small = Shapes.Add(t, "Shine", PrimitiveShape.Cube, Shine, new Vector3(-0.3f, 1.4f, 0.54f) * s, new Vector3(0.05f, 0.35f, 0.01f) * s);
        small.transform.localRotation = Shapes.Roll(-18f);
        foreach (var part in new[] { tall, small }) part.GetComponent<MeshRenderer>()!.unlit = true;
    }

    private static GameObject QuestionMark(Transform parent, float s)
    {
        var go = parent.gameObject.world.CreateObject("QuestionMark", parent);
        go.transform.localPosition = new Vector3(0, 1.3f, 0.55f) * s;
        var label = go.AddComponent<WorldLabel>();
        label.text = "?";
        label.color = Mark;
        label.size = 56f * s;
        label.outline = Palette.White;
        go.SetActive(false);
        return go;
    }

    /// <summary>The thaw, hidden until a reveal shows it: a sparkle and a copy of the ice that melts away.</summary>
    private static GameObject Thaw(Transform parent, float s)
    {
        var go = Shapes.Group(parent.gameObject.world, "Thaw", parent, Vector3.Zero);
        var sparkle = Shapes.Group(go.world, "Sparkle", go.transform, new Vector3(0, 1.1f, 0) * s);
        var effect = sparkle.AddComponent<ParticleEffect>();
        effect.color = Palette.Frost;
        effect.count = 18;
        effect.duration = unknownChr.MeltSeconds;
        sparkle.AddComponent<ReplayOnShow>().effect = effect;
        var melt = Block(go.transform, "Melting", s, withFigure: false);
        melt.AddComponent<MeltAway>();
        go.SetActive(false);
        return go;
    }
}
