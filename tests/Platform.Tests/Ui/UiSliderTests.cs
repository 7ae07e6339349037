/*
 * Checks how a slider turns pointer positions into values, keeps them in range, moves its fill and
 * knob, and reports changes. The nested Volume builds a slider on a centred track with range 0 to
 * 10 and collects the reported values. Tests either drive the pointer through UiScene, where each
 * press, move or release runs one frame, or set properties directly and read the result at once.
 * At 1080 wide the value is (x - 140) / 80, held between 0 and 10.
 */
using System.Numerics;
using Platform.Ui;

namespace Platform.Tests.Ui;

public class UiSliderTests
{
    /// <summary>An 800-unit track in the middle of the screen, range 0 to 10, with a fill and a knob.</summary>
    private sealed class Volume : IDisposable
    {
        public readonly UiScene Ui;
        public readonly UiSlider Slider;
        public readonly UiRect Fill, Knob;
        public readonly List<float> Changes = new();

        public Volume(int width = 1080, int height = 1920)
        {
            Ui = new UiScene(width, height);
            var track = UiScene.Image("track", Ui.Main.Object, Vector2.Zero, new Vector2(800, 60));
            Slider = track.Object.AddComponent<UiSlider>();
            Slider.MaxValue = 10;
            Fill = UiRect.Create("fill", track.Object).Stretch();
            Fill.Object.AddComponent<UiImage>();
            Knob = UiRect.Create("knob", track.Object);
            Knob.AnchorMin = new Vector2(0, 0.5f);
            Knob.AnchorMax = new Vector2(0, 0.5f);
            Knob.SizeDelta = new Vector2(80, 80);
            // Fill and knob images are children lying over the track, so a press can land on them.
            // At value 0 the knob covers x 100 to 180, and the drag that starts at x 140 must
            // still reach the slider on the parent.
            Knob.Object.AddComponent<UiImage>();
            Slider.Fill = Fill;
            Slider.Knob = Knob;
            // Subscribed after the set-up, so the list starts empty and holds what the test itself
            // causes.
            Slider.ValueChanged.Add(Changes.Add);
        }

        public void Dispose() => Ui.Dispose();
    }

    /// <summary>
    /// Values at 1080 wide: x 600 gives 460 / 800 of the range, which is 5.75; x 2000 and -50 are
    /// past the ends and give 10 and 0. Coming back onto the track resumes from the pointer's
    /// position, not from the distance overshot.
    /// </summary>
    public static TheoryData<int, float[], float[]> Drags => new()
    {
        // screen width; pointer x at press, each drag frame and the release; the value after each.
        // The track runs from x 140 to 940 at 1080 wide.
        { 1080, [340, 740, 940, 2000, 600, -50, 540], [2.5f, 7.5f, 10, 10, 5.75f, 0, 5] },
        { 1080, [140, 139, 941], [0, 0, 10] },
        // At half the size the track runs from 70 to 470: the same values at half the pixels.
        { 540, [170, 370, 1000, 0, 270], [2.5f, 7.5f, 10, 0, 5] },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void The_value_follows_a_drag_along_the_track_and_clamps_at_both_ends(int width, float[] xs, float[] values)
    {
        using var v = new Volume(width, width * 16 / 9);
        float y = width * 16 / 9 / 2f;
        var seen = new List<float>();
        v.Ui.Press(xs[0], y);
        seen.Add(v.Slider.Value);
        // The first x is the press and the last is the release, so the loop covers those between.
        // The release also carries a new position, and the value must follow it.
        for (int i = 1; i < xs.Length - 1; i++)
        {
            v.Ui.Move(xs[i], y + 300); // off the track vertically: a drag keeps following
            seen.Add(v.Slider.Value);
        }
        v.Ui.Release(xs[^1], y);
        seen.Add(v.Slider.Value);

        Assert.Equal(values, seen.ToArray());
        Assert.False(v.Slider.IsPressed);
    }

    [Fact]
    public void After_the_release_the_pointer_no_longer_moves_the_value()
    {
        using var v = new Volume();
        v.Ui.Tap(340, 960);
        // Still a point on the track: were the drag alive, the value would become 9.5.
        v.Ui.Move(900, 960);

        Assert.Equal(2.5f, v.Slider.Value);
    }

    [Fact]
    public void Fill_and_knob_follow_the_value()
    {
        using var v = new Volume();
        v.Slider.Value = 2.5f;

        Assert.Equal(new Vector2(0.25f, 1), v.Fill.AnchorMax);
        Assert.Equal(new Mathx.RectF(140, 930, 200, 60), v.Fill.ScreenRect);
        Assert.Equal(new Vector2(340, 960), v.Knob.ScreenPivot);

        // x 840 is 700 / 800 along the track, so the fill is 700 wide and the knob's pivot sits
        // under the pointer.
        v.Ui.Press(840, 960);
        Assert.Equal(new Vector2(840, 960), v.Knob.ScreenPivot);
        Assert.Equal(700, v.Fill.ScreenRect.Width);
    }

    [Fact]
    public void Changes_are_told_once_each_and_a_quiet_set_tells_nobody()
    {
        using var v = new Volume();
        v.Slider.Value = 4;
        v.Slider.Value = 4;
        // The reported value is the clamped one, 10. The quiet set to 1 then moves the value
        // unseen, so the press at x 340 is a real change to 2.5, while the move and release at the
        // same x change nothing.
        v.Slider.Value = 40;
        v.Slider.SetValue(1, notify: false);
        v.Ui.Press(340, 960);
        v.Ui.Move(340, 960);
        v.Ui.Release(340, 960);

        Assert.Equal([4f, 10f, 2.5f], v.Changes);
        Assert.Equal(2.5f, v.Slider.Value);
    }

    /// <summary>
    /// NaN goes to the minimum; it needs its own care because comparisons with NaN are false and an
    /// ordinary clamp lets it through. The 2.5 case tells rounding halves up from .NET's default
    /// rounding to even, which would give 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1, false, 0.4f, 0.4f)]
    [InlineData(0, 1, false, -3, 0)]
    [InlineData(0, 1, false, 7, 1)]
    [InlineData(0, 1, false, float.NaN, 0)]
    [InlineData(2, 5, false, 0, 2)]
    [InlineData(0, 3, true, 0.6f, 1)]
    [InlineData(0, 3, true, 2.5f, 3)]       // halves round up
    [InlineData(0, 3, true, 9, 3)]
    public void A_set_value_is_held_within_the_range(float min, float max, bool whole, float set, float expected)
    {
        using var v = new Volume();
        v.Slider.MinValue = min;
        v.Slider.MaxValue = max;
        v.Slider.WholeNumbers = whole;
        v.Slider.Value = set;

        Assert.Equal(expected, v.Slider.Value);
    }

    [Fact]
    public void A_narrower_range_pulls_the_value_in()
    {
        using var v = new Volume();
        v.Slider.Value = 8;
        // Lowering the maximum re-clamps the stored 8 at once, without another set, and the
        // normalized value is then 5 / 5 = 1.
        v.Slider.MaxValue = 5;

        Assert.Equal(5, v.Slider.Value);
        Assert.Equal(1, v.Slider.NormalizedValue);
    }

    [Fact]
    public void A_whole_number_slider_snaps_while_dragged()
    {
        using var v = new Volume();
        // With three steps over 800 pixels a step is about 267 pixels: x 300 is 160 along, or 0.6,
        // and x 700 is 560 along, or 2.1. Listeners get the rounded values, 1 and 2.
        v.Slider.MaxValue = 3;
        v.Slider.WholeNumbers = true;
        v.Ui.Press(300, 960);   // 0.6 of a step
        float first = v.Slider.Value;
        v.Ui.Release(700, 960); // 2.1

        Assert.Equal(1, first);
        Assert.Equal(2, v.Slider.Value);
        Assert.Equal([1f, 2f], v.Changes);
    }
}
