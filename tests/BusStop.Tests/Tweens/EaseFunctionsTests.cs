/*
 * Checks EaseFunctions.Evaluate in two ways: against points worked out by hand, and against rules
 * that must hold for each member of Ease. KnownPoints feeds the table test, while AllEases reads
 * the enum itself, so a new ease comes under the end-point and continuity checks with no edit
 * here. The tests share no mutable state and need no world or clock.
 */
using BusStop.Engine.Tweens;

namespace BusStop.Tests.Tweens;

public sealed class EaseFunctionsTests
{
    /// <summary>
    /// Overshoot constant of the back eases; the OutBack row at 0.5 matches to five decimals only
    /// while Evaluate uses the same value.
    /// </summary>
    private const float C1 = 1.70158f;

    /// <summary>
    /// OutBack at 0.5 works on t - 1 = -0.5, whose cube is -0.125 and square 0.25, giving 1 -
    /// 0.3377 + 0.4254 = 1.0877.
    /// </summary>
    public static TheoryData<Ease, float, float> KnownPoints => new()
    {
        { Ease.Linear, 0f, 0f },
        { Ease.Linear, 0.5f, 0.5f },
        { Ease.Linear, 1f, 1f },
        { Ease.InSine, 0f, 0f },
        { Ease.InSine, 0.5f, 1f - MathF.Cos(MathF.PI / 4f) },
        { Ease.InSine, 1f, 1f },
        { Ease.OutBack, 0f, 0f },
        { Ease.OutBack, 0.5f, 1f + (C1 + 1f) * -0.125f + C1 * 0.25f },
        { Ease.OutBack, 1f, 1f },
        { Ease.InOutQuart, 0f, 0f },
        { Ease.InOutQuart, 0.5f, 0.5f },
        { Ease.InOutQuart, 0.25f, 8f * 0.25f * 0.25f * 0.25f * 0.25f },
        { Ease.InOutQuart, 1f, 1f },
        { Ease.OutQuad, 0.5f, 0.75f },
        { Ease.InQuad, 0.5f, 0.25f },
    };

    [Theory]
    [MemberData(nameof(KnownPoints))]
    public void Eases_follow_the_standard_formulas(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 5);

    [Fact]
    public void OutBack_at_half_way_is_about_1_09() =>
        Assert.Equal(1.0877, EaseFunctions.Evaluate(Ease.OutBack, 0.5f), 3);

    [Fact]
    public void OutBack_overshoots_its_end_and_settles_on_it()
    {
        // Samples progress in steps of 0.01, because the peak lies between the end points.
        var peak = Enumerable.Range(0, 101).Max(i => EaseFunctions.Evaluate(Ease.OutBack, i / 100f));
        Assert.True(peak > 1.09f, $"peak {peak}");
        Assert.Equal(1f, EaseFunctions.Evaluate(Ease.OutBack, 1f));
    }

    [Fact]
    public void InBack_dips_below_its_start() =>
        Assert.True(EaseFunctions.Evaluate(Ease.InBack, 0.2f) < 0f);

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_exactly_0_and_ends_at_exactly_1(Ease ease)
    {
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
        // Progress outside 0 to 1 must clamp, so a frame that oversteps the end still lands on it.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, -0.5f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1.5f));
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_is_continuous(Ease ease)
    {
        for (var i = 0; i < 1000; i++)
        {
            // With steps of 0.001, a limit of 0.05 allows a slope of up to 50, so steep eases pass
            // while a break between two branches fails.
            var jump = MathF.Abs(EaseFunctions.Evaluate(ease, (i + 1) / 1000f) - EaseFunctions.Evaluate(ease, i / 1000f));
            Assert.True(jump < 0.05f, $"{ease} jumps by {jump} at {i / 1000f}");
        }
    }

    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }
}
