/*
 * Validates the walls, blocks, tunnels and camera of a level draft against its map, adding a
 * message with a field path to the shared error list for each problem instead of stopping at the
 * first. Run calls one check per kind, and none of them changes the draft or the map. Blocks and
 * tunnels are tied together: the tunnel check rebuilds the set of block positions from the draft,
 * so it does not rely on the block check having run.
 */
namespace BusStop.Game.Levels;

/// <summary>Checks what stands on the map's tiles besides passengers: walls, blocks and tunnels, and the camera values.</summary>
internal static class FeatureChecks
{
    public static void Run(LevelDraft draft, LevelMap map, LevelErrorList errors)
    {
        draft.Walls.ForEach(wall => CheckWall(map, wall, errors));
        CheckBlocks(draft.Blocks, map, errors);
        CheckTunnels(draft, map, errors);
        CheckCamera(draft.Camera, draft.ProjectionSizeWritten, errors);
    }

    private static void CheckWall(LevelMap map, Located<WallEntry> wall, LevelErrorList errors)
    {
        if (!map.IsTile(wall.Value.At))
        {
            errors.Add(wall.Field + ".at", $"no tile at {wall.Value.At} to put a wall on");
        }

        // The result is ignored on purpose: a wall with no tile under it still has its side
        // tested, so one wall can give two errors.
        CheckSide(wall.Value.Side, wall.Field, errors);
    }

    private static bool CheckSide(int side, string field, LevelErrorList errors)
    {
        if (side is >= 0 and < 4)
        {
            return true;
        }

        errors.Add(field + ".side", $"side {side} is not a direction 0..3");
        return false;
    }

    private static void CheckBlocks(IReadOnlyList<Located<GridPoint>> blocks, LevelMap map, LevelErrorList errors)
    {
        // Maps each accepted position to the field that claimed it first, so a later duplicate can
        // name it. A block on a wrong tile is never entered here.
        var seen = new Dictionary<GridPoint, string>();
        foreach (var (at, field) in blocks)
        {
            var c = map.At(at);
            if (c is not (MapSymbols.Board or MapSymbols.Queue))
            {
                var what = map.IsTile(at) ? $"'{c}' is" : "no tile is";
                errors.Add(field + ".at", $"a block stands on an empty board tile '.' or a queue pad 'Q'; {what} at {at}");
            }
            else if (!seen.TryAdd(at, field))
            {
                errors.Add(field + ".at", $"a second block at {at} (see {seen[at]})");
            }
        }
    }

    private static void CheckTunnels(LevelDraft draft, LevelMap map, LevelErrorList errors)
    {
        // Holds every block's position, even one the block check reports, and duplicates collapse.
        var blocked = draft.Blocks.Select(b => b.Value).ToHashSet();
        var used = new Dictionary<GridPoint, string>();
        foreach (var (tunnel, field) in draft.Tunnels)
        {
            if (!IsFreeBoard(map, tunnel.At, blocked))
            {
                errors.Add(field + ".at", $"a tunnel stands on an empty board tile '.'; {tunnel.At} is not one");
            }
            else if (CheckSide(tunnel.Side, field, errors) && !IsFreeBoard(map, tunnel.SpawnTile, blocked))
            {
                // Reached only with a valid side, because CheckSide has then returned true; with a
                // bad side it has already added its own error and the exit tile is not looked at.
                errors.Add(field + ".side", $"its passengers come out on {tunnel.SpawnTile}, which is not an empty board tile '.'");
            }

            CheckTunnelUse(tunnel, field, used, errors);
        }
    }

    private static void CheckTunnelUse(LevelTunnel tunnel, string field, Dictionary<GridPoint, string> used, LevelErrorList errors)
    {
        if (tunnel.Colors.Count == 0)
        {
            errors.Add(field + ".colors", "a tunnel holds at least one passenger");
        }

        // The exit tile is claimed only when the side is 0 to 3; otherwise the tunnel claims just
        // its own tile.
        var cells = tunnel.Side is >= 0 and < 4 ? new[] { tunnel.At, tunnel.SpawnTile } : [tunnel.At];
        // TryAdd both claims and tests: a free cell is recorded and filtered out, a taken one
        // keeps its first owner, which the message names. So two tunnels may not share an exit,
        // nor may one open onto another.
        foreach (var cell in cells.Where(c => !used.TryAdd(c, field)))
        {
            errors.Add(field + ".at", $"{cell} is already used by {used[cell]}");
        }
    }

    private static bool IsFreeBoard(LevelMap map, GridPoint at, IReadOnlySet<GridPoint> blocked) =>
        map.At(at) == MapSymbols.Board && !blocked.Contains(at);

    // A projection size the file leaves out is the size: the size's own problem already says what is wrong.
    private static void CheckCamera(LevelCamera camera, bool projectionWritten, LevelErrorList errors)
    {
        CheckCameraSize(camera.Size, "camera.size", "size", errors);
        if (camera.Change && projectionWritten) CheckCameraSize(camera.ProjectionSize, "camera.projectionSize", "projection size", errors);
        var p = camera.ReferencePosition;
        // Written as a negated "within range" so that NaN, which fails every comparison, is
        // reported too; turning it into "greater than" tests would let NaN through.
        if (!(MathF.Abs(p.X) <= LevelCamera.MaxOffset && MathF.Abs(p.Y) <= LevelCamera.MaxOffset && MathF.Abs(p.Z) <= LevelCamera.MaxOffset))
        {
            errors.Add("camera.position", $"position ({p.X}, {p.Y}, {p.Z}) must lie within {LevelCamera.MaxOffset} of the board on every axis");
        }
    }

    // A camera far too wide or too narrow shows the board as a dot or one tile: the level cannot be tapped.
    private static void CheckCameraSize(float size, string field, string what, LevelErrorList errors)
    {
        if (!(size > 0 && size <= LevelCamera.MaxSize))
        {
            errors.Add(field, $"{what} {size} must be greater than 0 and at most {LevelCamera.MaxSize}");
        }
    }
}
