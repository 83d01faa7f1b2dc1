using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Game.Looks;

namespace BusStop.Game.Board.Cells.Looks;

/// <summary>
/// Paints a tunnel's counter badge in the colour of the animal that comes out next, so the
/// player can plan for it; white once nobody is left inside.
/// </summary>
public sealed class TunnelNextColour : Component
{
    public Tunnel? tunnel;
    public MeshRenderer? badge;

    protected override void LateUpdate()
    {
        if (tunnel is null || badge is null) return;
        badge.color = Next() is { } next ? Palette.Animal[next.color] : Palette.White;
    }

    // The passenger out on the spawn tile is characters[Count]; the one after it waits at Count - 1.
    private character? Next()
    {
        var index = tunnel!.Count - 1;
        if (tunnel.empty || index < 0 || index >= tunnel.characters.Length) return null;
        var next = tunnel.characters[index];
        return next.color is >= 0 and < 6 ? next : null;
    }
}
