/*
 * Checks what images send to the backend: the destination on the screen, the source in the
 * texture, the colour and the order. Each test places images on a 1080 x 1920 canvas whose centre
 * is (540, 960), draws the scene into a recorder and compares the recorded draws; one test steps
 * the real loop instead and reads the backend's counts. Screen y runs upwards while texture rows
 * run downwards, so vertical crops and border pieces are flipped between destination and source.
 */
using System.Numerics;
using Platform.Mathx;
using Platform.Ui;

namespace Platform.Tests.Ui;

public class UiImageDrawTests
{
    /// <summary>
    /// NaN needs its own row because Math.Clamp would hand it back unchanged, and it would then
    /// spread into the drawn rectangles.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 1f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fill_amount_is_held_within_0_and_1(float set, float expected)
    {
        using var ui = new UiScene();
        var image = UiScene.Image("gauge", ui.Main.Object, Vector2.Zero, new Vector2(100, 100));
        image.FillAmount = set;

        Assert.Equal(expected, image.FillAmount);
    }

    /// <summary>
    /// A null rectangle means that nothing may be drawn, not even a draw of zero width. From the
    /// end, a quarter of 400 starts at 340 + 400 - 100 = 640. Vertical fills grow up from 860, or
    /// from the end take the upper half, starting at 960.
    /// </summary>
    public static TheoryData<UiFillMethod, bool, float, RectF?> ColourFills => new()
    {
        // The image is 400 x 200 with its corner at (340, 860).
        { UiFillMethod.Horizontal, false, 1f, new(340, 860, 400, 200) },
        { UiFillMethod.Horizontal, false, 0.25f, new(340, 860, 100, 200) },
        { UiFillMethod.Horizontal, true, 0.25f, new(640, 860, 100, 200) },
        { UiFillMethod.Vertical, false, 0.5f, new(340, 860, 400, 100) },
        { UiFillMethod.Vertical, true, 0.5f, new(340, 960, 400, 100) },
        { UiFillMethod.Horizontal, false, 0f, null },
        { UiFillMethod.Horizontal, false, -2f, null },
    };

    [Theory]
    [MemberData(nameof(ColourFills))]
    public void A_fill_draws_only_its_share_of_a_colour_image(UiFillMethod method, bool fromEnd, float amount, RectF? drawn)
    {
        using var ui = new UiScene();
        var image = UiScene.Image("bar", ui.Main.Object, Vector2.Zero, new Vector2(400, 200), new Rgba(1, 0, 0));
        image.FillMethod = method;
        image.FillFromEnd = fromEnd;
        image.FillAmount = amount;

        var rects = ui.Draw().Rects.Select(d => d.Dest).ToList();

        Assert.Equal(drawn is null ? [] : [drawn.Value], rects);
    }

    /// <summary>
    /// The source is cut by the same share as the destination, so the picture is uncovered rather
    /// than squeezed. A quarter from the end takes 25 of the 100 texture pixels, starting at 10 +
    /// 75 = 85. The lower screen half takes the source from row 20 + 25 = 45.
    /// </summary>
    public static TheoryData<UiFillMethod, bool, float, RectF, RectF> SpriteFills => new()
    {
        // The sprite is texture pixels (10, 20) to (110, 70); the image 400 x 200 with its corner at (340, 860).
        { UiFillMethod.Horizontal, false, 1f, new(340, 860, 400, 200), new(10, 20, 100, 50) },
        { UiFillMethod.Horizontal, false, 0.25f, new(340, 860, 100, 200), new(10, 20, 25, 50) },
        { UiFillMethod.Horizontal, true, 0.25f, new(640, 860, 100, 200), new(85, 20, 25, 50) },
        // Texture rows run downwards, so the screen's lower half is the texture's lower half.
        { UiFillMethod.Vertical, false, 0.5f, new(340, 860, 400, 100), new(10, 45, 100, 25) },
        { UiFillMethod.Vertical, true, 0.5f, new(340, 960, 400, 100), new(10, 20, 100, 25) },
    };

    [Theory]
    [MemberData(nameof(SpriteFills))]
    public void A_fill_crops_the_sprite_source_and_the_destination_alike(UiFillMethod method, bool fromEnd, float amount, RectF dest, RectF source)
    {
        using var ui = new UiScene();
        var image = UiScene.Image("gauge", ui.Main.Object, Vector2.Zero, new Vector2(400, 200));
        image.Sprite = ui.Sprite(new RectF(10, 20, 100, 50));
        image.FillMethod = method;
        image.FillFromEnd = fromEnd;
        image.FillAmount = amount;

        // Single also checks that a sprite without borders is sent as one draw.
        var draw = Assert.Single(ui.Draw().Textures);

        Assert.Equal(dest, draw.Dest);
        Assert.Equal(source, draw.Source);
    }

    /// <summary>
    /// The columns are screen width, screen height, fill amount and expected number of draws. A
    /// half fill ends inside the middle column, so the three pieces of the right column are not
    /// drawn and 9 becomes 6.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f, 9)]
    [InlineData(540, 960, 1f, 9)]
    [InlineData(1080, 1920, 0.5f, 6)]
    public void A_bordered_sprite_draws_in_nine_parts_with_edges_that_keep_their_size(int width, int height, float fill, int parts)
    {
        using var ui = new UiScene(width, height);
        var panel = UiScene.Image("panel", ui.Main.Object, Vector2.Zero, new Vector2(300, 100));
        panel.Sprite = ui.Sprite(new RectF(0, 0, 30, 30), (10, 10, 10, 10));
        panel.FillAmount = fill;
        // Screen pixels per canvas unit: 1 at width 1080 and 0.5 at width 540. The panel's corner
        // is at (540 - 150, 960 - 50) = (390, 910) in canvas units, and the 10-unit borders grow
        // and shrink with the screen but not with the panel.
        float k = width / 1080f;

        var draws = ui.Draw().Textures.ToList();

        Assert.Equal(parts, draws.Count);
        var bottomLeft = draws.Single(d => d.Dest.X == 390 * k && d.Dest.Y == 910 * k);
        Assert.Equal(new RectF(390 * k, 910 * k, 10 * k, 10 * k), bottomLeft.Dest);
        // The bottom left piece on the screen comes from the last texture rows, 20 to 30, as rows
        // run downwards.
        Assert.Equal(new RectF(0, 20, 10, 10), bottomLeft.Source);
        var middle = draws.Single(d => d.Dest.X == 400 * k && d.Dest.Y == 920 * k);
        if (fill == 1f)
        {
            // The borders take 10 from each side, leaving 280 x 80 of the 300 x 100 panel for the
            // stretched middle.
            Assert.Equal(new RectF(400 * k, 920 * k, 280 * k, 80 * k), middle.Dest);
            var topRight = draws.Single(d => d.Source == new RectF(20, 0, 10, 10));
            Assert.Equal(new RectF(680 * k, 1000 * k, 10 * k, 10 * k), topRight.Dest);
        }
        else
        {
            // Cut at x 540: the middle column is cut short, the right column is gone.
            Assert.Equal(540, middle.Dest.XMax, 3);
            // The middle column runs from 400 to 680, so the cut at 540 keeps 140 of its 280
            // units, and with them 5 of its 10 source pixels.
            Assert.Equal(new RectF(10, 10, 5, 10), middle.Source);
            Assert.All(draws, d => Assert.True(d.Dest.XMax <= 540.001f));
        }
    }

    [Fact]
    public void Through_the_loop_the_headless_backend_counts_the_draws_of_the_last_frame()
    {
        using var ui = new UiScene();
        var panel = UiScene.Image("panel", ui.Main.Object, Vector2.Zero, new Vector2(300, 100));
        panel.Sprite = ui.Sprite(new RectF(0, 0, 30, 30), (10, 10, 10, 10));
        UiScene.Image("dim", ui.Main.Object, Vector2.Zero, new Vector2(1080, 1920), new Rgba(0, 0, 0, 0.5f));
        var label = UiRect.Create("label", ui.Main.Object).Object.AddComponent<UiLabel>();
        label.Text = "hello";
        // A full host step, so the draw service of the loop is what reaches the backend here, not
        // the recorder.
        ui.Host.Step();

        Assert.Equal(9, ui.Host.Backend.TexturesDrawn);
        Assert.Equal(1, ui.Host.Backend.RectsDrawn);
        Assert.Equal(["hello"], ui.Host.Backend.TextsOfLastFrame);

        // An empty fill must drop all nine pieces, and an inactive label its text. The second step
        // also shows that the counts are not added up over frames.
        panel.FillAmount = 0;
        label.Object.SetActive(false);
        ui.Host.Step();
        Assert.Equal(0, ui.Host.Backend.TexturesDrawn);
        Assert.Equal(0, ui.Host.Backend.TextsDrawn);
    }

    [Fact]
    public void Keep_aspect_fits_the_sprite_centred_in_its_rect()
    {
        using var ui = new UiScene();
        var icon = UiScene.Image("icon", ui.Main.Object, Vector2.Zero, new Vector2(400, 400));
        icon.Sprite = ui.Sprite(new RectF(0, 0, 100, 50));
        icon.KeepAspect = true;

        // A 100 x 50 sprite in a 400 x 400 rect is limited by its width: scale 4 gives 400 x 200,
        // and the 200 left over is split, moving the corner from y 760 to 860.
        Assert.Equal(new RectF(340, 860, 400, 200), Assert.Single(ui.Draw().Textures).Dest);
    }

    /// <summary>
    /// The columns are sprite width and height, then the expected source rectangle. For 100 x 50 in
    /// a square rect the scale is 8, set by the height, so only 50 of the 100 pixels across are
    /// used, starting at (100 - 50) / 2 = 25.
    /// </summary>
    [Theory]
    [InlineData(100f, 50f, 25f, 0f, 50f, 50f)] // wider than its rect: the sides are cut
    [InlineData(50f, 100f, 0f, 25f, 50f, 50f)] // taller: the top and bottom are cut
    [InlineData(80f, 80f, 0f, 0f, 80f, 80f)] // the rect's own shape: all of it
    public void Cover_aspect_fills_the_rect_with_the_middle_of_the_sprite_unstretched(float w, float h, float sx, float sy, float sw, float sh)
    {
        using var ui = new UiScene();
        var backdrop = UiScene.Image("backdrop", ui.Main.Object, Vector2.Zero, new Vector2(400, 400));
        backdrop.Sprite = ui.Sprite(new RectF(0, 0, w, h));
        backdrop.CoverAspect = true;

        var drawn = Assert.Single(ui.Draw().Textures);
        Assert.Equal(new RectF(340, 760, 400, 400), drawn.Dest);
        Assert.Equal(new RectF(sx, sy, sw, sh), drawn.Source);
    }

    [Fact]
    public void Canvases_draw_by_sort_order_and_each_tree_parent_first_then_children_in_order()
    {
        using var ui = new UiScene();
        // The canvas with sort order 9 is made before the one with 5, so drawing in order of
        // creation would fail. Each image has its own red value, which serves as its name in the
        // recorded order.
        var effects = ui.Canvas("Effects", 9);
        UiScene.Image("effect", effects.Object, Vector2.Zero, new Vector2(10, 10), new Rgba(0.9f, 0, 0));
        var popups = ui.Canvas("Popups", 5);
        UiScene.Image("popup", popups.Object, Vector2.Zero, new Vector2(10, 10), new Rgba(0.5f, 0, 0));
        var parent = UiScene.Image("parent", ui.Main.Object, Vector2.Zero, new Vector2(10, 10), new Rgba(0.1f, 0, 0));
        UiScene.Image("first child", parent.Object, Vector2.Zero, new Vector2(10, 10), new Rgba(0.2f, 0, 0));
        var second = UiScene.Image("second child", parent.Object, Vector2.Zero, new Vector2(10, 10), new Rgba(0.3f, 0, 0));
        UiScene.Image("grandchild", second.Object, Vector2.Zero, new Vector2(10, 10), new Rgba(0.35f, 0, 0));
        UiScene.Image("after parent", ui.Main.Object, Vector2.Zero, new Vector2(10, 10), new Rgba(0.4f, 0, 0));
        UiScene.Image("hidden", ui.Main.Object, Vector2.Zero, new Vector2(10, 10), new Rgba(0.45f, 0, 0)).Object.SetActive(false);
        UiScene.Image("disabled", ui.Main.Object, Vector2.Zero, new Vector2(10, 10), new Rgba(0.46f, 0, 0)).Enabled = false;

        var order = ui.Draw().Rects.Select(d => d.Color.R).ToList();

        // The grandchild at 0.35 comes before "after parent" at 0.4, so a subtree is finished
        // before the next sibling starts. The inactive 0.45 and the disabled 0.46 are absent.
        Assert.Equal([0.1f, 0.2f, 0.3f, 0.35f, 0.4f, 0.5f, 0.9f], order);
    }

    [Fact]
    public void Group_alpha_multiplies_every_colour_below_it_and_zero_draws_nothing()
    {
        using var ui = new UiScene();
        var popup = UiRect.Create("popup", ui.Main.Object).Stretch();
        var outer = popup.Object.AddComponent<UiGroup>();
        outer.Alpha = 0.5f;
        var image = UiScene.Image("image", popup.Object, Vector2.Zero, new Vector2(10, 10), new Rgba(1, 1, 1, 0.8f));
        var inner = UiScene.Box("inner", popup.Object, Vector2.Zero, new Vector2(10, 10));
        inner.Object.AddComponent<UiGroup>().Alpha = 0.5f;
        UiScene.Image("deep", inner.Object, Vector2.Zero, new Vector2(10, 10));

        var alphas = ui.Draw().Rects.Select(d => d.Color.A).ToList();
        // The first image has 0.8 x 0.5 = 0.4. The deep one is under both groups, so it has 1 x
        // 0.5 x 0.5 = 0.25.
        Assert.Equal([0.4f, 0.25f], alphas);

        // The group's colour and its Alpha are one state: setting the colour's alpha to 0 is read
        // back through Alpha below.
        outer.Color = Rgba.White.WithAlpha(0);  // as a fade animation would
        Assert.Empty(ui.Draw().Draws);
        Assert.Equal(0, outer.Alpha);
    }
}
