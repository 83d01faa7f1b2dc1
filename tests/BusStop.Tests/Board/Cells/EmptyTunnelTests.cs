/*
 * Builds a tunnel by hand in a bare test world, with a spawn tile and a label but no passengers,
 * and checks that neither a few frames nor a take-back call moves it out of its used-up state.
 */
using BusStop.Engine.Rendering;
using BusStop.Game.Board;
using BusStop.Game.Board.Cells;
using BusStop.Tests.Engine.Support;

namespace BusStop.Tests.Board.Cells;

public sealed class EmptyTunnelTests
{
    // A tunnel built with nobody inside would index before its first passenger when it starts.
    [Fact]
    public void A_tunnel_with_nobody_inside_starts_used_up_and_leaves_its_spawn_tile_alone()
    {
        var test = new TestWorld();
        var spawn = test.world.CreateObject("spawn").AddComponent<tile>();
        var go = test.world.CreateObject("tunnel");
        var label = go.AddComponent<WorldLabel>();
        var tunnel = go.AddComponent<Tunnel>();
        tunnel.SpawnTile = spawn;
        tunnel.CountText = label;

        test.Frames(3);
        tunnel.spawnReverse();

        Assert.True(tunnel.empty);
        // A tunnel whose last passenger has walked out ends on the same -1, with its label at 0.
        Assert.Equal(-1, tunnel.Count);
        Assert.Equal("0", label.text);
        Assert.False(spawn.charHere);
    }
}
