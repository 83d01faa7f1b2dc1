using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.UI;
using BusStop.Game.Looks;

namespace BusStop.Authoring.Editing.Screen;

/// <summary>The test play's way back: a button over the level screen, also reached with Escape.</summary>
public static class TestPlayBar
{
    public const int SortingOrder = 80;

    public static void Build(World world)
    {
        var canvas = UiFactory.CreateCanvas(world, "TestPlayBar", SortingOrder);
        var back = UiFactory.CreateButton(canvas.transform, "BackToEditor", "← Editor (Esc)", new Vector2(0, 1), new Vector2(190, -70), new Vector2(340, 90),
            () => world.FindObjectOfType<EditorKeeper>()?.BackToEditor());
        var image = back.GetComponent<Image>()!;
        image.color = Palette.ButtonCalm;
        image.cornerRadius = 45;
        // Above every panel of the level, so Escape always comes back here.
        back.gameObject.AddComponent<BackButton>();
    }
}
