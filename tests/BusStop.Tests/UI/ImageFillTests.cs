/*
 * Checks how an image clamps its fill amount, which part of its rectangle stays visible at a given
 * amount, and how a slider passes its normalised value on to an image. No canvas or frame is
 * involved: the tests set properties and read the result at once.
 */
using BusStop.Engine.UI;

namespace BusStop.Tests.UI;

public sealed class ImageFillTests
{
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fill_amount_stays_between_0_and_1(float set, float expected)
    {
        var image = new Image { fillAmount = set };

        Assert.Equal(expected, image.fillAmount);
    }

    /// <summary>
    /// A quarter of this bar is 100 wide or 10 high: from the right it starts at 100 + 400 - 100 =
    /// 400, from the bottom at 200 + 40 - 10 = 230.
    /// </summary>
    private static readonly Rect Bar = new(100, 200, 400, 40);

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, 100, 200, 100, 40)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 400, 200, 100, 40)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Top, 0.5f, 100, 200, 200, 40)] // not a horizontal side: counts as left
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.25f, 100, 230, 400, 10)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.25f, 100, 200, 400, 10)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0f, 100, 200, 0, 40)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, 0.25f, 100, 200, 400, 40)] // the renderer draws the sector
    public void Filled_rect_is_the_part_shown_from_the_origin_side(FillMethod method, FillOrigin origin, float amount, float x, float y, float w, float h)
    {
        var image = new Image { fillMethod = method, fillOrigin = origin, fillAmount = amount };

        Assert.Equal(new Rect(x, y, w, h), image.FilledRect(Bar));
    }

    [Fact]
    public void A_slider_drives_its_fill_and_keeps_its_value_within_limits()
    {
        var fill = new Image();
        var slider = new Slider { maxValue = 8, wholeNumbers = true, fill = fill };

        // 2.4 rounds to 2, and 2 of the range 0..8 is a fill of 0.25.
        slider.value = 2.4f;
        Assert.Equal(2f, slider.value);
        Assert.Equal(0.25f, fill.fillAmount);

        slider.value = 12;
        Assert.Equal(8f, slider.value);
        Assert.Equal(1f, fill.fillAmount);

        // Lowering the limit must pull the held 8 down without a new assignment to value.
        slider.maxValue = 4;
        Assert.Equal(4f, slider.value);
        // Both limits are now 4, so a plain (value - min) / (max - min) would be 0 / 0.
        slider.minValue = 4;
        Assert.Equal(0f, slider.normalizedValue);
    }
}
