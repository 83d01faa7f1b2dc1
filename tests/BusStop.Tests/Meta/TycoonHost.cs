using BusStop.Engine.Diagnostics;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Hosting;
using BusStop.Game.Meta.Tycoon;

namespace BusStop.Tests.Meta;

/// <summary>
/// The tycoon scene started in the headless host after <c>prepare</c> has set stored settings
/// (by default with the guide already seen), and the player's ways of using it.
/// </summary>
public sealed class TycoonHost : IDisposable
{
    private TycoonHost(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public TycoonManager Manager => TycoonManager.instance ?? throw new InvalidOperationException("the tycoon is not running");
    public Building Shop(int index) => Manager.buildings[index];
    public double Money => Manager.Wallet.Money;
    public string Scene => Host.World.Scenes.activeScene.name;
    public IEnumerable<string> Warnings => Host.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);

    /// <summary>Seconds after the scene starts until the clouds have cleared and the panels take clicks.</summary>
    public const float CloudsClear = 0.6f;

    public static TycoonHost Start(Action<HeadlessHost>? prepare = null, bool guideSeen = true)
    {
        var host = new HeadlessHost();
        if (guideSeen) host.Prefs.SetInt("Dialogues", 2);
        prepare?.Invoke(host);
        host.LoadScene("IdleTycoon");
        host.Step(CloudsClear);
        return new TycoonHost(host);
    }

    /// <summary>Closes the scene and opens it again on the same stored settings, as a restart would.</summary>
    public TycoonHost Restart()
    {
        Host.LoadScene("IdleTycoon");
        Host.Step(CloudsClear);
        return this;
    }

    /// <summary>Presses and releases the pointer on the middle of a button, as a click.</summary>
    public void Click(Component button) => Click(button.gameObject);

    public void Click(GameObject button)
    {
        Assert.True(button.activeInHierarchy, button.name + " is not on screen");
        Host.Tap(button.GetComponent<UiRect>()!.ScreenRect(Host.World.ScreenSize).center);
    }

    /// <summary>Gives the tycoon <paramref name="money"/> to spend, as if collected.</summary>
    public void Earn(double money)
    {
        Manager.Wallet.Add(money);
        Manager.UpdateCash();
    }

    public void Dispose() => Host.Dispose();
}
