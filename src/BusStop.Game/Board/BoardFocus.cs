using BusStop.Engine.Input;
using BusStop.Engine.Objects;
using BusStop.Engine.Physics;
using BusStop.Game.Board.Cells.Looks;
using BusStop.Game.Levels;

namespace BusStop.Game.Board;

/// <summary>
/// The keyboard's and the pad's focus on the board: the arrow keys, the D-pad or the left stick
/// move a ring between the passengers a tap could send, in the board's geometry (left goes to
/// the nearest passenger to the left, up towards the stop); Enter, Space or the pad's A tap the
/// one ringed, through the board's tap gate. While the hammer is armed the ring steps between the
/// blocks still standing instead, and the confirm strikes the one ringed, as a press on it does.
/// While the board takes taps its steps are the board's;
/// while a panel or a guide holds them, the interface's focus has them. A player on the keys
/// keeps a ring in sight across the change: the board's ring goes over to the buttons of the
/// panel that takes the steps, and the interface's ring comes back to the board with them. The
/// ring hides while the mouse is used.
/// </summary>
public sealed class BoardFocus : Component
{
    /// <summary>How much a passenger off the line of the step counts against it, per tile.</summary>
    public const float SidewaysWeight = 2f;

    public PassengerRing? Ring;

    private character? current;
    private GameObject? block;
    private bool tookTaps;
    private bool onKeys;

    /// <summary>The passenger the ring is on, or null while it is hidden (or on a block).</summary>
    public character? Current => Ring?.Target;

    /// <summary>What the ring is round: a passenger, a block the armed hammer aims at, or null.</summary>
    public GameObject? Around => Ring?.Around;

    protected override void Update()
    {
        var input = world.Input;
        if (input.PointerMoved) Hide();
        if (LevelThings.Instance is not { } level || raycastTouch.instance is not { TakesTaps: true } taps)
        {
            if (tookTaps && onKeys) world.Ui.Focus.Show();
            tookTaps = false;
            Ring?.Show(null);
            return;
        }

        if (!tookTaps) TakeTheRing(level);
        tookTaps = true;
        world.Ui.Focus.ClaimSteps();
        var step = input.NavStep();
        if (GameManager.instance?.Powers is { HammerArmed: true } powers)
        {
            AimTheHammer(level, input, step, powers);
            return;
        }

        block = null;
        if (step != NavDirection.None)
        {
            onKeys = true;
            world.Ui.Focus.Hide();
            current = Next(level, step);
        }
        else if (current is null && input.ConfirmDown)
        {
            // A confirm with no passenger ringed rings the first one; the next confirm taps it.
            onKeys = true;
            current = Next(level, NavDirection.None);
            input.ConsumeConfirm();
        }

        if (current is null) return;
        if (!Tappable(current)) current = Nearest(level, current);
        Ring?.Show(current);
        if (current is null || !input.ConfirmDown) return;
        input.ConsumeConfirm();
        taps.TapPassenger(current);
    }

    // The board takes the taps back (the level's start, a panel closed): a ring the interface
    // showed comes over to the passenger it was on, else to the first one.
    private void TakeTheRing(LevelThings level)
    {
        if (!world.Ui.Focus.Shown) return;
        world.Ui.Focus.Hide();
        onKeys = true;
        if (current is null || !Tappable(current)) current = Next(level, NavDirection.None);
    }

    private void Hide()
    {
        onKeys = false;
        current = null;
        block = null;
        Ring?.Show(null);
    }

    // The ring starts on the block nearest the passenger it was on, and the confirm strikes.
    private void AimTheHammer(LevelThings level, InputState input, NavDirection step, IBoardPowers powers)
    {
        var blocks = level.tileBlocks.Where(b => b.activeInHierarchy && BlockTile(b) != null).ToList();
        if (block is null || !blocks.Contains(block))
        {
            var from = current?.tileStarting_s is { } t ? BoardSnapshot.Point(t) : new GridPoint(0, 0);
            block = step == NavDirection.None && current is null ? null : blocks.OrderBy(b => Distance(from, BlockAt(b))).FirstOrDefault();
        }
        else if (step != NavDirection.None)
        {
            var at = BlockAt(block);
            block = blocks.Where(b => b != block)
                .Select(b => (b, Score(at, BlockAt(b), step)))
                .Where(e => e.Item2 is not null)
                .OrderBy(e => e.Item2)
                .Select(e => e.b)
                .FirstOrDefault() ?? block;
        }

        if (block is null) return;
        if (step != NavDirection.None) onKeys = true;
        world.Ui.Focus.Hide();
        Ring?.ShowAround(block);
        if (!input.ConfirmDown || raycastTouch.instance?.cam is not { } cam) return;
        input.ConsumeConfirm();
        var aim = block.GetComponent<Collider>()?.bounds.center ?? block.transform.position;
        powers.StrikeAt(cam.WorldToScreenPoint(aim, world.ScreenSize).point);
    }

    private static tile? BlockTile(GameObject block) => block.GetComponentInParent<tile>();

    private static GridPoint BlockAt(GameObject block) => BoardSnapshot.Point(BlockTile(block)!);

    private character? Next(LevelThings level, NavDirection step)
    {
        var candidates = TappableOn(level).ToList();
        if (current is null || !Tappable(current)) return candidates.OrderByDescending(c => At(c).Y).ThenBy(c => At(c).X).FirstOrDefault();
        var from = At(current);
        return candidates.Where(c => c != current)
            .Select(c => (c, Score(from, At(c), step)))
            .Where(e => e.Item2 is not null)
            .OrderBy(e => e.Item2)
            .Select(e => e.c)
            .FirstOrDefault() ?? current;
    }

    // The focused passenger left (sent off, or gone into the bus): the ring goes to the nearest one left.
    private character? Nearest(LevelThings level, character gone)
    {
        var from = gone.tileStarting_s is { } t ? BoardSnapshot.Point(t) : new GridPoint(0, 0);
        return TappableOn(level).OrderBy(c => Distance(from, At(c))).FirstOrDefault();
    }

    /// <summary>How far <paramref name="to"/> lies in the direction of the step from <paramref name="from"/>, or null when it lies elsewhere.</summary>
    private static float? Score(GridPoint from, GridPoint to, NavDirection step)
    {
        var (along, across) = step switch
        {
            NavDirection.Left => (from.X - to.X, to.Y - from.Y),
            NavDirection.Right => (to.X - from.X, to.Y - from.Y),
            NavDirection.Up => (to.Y - from.Y, to.X - from.X),
            _ => (from.Y - to.Y, to.X - from.X),
        };
        return along > 0 ? along + SidewaysWeight * Math.Abs(across) : null;
    }

    private static float Distance(GridPoint a, GridPoint b) => Math.Abs(a.X - b.X) + Math.Abs(a.Y - b.Y);

    private static GridPoint At(character c) => BoardSnapshot.Point(c.tileStarting_s!);

    private static IEnumerable<character> TappableOn(LevelThings level) => (level.Grid?.characters ?? []).Where(Tappable);

    private static bool Tappable(character c) =>
        c.gameObject.activeInHierarchy && c.gameObject.layer == Layers.Character && !c.moving && c.tileStarting_s != null;
}
