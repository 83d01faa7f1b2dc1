using BusStop.Game.Kit;
using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Audio;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Looks;
using BusStop.Game.Meta.Tycoon;
using BusStop.Game.Scenes.Tycoon;

namespace BusStop.Game.Scenes;

/// <summary>
/// Builds the idle tycoon "IdleTycoon": a bus station's street whose shops earn money, in three
/// regions with their own land, landmark, shops and objective; the shops' panels, the header
/// with the money and the objective, the cloud curtains, the celebration of a new region, the guide and the countdown before an interstitial.
/// </summary>
public static class IdleTycoonSceneBuilder
{
    /// <summary>The key of the guide's first line in the tycoon.</summary>
    public const string GuideFirstLine = "GuideTycoonFirst";

    /// <summary>Where the camera looks when it is lowest: the first shop sits near the bottom of the screen.</summary>
    private static readonly Vector3 LowestLookAt = new(0, 0, -6f);

    public static void Build(World world)
    {
        var manager = world.CreateObject("TycoonManager").AddComponent<TycoonManager>();
        Sounds(manager);
        var (_, camera) = StationCamera.Build(world, LowestLookAt, 40f);
        camera.gameObject.AddComponent<CameraHandler>().minY = 0f;
        Regions(world, manager);
        var panels = UiFactory.CreateCanvas(world, "ShopCanvas", 10);
        Shops(world, manager, panels.transform, camera);
        var home = TycoonHud.Build(world, manager);
        manager.CloudsIn = CloudBank.Build(world, "CloudsIn", closing: false, 60);
        manager.CloudsOut = CloudBank.Build(world, "CloudsOut", closing: true, 61);
        var celebration = RegionCelebration.Build(world, manager, 55);
        var guide = Guide(world, manager, home, camera);
        var adverts = AdCountdown.Build(world, 50);
        adverts.holds.Add(guide.gameObject);
        adverts.holds.Add(celebration.banner!);
    }

    /// <summary>
    /// Each source is a child of the manager's object. Only the music loops, and at 0.6 it plays
    /// quieter than the two effects at full volume.
    /// </summary>
    private static void Sounds(TycoonManager manager)
    {
        manager.BgMusic = Source(manager, "BgMusic", "", loop: true, 0.6f);
        manager.TapSound = Source(manager, "TapSound", "tap", loop: false, 1f);
        manager.JumpSound = Source(manager, "JumpSound", "pop", loop: false, 1f);
    }

    private static AudioSource Source(TycoonManager manager, string name, string clip, bool loop, float volume)
    {
        var source = manager.gameObject.world.CreateObject(name, manager.transform).AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        source.volume = volume;
        return source;
    }

    /// <summary>
    /// Fills several lists that share one index: entry i of the scenery, monuments, music, names
    /// and badges all belong to region i. Every pass must therefore add exactly one entry to each
    /// list.
    /// </summary>
    private static void Regions(World world, TycoonManager manager)
    {
        var regions = StationPlan.Regions;
        manager.BuildingsToEnable = regions.Select(r => r.Shops).ToArray();
        manager.ObjectiveMoney = regions.Select(r => r.Objective).ToArray();
        for (var i = 0; i < regions.Count; i++)
        {
            var region = regions[i];
            manager.RegionScenery.Add(StationStreet.Build(world, region, i));
            // The landmark stands on the street's centre line, 3 units lower in z than the plaza,
            // whose place depends on the region's Shops value.
            manager.monuments.Add(Landmarks.Build(world, i, new Vector3(0, 0, StationLayout.PlazaZ(region.Shops) - 3f)));
            manager.RegionalMusics.Add(region.Music);
            manager.RegionNames.Add(region.Name);
            manager.CurrentRegionSprites.Add(region.Badge);
            // The last region has no successor, so it repeats its own badge. With three regions,
            // index 0 gets badge 1, index 1 gets badge 2 and index 2 gets badge 2 again.
            manager.NextRegionSprites.Add(i + 1 < regions.Count ? regions[i + 1].Badge : region.Badge);
        }
    }

    /// <summary>
    /// Creates the shops in plan order, so the building at index i in the manager's list stands at
    /// layout place i and carries the figures of plan entry i.
    /// </summary>
    private static void Shops(World world, TycoonManager manager, Transform canvas, Camera camera)
    {
        for (var i = 0; i < StationPlan.Shops.Count; i++)
        {
            var plan = StationPlan.Shops[i];
            var go = Shapes.Group(world, plan.Id, null, StationLayout.Shop(i));
            var building = go.AddComponent<Building>();
            building.id = plan.Id;
            building.initialMoney = plan.InitialMoney;
            building.generationTime = plan.GenerationTime;
            building.moneyUpgradeFactor = plan.MoneyFactor;
            building.purchasePrice = plan.Price;
            building.upgradeCost = plan.UpgradeCost;
            building.upgradeCostFactor = plan.CostFactor;
            building.BuildingSprites = ShopLooks.Build(go.transform, plan);
            building.ForSale = ShopLooks.ForSalePlot(go.transform);
            // The card is made after the plan's figures are on the building, since it receives
            // that building along with the plan.
            building.ui = BuildingCard.Build(canvas, building, plan, camera);
            go.AddComponent<ShopBounce>();
            manager.buildings.Add(building);
        }
    }

    // The guide's bubble over everything but the clouds; its pointers follow the first shop's panel.
    private static TutorialDialogues Guide(World world, TycoonManager manager, GameObject home, Camera camera)
    {
        var guide = GuidePanel.Build(world, mainMenu: false, GuideFirstLine, 40);
        guide.TutorialTycoonBtn = home;
        var hints = UiFactory.CreateCanvas(world, "TutorialCanvas", 30);
        guide.TutorialCanvas = hints.gameObject;
        var first = manager.buildings[0];
        guide.CollectFinger = Pointer(hints.transform, "CollectFinger", first, BuildingCard.CollectAt);
        guide.UpgradeFinger = Pointer(hints.transform, "UpgradeFinger", first, BuildingCard.UpgradeAt);
        GuideRing.PointsAt(guide.CollectFinger, first.ui?.collectButton?.gameObject);
        GuideRing.PointsAt(guide.UpgradeFinger, first.ui?.upgradeButton?.gameObject);
        hints.gameObject.SetActive(false);
        return guide;
    }

    private static GameObject Pointer(Transform canvas, string name, Building shop, Vector2 button)
    {
        var rect = UiFactory.CreateRect(canvas, name);
        rect.sizeDelta = new Vector2(140, 140);
        // Above the shop's card, over the button it points at (on the card it covered the shop's
        // name and level), wherever the card was kept inside the screen.
        var anchor = rect.gameObject.AddComponent<WorldAnchor>();
        anchor.leader = shop.ui!.gameObject.GetComponent<WorldAnchor>();
        anchor.offset = new Vector2(button.X, -BuildingCard.Size.Y / 2 - 80);
        var arrow = UiKit.Label(rect.transform, "Arrow", "↓", Placement.Top(new Vector2(0, 70), new Vector2(140, 140)), 130, Palette.Coin);
        arrow.bold = arrow.outline = true;
        arrow.outlineWidth = 6;
        arrow.outlineColor = Palette.CoinRim;
        arrow.gameObject.AddComponent<PowerUps.Panel.Bounce>();
        rect.gameObject.SetActive(false);
        return rect.gameObject;
    }
}
