using BusStop.Engine;
using BusStop.Engine.Audio;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.UI;
using BusStop.Game.Progression;
using BusStop.Game.Strings;

namespace BusStop.Game.Meta.Tycoon;

/// <summary>
/// The idle tycoon's scene: which buildings and landmark stand in the current region, the money
/// label, the objective that opens the next region (the next bus station), the region change
/// behind the clouds and the way home. Regions count from 0 ("area"); the last one has no
/// objective.
/// </summary>
public sealed partial class TycoonManager : Component
{
    /// <summary>What the objective says in the last region, in the player's language.</summary>
    public static string ComingSoonText => GameText.Get("NextRegionsComingSoon");

    public static TycoonManager? instance { get => ClassWide.Get<TycoonManager?>(typeof(TycoonManager)); set => ClassWide.Set(typeof(TycoonManager), value); }

    public Text? MoneyText;
    public GameObject? ObjectivePanel;
    public Button? objectiveButton;
    public Text? objectiveText;
    public Image? objectiveFill;

    /// <summary>The objective's bar (its fill's track), hidden in the last region, where there is no goal to fill towards.</summary>
    public GameObject? objectiveBar;

    /// <summary>The numbers on the objective's bar: the money and the goal.</summary>
    public Text? objectiveProgress;

    /// <summary>Money needed to leave each region.</summary>
    public float[] ObjectiveMoney = Array.Empty<float>();

    /// <summary>The pictures of the current and of the next region: a coloured badge with its name.</summary>
    public Image? CurrentRegion;
    public Image? NextRegion;
    public Text? CurrentRegionName;
    public Text? NextRegionName;
    public List<Color> CurrentRegionSprites = new();
    public List<Color> NextRegionSprites = new();
    public List<string> RegionNames = new();

    public GameObject? CloudsIn;
    public GameObject? CloudsOut;
    public List<Building> buildings = new();

    /// <summary>The landmark of each region.</summary>
    public List<GameObject> monuments = new();

    /// <summary>How many buildings, from the start of <see cref="buildings"/>, stand in each region.</summary>
    public int[] BuildingsToEnable = Array.Empty<int>();

    /// <summary>The ground and scenery of each region (not only its landmark): shown with the region.</summary>
    public List<GameObject> RegionScenery = new();

    public AudioSource? BgMusic;
    public List<string> RegionalMusics = new();
    public AudioSource? TapSound;
    public AudioSource? JumpSound;

    public TycoonWallet Wallet { get; private set; } = null!;

    public int RegionCount => BuildingsToEnable.Length;

    /// <summary>
    /// The region shown: the stored "area", kept within the authored regions (a stored area beyond
    /// them, from a later version or a damaged file, shows the last one).
    /// </summary>
    public int Area => RegionCount == 0 ? 0 : Math.Clamp(TycoonData.Area(world.Prefs), 0, RegionCount - 1);

    public bool InLastRegion => Area >= RegionCount - 1;

    protected override void Awake()
    {
        instance = this;
        Wallet = new TycoonWallet(world);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        ReportAreaOutOfRange();
        CloudsIn?.SetActive(true);
        MarkFirstBuildingBought();
        SetBuildings();
        UpdateCash();
        ObjectivePanel?.SetActive(true);
        objectiveButton?.onClick.AddListener(ObjectiveComplete);
        UpdateObjective();
    }

    /// <summary>The short money text of every tycoon label.</summary>
    public string MoneyConverter(float amount) => MoneyFormat.Short(amount);

    /// <summary>The money label, then the objective.</summary>
    public void UpdateCash()
    {
        if (MoneyText != null) MoneyText.text = MoneyConverter((float)Wallet.Money);
        UpdateObjective();
    }

    /// <summary>The objective's sentence, fill and button, and the pictures of this and the next region.</summary>
    public void UpdateObjective()
    {
        var a = Area;
        ShowRegionPicture(CurrentRegion, CurrentRegionName, CurrentRegionSprites, a, a);
        if (InLastRegion)
        {
            if (objectiveText != null) objectiveText.text = ComingSoonText;
            NextRegion?.gameObject.SetActive(false);
            objectiveButton?.gameObject.SetActive(false);
            objectiveBar?.SetActive(false);
            return;
        }
        var goal = a < ObjectiveMoney.Length ? ObjectiveMoney[a] : 0f;
        if (objectiveText != null) objectiveText.text = GameText.Format("EarnToOpenStation", MoneyConverter(goal));
        // A goal of 0 (or less) is met at once rather than divided by.
        if (objectiveFill != null) objectiveFill.fillAmount = goal > 0 ? (float)(Wallet.Money / goal) : 1f;
        objectiveButton?.gameObject.SetActive(Wallet.Money >= goal);
        objectiveBar?.SetActive(true);
        if (objectiveProgress != null) objectiveProgress.text = MoneyConverter((float)Wallet.Money) + " / " + MoneyConverter(goal);
        NextRegion?.gameObject.SetActive(true);
        ShowRegionPicture(NextRegion, NextRegionName, NextRegionSprites, a, a + 1);
    }

    private void ShowRegionPicture(Image? picture, Text? label, List<Color> pictures, int index, int named)
    {
        if (picture != null && index < pictures.Count) picture.color = pictures[index];
        if (label != null && named < RegionNames.Count) label.text = GameText.Name(RegionNames[named]);
    }

    /// <summary>The buildings of the region, its landmark and scenery, and its music.</summary>
    public void SetBuildings()
    {
        var a = Area;
        var standing = a < BuildingsToEnable.Length ? BuildingsToEnable[a] : buildings.Count;
        for (var i = 0; i < buildings.Count; i++) buildings[i].gameObject.SetActive(i < standing);
        ShowOnly(monuments, a);
        ShowOnly(RegionScenery, a);
        if (BgMusic != null && a < RegionalMusics.Count)
        {
            BgMusic.clip = RegionalMusics[a];
            BgMusic.Play();
        }
    }

    private static void ShowOnly(List<GameObject> objects, int index)
    {
        for (var i = 0; i < objects.Count; i++) objects[i].SetActive(i == index);
    }

    // The first building of every region is free: its stored flag is set each time.
    private void MarkFirstBuildingBought()
    {
        if (buildings.Count == 0) return;
        buildings[0].isPurchased = true;
        buildings[0].HandleUI();
    }

    private void ReportAreaOutOfRange()
    {
        var stored = TycoonData.Area(world.Prefs);
        if (stored != Area) Log.Warning($"Stored tycoon area {stored} is not one of the {RegionCount} regions; showing region {Area}.");
    }
}
