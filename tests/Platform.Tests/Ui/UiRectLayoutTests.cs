/*
 * Checks where rects land on the screen, in pixels, from their anchors, pivot, offsets and scales.
 * UiScene supplies a headless screen and a main canvas whose reference size is 1080 x 1920; tests
 * build rects under it and compare ScreenRect with figures worked out by hand. The origin is the
 * bottom-left corner and y points up. Most of the tests read ScreenRect without running a frame
 * first, so the layout has to be worked out from the current values when it is read.
 */
using System.Numerics;
using Platform.Mathx;
using Platform.Objects;
using Platform.Ui;

namespace Platform.Tests.Ui;

public class UiRectLayoutTests
{
    /// <summary>
    /// The five inputs of a placement. The rect's size is the span between the anchors plus
    /// SizeDelta, so a negative SizeDelta insets a stretched rect; Position moves the pivot away
    /// from the matching point between the anchors.
    /// </summary>
    private readonly record struct Layout(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Position, Vector2 SizeDelta);

    /// <summary>
    /// Looked up by name from Cases, so a key renamed here must be renamed there too. "top bar" at
    /// 1080 x 1920: the anchors span 1080, less 40 gives width 1040; the pivot is at (540, 1920 -
    /// 50 = 1870), so the rect starts at x 540 - 520 = 20 and y 1870 - 150 = 1720.
    /// </summary>
    private static readonly Dictionary<string, Layout> Layouts = new()
    {
        ["centred"] = new(new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100)),
        ["top-left corner"] = new(new(0, 1), new(0, 1), new(0, 1), new(20, -30), new(200, 100)),
        ["bottom-right corner"] = new(new(1, 0), new(1, 0), new(1, 0), new(-10, 10), new(300, 50)),
        ["stretched, inset"] = new(Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-100, -200)),
        ["top bar"] = new(new(0, 1), new(1, 1), new(0.5f, 1), new(0, -50), new(-40, 150)),
        ["middle half, low pivot"] = new(new(0.25f, 0.5f), new(0.75f, 0.5f), Vector2.Zero, new(10, 20), new(0, 100)),
    };

    /// <summary>
    /// The same six layouts at three screen sizes. On the wide screen the corner rects keep their
    /// size and their distance from their own corner, while those with spread anchors grow: "middle
    /// half, low pivot" spans 540 to 1620, so it is 1080 wide and starts at 540 + 10 = 550.
    /// </summary>
    public static TheoryData<string, int, int, RectF> Cases => new()
    {
        // Portrait at the reference size: one pixel per reference unit.
        { "centred", 1080, 1920, new(440, 910, 200, 100) },
        { "top-left corner", 1080, 1920, new(20, 1790, 200, 100) },
        { "bottom-right corner", 1080, 1920, new(770, 10, 300, 50) },
        { "stretched, inset", 1080, 1920, new(50, 100, 980, 1720) },
        { "top bar", 1080, 1920, new(20, 1720, 1040, 150) },
        { "middle half, low pivot", 1080, 1920, new(280, 980, 540, 100) },
        // Half the size: the same layout at half scale.
        { "centred", 540, 960, new(220, 455, 100, 50) },
        { "top-left corner", 540, 960, new(10, 895, 100, 50) },
        { "bottom-right corner", 540, 960, new(385, 5, 150, 25) },
        { "stretched, inset", 540, 960, new(25, 50, 490, 860) },
        { "top bar", 540, 960, new(10, 860, 520, 75) },
        { "middle half, low pivot", 540, 960, new(140, 490, 270, 50) },
        // Twice as wide: scale stays 1 (height decides) and the canvas is 2160 reference units wide.
        { "centred", 2160, 1920, new(980, 910, 200, 100) },
        { "top-left corner", 2160, 1920, new(20, 1790, 200, 100) },
        { "bottom-right corner", 2160, 1920, new(1850, 10, 300, 50) },
        { "stretched, inset", 2160, 1920, new(50, 100, 2060, 1720) },
        { "top bar", 2160, 1920, new(20, 1720, 2120, 150) },
        { "middle half, low pivot", 2160, 1920, new(550, 980, 1080, 100) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchors_and_pivot_place_the_rect_to_the_pixel(string layout, int width, int height, RectF expected)
    {
        using var ui = new UiScene(width, height);
        var l = Layouts[layout];
        var rect = UiRect.Create("r", ui.Main.Object);
        rect.AnchorMin = l.AnchorMin;
        rect.AnchorMax = l.AnchorMax;
        rect.Pivot = l.Pivot;
        rect.AnchoredPosition = l.Position;
        rect.SizeDelta = l.SizeDelta;

        Assert.Equal(expected, rect.ScreenRect);
    }

    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920, and the canvas size is the
    /// screen divided by it. For 1920 x 1080 the ratios are 1.78 and 0.5625, so the canvas is 1920
    /// / 0.5625 = 3413.33 by 1080 / 0.5625 = 1920 units.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 1080, 1920)]
    [InlineData(540, 960, 0.5f, 1080, 1920)]
    [InlineData(2160, 1920, 1f, 2160, 1920)]     // wider: more reference width
    [InlineData(1080, 2400, 1f, 1080, 2400)]     // taller: more reference height
    [InlineData(1920, 1080, 0.5625f, 3413.3333f, 1920)]
    public void The_canvas_scales_by_the_smaller_ratio_and_covers_the_screen(int width, int height, float scale, float refWidth, float refHeight)
    {
        using var ui = new UiScene(width, height);

        Assert.Equal(scale, ui.Main.ScaleFactor, 5);
        Assert.Equal(refWidth, ui.Main.Size.X, 2);
        Assert.Equal(refHeight, ui.Main.Size.Y, 2);
        var full = UiRect.Create("full", ui.Main.Object).Stretch();
        Assert.Equal(new RectF(0, 0, width, height), full.ScreenRect);
    }

    /// <summary>
    /// Last row: canvas scale 0.5 times parent scale 0.5 is 0.25 pixels per unit. The parent's
    /// top-right corner is at (270 + 50, 480 + 50) = (320, 530), the offset moves it to (322.5,
    /// 525), and a child of 25 x 12.5 pixels hanging from there starts at (297.5, 512.5).
    /// </summary>
    public static TheoryData<int, Vector2, Vector2, Vector2, RectF> NestedCases => new()
    {
        // screen width, parent scale, child offset (local position), child scale, child's screen rect.
        // The parent is 400 x 400 in the middle; the child is 100 x 50 in its top-right corner.
        { 1080, Vector2.One, Vector2.Zero, Vector2.One, new(640, 1110, 100, 50) },
        { 1080, Vector2.One, new(10, -20), Vector2.One, new(650, 1090, 100, 50) },
        { 1080, new(0.5f, 0.5f), Vector2.Zero, Vector2.One, new(590, 1035, 50, 25) },
        { 1080, new(0.5f, 0.5f), new(10, -20), Vector2.One, new(595, 1025, 50, 25) },
        { 1080, Vector2.One, Vector2.Zero, new(2, 2), new(540, 1060, 200, 100) },
        { 540, Vector2.One, Vector2.Zero, Vector2.One, new(320, 555, 50, 25) },
        { 540, new(0.5f, 0.5f), new(10, -20), Vector2.One, new(297.5f, 512.5f, 25, 12.5f) },
    };

    [Theory]
    [MemberData(nameof(NestedCases))]
    public void Offsets_are_reference_units_and_scales_work_about_the_pivot_on_the_whole_subtree(
        int width, Vector2 parentScale, Vector2 childOffset, Vector2 childScale, RectF expected)
    {
        // Integer arithmetic, exact for the widths used: 1080 gives 1920 and 540 gives 960.
        using var ui = new UiScene(width, width * 16 / 9);
        var parent = UiScene.Box("parent", ui.Main.Object, Vector2.Zero, new Vector2(400, 400));
        parent.Placement.LocalScale = parentScale;
        var child = UiRect.Create("child", parent.Object).Place(Vector2.One, Vector2.Zero, new Vector2(100, 50));
        // Counted from the child's anchored place, not from the parent's centre: a zero offset
        // leaves the child in the corner.
        child.Placement.LocalPosition = childOffset;
        child.Placement.LocalScale = childScale;

        Assert.Equal(expected, child.ScreenRect);
    }

    [Fact]
    public void A_change_above_shows_below_at_once_and_a_resize_is_followed_without_a_frame()
    {
        using var ui = new UiScene();
        var panel = UiScene.Box("panel", ui.Main.Object, Vector2.Zero, new Vector2(400, 400));
        var inner = UiRect.Create("inner", panel.Object).Stretch();
        inner.SizeDelta = new Vector2(-20, -20);
        // A frame runs before the first read and none after it, so a layout kept from that frame
        // would fail the later checks.
        ui.Host.Step();
        Assert.Equal(new RectF(350, 770, 380, 380), inner.ScreenRect);

        panel.SizeDelta = new Vector2(600, 200);
        panel.AnchoredPosition = new Vector2(0, 100);
        Assert.Equal(new RectF(250, 970, 580, 180), inner.ScreenRect);

        // The canvas scale drops to 0.5, so the expected rect is the previous one with its four
        // numbers halved.
        ui.Host.Backend.SetScreen(540, 960);
        Assert.Equal(new RectF(125, 485, 290, 90), inner.ScreenRect);
        Assert.Equal(new Vector2(270, 530), panel.ScreenPivot);
    }

    [Fact]
    public void An_object_without_a_rect_spans_its_parent()
    {
        using var ui = new UiScene();
        var panel = UiScene.Box("panel", ui.Main.Object, new Vector2(100, 0), new Vector2(400, 200));
        var plain = new SceneObject("plain");
        // The plain object has no rect of its own, so the leaf's bottom-left anchor resolves
        // against the panel, which starts at (640 - 200, 960 - 100) = (440, 860). Were the plain
        // object a mere point at the panel's centre, the leaf would land at (640, 960).
        plain.Placement.SetParent(panel.Placement, keepWorld: false);
        var leaf = UiRect.Create("leaf", plain).Place(Vector2.Zero, Vector2.Zero, new Vector2(10, 10));

        Assert.Equal(new RectF(440, 860, 10, 10), leaf.ScreenRect);
        Assert.Same(ui.Main, leaf.Canvas);
    }

    [Fact]
    public void Anchors_set_from_the_safe_area_put_a_stretched_rect_exactly_over_it()
    {
        using var ui = new UiScene();
        ui.Host.Backend.SetScreen(1080, 2400, new RectF(0, 48, 1080, 2280));
        var safe = UiScreen.SafeArea;
        var size = UiScreen.Size;
        var rect = UiRect.Create("safe", ui.Main.Object).Stretch();
        // What a safe-area component does with the two values.
        rect.AnchorMin = new Vector2(safe.X / size.X, safe.Y / size.Y);
        // Fractions of the screen serve as anchors because the canvas covers the whole screen: 48
        // / 2400 = 0.02 and (48 + 2280) / 2400 = 0.97. Stretch leaves no offsets to shift the
        // result.
        rect.AnchorMax = new Vector2(safe.XMax / size.X, safe.YMax / size.Y);

        Assert.Equal(new Vector2(0, 0.02f), rect.AnchorMin);
        Assert.Equal(new Vector2(1, 0.97f), rect.AnchorMax);
        Assert.Equal(safe.Y, rect.ScreenRect.Y, 3);
        Assert.Equal(safe.YMax, rect.ScreenRect.YMax, 3);
    }
}
