/*
 * Builds the gacha screen around one GachaMechanic, which is added to the panel first because the
 * buttons made later call its methods. Some helpers return a widget for Build to store, while
 * others, such as Egg and Sounds, fill the mechanic's fields and lists themselves. Siblings draw
 * in the order they are created, so moving a step in Build changes what covers what. The eggs call
 * ClaimRewardByVideo, the close button ClosePanel, and the notice's OK EnableEggPanel. The panel
 * is returned hidden, ready for the mechanic to run.
 */
using BusStop.Game.Kit;
using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Audio;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.Tweens;
using BusStop.Engine.UI;
using BusStop.Game.Looks;
using BusStop.Game.PowerUps.Panel;
using BusStop.Game.Rewards;
using BusStop.Game.Scenes.Menu;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes.Rewards;

/// <summary>
/// The gacha panel of the level screen, on a canvas above the level-complete panel: the free bus
/// on its stage, three eggs on theirs (each opened by a video), the reward pictures, the line
/// that names the reward, the dark backdrop of a reveal, confetti and the close button.
/// </summary>
public static class GachaPanel
{
    /// <summary>
    /// Above the power-up panel (5) and below the flying coins (28), so coins pass over this
    /// screen.
    /// </summary>
    public const int SortingOrder = 22;
    public const int CashReward = 100;
    public const int EggCount = 3;
    /// <summary>
    /// Shared by the eggs' card, placed 60 above it at 1060, and the free bus, so changing it moves
    /// both together.
    /// </summary>
    private const float StageY = 1120f;
    private static readonly Color EggShell = Palette.TunnelWalls;
    /// <summary>
    /// Indexed by egg number, so it needs at least EggCount entries.
    /// </summary>
    private static readonly Color[] EggSpots = { Palette.ButtonCalm, Palette.Pink, Palette.Won };

    /// <summary>
    /// The level-complete canvas and its buttons are made elsewhere and merely stored here for the
    /// mechanic to use.
    /// </summary>
    public static GachaMechanic Build(World world, Canvas completePanel, GameObject completePanelButtons)
    {
        var canvas = UiFactory.CreateCanvas(world, "GachaCanvas", SortingOrder);
        var panel = UiFactory.CreatePanel(canvas.transform, "GachaPanel", Vector2.Zero, Vector2.One, Palette.GachaBackdrop);
        var root = panel.transform;
        var gacha = panel.gameObject.AddComponent<GachaMechanic>();
        gacha.completePanel = completePanel;
        gacha.completePanelButtons = completePanelButtons;
        gacha.currencyReward = CashReward;
        Title(root);
        // The dark backdrop of a reveal lies over the title, under the bus, the eggs and the reward.
        gacha.blackBg = UiKit.Dimmer(root, "blackBg", Palette.GachaDim).gameObject;
        gacha.blackBg.SetActive(false);
        gacha.eggsPanel = EggsPanel(root, gacha);
        gacha.freeEggUi = FreeBus(root, gacha);
        RewardPictures(root, gacha);
        gacha.rewardText = RewardLine(root);
        gacha.confeti = Confetti(root);
        gacha.closeButton = UiKit.Button(root, "closeButton", GameText.Phrase("Continue"), Placement.Top(new Vector2(0, 1700), new Vector2(520, 150)), Palette.ButtonGo, gacha.ClosePanel).gameObject;
        gacha.closeButton.AddComponent<BackButton>(); // Escape goes on as Continue does, once it shows
        // Added after the other widgets, so the notice lies over the eggs, the reward and the
        // close button when it shows.
        gacha.adNotAvaialble = NoVideo(root, gacha);
        Sounds(world, gacha);
        // Hidden last, once the references and click actions are in place.
        panel.gameObject.SetActive(false);
        return gacha;
    }

    private static void Title(Transform root)
    {
        var ribbon = UiKit.Box(root, "Ribbon", Placement.Top(new Vector2(0, 260), new Vector2(760, 150)), Palette.Coin, 75);
        ribbon.shadow = true;
        var title = UiKit.Text(ribbon.transform, "Title", GameText.Phrase("Bonus"), 86, Color.white);
        title.bold = title.outline = true;
        title.outlineWidth = 6;
        title.outlineColor = Palette.CoinRim;
        UiKit.Label(root, "Caption", GameText.Phrase("EveryTenthLevelGift"), Placement.Top(new Vector2(0, 420), new Vector2(960, 130)), 46, Color.white);
    }

    // The eggs' row: its background card goes dark during a reveal.
    private static GameObject EggsPanel(Transform root, GachaMechanic gacha)
    {
        // The eggs and their stages are children of this card, so hiding the returned object hides
        // the whole row.
        var card = UiKit.Box(root, "eggsPanel", Placement.Top(new Vector2(0, StageY - 60), new Vector2(1000, 520)), Palette.GachaCard, 60);
        for (var i = 0; i < EggCount; i++) Egg(card.transform, gacha, i);
        return card.gameObject;
    }

    /// <summary>
    /// Adds one entry to each of six lists on the mechanic: stages, advert badges, buttons, egg
    /// objects, shakes and idles. Entry i must mean the same egg in all of them, which holds
    /// because EggsPanel calls this for 0, 1, 2 in order and nothing here is skipped.
    /// </summary>
    private static void Egg(Transform card, GachaMechanic gacha, int index)
    {
        // Centres the row on the middle egg: indexes 0, 1 and 2 give -310, 0 and 310. Another
        // EggCount would need a different centre.
        var x = (index - 1) * 310f;
        // Made before the egg so the egg stands in front, and parented to the card so it keeps
        // still while the egg's scale is animated.
        var stage = UiKit.Box(card, "Stage" + index, Placement.Top(new Vector2(x, 400), new Vector2(240, 70)), Palette.CardRim, 35);
        stage.shadow = true;
        gacha.busStage.Add(stage.gameObject);
        // The lambda captures this call's own index parameter. Capturing the for loop's variable
        // instead would leave the three buttons sharing one value, 3 after the loop.
        var egg = UiKit.Button(card, "Egg" + index, "", Placement.Top(new Vector2(x, 250), new Vector2(200, 260)), EggShell, () => gacha.ClaimRewardByVideo(index));
        var shell = egg.GetComponent<Image>()!;
        shell.cornerRadius = 100;
        shell.outlineColor = Palette.CardRim;
        shell.outlineWidth = 8;
        // Position and diameter of each spot; half the diameter as radius makes a circle, so 46
        // gets 23.
        foreach (var (at, size) in new[] { (new Vector2(-40, 70), 46f), (new Vector2(45, 120), 36f), (new Vector2(-20, 175), 30f) })
            UiKit.Box(egg.transform, "Spot", Placement.Top(at, new Vector2(size)), EggSpots[index]).cornerRadius = size / 2;
        gacha.aDTextIcon.Add(UiKit.AdvertBadge(egg.transform, new Vector2(0.5f, 1f), new Vector2(0, -10)).gameObject);
        gacha.busButtons.Add(egg);
        gacha.rewardEggUi.Add(egg.gameObject);
        // Both tweens animate the scale of the same egg. The idle one starts by itself, while this
        // one has no autoPlay set and is kept in a list for the mechanic to play.
        gacha.eggsAnimation.Add(Shake(egg.gameObject));
        gacha.eggsIdle.Add(Idle(egg.gameObject, index));
    }

    private static TweenAnimation Shake(GameObject egg)
    {
        var shake = egg.AddComponent<TweenAnimation>();
        shake.type = TweenAnimationType.Scale;
        // Wider by 12% and lower by 10%, a squash rather than plain growth.
        shake.endValue = new Vector3(1.12f, 0.9f, 1f);
        shake.duration = 0.12f;
        // Six yoyo passes of 0.12 s last 0.72 s. The even count brings the egg back to its
        // starting scale; an odd one would leave it squashed.
        shake.loops = 6;
        shake.loopType = LoopType.Yoyo;
        shake.isUnscaled = true;
        return shake;
    }

    // The eggs breathe while they wait, each a little out of step.
    private static TweenAnimation Idle(GameObject egg, int index)
    {
        var idle = egg.AddComponent<TweenAnimation>();
        idle.type = TweenAnimationType.Scale;
        idle.endValue = new Vector3(1.05f, 1.05f, 1f);
        // Gives 0.8, 0.9 and 1.0 s for the three eggs, so they drift apart even though they start
        // together.
        idle.duration = 0.8f + index * 0.1f;
        // -1 repeats without end, so the breathing goes on until something stops it.
        idle.loops = -1;
        idle.loopType = LoopType.Yoyo;
        idle.ease = Ease.InOutQuad;
        idle.isUnscaled = true;
        idle.autoPlay = true;
        return idle;
    }

    /// <summary>
    /// The holder carries the stage, bus and tag, so the pop tween on it squashes them as one and
    /// hiding it hides them together. Four yoyo passes of 0.15 s take 0.6 s and end at the normal
    /// scale.
    /// </summary>
    private static GameObject FreeBus(Transform root, GachaMechanic gacha)
    {
        var holder = UiFactory.CreateRect(root, "freeEggUi");
        holder.anchorMin = holder.anchorMax = Placement.TopCentre;
        holder.anchoredPosition = new Vector2(0, StageY);
        holder.sizeDelta = new Vector2(700, 500);
        var stage = UiKit.Box(holder.transform, "Stage", Placement.Top(new Vector2(0, 400), new Vector2(620, 90)), Palette.CardRim, 45);
        stage.shadow = true;
        BusPicture.Draw(holder.transform, 0, new Vector2(0, 250), 78f);
        var free = UiKit.Box(holder.transform, "FreeTag", Placement.Top(new Vector2(0, 30), new Vector2(220, 80)), Palette.Won, 40);
        UiKit.TagText(free, "Text", GameText.Phrase("Free"), 50, Color.white);
        var pop = holder.gameObject.AddComponent<TweenAnimation>();
        pop.type = TweenAnimationType.Scale;
        pop.endValue = new Vector3(1.08f, 0.94f, 1f);
        pop.duration = 0.15f;
        pop.loops = 4;
        pop.loopType = LoopType.Yoyo;
        // Unscaled time keeps the tween running even when the game's time scale is 0.
        pop.isUnscaled = true;
        gacha.freeRewardPng.bus = pop;
        return holder.gameObject;
    }

    // One picture per draw, big in the middle of the screen: cash, then reverse, fly, extra tile.
    private static void RewardPictures(Transform root, GachaMechanic gacha)
    {
        var at = new Vector2(0, 660);
        // The longer name is needed because inside this class RewardPictures alone means this
        // method, not the class that draws the pictures.
        var pictures = new List<GameObject> { Scenes.Rewards.RewardPictures.Coins(root, Placement.TopCentre, at, 240) };
        foreach (var kind in new[] { PowerUpKind.Reverse, PowerUpKind.Fly, PowerUpKind.ExtraTile })
            pictures.Add(Scenes.Rewards.RewardPictures.PowerUp(root, kind, Placement.TopCentre, at, 320));
        // They share one spot, so they start hidden and the mechanic shows the one that was drawn.
        // Its index in the array is what identifies the reward, so the order above must be kept.
        foreach (var picture in pictures) picture.SetActive(false);
        gacha.freeRewardPng.rewardPng = pictures.ToArray();
    }

    private static Text RewardLine(Transform root)
    {
        var text = UiKit.Label(root, "rewardText", "", Placement.Top(new Vector2(0, 1480), new Vector2(980, 180)), 58, Palette.Coin);
        text.bold = text.outline = true;
        text.outlineColor = Palette.Ink;
        text.outlineWidth = 5;
        text.gameObject.SetActive(false);
        return text;
    }

    private static ConfettiBurst Confetti(Transform root)
    {
        var rect = UiFactory.CreateRect(root, "confeti");
        rect.anchorMin = rect.anchorMax = Placement.TopCentre;
        // The same height as the reward pictures, so the confetti bursts from behind or around the
        // prize; a change to one belongs in both.
        rect.anchoredPosition = new Vector2(0, 660);
        rect.sizeDelta = Vector2.Zero;
        var burst = rect.gameObject.AddComponent<ConfettiBurst>();
        burst.colours.AddRange(new[] { Palette.Coin, Palette.Lost, Palette.ButtonCalm, Palette.Won, Palette.Pink, MenuIcons.Purple });
        return burst;
    }

    // The "no video" notice; its OK brings the eggs back.
    private static GameObject NoVideo(Transform root, GachaMechanic gacha)
    {
        var panel = NoticePanel.Message(root, "adNotAvaialble", GameText.Phrase("NoVideo"), NoticePanel.NoVideoMessage);
        // Relies on the notice naming its button Ok under Card. With another name Find would
        // return null, and the ! silences the compiler without checking at run time, so building
        // the panel would throw. The listener is added to whatever the button already does.
        panel.transform.Find("Card/Ok")!.gameObject.GetComponent<Button>()!.onClick.AddListener(gacha.EnableEggPanel);
        return panel;
    }

    /// <summary>
    /// Opening the bus and popping the reward use the same clip but separate sources, so one can be
    /// played or stopped without touching the other.
    /// </summary>
    private static void Sounds(World world, GachaMechanic gacha)
    {
        gacha.busHornSound = Sound(world, gacha, "busHornSound", "horn");
        gacha.busOpenSound = Sound(world, gacha, "busOpenSound", "pop");
        gacha.rewardPop = Sound(world, gacha, "rewardPop", "pop");
        gacha.rewardReceived = Sound(world, gacha, "rewardReceived", "win");
    }

    private static AudioSource Sound(World world, GachaMechanic gacha, string name, string clip)
    {
        // Parented to the mechanic's own object, so the sources belong to the panel and go when it
        // is destroyed.
        var source = world.CreateObject(name, gacha.transform).AddComponent<AudioSource>();
        source.clip = clip;
        return source;
    }
}
