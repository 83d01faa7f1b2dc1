/*
 * Tests how tweens follow the world's two clocks: scaled game time by default, and real time once
 * marked unscaled. Each test starts tweens on its own fresh world, changes `Time.timeScale`, and
 * drives frames through the `Run` and `Frames` helpers of `TweenWorld`. Those helpers count real
 * seconds in fixed steps of 1/60 s, so the amount of game time that passes depends on the scale
 * set beforehand.
 */
using BusStop.Engine.Tweens;

namespace BusStop.Tests.Tweens;

public sealed class TweenClockTests
{
    private readonly BusStop.Engine.World world = TweenWorld.Create();

    [Fact]
    public void At_time_scale_zero_game_time_tweens_freeze_and_unscaled_ones_play()
    {
        var game = 0f;
        var real = 0f;
        var gameTween = world.Tweens.Value(0f, 1f, 0.5f, v => game = v);
        var realTween = world.Tweens.Value(0f, 1f, 0.5f, v => real = v).SetUpdate(unscaled: true);
        world.Time.timeScale = 0f;

        world.Run(1f);

        Assert.Equal(0f, game);
        Assert.True(gameTween.IsPlaying);
        Assert.Equal(1f, real);
        Assert.True(realTween.IsComplete);
        Assert.True(realTween.IsUnscaled);
    }

    [Fact]
    public void A_frozen_game_time_tween_goes_on_when_time_runs_again()
    {
        var value = 0f;
        world.Tweens.Value(0f, 1f, 0.5f, v => value = v).SetEase(Ease.Linear);
        world.Run(0.25f);
        // Fifteen of the thirty frames have run, so a linear tween is held halfway, and the last
        // fifteen frames finish it exactly.
        var held = value;
        world.Time.timeScale = 0f;
        world.Run(3f);
        Assert.Equal(held, value);
        world.Time.timeScale = 1f;
        world.Run(0.25f);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void Half_time_scale_takes_twice_as_long_in_real_time()
    {
        var tween = world.Tweens.Value(0f, 1f, 0.5f, _ => { });
        world.Time.timeScale = 0.5f;
        // 0.9 s is 54 frames, or 0.45 s of game time at half scale, just short of the 0.5 s
        // duration; six more frames reach it.
        world.Run(0.9f);
        Assert.False(tween.IsComplete);
        world.Run(0.1f);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void An_unscaled_sequence_plays_while_the_game_is_paused()
    {
        var coin = world.CreateObject("coin").transform;
        var arrived = false;
        world.Tweens.Sequence()
            .Append(coin.MoveX(3f, 0.5f).SetEase(Ease.OutBack))
            .Append(coin.MoveY(2f, 0.3f).SetEase(Ease.Linear))
            .SetUnscaled()
            .OnComplete(() => arrived = true);
        world.Time.timeScale = 0f;
        world.Run(0.8f);
        Assert.True(arrived);
        Assert.Equal(new System.Numerics.Vector3(3f, 2f, 0f), coin.position);
    }

    [Fact]
    public void Switching_a_tween_to_real_time_keeps_its_position()
    {
        var value = 0f;
        var tween = world.Tweens.Value(0f, 1f, 1f, v => value = v).SetEase(Ease.Linear);
        world.Run(0.5f);
        world.Time.timeScale = 0f;
        world.Run(0.5f); // game time stands still, real time moves on
        tween.SetUpdate(unscaled: true);
        // One frame adds 1/60 to the held 0.5. Had the frozen half second been counted on the
        // switch, the value would already be 1.
        world.Frames(1);
        Assert.Equal(0.5f + TweenWorld.Step, value, 3);
    }
}
