using System.Numerics;
using BusStop.Engine.Diagnostics;
using BusStop.Engine.Objects;
using BusStop.Game.Hosting;
using BusStop.Game.Meta.Park;

namespace BusStop.Tests.Meta;

/// <summary>
/// The park scene started in the headless host after <c>prepare</c> set stored settings, and the
/// player's ways of using it: stepping onto a spot and off it, pressing the popup's buttons.
/// </summary>
public sealed class ParkHost : IDisposable
{
    private ParkHost(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public MetaGameManager Manager => MetaGameManager.Instance ?? throw new InvalidOperationException("the park is not running");
    public CharacterMovement Player => Manager.Character!;
    /// <summary>The player's cash; never stored, it is the 100 a new player has.</summary>
    public int Cash => Host.Prefs.GetInt("Cash", 100);
    public IEnumerable<string> Warnings => Host.Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text);

    public static ParkHost Start(Action<HeadlessHost>? prepare = null)
    {
        var host = new HeadlessHost();
        prepare?.Invoke(host);
        host.LoadScene("ArcadeGame");
        host.Step(0.1f);
        return new ParkHost(host);
    }

    public UnlockAreaCanvas Spot(ObjectType type) =>
        Host.FindAll<UnlockAreaCanvas>(includeInactive: true).Single(s => s.CageType == type);

    public RewardArea RewardSpot(RewardType kind) => Host.FindAll<RewardArea>(includeInactive: true).First(s => s.RewardType == kind);

    public Cages Cage(ObjectType type) => Manager.Cages.Single(c => c.CageType == type);

    public int Progress(ObjectType type) => Host.Prefs.GetInt(type + "UnlockedPogress");

    /// <summary>Puts the keeper on the ground at <paramref name="at"/> and lets a physics step notice it.</summary>
    public void StandAt(Vector3 at)
    {
        Player.transform.position = at with { Y = 0.01f };
        Host.Step(0.05f);
    }

    public void StepOn(Component spot) => StandAt(spot.transform.position);

    /// <summary>Steps off onto the avenue, well away from every spot.</summary>
    public void StepOff() => StandAt(new Vector3(0, 0, 8f));

    public bool PopupOpen => Manager.lockedObjectPanel!.activeSelf;

    /// <summary>Presses and releases the pointer on the middle of a button, as a click.</summary>
    public void Click(GameObject button)
    {
        Assert.True(button.activeInHierarchy, button.name + " is not on screen");
        Host.Click(button);
    }

    public void Dispose() => Host.Dispose();
}
