/*
 * Checks Ease.Apply at both ends, at the midpoint and outside the range, then samples the springy
 * curves for overshoot and jumps.
 */
using Platform.Tweens;

namespace Platform.Tests.Tweens;

public class EaseTests
{
    [Theory]
    [InlineData(Easing.Linear, 0.5f)]
    [InlineData(Easing.QuadIn, 0.25f)]
    [InlineData(Easing.QuadOut, 0.75f)]
    [InlineData(Easing.QuadInOut, 0.5f)]
    [InlineData(Easing.CubicIn, 0.125f)]
    [InlineData(Easing.CubicOut, 0.875f)]
    [InlineData(Easing.CubicInOut, 0.5f)]
    public void Curves_start_at_0_end_at_1_and_pass_their_midpoint(Easing easing, float atHalf)
    {
        Assert.Equal(0f, Ease.Apply(easing, 0f));
        Assert.Equal(1f, Ease.Apply(easing, 1f));
        Assert.Equal(atHalf, Ease.Apply(easing, 0.5f), 5);
        // Input outside 0 to 1 is held at the nearer end, so a late frame cannot overshoot.
        Assert.Equal(0f, Ease.Apply(easing, -1f));
        Assert.Equal(1f, Ease.Apply(easing, 2f));
    }

    [Theory]
    [InlineData(Easing.BackOut)]
    [InlineData(Easing.ElasticOut)]
    public void Springy_curves_overshoot_then_settle_on_1(Easing easing)
    {
        float peak = 0f, previous = 0f;
        bool continuous = true;
        for (int i = 0; i <= 1000; i++)
        {
            float v = Ease.Apply(easing, i / 1000f);
            peak = MathF.Max(peak, v);
            // Samples lie 0.001 apart, so a change of 0.05 means a jump. Starting from 0 also
            // tests the curve's first value.
            continuous &= MathF.Abs(v - previous) < 0.05f;
            previous = v;
        }
        Assert.True(peak > 1.01f, $"peak {peak}");
        Assert.True(continuous);
        // One decimal place is enough: the curve only has to be near 1 here.
        Assert.Equal(1f, Ease.Apply(easing, 0.999f), 1);
    }
}
