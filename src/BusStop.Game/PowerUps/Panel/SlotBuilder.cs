/*
 * Builds one power-up button as two alternative faces on a shared slot: a grey locked one and a
 * coloured usable one. Build creates the pieces in their locked state and returns them in a
 * PowerUpSlot, so unlocking is only a matter of switching objects on and off through that record.
 * The helpers therefore decide the starting state themselves: the intact disc, level tag and shut
 * lock begin visible, while the cracked disc, coloured button, plus marker and opened lock begin
 * hidden. Offsets count y downwards, so a negative y lies higher on the screen.
 */
using BusStop.Game.Kit;
using System.Numerics;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.Tweens;
using BusStop.Engine.UI;

namespace BusStop.Game.PowerUps.Panel;

/// <summary>
/// One power-up button with everything its unlock shows: the grey locked button (intact and
/// cracked), the level tag, the lock that shakes and the opened lock, and on the coloured button
/// its picture, count badge and plus marker. Locked until the power-up manager says otherwise.
/// </summary>
public static class SlotBuilder
{
    private const float Size = PowerUpTheme.ButtonSize;

    public static PowerUpSlot Build(Transform bar, PowerUpKind kind, Action onClick)
    {
        var root = UiFactory.CreateRect(bar, PowerUpTheme.Name(kind) + "Slot");
        root.anchorMin = root.anchorMax = new Vector2(0.5f, 0.5f);
        // SlotX spreads the four kinds evenly about the bar's middle, at -375, -125, 125 and 375.
        root.anchoredPosition = new Vector2(PowerUpTheme.SlotX(kind), 0);
        root.sizeDelta = new Vector2(Size, Size + 60);
        var t = root.transform;
        var intact = LockedButton(t, kind, "NotCrack", cracked: false);
        var button = PowerButton(t, kind, onClick, out var count, out var plus);
        var cracked = LockedButton(t, kind, "CrackBtn", cracked: true);
        // The hammer's slot carries a null LockTag, so users of the record must allow for it.
        var tag = kind == PowerUpKind.Hammer ? null : LockTag(t, kind);
        // The hammer has no lock image of its own for its unlock to hide, so its tag rides on the
        // intact button (20 below the slot's centre), which the unlock puts away.
        if (kind == PowerUpKind.Hammer) LockTag(intact.transform, kind, Size / 2 - 16);
        var shut = Padlock(t, "Lock", open: false);
        var opened = Padlock(t, "Unlock", open: true);
        // The name hangs on the slot root rather than on a disc, so it stays while the locked and
        // coloured buttons change places.
        UiKit.Label(t, "Name", PowerUpTheme.Title(kind), Placement.Centre(new Vector2(0, Size / 2 + 34), new Vector2(Size + 60, 50)), 36, Color.white, bold: true, outline: true);
        return new PowerUpSlot(kind, button, count, plus, intact, cracked, tag, shut, opened);
    }

    private static GameObject LockedButton(Transform parent, PowerUpKind kind, string name, bool cracked)
    {
        var disc = UiKit.Circle(parent, name, Placement.Disc(new Vector2(0, -20), Size), PowerUpTheme.Locked);
        disc.shadow = true;
        // PowerUpIcons picks its locked drawing whenever the ink is not white, so LockedMark must
        // differ from white or the pad and hammer would appear in full colour here.
        PowerUpIcons.Build(disc.transform, kind, 1f, PowerUpTheme.LockedMark, PowerUpTheme.Locked);
        if (cracked) Cracks(disc.transform);
        disc.gameObject.SetActive(!cracked);
        return disc.gameObject;
    }

    /// <summary>
    /// Offsets are from the disc's centre and do not scale with Size. The first five bars step from
    /// upper left to lower right; the sixth is a separate splinter on the right.
    /// </summary>
    private static void Cracks(Transform disc)
    {
        var zigzag = new (Vector2 at, Vector2 size)[]
        {
            (new(-30, -62), new(10, 44)), (new(-18, -34), new(34, 10)), (new(-4, -10), new(10, 46)),
            (new(14, 16), new(38, 10)), (new(30, 44), new(10, 48)), (new(40, 2), new(30, 8)),
        };
        foreach (var (at, size) in zigzag) UiKit.Box(disc, "Crack", Placement.Centre(at, size), PowerUpTheme.Crack, 4);
    }

    private static Button PowerButton(Transform parent, PowerUpKind kind, Action onClick, out Text count, out GameObject plus)
    {
        var colour = PowerUpTheme.Main(kind);
        var disc = UiKit.Circle(parent, PowerUpTheme.Name(kind) + "Btn", Placement.Disc(new Vector2(0, -20), Size), colour);
        disc.shadow = true;
        disc.raycastTarget = true;
        disc.outlineColor = Color.white;
        disc.outlineWidth = 6;
        var button = disc.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        disc.gameObject.AddComponent<Kit.ButtonAnimation>();
        // PopIn reads fromScale each time the button is enabled, so showing it after the unlock
        // grows it from 0.3 instead of the default 0.5.
        disc.gameObject.AddComponent<PopIn>().fromScale = 0.3f;
        PowerUpIcons.Build(disc.transform, kind, 1f, Color.white, colour);
        // With Size 180 this is (64, -64), about 90 from the centre, which puts the marker on the
        // disc's upper right rim. Badge and plus share the spot and the diameter.
        var corner = new Vector2(Size / 2 - 26, -Size / 2 + 26);
        var badge = UiKit.Circle(disc.transform, "Badge", Placement.Disc(corner, 66), PowerUpTheme.Badge);
        badge.outlineColor = Color.white;
        badge.outlineWidth = 5;
        count = UiKit.Label(badge.transform, "Count", "0", Placement.Centre(Vector2.Zero, new Vector2(66)), 40, Color.white, bold: true);
        var mark = UiKit.Circle(disc.transform, "Plus", Placement.Disc(corner, 66), PowerUpTheme.Plus);
        mark.outlineColor = Color.white;
        mark.outlineWidth = 5;
        UiKit.Label(mark.transform, "Sign", "+", Placement.Centre(new Vector2(0, -3), new Vector2(66)), 54, Color.white, bold: true);
        plus = mark.gameObject;
        plus.SetActive(false);
        disc.gameObject.SetActive(false);
        return button;
    }

    /// <summary>
    /// The default y is 90 - 36 = 54 below the slot's centre. The hammer passes 90 - 16 = 74 from
    /// its disc, which sits at -20, so its tag also lands at 54.
    /// </summary>
    private static GameObject LockTag(Transform parent, PowerUpKind kind, float y = Size / 2 - 36)
    {
        var chip = UiKit.Box(parent, "LockPng", Placement.Centre(new Vector2(0, y), new Vector2(118, 46)), Looks.Palette.Ink, 23);
        UiKit.Label(chip.transform, "Level", PowerUpTheme.UnlocksAt(kind), Placement.Centre(Vector2.Zero, new Vector2(118, 46)), 30, Color.white, bold: true);
        return chip.gameObject;
    }

    /// <summary>A gold padlock over the button; open, its shackle stands lifted to one side.</summary>
    private static GameObject Padlock(Transform parent, string name, bool open)
    {
        var root = UiFactory.CreateRect(parent, name);
        root.anchoredPosition = new Vector2(0, -28);
        root.sizeDelta = new Vector2(90, 110);
        // The clear fill leaves only the outline as a hoop. Shut, it reaches down to 6, well into
        // the body, whose top is at -17; open, it ends at -10 and still overlaps the body by 7.
        var shackle = UiKit.Box(root.transform, "Shackle", Placement.Centre(open ? new Vector2(14, -42) : new Vector2(0, -26), new Vector2(54, 64)), Color.clear, 27);
        shackle.outlineColor = PowerUpTheme.GoldDark;
        shackle.outlineWidth = 12;
        var body = UiKit.Box(root.transform, "Body", Placement.Centre(new Vector2(0, 14), new Vector2(84, 62)), PowerUpTheme.Gold, 16);
        body.shadow = true;
        UiKit.Circle(body.transform, "Keyhole", Placement.Disc(new Vector2(0, -4), 16), Looks.Palette.Ink);
        UiKit.Box(body.transform, "Slot", Placement.Centre(new Vector2(0, 8), new Vector2(7, 16)), Looks.Palette.Ink, 3);
        if (open) root.gameObject.SetActive(false);
        else AddShake(root.gameObject);
        return root.gameObject;
    }

    /// <summary>The lock's shake: it waits, switched off, until the unlock sequence switches it on.</summary>
    private static void AddShake(GameObject lockObject)
    {
        var shake = lockObject.AddComponent<TweenAnimation>();
        shake.type = TweenAnimationType.Scale;
        shake.endValue = new Vector3(1.18f, 0.9f, 1f);
        shake.duration = 0.09f;
        // Endless: each squash and return takes 0.18 seconds, and the shake goes on until
        // something switches it off or hides the lock.
        shake.loops = -1;
        shake.loopType = LoopType.Yoyo;
        shake.ease = Ease.InOutQuart;
        shake.autoPlay = true;
        shake.enabled = false;
    }
}
