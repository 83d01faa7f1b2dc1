/*
 * Drives sequences through a stepped test world and checks where the tweened objects stand at
 * chosen times. A sequence lays its tweens, intervals and callbacks on one timeline: Append places
 * an item at the end, Join beside the item before it, and Insert at a given time. The sequence
 * then advances its children itself, so pausing, looping or completing it acts on them together.
 * The expected values are mostly worked out from Ease.Linear, where the share of time passed
 * equals the share of distance covered. World time adds up across the Run calls of a test.
 */
using System.Numerics;
using BusStop.Engine.Tweens;

namespace BusStop.Tests.Tweens;

public sealed class SequenceTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no tween or clock time carries
    /// over between tests.
    /// </summary>
    private readonly BusStop.Engine.World world = TweenWorld.Create();

    [Fact]
    public void Appended_tweens_play_one_after_another_each_starting_where_the_last_ended()
    {
        var coin = world.CreateObject("coin").transform;
        var order = new List<string>();
        var sequence = world.Tweens.Sequence()
            .Append(coin.MoveX(2f, 0.5f).SetEase(Ease.Linear).OnComplete(() => order.Add("scatter")))
            .Append(coin.MoveY(3f, 0.5f).SetEase(Ease.Linear).OnComplete(() => order.Add("fly")))
            .OnComplete(() => order.Add("sequence"));

        Assert.Equal(1f, sequence.Duration, 5);
        // Halfway through the first tween: 2 * 0.5 = 1, while Y has not begun.
        world.Run(0.25f);
        Assert.Equal(1f, coin.position.X, 3);
        Assert.Equal(0f, coin.position.Y);
        // The clock is now at 0.75, so X rests at its end and Y is halfway to 3.
        world.Run(0.5f);
        Assert.Equal(2f, coin.position.X);
        Assert.Equal(1.5f, coin.position.Y, 3);
        world.Run(0.25f);

        Assert.Equal(new Vector3(2f, 3f, 0f), coin.position);
        // The last child reports its completion before the sequence reports its own.
        Assert.Equal(["scatter", "fly", "sequence"], order);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void A_tween_appended_after_one_of_the_same_property_starts_from_its_end()
    {
        var coin = world.CreateObject("coin").transform;
        world.Tweens.Sequence()
            .Append(coin.MoveX(4f, 0.2f).SetEase(Ease.OutBack))
            .Append(coin.MoveX(1f, 0.2f).SetEase(Ease.Linear));
        world.Run(0.3f);
        // At 0.3 s the second tween is 0.1 of 0.2 s in, so it stands midway between 4 and 1, at
        // 2.5. Had it read its start when it was created, at X = 0, it would give 0.5 instead.
        Assert.Equal(4f + (1f - 4f) * 0.5f, coin.position.X, 3);
        world.Run(0.1f);
        Assert.Equal(1f, coin.position.X);
    }

    [Fact]
    public void Joined_tweens_run_together_with_the_one_added_before()
    {
        var panel = world.CreateObject("panel").transform;
        // Join shares the 0 to 1 s slot with the X move, so the Y move appended after it begins at
        // 1 s.
        world.Tweens.Sequence()
            .Append(panel.MoveX(1f, 1f).SetEase(Ease.Linear))
            .Join(panel.Scale(3f, 1f).SetEase(Ease.Linear))
            .Append(panel.MoveY(1f, 1f).SetEase(Ease.Linear));

        world.Run(0.5f);
        Assert.Equal(0.5f, panel.position.X, 3);
        // Scale starts from 1, so halfway to 3 is 2.
        Assert.Equal(2f, panel.localScale.X, 3);
        Assert.Equal(0f, panel.position.Y);
        world.Run(1f);
        Assert.Equal(new Vector3(3f), panel.localScale);
        Assert.Equal(0.5f, panel.position.Y, 3);
    }

    [Fact]
    public void Intervals_inserts_and_callbacks_keep_their_places_on_the_timeline()
    {
        var log = new List<string>();
        // The timeline is: begin at 0, interval to 0.5, its callback at 0.5, the value tween from
        // 0.5 to 0.8 and end at 0.8. The insert at 0.2 lies inside the interval and does not
        // lengthen the sequence.
        var sequence = world.Tweens.Sequence()
            .AppendCallback(() => log.Add("begin"))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add("after interval"))
            .Insert(0.2f, world.Tweens.DelayedCall(0f, () => log.Add("inserted at 0.2")))
            .Append(world.Tweens.Value(0f, 1f, 0.3f, _ => { }).OnComplete(() => log.Add("value")))
            .AppendCallback(() => log.Add("end"));

        Assert.Equal(0.8f, sequence.Duration, 5);
        // A callback at time 0 needs one step to fire; building the sequence does not run it.
        world.Frames(1);
        Assert.Equal(["begin"], log);
        // Together with the first frame, the three runs stop a little past 0.3, 0.6 and 0.9 s,
        // clear of the events at 0.2, 0.5 and 0.8 so that rounding cannot change the order.
        world.Run(0.3f);
        Assert.Equal(["begin", "inserted at 0.2"], log);
        world.Run(0.3f);
        Assert.Equal(["begin", "inserted at 0.2", "after interval"], log);
        world.Run(0.3f);
        Assert.Equal(["begin", "inserted at 0.2", "after interval", "value", "end"], log);
    }

    [Fact]
    public void Tweens_in_a_sequence_are_driven_by_it_not_by_the_runner()
    {
        var values = new List<float>();
        var inner = world.Tweens.Value(0f, 1f, 0.5f, values.Add);
        var sequence = world.Tweens.Sequence().AppendInterval(1f).Append(inner);
        Assert.Same(sequence, inner.Parent);
        world.Run(0.9f);
        Assert.Empty(values);
        // The runner counts only the sequence; the inner tween left its care on being appended.
        Assert.Equal(1, world.Tweens.Count);
        // Reaches 1.5 s, which is the interval of 1 s plus the whole inner tween.
        world.Run(0.6f);
        Assert.Equal(1f, values[^1]);
    }

    [Fact]
    public void Pausing_the_sequence_holds_its_tweens()
    {
        var dot = world.CreateObject("dot").transform;
        var sequence = world.Tweens.Sequence().Append(dot.MoveX(1f, 1f));
        world.Run(0.5f);
        sequence.Pause();
        // The tween keeps its default ease, so the held position is read back rather than worked
        // out.
        var x = dot.position.X;
        world.Run(1f);
        Assert.Equal(x, dot.position.X);
        sequence.Play();
        // Half a second before the pause and half after it make up the full duration; the paused
        // second must not count.
        world.Run(0.5f);
        Assert.Equal(1f, dot.position.X);
    }

    [Fact]
    public void A_restart_loop_rewinds_the_tweens_and_plays_them_again()
    {
        var dot = world.CreateObject("dot").transform;
        var beats = 0;
        world.Tweens.Sequence()
            .Append(dot.MoveX(1f, 0.5f).SetEase(Ease.Linear))
            .Append(dot.MoveY(1f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => beats++)
            .SetLoops(2);
        // One pass lasts 1 s, so this is 0.25 s into the second: X is halfway again and Y has been
        // put back to 0, though the first pass left it at 1.
        world.Run(1.25f);
        Assert.Equal(0.5f, dot.position.X, 3);
        Assert.Equal(0f, dot.position.Y);
        Assert.Equal(1, beats);
        world.Run(0.75f);
        Assert.Equal(new Vector3(1f, 1f, 0f), dot.position);
        Assert.Equal(2, beats);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_its_start()
    {
        var dot = world.CreateObject("dot").transform;
        world.Tweens.Sequence()
            .Append(dot.MoveX(1f, 0.5f).SetEase(Ease.Linear))
            .Append(dot.MoveY(1f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        // The second pass runs backwards from 1 s, so the last tween is undone first: after 0.25 s
        // Y is back to 0.5 and X has not yet moved.
        world.Run(1.25f);
        Assert.Equal(1f, dot.position.X);
        Assert.Equal(0.5f, dot.position.Y, 3);
        // At 1.75 s Y is fully undone and X is halfway back.
        world.Run(0.5f);
        Assert.Equal(0.5f, dot.position.X, 3);
        Assert.Equal(0f, dot.position.Y);
        world.Run(0.25f);
        Assert.Equal(Vector3.Zero, dot.position);
    }

    [Fact]
    public void Completing_a_sequence_finishes_every_tween_and_callback_in_order()
    {
        var dot = world.CreateObject("dot").transform;
        var log = new List<string>();
        var sequence = world.Tweens.Sequence()
            .Append(dot.MoveX(1f, 1f).OnComplete(() => log.Add("x")))
            .AppendCallback(() => log.Add("call"))
            .Append(dot.MoveY(2f, 1f).OnComplete(() => log.Add("y")))
            .OnComplete(() => log.Add("done"));
        // No frame has run, so Complete has to start and finish each child in timeline order,
        // including the second move, whose turn had not come.
        sequence.Complete();
        Assert.Equal(new Vector3(1f, 2f, 0f), dot.position);
        Assert.Equal(["x", "call", "y", "done"], log);
    }

    [Fact]
    public void A_tween_cannot_join_two_sequences()
    {
        var inner = world.Tweens.Value(0f, 1f, 1f, _ => { });
        world.Tweens.Sequence().Append(inner);
        // The first Append already gave the tween a parent, and two parents would both advance it.
        Assert.Throws<ArgumentException>(() => world.Tweens.Sequence().Append(inner));
    }

    [Fact]
    public void Sequences_nest()
    {
        var dot = world.CreateObject("dot").transform;
        // Lasts 1 s in all, so in the outer sequence it fills 0.5 to 1.5 s and the Z move follows
        // from 1.5 to 2 s.
        var inner = world.Tweens.Sequence().Append(dot.MoveX(1f, 0.5f)).Append(dot.MoveY(1f, 0.5f));
        world.Tweens.Sequence().AppendInterval(0.5f).Append(inner).Append(dot.MoveZ(1f, 0.5f));
        world.Run(1f);
        Assert.Equal(1f, dot.position.X);
        Assert.Equal(0f, dot.position.Z);
        world.Run(1f);
        Assert.Equal(Vector3.One, dot.position);
    }
}
