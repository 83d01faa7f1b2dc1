using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Audio;
using BusStop.Engine.Objects;
using BusStop.Engine.Tweens;
using BusStop.Game.Progression;

namespace BusStop.Game.FrontEnd;

/// <summary>The menu's regional look that follows the tycoon's area: its music, background, region and globe.</summary>
public sealed class MenuRegion
{
    public const float RegionSeconds = 1f;

    /// <summary>Degrees the globe turns per tycoon area.</summary>
    public const float GlobeDegreesPerArea = -60f;

    private readonly Func<World> world;

    public MenuRegion(Func<World> world) => this.world = world;

    /// <summary>One background, region and music per tycoon area.</summary>
    public List<GameObject> RegionalBg { get; } = new();
    public List<GameObject> Regions { get; } = new();
    public List<string> RegionalMusics { get; } = new();
    public GameObject? Globe;
    public AudioSource? BgMusic;

    /// <summary>Music, background, region and globe of the tycoon's current area.</summary>
    public void Show()
    {
        var area = CurrentArea();
        if (BgMusic != null && area < RegionalMusics.Count)
        {
            BgMusic.clip = RegionalMusics[area];
            BgMusic.Play();
        }
        if (area < RegionalBg.Count) RegionalBg[area].SetActive(true);
        if (area < Regions.Count) ScaleIn(Regions[area]);
        Globe?.transform.Rotate(new Vector3(0, 0, GlobeDegreesPerArea * area), RegionSeconds);
    }

    private static void ScaleIn(GameObject region)
    {
        region.transform.Scale(Vector3.One, RegionSeconds);
        foreach (var child in region.transform.Children) child.gameObject.SetActive(true);
    }

    private int CurrentArea() =>
        RegionLook.ShownArea(TycoonData.Area(world().Prefs), Math.Max(RegionalBg.Count, Regions.Count), world().Log);
}
