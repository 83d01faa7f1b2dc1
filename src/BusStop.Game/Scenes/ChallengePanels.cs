using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Engine;
using BusStop.Game.Board;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.Scenes.Menu;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes;

/// <summary>
/// The challenge level's panels in the level screen's theme: the objective panel that shows the
/// milestone reward before play, the completion panel that pays it, and the failure panel with a
/// second try (free while a life is left, for a video with none), the skip and the way back.
/// </summary>
public static class ChallengePanels
{

    /// <summary>
    /// The failure card's button rows are 190 apart (660, 850, 1040), which leaves a gap of 40
    /// between buttons 150 high; change the height and the rows together.
    /// </summary>
    private static readonly Vector2 WideButton = new(640, 150);

    // The free try and the advert's try share the first row: only one of them shows.
    private static readonly LayoutColumn FailedChoices = new(new Vector2(0, 660), 190, WideButton);

    /// <summary>Builds the completion and failure panels into <paramref name="parent"/>, a rect over the whole panel canvas.</summary>
    public static ChallengePanelSet Build(Transform parent)
    {
        var complete = Complete(parent, out var completeIcons);
        var failed = Failed(parent, out var failIcons);
        return new ChallengePanelSet(complete, completeIcons, failed, failIcons);
    }

    /// <summary>The objective panel of the challenge scene, shown as the scene starts; the board waits for its PLAY.</summary>
    public static ObjectivePanel BuildObjective(World world, raycastTouch? raycast, ChallengePanelSet panels)
    {
        var canvas = UiFactory.CreateCanvas(world, "ObjectiveCanvas", GameplayHud.PanelSortingOrder);
        var (panel, card) = UiKit.Modal(canvas.transform, "ObjectivePanel", new Vector2(900, 900));
        panel.SetActive(true);
        UiKit.Ribbon(card, GameText.Phrase("Challenge"), MenuIcons.Purple);
        UiKit.Label(card, "Goal", GameText.Phrase("OnlyFourPads"), Placement.Top(new Vector2(0, 230), new Vector2(780, 150)), 50, Palette.Ink);
        var holder = world.CreateObject("ObjectivePanel");
        holder.SetActive(false);
        var objective = holder.AddComponent<ObjectivePanel>();
        objective.raycast = raycast;
        objective.objPanel = canvas.gameObject;
        objective.rewardsUi = RewardIconRow.Build(card, "Rewards", new Vector2(0, 450));
        objective.failRewardsUi = panels.FailIcons;
        objective.completeRewardsUi = panels.CompleteIcons;
        UiKit.Button(card, "Play", GameText.Phrase("Play"), Placement.Top(new Vector2(0, 740), new Vector2(480, 160)), Palette.ButtonGo, objective.DisablePanel);
        canvas.gameObject.SetActive(false);
        holder.SetActive(true);
        return objective;
    }

    private static GameObject Complete(Transform canvas, out List<GameObject> icons)
    {
        var (panel, card) = UiKit.Modal(canvas, "GameCompleteChallenge", new Vector2(900, 860));
        UiKit.Ribbon(card, GameText.Phrase("ChallengeWon"), MenuIcons.Purple);
        var stars = UiKit.Label(card, "Stars", "★★★", Placement.Top(new Vector2(0, 190), new Vector2(600, 150)), 130, Palette.Coin);
        stars.outline = true;
        stars.outlineColor = Palette.CoinRim;
        stars.outlineWidth = 6;
        UiKit.Label(card, "RewardCaption", GameText.Phrase("YourMilestoneReward"), Placement.Top(new Vector2(0, 310), new Vector2(700, 70)), 50, Palette.Muted);
        icons = RewardIconRow.Build(card, "Rewards", new Vector2(0, 470));
        var go = UiKit.Button(card, "Continue", GameText.Phrase("Continue"), Placement.Top(new Vector2(0, 720), new Vector2(520, 150)), Palette.ButtonGo, () => { });
        OutcomePanels.OnceThen(go, () => GameManager.instance?.ChallengeLevelSkip());
        return panel;
    }

    private static GameObject Failed(Transform canvas, out List<GameObject> icons)
    {
        var (panel, card) = UiKit.Modal(canvas, "ChallengeGameFailed", new Vector2(900, 1230));
        UiKit.Ribbon(card, GameText.Phrase("ChallengeFailed"), Palette.Lost);
        UiKit.Label(card, "Reason", GameText.Phrase("ChallengeCostALife"), Placement.Top(new Vector2(0, 200), new Vector2(780, 130)), 48, Palette.Ink);
        UiKit.Label(card, "RewardCaption", GameText.Phrase("StillToWin"), Placement.Top(new Vector2(0, 310), new Vector2(600, 60)), 44, Palette.Muted);
        icons = RewardIconRow.Build(card, "Rewards", new Vector2(0, 450));
        var choice = panel.AddComponent<ChallengeRetryChoice>();
        var free = UiKit.Button(card, "RestartTest", GameText.Phrase("TryAgain"), FailedChoices.Place(0), Palette.ButtonGo, () => { });
        free.focusFirst = true;
        choice.free = free.gameObject;
        OutcomePanels.OnceThen(choice.free.GetComponent<Button>()!, () => GameManager.instance?.RestartTest());
        var video = UiKit.Button(card, "RestartUsingRewd", GameText.Phrase("TryAgainAdvert"), FailedChoices.Place(0), Palette.ButtonAdvert, () => GameManager.instance?.RestartUsingRewd());
        UiKit.LeadingAdvertBadge(video, 85);
        choice.video = video.gameObject;
        var skip = UiKit.Button(card, "Skip", GameText.Phrase("SkipChallenge"), FailedChoices.Place(1), Palette.Ribbon, () => { });
        OutcomePanels.OnceThen(skip, () => GameManager.instance?.ChallengeLevelSkip());
        var back = UiKit.Button(card, "GiveUp", GameText.Phrase("MainMenu"), FailedChoices.Place(2), Palette.ButtonQuiet, () => { });
        OutcomePanels.OnceThen(back, () => GameManager.instance?.GiveUp());
        UiKit.Label(card, "Note", GameText.Phrase("SkippingGivesUpReward"), Placement.Top(new Vector2(0, 1160), new Vector2(820, 60)), 32, Palette.Muted);
        return panel;
    }
}
