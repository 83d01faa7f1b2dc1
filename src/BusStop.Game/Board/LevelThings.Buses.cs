/*
 * Instantiates the shared bus set under the level and swaps the buses' doors for the decal doors
 * chosen in the garage. LoadBuses fills Buses and busesCount, which DecalState walks, so it has to
 * run first; while busesCount is 0, DecalState touches no bus. DecalInUse reads the choice from
 * the prefs, and UseDecalDoors applies it to each bus's record.
 */
using BusStop.Game.Services;
using BusStop.Game.Looks;

namespace BusStop.Game.Board;

/// <summary>Loading the shared bus set into the level, and the door decals bought in the garage.</summary>
public sealed partial class LevelThings
{
    public void LoadBuses()
    {
        Buses = new();
        var prefab = world.Resources.Load(BusReferences.ResourcePath)
            ?? throw new InvalidOperationException($"The bus set \"{BusReferences.ResourcePath}\" is not registered.");
        busesToLoad = world.Instantiate(prefab, transform);
        var references = busesToLoad.GetComponent<BusReferences>()
            ?? throw new InvalidOperationException("The bus set carries no BusReferences.");
        busesCount = references.buses.Count;
        Buses.AddRange(references.buses);
    }

    /// <summary>The door decal a level's buses wear: the chosen one once it is unlocked for <paramref name="garageBus"/>, else none (-1).</summary>
    public static int DecalInUse(Engine.World world, int garageBus)
    {
        var decal = world.Prefs.GetInt(PrefKeys.CurrentDecal, 0);
        // A missing unlock flag reads as 0, so decal 2 chosen but not unlocked for this bus gives
        // -1.
        return world.Prefs.GetInt(PrefKeys.DecalUnlock(garageBus, decal), 0) == 1 ? decal : -1;
    }

    public void DecalState()
    {
        var garageBus = GameManager.GarageBus(world);
        Log.Info("Bus " + garageBus);
        var decal = DecalInUse(world, garageBus);
        if (decal < 0) return;
        foreach (var busObject in Buses.Take(busesCount))
            if (busObject.GetComponent<BusThings>() is { } things) UseDecalDoors(things, garageBus, decal);
    }

    private static void UseDecalDoors(BusThings things, int garageBus, int decal)
    {
        if (things.Record(garageBus) is not { } r || decal < 0 || decal >= r.DecalDoors.Count) return;
        // A garage bus past the end of doorsCount gives 0, which empties r.doors and activates no
        // decal parent.
        var n = garageBus < things.doorsCount.Count ? things.doorsCount[garageBus] : 0;
        foreach (var door in r.doors.Take(n)) door.gameObject.SetActive(false);
        // Replaced only after the old doors are hidden through it.
        r.doors = new();
        for (var i = 0; i < n; i++)
        {
            if (decal < r.decalDoorsParent.Count) r.decalDoorsParent[decal].SetActive(true);
            r.doors.Add(r.DecalDoors[decal].decalDoorsPerBus[i]);
        }
    }
}
