/*
 * Drives a gauge whose ghost image trails behind its live image, and records the trail after each
 * frame. MakeGauge builds the images, the optional slider and the component by hand, and Follow
 * steps the game and collects the ghost's fill. A test first steps one frame, then changes the
 * live fill and follows the trail. With a time of 0.5 and a speed of 1 the expected pace is 2 fill
 * units a second.
 */
using Platform.Objects;
using Platform.Ui;

namespace Game.Tests.Ui;

public sealed class GhostGaugeTests
{
    private sealed record Gauge(UiGhostGauge Component, UiImage Live, UiImage Ghost, UiSlider? Slider);

    /// <summary>
    /// Without withLive the component gets no live image, but the returned record still holds one,
    /// so a test can change it and show that nobody is watching.
    /// </summary>
    private static Gauge MakeGauge(float start, bool withSlider = true, bool withLive = true)
    {
        var o = new SceneObject("Gauge");
        var live = UiRect.Create("Live", o).Object.AddComponent<UiImage>();
        var ghost = UiRect.Create("Ghost", o).Object.AddComponent<UiImage>();
        var slider = withSlider ? UiRect.Create("Slider", o).Object.AddComponent<UiSlider>() : null;
        var gauge = new UiGhostGauge
        {
            m_perantGauge = withLive ? live : null,
            m_targetGauge = ghost,
            m_slider = slider,
            m_time = 0.5f,
            m_speed = 1f,
            m_defaultValue = start,
        };
        // A gauge without a live image still needs one to reset from; give it the ghost's start look.
        ghost.FillAmount = start;
        // Added only after its fields are set, because enabling the component resets the fills to
        // m_defaultValue.
        o.AddComponent(gauge);
        return new Gauge(gauge, live, ghost, slider);
    }

    /// <summary>The trailing fill after each frame until it stops moving.</summary>
    private static List<float> Follow(GameRig rig, Gauge gauge, int frames = 60)
    {
        var seen = new List<float>();
        for (int i = 0; i < frames; i++)
        {
            rig.Host.Step();
            seen.Add(gauge.Ghost.FillAmount);
        }
        return seen;
    }

    [Theory]
    [InlineData(1.0f, 0.3f)]
    [InlineData(0.2f, 0.6f)]
    public void The_trailing_fill_follows_a_change_step_by_step_and_snaps_on_at_the_end(float from, float to)
    {
        using var rig = GameRig.ForScreens();
        var gauge = MakeGauge(from);
        rig.Host.Step();
        Assert.Equal(from, gauge.Ghost.FillAmount);

        gauge.Live.FillAmount = to;
        var seen = Follow(rig, gauge);

        // 2 fill units a second: about a thirtieth of a unit per 1/60 s frame.
        float step = MathF.Abs(seen[2] - seen[1]);
        Assert.Equal(2f / 60f, step, 3);
        // Collects the frames before the trail equals the target exactly. Each must move strictly
        // towards it, without a pause or an overshoot.
        var moving = seen.TakeWhile(f => f != to).ToList();
        Assert.All(moving.Zip(moving.Skip(1)), p => Assert.True(to < from ? p.Second < p.First : p.Second > p.First));
        // The final jump may cover no more than the 0.02 snap distance plus one frame's step.
        Assert.True(MathF.Abs(moving[^1] - to) < 0.02f + step);
        Assert.Equal(to, seen[^1]);
        Assert.Equal(to, gauge.Slider!.Value);
        // A change of 0.7 at about 1/30 a frame takes some 21 frames and one of 0.4 some 12, less
        // the snap at the end.
        Assert.InRange(moving.Count, 10, 25);
    }

    [Fact]
    public void A_change_during_a_run_starts_a_second_run_that_doubles_the_pace()
    {
        using var rig = GameRig.ForScreens();
        var gauge = MakeGauge(1f);
        rig.Host.Step();
        gauge.Live.FillAmount = 0f;
        Follow(rig, gauge, 5);

        gauge.Live.FillAmount = 0.1f;
        var seen = Follow(rig, gauge, 6);

        // Two runs each move the ghost 2/60 in the same frame. After the first five frames the
        // trail is still near 0.83, so frames 3 and 4 here are well short of the target and free
        // of the snap.
        Assert.Equal(4f / 60f, seen[3] - seen[4], 3);
        Assert.Equal(0.1f, Follow(rig, gauge).Last());
    }

    [Fact]
    public void Enabling_resets_the_live_fill_the_trail_and_the_slider_to_the_default_and_a_missing_slider_still_follows()
    {
        using var rig = GameRig.ForScreens();
        var gauge = MakeGauge(0.8f, withSlider: false);
        rig.Host.Step();
        gauge.Live.FillAmount = 0.5f;
        Assert.Equal(0.5f, Follow(rig, gauge).Last());

        // Switching the object off and on triggers the reset at once; the fills are checked before
        // another frame runs.
        gauge.Component.Object.SetActive(false);
        gauge.Component.Object.SetActive(true);

        Assert.Equal(0.8f, gauge.Live.FillAmount);
        Assert.Equal(0.8f, gauge.Ghost.FillAmount);
        // The reset itself must not count as a change that sets the trail moving again.
        Assert.Equal(0.8f, Follow(rig, gauge, 5).Last());
    }

    [Fact]
    public void Without_a_live_image_no_change_is_watched()
    {
        using var rig = GameRig.ForScreens();
        var gauge = MakeGauge(0.7f, withSlider: false, withLive: false);
        rig.Host.Step();
        gauge.Live.FillAmount = 0.1f;

        Assert.All(Follow(rig, gauge, 10), f => Assert.Equal(0.7f, f));
    }
}
