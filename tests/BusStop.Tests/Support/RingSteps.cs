using BusStop.Engine.Input;
using BusStop.Engine.UI;
using BusStop.Game.Hosting;

namespace BusStop.Tests.Support;

/// <summary>A player on the keys or the pad stepping the focus ring until it is on the button they want.</summary>
internal static class RingSteps
{
    /// <summary>
    /// Presses <paramref name="step"/> until the ring is on a button that <paramref name="wanted"/>
    /// picks, failing after <paramref name="most"/> steps with the buttons the ring could reach.
    /// </summary>
    public static void StepRingUntil(this HeadlessHost host, Func<Button, bool> wanted, string what, Action step, int most = 60)
    {
        var focus = host.World.Ui.Focus;
        for (var steps = 0; focus.Current is not { } on || !wanted(on); steps++)
        {
            Assert.True(steps < most, $"the ring never reached {what}; it went over {string.Join(", ", focus.Reachable().Select(r => r.Button.name))}");
            step();
        }
    }

    /// <summary>Steps the ring with <paramref name="key"/> until it is on the button named <paramref name="name"/>.</summary>
    public static void StepRingTo(this HeadlessHost host, string name, Key key, int most = 60) =>
        host.StepRingUntil(b => b.name == name, name, () => host.PressKey(key), most);

    /// <summary>Steps the ring with the pad's <paramref name="pad"/> until it is on the button named <paramref name="name"/>.</summary>
    public static void StepRingTo(this HeadlessHost host, string name, PadButton pad, int most = 60) =>
        host.StepRingUntil(b => b.name == name, name, () => host.PressPad(pad), most);
}
