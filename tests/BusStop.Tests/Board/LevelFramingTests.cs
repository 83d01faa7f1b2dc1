using System.Numerics;
using BusStop.Engine.Physics;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.Hosting;
using BusStop.Game.PowerUps;

namespace BusStop.Tests.Board;

/// <summary>The level camera's framing: the power-up bar never covers the board, whatever the window's shape.</summary>
public sealed class LevelFramingTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_deepest_shipped_board_keeps_its_front_row_above_the_power_up_bar(int width, int height)
    {
        using var host = new HeadlessHost();
        var screen = new Vector2(width, height);
        host.World.ScreenSize = screen;
        host.LoadScene("Gameplay9", levelNo: 95);   // its twelve map lines are the most of any level
        host.Step(0.5f);
        var camera = host.FindAll<Camera>().First(c => c.gameObject.CompareTag("MainCamera"));

        var bar = PowerUpManager.Instance!.FlyButton!.GetComponent<UiRect>()!.ScreenRect(screen);
        // The lowest a tile comes on screen is the bottom of its front face.
        var front = GameManager.instance!.LevelToLoad!.Grid!.db_tiles.Select(t => t.gameObject.GetComponent<BoxCollider>()!.bounds)
            .Max(b => camera.WorldToScreenPoint(new Vector3((b.min.X + b.max.X) / 2, b.min.Y, b.max.Z), screen).point.Y);

        Assert.True(front < bar.y, $"at {width} x {height} the board's front edge comes down to y {front:0}, the bar's top is at {bar.y:0}");
    }
}
