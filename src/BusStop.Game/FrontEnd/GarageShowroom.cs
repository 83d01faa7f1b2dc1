using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.Services;
using BusStop.Game.Strings;

namespace BusStop.Game.FrontEnd;

/// <summary>
/// The garage's show of the chosen bus: its look on the stage (the rail under the bus that runs
/// on rails), its name, and the door decals of that bus, with the chosen one on its doors. A
/// decal is chosen on its button once it is unlocked; locked decals are won as rewards.
/// </summary>
public sealed class GarageShowroom : Component
{
    /// <summary>The garage bus that runs on rails.</summary>
    public const int RailBus = 8;

    /// <summary>
    /// One look per garage bus, on the stage. A look is made by <see cref="makeLook"/> the first
    /// time its bus is shown (null until then): most players see two or three of them.
    /// </summary>
    public List<BusThings.Bus?> buses = new();

    /// <summary>Makes the look of a garage bus on the stage, hidden.</summary>
    public Func<int, BusThings.Bus>? makeLook;
    public GameObject? rail;
    /// <summary>Labels that show the chosen bus's name.</summary>
    public List<Text> nameLabels = new();
    public List<string> busNames = new();

    /// <summary>One button per decal: child 1 the "chosen" marker, child 2 the lock.</summary>
    public List<GameObject> DecalButtons = new();

    public int shownBus { get; private set; } = -1;
    public int shownDecal { get; private set; } = -1;

    /// <summary>Shows <paramref name="bus"/> with <paramref name="decal"/> on its doors when that decal is unlocked for it.</summary>
    public void Show(int bus, int decal)
    {
        shownBus = bus;
        shownDecal = DecalUnlocked(bus, decal) ? decal : -1;
        var look = LookOf(bus);
        for (var i = 0; i < buses.Count; i++) buses[i]?.Skin?.SetActive(i == bus);
        rail?.SetActive(bus == RailBus);
        if (bus < busNames.Count) foreach (var label in nameLabels) UiKit.Say(label, GameText.Phrase(busNames[bus]));
        if (look is not null) DressDoors(look, shownDecal);
        MarkDecalButtons(bus);
    }

    private BusThings.Bus? LookOf(int bus)
    {
        if ((uint)bus >= (uint)buses.Count) return null;
        return buses[bus] ??= makeLook?.Invoke(bus);
    }

    public bool DecalUnlocked(int bus, int decal) => decal >= 0 && world.Prefs.GetInt(PrefKeys.DecalUnlock(bus, decal), 0) == 1;

    private static void DressDoors(BusThings.Bus look, int decal)
    {
        foreach (var door in look.doors) door.gameObject.SetActive(decal < 0);
        for (var d = 0; d < look.decalDoorsParent.Count; d++) look.decalDoorsParent[d].SetActive(d == decal);
    }

    private void MarkDecalButtons(int bus)
    {
        for (var d = 0; d < DecalButtons.Count; d++)
        {
            var unlocked = DecalUnlocked(bus, d);
            var button = DecalButtons[d].transform;
            if (button.childCount > 1) button.GetChild(1).gameObject.SetActive(unlocked && d == shownDecal);
            if (button.childCount > 2) button.GetChild(2).gameObject.SetActive(!unlocked);
        }
    }
}
