/*
 * Walks the passenger along a route and turns its body, a step per frame. move_tile copies the
 * route, places the guide points and sets the flags that Update reads. Walk then heads for guide
 * point 0, and each arrival either places the next waypoint or ends the walk, which informs the
 * board and the game manager. num_tile is the index in db_path_lowest_char of the tile being
 * walked to.
 */
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Game.Levels;

namespace BusStop.Game.Board;

/// <summary>Walking a route tile by tile, and turning the body towards the next waypoint.</summary>
public sealed partial class character
{
    private const float Arrival = 0.001f;

    /// <summary>Starts walking the route stored in <paramref name="ttile"/>'s route (never empty here).</summary>
    public void move_tile(tile ttile)
    {
        var route = ttile.db_path_lowest;
        tar_tile_s = ttile;
        num_tile = 0;
        // Must come before any point is placed: a point still parented to the passenger would move
        // along with it and never be reached.
        DetachGuidePoints();
        if (GuidePoint(4) is { } marker)
        {
            marker.position = RestPositionOn(ttile);
            marker.gameObject.SetActive(true);
        }
        if (route.Count > 0)
        {
            PlaceWaypoints(route[0]);
            if (!big) MyPoints = Waypoint(route[0]);
        }
        moving = true;
        animator?.SetBool("Run", true);
        moving_tiles = true;
        body_looking = true;
        // A copy, because later searches store their results in the tiles' own route lists while
        // this walk is still under way.
        db_path_lowest_char = new List<tile>(route);
    }

    protected override void Update()
    {
        if (body_looking) TurnBody();
        if (moving) Walk();
    }

    private void TurnBody()
    {
        if (tr_body is null || GuidePoint(1) is not { } look) return;
        var wanted = look.position - tr_body.position;
        if (wanted.LengthSquared() < 1e-10f) return; // standing on the look point: keep facing
        // With rotate_speed 6 the body turns at most 3 radians per second, about 0.05 in a frame
        // of 1/60 s.
        var turned = RotateTowards(tr_body.forward, wanted, rotate_speed * Time.deltaTime * 0.5f);
        // Dropping the height keeps the body upright.
        var flat = new Vector3(turned.X, 0, turned.Z);
        if (flat.LengthSquared() > 1e-10f) tr_body.rotation = Transform.LookRotation(flat);
    }

    private void Walk()
    {
        if (GuidePoint(0) is not { } point) return;
        transform.position = MoveTowards(transform.position, point.position, move_speed * Time.deltaTime);
        var body = tr_body?.position ?? transform.position;
        if (Vector3.Distance(body, point.position) < Arrival) ReachWaypoint();
    }

    private void ReachWaypoint()
    {
        // num_tile still names the tile just reached, so the registration moves there before the
        // index advances. On a route of three tiles, arrivals 0 and 1 go on and arrival 2
        // finishes.
        var route = db_path_lowest_char;
        tile_s?.db_chars.Remove(this);
        if (num_tile < route.Count)
        {
            tile_s = route[num_tile];
            tile_s.db_chars.Add(this);
        }
        if (moving_tiles && num_tile < route.Count - 1)
        {
            num_tile++;
            PlaceWaypoints(route[num_tile]);
            DtileStarting_s?.Check_wallsNeighbours();
            return;
        }
        FinishWalk();
    }

    private void FinishWalk()
    {
        HideMarker();
        // Cleared before hover_tile below, which skips the route highlight while the current
        // passenger is moving.
        moving = false;
        animator?.SetBool("Run", false);
        // Off the tappable layer, so the tap ray no longer hits it.
        gameObject.layer = Layers.Default;
        if (transform.childCount > 0) transform.GetChild(0).localRotation = Quaternion.Identity;
        moving_tiles = false;
        if (gm_s is null) return;
        if (gm_s.find_path is efind_path.once_per_turn or efind_path.max_tiles) gm_s.find_paths_static(this);
        if (selected_tile_s != null) gm_s.hover_tile(selected_tile_s);
        GameManager.instance?.ReachedQueue(this);
    }

    private void PlaceWaypoints(tile next)
    {
        var at = Waypoint(next);
        if (GuidePoint(0) is { } move) move.position = at;
        if (GuidePoint(1) is { } look) look.position = at;
    }

    /// <summary>The horizontal position of a tile (a big passenger: of its block centre) at the passenger's height.</summary>
    private Vector3 Waypoint(tile next)
    {
        var p = RestPositionOn(next);
        return new Vector3(p.X, transform.position.Y, p.Z);
    }

    private void DetachGuidePoints()
    {
        foreach (var i in new[] { 0, 1, 4 })
            if (GuidePoint(i) is { } g && g.parent == transform) g.SetParent(transform.parent, worldPositionStays: true);
    }

    private void HideMarker() => GuidePoint(4)?.gameObject.SetActive(false);

    private Transform? GuidePoint(int i) => i < db_moves.Count ? db_moves[i] : null;

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        var dist = delta.Length();
        // Landing exactly on the target avoids overshoot: with 0.2 left and a step of 0.33 the
        // result is the target itself.
        return dist <= maxStep || dist < 1e-9f ? to : from + delta / dist * maxStep;
    }

    /// <summary>Turns <paramref name="current"/> towards <paramref name="target"/> by at most <paramref name="maxRadians"/>, keeping its length.</summary>
    internal static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadians)
    {
        var len = current.Length();
        if (len < 1e-9f) return target;
        var a = current / len;
        // The target must not be zero, or this yields NaN; TurnBody returns early in that case.
        var b = Vector3.Normalize(target);
        // Rounding can push the dot product just past 1, where Acos gives NaN.
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f));
        if (angle <= maxRadians || angle < 1e-6f) return b * len;
        var axis = Vector3.Cross(a, b);
        if (axis.LengthSquared() < 1e-12f) axis = Vector3.UnitY; // opposite directions: turn about up
        var q = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), maxRadians);
        return Vector3.Transform(a, q) * len;
    }
}
