/*
 * Plays the show for a newly opened region in answer to the manager's RegionOpened event. Build
 * creates the canvas, the confetti pieces and the banner once, all hidden, and wires them to the
 * component; Start subscribes and OnDestroy unsubscribes. Each event then runs Celebrate, which
 * cancels what is left of an earlier show and restarts the banner, the shops and the confetti from
 * those same objects. Banner and confetti tweens carry this component as their target so that one
 * call can cancel them, while the shops' tweens are cleared shop by shop.
 */
using System.Numerics;
using BusStop.Engine;
using BusStop.Engine.Objects;
using BusStop.Engine.Rendering;
using BusStop.Engine.Tweens;
using BusStop.Engine.UI;
using BusStop.Game.Kit;
using BusStop.Game.Looks;
using BusStop.Game.Meta.Tycoon;
using BusStop.Game.Strings;

namespace BusStop.Game.Scenes.Tycoon;

/// <summary>
/// The moment a new region opens, as the clouds clear: a banner with the region's name pops in
/// under a shower of confetti while the region's shops rise out of the ground one after another;
/// the banner leaves by itself after <see cref="ShowSeconds"/>.
/// </summary>
public sealed class RegionCelebration : Component
{
    public const float ShowSeconds = 3f;
    public const float RiseSeconds = 0.55f;
    /// <summary>
    /// With eight shops the last one starts at 0.3 + 7 × 0.12 = 1.14 seconds and is up at 1.69,
    /// well before the banner leaves.
    /// </summary>
    public const float RiseStagger = 0.12f;
    private const float FallSeconds = 2.4f;

    public TycoonManager? manager;
    public GameObject? banner;
    public Text? regionName;
    public readonly List<UiRect> confetti = new();

    protected override void Start()
    {
        // Subscribes only if the manager is already set when Start runs, which is why Build
        // assigns it straight after adding the component.
        if (manager != null) manager.RegionOpened += Celebrate;
    }

    protected override void OnDestroy()
    {
        if (manager != null) manager.RegionOpened -= Celebrate;
    }

    private void Celebrate(int region)
    {
        if (manager is null || banner is null) return;
        // An index past the end of the names leaves the label's earlier text in place instead of
        // throwing.
        if (regionName != null && region < manager.RegionNames.Count) regionName.text = GameText.Name(manager.RegionNames[region]);
        // Must come before the new tweens are made: a delayed hide left from an earlier show would
        // otherwise close the new banner too soon, and calling this later would cancel the new
        // show.
        world.Tweens.KillTweensOf(this);
        ShowBanner();
        RaiseShops();
        foreach (var piece in confetti) Fall(piece);
        manager.JumpSound?.Play();
    }

    /// <summary>
    /// Relies on Celebrate having checked that the banner is set. The scale is put back to 0.2 each
    /// time because the previous exit left it at 0.01.
    /// </summary>
    private void ShowBanner()
    {
        var t = banner!.transform;
        banner.SetActive(true);
        t.localScale = new Vector3(0.2f);
        t.Scale(1f, 0.45f).SetEase(Ease.OutBack).SetTarget(this);
        // The exit tween is only created once the delay has passed, so it needs its own SetTarget
        // to be cancellable. The banner is switched off at about 3.25 seconds.
        world.Tweens.DelayedCall(ShowSeconds, () => t.Scale(0.01f, 0.25f).SetEase(Ease.InBack).SetTarget(this)
            .OnComplete(() => banner.SetActive(false))).SetTarget(this);
    }

    // The standing shops, nearest first, grow up from their plots.
    private void RaiseShops()
    {
        // Filtering first makes i count only the active shops, so hidden ones leave no pause in
        // the stagger.
        var standing = manager!.buildings.Where(b => b.gameObject.activeSelf).ToList();
        for (var i = 0; i < standing.Count; i++)
        {
            var t = standing[i].transform;
            // Clears tweens still running on the shop before its scale is set, so none of them
            // fights the rise. The flat scale has to follow this line, or completing an old tween
            // could overwrite it.
            t.KillTweens(complete: true);
            t.localScale = new Vector3(1f, 0.05f, 1f);
            t.Scale(Vector3.One, RiseSeconds).SetEase(Ease.OutBack).SetDelay(0.3f + i * RiseStagger);
        }
    }

    /// <summary>
    /// Sends one piece down with its own random column, drift, spin and delay. The longest run is
    /// 0.5 + 2.4 = 2.9 seconds, so the pieces are hidden again before the banner starts to leave.
    /// </summary>
    private void Fall(UiRect piece)
    {
        var random = world.Random;
        var x = random.Range(-520f, 520f);
        piece.anchoredPosition = new Vector2(x, random.Range(-300f, -40f));
        piece.gameObject.SetActive(true);
        piece.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, random.Range(0f, MathF.PI));
        var drift = random.Range(-160f, 160f);
        var spin = random.Range(-6f, 6f);
        var delay = random.Range(0f, 0.5f);
        world.Tweens.Value(0f, 1f, FallSeconds, t =>
        {
            // Here t is the eased progress, not seconds: y goes from -300 at 0 through 850 at 0.5
            // to 2000 at 1, while x ends up to 160 to either side of its column.
            piece.anchoredPosition = new Vector2(x + drift * t, -300f + t * 2300f);
            piece.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, spin * t);
        }).SetDelay(delay).SetEase(Ease.InQuad).SetTarget(this).OnComplete(() => piece.gameObject.SetActive(false));
    }

    private static readonly Color[] ConfettiColours = { Palette.Coin, Palette.Lost, Palette.ButtonGo, Palette.ButtonCalm, Palette.Pink, Palette.ButtonAdvert };

    /// <summary>The banner and the confetti over the street, on a canvas of their own; returns the celebration.</summary>
    public static RegionCelebration Build(World world, TycoonManager manager, int sortingOrder)
    {
        var canvas = UiFactory.CreateCanvas(world, "RegionCelebration", sortingOrder);
        var celebration = canvas.gameObject.AddComponent<RegionCelebration>();
        celebration.manager = manager;
        for (var i = 0; i < 36; i++)
        {
            // Six colours over 36 pieces give six of each. The pieces are made once and reused by
            // each show, and they ignore pointer hits, as the banner does.
            var piece = UiKit.Box(canvas.transform, "Confetti", Placement.Top(Vector2.Zero, new Vector2(22, 34)), ConfettiColours[i % ConfettiColours.Length], 5);
            var rect = piece.GetComponent<UiRect>()!;
            piece.raycastTarget = false;
            piece.gameObject.SetActive(false);
            celebration.confetti.Add(rect);
        }
        var banner = UiKit.Box(canvas.transform, "RegionBanner", Placement.Centre(new Vector2(0, -140), new Vector2(820, 300)), Palette.Card, 56);
        banner.outlineColor = Palette.Coin;
        banner.outlineWidth = 10;
        banner.shadow = true;
        banner.raycastTarget = false;
        UiKit.Ribbon(banner.transform, GameText.Phrase("NewBusStation"), Palette.ButtonGo);
        celebration.regionName = UiKit.Label(banner.transform, "RegionName", "", Placement.Top(new Vector2(0, 170), new Vector2(740, 120)), 84, Palette.Ink);
        celebration.regionName.bold = true;
        celebration.regionName.bestFit = true;
        celebration.banner = banner.gameObject;
        banner.gameObject.SetActive(false);
        return celebration;
    }
}
