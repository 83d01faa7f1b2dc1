using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Progression;

namespace BusStop.Game.Board;

/// <summary>
/// The objective panel of a challenge level: before play it shows the milestone reward the level
/// pays, and sets the same icons on the challenge completion and failure panels; the board takes
/// no taps until the player dismisses it. The completion grants the reward through it.
/// </summary>
public sealed class ObjectivePanel : Component
{
    public static ObjectivePanel? instance { get => ClassWide.Get<ObjectivePanel?>(typeof(ObjectivePanel)); set => ClassWide.Set(typeof(ObjectivePanel), value); }

    public raycastTouch? raycast;
    public GameObject? objPanel;

    /// <summary>Ten icons each, by <see cref="RewardIcon"/> position: on this panel, the failure panel and the completion panel.</summary>
    public List<GameObject> rewardsUi = new();
    public List<GameObject> failRewardsUi = new();
    public List<GameObject> completeRewardsUi = new();

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        RewardsBasedUI();
        Raycast?.Block();
        objPanel?.SetActive(true);
    }

    private raycastTouch? Raycast => raycast ?? raycastTouch.instance;

    private int Challenge => ChallengeState.Current(world.Prefs, Log);

    /// <summary>Shows the icons of the current challenge level's reward in all three lists.</summary>
    public void RewardsBasedUI()
    {
        foreach (var icon in MilestoneRewards.Icons(Challenge, world.Prefs, GameManager.GarageBus(world)))
            foreach (var list in new[] { rewardsUi, failRewardsUi, completeRewardsUi })
                if ((int)icon < list.Count) list[(int)icon].SetActive(true);
    }

    /// <summary>The panel's button: lets the board take taps and hides the panel.</summary>
    public void DisablePanel()
    {
        Raycast?.Release();
        objPanel?.SetActive(false);
    }

    public void ObjPanelCanvas(bool value)
    {
        if (objPanel?.GetComponent<Canvas>() is { } canvas) canvas.enabled = value;
    }

    /// <summary>Pays the current challenge level's milestone reward.</summary>
    public void GrantRewards()
    {
        switch (Challenge)
        {
            case 0: Level1Reward(); break;
            case 1: Level2Reward(); break;
            case 2: Level3Reward(); break;
            case 3: Level4Reward(); break;
            case 4: Level5Reward(); break;
            case 5: Level6Reward(); break;
            case 6: Level7Reward(); break;
            case 7: Level8Reward(); break;
            case 8: Level9Reward(); break;
            case 9: Level10Reward(); break;
        }
    }

    public void Level1Reward() => Grant(0);
    public void Level2Reward() => Grant(1);
    public void Level3Reward() => Grant(2);
    public void Level4Reward() => Grant(3);
    public void Level5Reward() => Grant(4);
    public void Level6Reward() => Grant(5);
    public void Level7Reward() => Grant(6);
    public void Level8Reward() => Grant(7);
    public void Level9Reward() => Grant(8);
    public void Level10Reward() => Grant(9);

    private void Grant(int challenge)
    {
        MilestoneRewards.Grant(challenge, world.Prefs);
        Log.Info($"Milestone reward of challenge level {challenge + 1} granted.");
    }
}
