using BusStop.Game.Kit;
using System.Numerics;
using BusStop.Engine;
using BusStop.Game.Board;
using BusStop.Game.Board.Cells.Looks;
using BusStop.Game.Levels;
using BusStop.Game.Looks;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes;

/// <summary>
/// The first level's guide in the first level scene: the hand, the hint at the top, and the
/// order of the taps, row by row from the stop down, each row walked the other way from the one
/// before, so the hand never jumps across the board.
/// </summary>
public static class FirstLevelGuide
{
    public const int GuidedPassengers = 6;
    

    public static void Build(World world, GameManager gm, LevelData data, GameplayHud hud)
    {
        if (gm.Levels.Count == 0 || gm.Levels[0].Grid is not { } grid) return;
        var guide = world.CreateObject("LevelOneTutorial");
        guide.SetActive(false);
        guide.AddComponent<Lvl1Tutorial>();
        var manager = guide.AddComponent<TutorialManager>();
        manager.TutorialCharater = TapOrder(data).Take(GuidedPassengers).Select(i => grid.characters[i]).ToList();
        var finger = world.CreateObject("Finger", guide.transform);
        PointingHand.Build(finger.transform);
        // Bigger than the hand over a block: it points from across the board.
        finger.transform.localScale = new Vector3(2f);
        manager.Finger = finger;
        manager.Hint = Hint(hud);
        gm.LevelOneTutorial = guide;
    }

    /// <summary>Indices of the level's passengers in the guided order.</summary>
    public static IEnumerable<int> TapOrder(LevelData data) =>
        data.Passengers.Select((p, i) => (p, i))
            .GroupBy(e => e.p.Y).OrderByDescending(row => row.Key)
            .SelectMany((row, r) => r % 2 == 0 ? row.OrderBy(e => e.p.X) : row.OrderByDescending(e => e.p.X))
            .Select(e => e.i);

    private static Engine.Objects.GameObject Hint(GameplayHud hud)
    {
        var bubble = UiKit.Box(hud.Canvas.transform, "TutorialHint", Placement.Top(new Vector2(0, 260), new Vector2(900, 150)), Palette.Card, 40);
        bubble.outlineColor = Palette.CardRim;
        bubble.outlineWidth = 6;
        bubble.shadow = true;
        bubble.raycastTarget = false;
        var text = UiKit.Text(bubble.transform, "Text", GameText.Phrase("FirstLevelHint"), 44, Palette.Ink);
        text.bold = true;
        bubble.gameObject.SetActive(false);
        return bubble.gameObject;
    }
}
