using Platform.Hosting;
using Platform.Objects;
using Platform.Tests.Objects;

namespace Platform.Tests.Loop;

/// <summary>Fixed steps come from an accumulator of scaled time, 50 a second, with a clamp on long frames.</summary>
public sealed class FixedStepTests
{
    // Frame delta, time scale, frames, fixed steps expected over them.
    [Theory]
    [InlineData(1.0 / 60, 1.0, 60, 50)]
    [InlineData(1.0 / 60, 1.0, 600, 500)]
    [InlineData(1.0 / 30, 1.0, 30, 50)]
    [InlineData(1.0 / 144, 1.0, 144, 50)]
    [InlineData(1.0 / 50, 1.0, 50, 50)]
    [InlineData(1.0 / 60, 0.5, 60, 25)]
    [InlineData(1.0 / 60, 2.0, 60, 100)]
    [InlineData(0.1, 1.0, 10, 50)]
    [InlineData(0.5, 1.0, 4, 20)]    // each long frame counts as 0.1 s: 5 steps
    [InlineData(0.1, 3.0, 4, 20)]    // at most 5 steps a frame, the backlog dropped
    [InlineData(0.01, 1.0, 7, 3)]
    [InlineData(1.0 / 60, 0.0, 60, 0)]
    [InlineData(1.0 / 60, -1.0, 60, 0)]
    [InlineData(1.0 / 60, double.NaN, 60, 0)]
    public void Fixed_steps_follow_the_accumulated_scaled_time(double delta, double scale, int frames, int expected)
    {
        using var host = new HeadlessHost();
        host.Loop.Clock.TimeScale = scale;
        var probe = Probe.On(new SceneObject("Physics"), new HookJournal());
        host.Step(1, 0); // started, so it is on the fixed-step list from here

        host.Step(frames, delta);

        Assert.Equal(expected, probe.FixedSteps);
        Assert.True(double.IsFinite(host.Loop.Clock.Now) && host.Loop.Clock.Now >= 0);
    }

    // A run of frames too long for the cap, then normal frames: the normal frames owe nothing.
    [Theory]
    [InlineData(0.1, 1.2)]
    [InlineData(0.1, 1.5)]
    [InlineData(0.1, 3.0)]
    [InlineData(0.1, 10.0)]
    public void Steps_dropped_by_the_cap_are_not_made_up_later(double delta, double scale)
    {
        using var host = new HeadlessHost();
        var probe = Probe.On(new SceneObject("Physics"), new HookJournal());
        host.Step(1, 0);
        host.Loop.Clock.TimeScale = scale;
        host.Step(3, delta);
        Assert.Equal(15, probe.FixedSteps);

        host.Loop.Clock.TimeScale = 1;
        host.Step(6, 1.0 / 60);

        Assert.Equal(20, probe.FixedSteps);
    }

    [Fact]
    public void At_sixty_frames_a_second_the_steps_spread_evenly()
    {
        using var host = new HeadlessHost();
        var probe = Probe.On(new SceneObject("Physics"), new HookJournal());
        host.Step();
        var perFrame = new List<int>();

        for (int i = 0; i < 12; i++)
        {
            int before = probe.FixedSteps;
            host.Step();
            perFrame.Add(probe.FixedSteps - before);
        }

        // 1/60 s a frame against 1/50 s a step: five steps in every six frames.
        Assert.Equal(10, perFrame.Sum());
        Assert.All(perFrame, n => Assert.InRange(n, 0, 1));
        Assert.Equal(2, perFrame.Count(n => n == 0));
    }
}
