/*
 * Lays out a screen-wide grid of cloud puffs on its own canvas and hands each puff, with its
 * covering position, to a CloudCurtain. The canvas is returned inactive; activating it starts the
 * curtain's movement, in the direction set by closing.
 */
using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Looks;

namespace BusStop.Game.Scenes.Tycoon;

/// <summary>The two cloud curtains of the region change and of the way home: one closing in, one clearing.</summary>
public static class CloudBank
{
    public static GameObject Build(World world, string name, bool closing, int sortingOrder)
    {
        var canvas = UiFactory.CreateCanvas(world, name, sortingOrder);
        var curtain = canvas.gameObject.AddComponent<CloudCurtain>();
        curtain.closing = closing;
        // The fixed seed gives the same sizes on each build, so a closing and a clearing curtain
        // match puff for puff.
        var random = new Random(5);
        // Rows and columns start at -1 and overrun the screen to leave no bare edges. Odd rows
        // shift by 150, half a column; row -1 shifts left, as -1 % 2 is -1.
        for (var row = -1; row <= 9; row++)
            for (var column = -1; column <= 4; column++)
            {
                var size = 420f + (float)random.NextDouble() * 160f;
                var at = new Vector2(column * 300f + (row % 2) * 150f, row * 240f);
                var puff = Puff(canvas.transform, size, (row + column) % 3 == 0);
                curtain.puffs.Add((puff, at));
            }
        canvas.gameObject.SetActive(false);
        return canvas.gameObject;
    }

    private static UiRect Puff(Transform canvas, float size, bool shaded)
    {
        var rect = UiFactory.CreateRect(canvas, "Puff");
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.sizeDelta = new Vector2(size, size * 0.82f);
        var image = rect.gameObject.AddComponent<Image>();
        image.color = shaded ? Palette.Window with { r = 0.93f, g = 0.97f, b = 1f } : Palette.White;
        image.cornerRadius = size * 0.41f;
        return rect;
    }
}
