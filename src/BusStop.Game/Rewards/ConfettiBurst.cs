/*
 * Each call to Play creates all its pieces at once as children of this object, and every piece
 * runs its own tween sequence and is destroyed when that completes, so a second burst can overlap
 * the first.
 */
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.Tweens;
using BusStop.Engine.UI;

namespace BusStop.Game.Rewards;

/// <summary>A burst of paper bits over the interface: they shoot up from this rect's centre and flutter down, on real time.</summary>
public sealed class ConfettiBurst : Component
{
    public int count = 70;
    public float seconds = 1.6f;
    public List<Color> colours = new();

    public void Play()
    {
        for (var i = 0; i < count; i++) Piece(i);
    }

    private void Piece(int i)
    {
        var rect = UiFactory.CreateRect(transform, "Confetti");
        rect.sizeDelta = new Vector2(world.Random.Range(22f, 38f), world.Random.Range(12f, 20f));
        var image = rect.gameObject.AddComponent<Image>();
        // Colours repeat in list order: with three, piece 4 takes colour 1. An empty list gives
        // white and avoids a modulo by zero.
        image.color = colours.Count > 0 ? colours[i % colours.Count] : Color.white;
        image.cornerRadius = 3;
        image.raycastTarget = false;
        var up = new Vector2(world.Random.Range(-460f, 460f), world.Random.Range(-420f, -120f));
        // Positive y points down, and the fall is measured from the peak, so a piece ends 280 to
        // 880 below its start.
        var down = up + new Vector2(world.Random.Range(-120f, 120f), world.Random.Range(700f, 1000f));
        var go = rect.gameObject;
        // The two shares add up to the whole of seconds: 1.6 gives 0.56 rising and 1.04 falling.
        world.Tweens.Sequence()
            .Append(rect.AnchoredMove(up, seconds * 0.35f).SetEase(Ease.OutQuad))
            .Append(rect.AnchoredMove(down, seconds * 0.65f).SetEase(Ease.InSine))
            .SetUpdate(true)
            .SetTarget(go)
            .OnComplete(() => world.Destroy(go));
    }
}
