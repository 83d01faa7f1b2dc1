/*
 * Assembles the power-up canvas around a single PowerUpManager, which Build creates first and
 * passes to its helpers. They store the widgets they make in the manager's fields and hand its
 * methods to the buttons as click actions. The order in Build matters: the hammer comes before the
 * bar, whose fourth button calls it, and the bar comes before the guides, whose rings point at its
 * buttons. The store panels wait in a slot until first use. The hammer component lives outside
 * this canvas, on the object that reads taps on the board.
 */
using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Audio;
using BusStop.Engine.Objects;
using BusStop.Engine.UI;
using BusStop.Game.Board;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.PowerUps;
using BusStop.Game.PowerUps.Panel;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes;

/// <summary>
/// The power-up panel of a level scene: the four buttons along the bottom, their store panels,
/// the reward panels, the guide overlays over their dark backdrop, and the hammer on the board's
/// tap input. It draws below the header, so the cash stays in sight while a store is open.
/// Built after the game manager, so the start-up rules read the level the game manager chose.
/// </summary>
public static class PowerUpPanelBuilder
{
    /// <summary>
    /// Well under the gacha canvas (22) and the flying coins (28), so both draw over this panel.
    /// </summary>
    public const int SortingOrder = 5;

    /// <summary>
    /// Needs the board's tap input to exist in the world already, or AddHammer throws. The canvas's
    /// children are added in drawing order, from the backdrop up to the no-video notice.
    /// </summary>
    public static PowerUpManager Build(World world, GameplayHud hud)
    {
        var canvas = UiFactory.CreateCanvas(world, "PowerUpCanvas", SortingOrder);
        var manager = canvas.gameObject.AddComponent<PowerUpManager>();
        manager.canvas = canvas.gameObject;
        manager.Cashbar = hud.Cash;
        manager.locksound = Sound(canvas.transform, "LockSound", "pop");
        var t = canvas.transform;
        // First child of the canvas, so the bar, guides and stores added later draw over it rather
        // than being dimmed.
        manager.blackbg = UiKit.Dimmer(t, "blackbg", Palette.PowerUpBackdrop).gameObject;
        manager.blackbg.SetActive(false);
        // The bar needs hammer.UseHammer for its fourth button, and the hammer needs the bar's
        // canvas group, so the hammer is made first and given the group once the bar exists.
        var hammer = AddHammer(world);
        var bar = BuildBar(t, manager, hammer);
        hammer.canvasGroup = bar;
        BuildGuides(t, manager, world);
        // The slot takes its place among the canvas's children here, while the lambda that fills
        // it runs later. It captures the manager, whose claim and close methods become the stores'
        // actions.
        manager.Stores = BuiltOnFirstUse<PowerUpStores>.InSlot(t, "Stores", slot => BuildStores(slot, manager));
        manager.NoVideoPanel = NoticePanel.Message(t, "NoVideoPowerUp", GameText.Phrase("NoVideo"), NoticePanel.NoVideoMessage);
        return manager;
    }

    /// <summary>
    /// Returns one CanvasGroup over the four buttons, so the hammer can treat the bar as a whole.
    /// </summary>
    private static CanvasGroup BuildBar(Transform canvas, PowerUpManager m, HammerMechanics hammer)
    {
        var bar = UiFactory.CreateRect(canvas, "PowerUpBar");
        bar.anchorMin = bar.anchorMax = new Vector2(0.5f, 1f);
        // Y grows downwards here: anchor 1 is the bottom edge, and the negative offset lifts the
        // bar up by BarHeight.
        bar.anchoredPosition = new Vector2(0, -PowerUpTheme.BarHeight);
        bar.sizeDelta = new Vector2(4 * PowerUpTheme.Spacing, PowerUpTheme.ButtonSize);
        Wire(m, SlotBuilder.Build(bar.transform, PowerUpKind.Reverse, m.Reverse));
        Wire(m, SlotBuilder.Build(bar.transform, PowerUpKind.Fly, m.Jump));
        Wire(m, SlotBuilder.Build(bar.transform, PowerUpKind.ExtraTile, m.ExtraTile));
        Wire(m, SlotBuilder.Build(bar.transform, PowerUpKind.Hammer, hammer.UseHammer));
        return bar.gameObject.AddComponent<CanvasGroup>();
    }

    /// <summary>
    /// Copies a finished slot's parts into the manager fields of its kind. The tuples match by
    /// position, so a swapped name on either side compiles whenever the types agree and puts the
    /// wrong widget in a field.
    /// </summary>
    private static void Wire(PowerUpManager m, PowerUpSlot s)
    {
        switch (s.Kind)
        {
            case PowerUpKind.Reverse:
                (m.ReverseBtn, m.ReverseNum, m.Add, m.NotCrackReverse, m.CrackBtnReverse) = (s.Button, s.Count, s.Plus, s.Intact, s.Cracked);
                (m.ReverseLockpng, m.LockReverse, m.UnlockReverse) = (s.LockTag, s.Lock, s.Opened);
                break;
            case PowerUpKind.Fly:
                (m.FlyButton, m.FlyNum, m.AddForFly, m.NotCrackFly, m.CrackBtnFly) = (s.Button, s.Count, s.Plus, s.Intact, s.Cracked);
                (m.LockPngfly, m.LockFly, m.UnlockFly) = (s.LockTag, s.Lock, s.Opened);
                break;
            case PowerUpKind.ExtraTile:
                (m.ExtraTileBtn, m.ExtraTileNum, m.AddForExtraTile, m.NotCrackExtra, m.CrackBtnExtra) = (s.Button, s.Count, s.Plus, s.Intact, s.Cracked);
                (m.LockPngExtraTile, m.LockExtra, m.UnlockExtra) = (s.LockTag, s.Lock, s.Opened);
                break;
            // Takes the hammer, but also any kind without a case: one added to the bar needs its
            // own, or its parts would replace the hammer's. The hammer has two lock fields here,
            // not three, as its LockTag is not handed on.
            default:
                (m.hammerBtn, m.hammerCountText, m.hammerAdd, m.NotCrackHammer, m.CrackBtnHammer) = (s.Button, s.Count, s.Plus, s.Intact, s.Cracked);
                (m.LockHammer, m.UnlockHammer) = (s.Lock, s.Opened);
                break;
        }
    }

    /// <summary>
    /// Runs after BuildBar because the rings read the button fields that Wire fills. Called
    /// earlier, the null-conditional access would pass a null target instead of failing at this
    /// point.
    /// </summary>
    private static void BuildGuides(Transform canvas, PowerUpManager m, World world)
    {
        m.Level5TutorialTwo = OverlayBuilder.Guide(canvas, "Level5TutorialTwo", PowerUpKind.Reverse, "GuideReverse");
        m.Level19Tutorial = OverlayBuilder.Guide(canvas, "Level19Tutorial", PowerUpKind.Fly, "GuideFly");
        m.Level12Tutorial = OverlayBuilder.Guide(canvas, "Level12Tutorial", PowerUpKind.ExtraTile, "GuideExtraTile");
        // The hammer's guide belongs to a HammerTutorial component rather than to the manager,
        // though its overlay hangs on the canvas like the other three.
        var guide = world.CreateObject("HammerTutorial", canvas).AddComponent<HammerTutorial>();
        guide.powerupFinger = OverlayBuilder.Guide(canvas, "powerupFinger", PowerUpKind.Hammer, "GuideHammer");
        GuideRing.PointsAt(m.Level5TutorialTwo, m.ReverseBtn?.gameObject);
        GuideRing.PointsAt(m.Level19Tutorial, m.FlyButton?.gameObject);
        GuideRing.PointsAt(m.Level12Tutorial, m.ExtraTileBtn?.gameObject);
        GuideRing.PointsAt(guide.powerupFinger, m.hammerBtn?.gameObject);
    }

    // The panels a claim shows draw over the stores.
    private static PowerUpStores BuildStores(Transform parent, PowerUpManager m)
    {
        var reverse = StorePanelBuilder.Build(parent, PowerUpKind.Reverse, m.ClaimWithCoins, m.ClaimOnAd, m.StoreOff);
        var fly = StorePanelBuilder.Build(parent, PowerUpKind.Fly, m.ClaimWithCoinsFly, m.ClaimOnAdForFly, m.StoreOffFly);
        var extra = StorePanelBuilder.Build(parent, PowerUpKind.ExtraTile, m.ClaimWithCoinsExtraTile, m.ClaimOnAdForExtra, m.StoreOffExtraTile);
        // Null stands where the other stores pass their coin claim, leaving the video as the one
        // claim wired for the hammer.
        var hammer = StorePanelBuilder.Build(parent, PowerUpKind.Hammer, null, m.HammerVideoAd, m.StoreOffHammer);
        var granted = OverlayBuilder.RewardPanel(parent, m.RewardPanelOff, out var elements);
        return new PowerUpStores(reverse, fly, extra, hammer, granted, elements, OverlayBuilder.HammerReward(parent));
    }

    /// <summary>The hammer sits on the board's tap input, which the scene builds before the panel.</summary>
    private static HammerMechanics AddHammer(World world)
    {
        // Fails with a clear message when the build order is broken, rather than with a null
        // reference on the next statement.
        var tap = world.FindObjectOfType<raycastTouch>()
            ?? throw new InvalidOperationException("The level scene builds its tap input before the power-up panel.");
        return tap.gameObject.AddComponent<HammerMechanics>();
    }

    private static AudioSource Sound(Transform parent, string name, string clip)
    {
        var source = parent.gameObject.world.CreateObject(name, parent).AddComponent<AudioSource>();
        source.clip = clip;
        return source;
    }
}
