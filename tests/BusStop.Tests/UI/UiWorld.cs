using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Audio;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Storage;
using BusStop.Engine.Timing;
using BusStop.Engine.UI;

namespace BusStop.Tests.UI;

/// <summary>
/// A headless world with one canvas on a 540 x 960 screen (scale 0.5 of the 1080 x 1920
/// reference), and pointer steps that each run one frame, as the window would feed them.
/// </summary>
internal sealed class UiWorld
{
    public UiWorld(float screenWidth = 540, float screenHeight = 960)
    {
        var log = new Logger();
        world = new World(new WorldOptions(log, PrefStore.InMemory(log), new ManualClock(DateTime.UtcNow), new SeededRandom(1), new SilentAudio())
        {
            RethrowComponentExceptions = true,
        });
        world.ScreenSize = new(screenWidth, screenHeight);
        canvas = UiFactory.CreateCanvas(world, "Canvas");
    }

    public World world { get; }
    public Canvas canvas { get; }

    /// <summary>A button of 400 x 200 reference pixels; at the default anchor its screen rect is (170, 430, 200, 100).</summary>
    public Button AddButton(string name = "Button", Vector2? anchor = null, Vector2? position = null, BusStop.Engine.Objects.Transform? parent = null) =>
        UiFactory.CreateButton(parent ?? canvas.transform, name, name, anchor ?? new Vector2(0.5f), position ?? Vector2.Zero, new Vector2(400, 200));

    public Image AddFullScreenPanel(string name = "Panel") =>
        UiFactory.CreatePanel(canvas.transform, name, Vector2.Zero, Vector2.One, BusStop.Engine.Rendering.Color.black);

    public static readonly Vector2 ScreenCentre = new(270, 480);
    public static readonly Vector2 EmptyCorner = new(5, 5);

    public Graphic? Hit(Vector2 screenPoint) => world.Ui.Hit(screenPoint);

    public void Press(Vector2 point) => Step(input => input.PressPointer(point));
    public void MoveTo(Vector2 point) => Step(input => input.SetPointer(point));
    public void Release(Vector2 point) => Step(input => input.ReleasePointer(point));
    public void Wheel(Vector2 point, float steps) => Step(input => { input.SetPointer(point); input.Scroll(steps); });
    public void Idle() => Step(_ => { });

    public void Tap(Vector2 point)
    {
        Press(point);
        Release(point);
    }

    private void Step(Action<BusStop.Engine.Input.InputState> feed)
    {
        world.Input.BeginFrame();
        feed(world.Input);
        world.Frame(1 / 60f);
    }
}
