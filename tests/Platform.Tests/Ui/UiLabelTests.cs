using System.Numerics;
using Platform.Mathx;
using Platform.Ui;

namespace Platform.Tests.Ui;

/// <summary>The headless backend measures half the size per character across and the size up.</summary>
public class UiLabelTests
{
    private static UiLabel Label(UiScene ui, string text, Vector2? size = null, float fontSize = 40)
    {
        var label = UiScene.Box("label", ui.Main.Object, Vector2.Zero, size ?? new Vector2(400, 200)).Object.AddComponent<UiLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.LineSpacing = 1.5f;
        return label;
    }

    /// <summary>
    /// Screen y runs upwards, so a text's top is its bottom plus 40: at the bottom 860 + 40 = 900,
    /// in the middle 960 + 20 = 980, at the top 860 + 200 = 1060. The 1.5 line spacing adds nothing
    /// to a single line. At right, x is 740 - 80 = 660.
    /// </summary>
    public static TheoryData<int, UiAlign, Vector2, float> Alignments => new()
    {
        // "abcd" at size 40 is 80 x 40; the rect is 400 x 200 with its corner at (340, 860). Top-left corners:
        { 1080, UiAlign.TopLeft, new(340, 1060), 40 },
        { 1080, UiAlign.Top, new(500, 1060), 40 },
        { 1080, UiAlign.TopRight, new(660, 1060), 40 },
        { 1080, UiAlign.Left, new(340, 980), 40 },
        { 1080, UiAlign.Center, new(500, 980), 40 },
        { 1080, UiAlign.Right, new(660, 980), 40 },
        { 1080, UiAlign.BottomLeft, new(340, 900), 40 },
        { 1080, UiAlign.Bottom, new(500, 900), 40 },
        { 1080, UiAlign.BottomRight, new(660, 900), 40 },
        // At half the screen, everything halves, the size too.
        { 540, UiAlign.Center, new(250, 490), 20 },
        { 540, UiAlign.BottomRight, new(330, 450), 20 },
    };

    [Theory]
    [MemberData(nameof(Alignments))]
    public void Text_sits_where_its_alignment_says(int width, UiAlign align, Vector2 topLeft, float size)
    {
        using var ui = new UiScene(width, width * 16 / 9);
        Label(ui, "abcd").Alignment = align;

        var text = Assert.Single(ui.Draw().Texts);

        Assert.Equal(topLeft, text.Dest.Min);
        Assert.Equal(size, text.Size);
    }

    /// <summary>
    /// Four words of four letters with their spaces make 19 characters and fit in 20, while a fifth
    /// word would make 24 and moves down. A word longer than a line is cut by characters, so 45
    /// become 20, 20 and 5. A carriage return before a newline is not drawn.
    /// </summary>
    public static TheoryData<string, bool, string> Breaks => new()
    {
        // text, word wrap, lines drawn (a 400-unit width holds 20 characters at size 40)
        { "one line", false, "one line" },
        { "ab\ncd", false, "ab|cd" },
        { "ab\r\n\ncd", false, "ab|cd" },                       // the empty line is kept, not drawn
        { "aaaa bbbb cccc dddd eeee", false, "aaaa bbbb cccc dddd eeee" },
        { "aaaa bbbb cccc dddd eeee", true, "aaaa bbbb cccc dddd|eeee" },
        { "aaaa bbbb\ncccc dddd eeee ffff gggg", true, "aaaa bbbb|cccc dddd eeee ffff|gggg" },
        { new string('x', 45), true, new string('x', 20) + "|" + new string('x', 20) + "|xxxxx" },
        { "모든 구슬을 제거하세요", true, "모든 구슬을 제거하세요" },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Lines_break_at_newlines_and_with_word_wrap_between_words(string text, bool wrap, string lines)
    {
        using var ui = new UiScene();
        Label(ui, text).WordWrap = wrap;

        var drawn = ui.Draw().Texts.Select(t => t.Text);

        Assert.Equal(lines.Replace("||", "|"), string.Join("|", drawn));
    }

    [Fact]
    public void Lines_step_down_by_the_line_spacing()
    {
        using var ui = new UiScene();
        var label = Label(ui, "ab\n\ncd");
        label.Alignment = UiAlign.TopLeft;

        var tops = ui.Draw().Texts.Select(t => t.Dest.Y).ToList();

        // The third line is two steps of 60 below the first, 1060 - 120 = 940. LineCount includes
        // the empty line although only two draws are made.
        Assert.Equal([1060f, 940f], tops);  // the empty middle line still takes its 60
        Assert.Equal(3, label.LineCount);
    }

    [Theory]
    [InlineData("abcdefghij", false, 100, 12, 80)]          // 10 characters must fit 400 across: 80 at most
    [InlineData("abcdefghij", false, 100, 90, 90)]          // never below the floor
    [InlineData("abcd", false, 100, 12, 100)]               // fits already
    [InlineData("aaaa bbbb cccc dddd", true, 100, 12, 57.14f)] // two lines of 14 characters, 200 high at most
    public void Shrink_to_fit_lowers_the_size_until_the_text_fits(string text, bool wrap, float size, float floor, float largestFitting)
    {
        using var ui = new UiScene();
        var label = Label(ui, text, fontSize: size);
        label.ShrinkToFit = true;
        label.WordWrap = wrap;
        label.MinFontSize = floor;
        label.LineSpacing = 1f;

        var texts = ui.Draw().Texts.ToList();
        // Read after drawing, as the size that was used is compared here with the recorded draws.
        // The screen scale is 1, so both are in the same units.
        float drawn = label.DrawnFontSize;

        Assert.All(texts, t => Assert.Equal(drawn, t.Size));
        // At the floor of 90, ten characters are 450 wide and overflow the 400. The floor wins, so
        // the checks on fit below do not apply.
        if (floor >= largestFitting)
        {
            Assert.Equal(floor, drawn);
            return;
        }
        // The drawn size need not be the exact largest one: where 80 would fit, anything from 68
        // to 80 passes, so a search in coarse steps is allowed.
        Assert.InRange(drawn, largestFitting * 0.85f, largestFitting);
        Assert.All(texts, t => Assert.True(t.Text.Length * drawn / 2 <= 400.01f, t.Text));
        Assert.True(texts.Count * drawn <= 200.01f);
    }

    [Fact]
    public void Shadow_draws_beneath_the_text_and_the_outline_comes_with_the_text_in_one_draw()
    {
        using var ui = new UiScene();
        var label = Label(ui, "7");
        label.Color = new Rgba(1, 1, 0);
        label.OutlineWidth = 2;
        label.OutlineColor = new Rgba(0, 0, 1);
        label.ShadowOffset = new Vector2(3, -3);

        var texts = ui.Draw().Texts.ToList();

        // Offset copies for the outline would leave specks where they overlap inside big letters.
        Assert.Equal(2, texts.Count);
        // The shadow is recorded first, so the text covers it. It has its own half-transparent
        // black, not the label's colour, and carries no outline.
        Assert.Equal(new Rgba(0, 0, 0, 0.5f), texts[0].Color);
        Assert.Equal(0, texts[0].OutlineWidth);
        // A negative y offset moves the shadow down the screen.
        Assert.Equal(texts[1].Dest.Min + new Vector2(3, -3), texts[0].Dest.Min);
        Assert.Equal(new Rgba(1, 1, 0), texts[1].Color);
        Assert.Equal(2, texts[1].OutlineWidth);
        Assert.Equal(new Rgba(0, 0, 1), texts[1].OutlineColor);
    }

    [Fact]
    public void Line_breaks_are_kept_until_the_text_the_size_or_the_width_changes()
    {
        using var ui = new UiScene();
        // Stretched over the canvas rather than given a fixed box, so that its width follows the
        // screen when that is resized below.
        var label = UiRect.Create("label", ui.Main.Object).Stretch().Object.AddComponent<UiLabel>();
        label.Text = "some words to wrap across lines";
        label.WordWrap = true;
        ui.Draw();
        // The first draw has to measure, so this count is the base; later draws of the unchanged
        // label must not raise it.
        int first = ui.MeasuresSoFar;

        for (int i = 0; i < 5; i++) ui.Draw();
        label.Text = "some words to wrap across " + "lines";   // equal text, another string
        ui.Draw();
        Assert.Equal(first, ui.MeasuresSoFar);

        label.Text = "other words";
        ui.Draw();
        // Each change is compared with the count taken just before it, so each one has to cause
        // new measuring by itself.
        int afterText = ui.MeasuresSoFar;
        Assert.True(afterText > first);

        ui.Host.Backend.SetScreen(1620, 1920);  // wider canvas, wider label
        ui.Draw();
        Assert.True(ui.MeasuresSoFar > afterText);
        int afterResize = ui.MeasuresSoFar;

        label.FontSize = 60;
        ui.Draw();
        Assert.True(ui.MeasuresSoFar > afterResize);
    }

    [Fact]
    public void A_label_without_a_font_uses_its_canvas_font()
    {
        using var ui = new UiScene();
        // The first argument is the number that the draws carry as their font, so 5 and 9 tell the
        // two fonts apart.
        ui.Main.DefaultFont = new Platform.Rendering.FontAsset(5, 64, "ui.ttf");
        var plain = Label(ui, "plain");
        var titled = UiRect.Create("title", ui.Main.Object).Object.AddComponent<UiLabel>();
        titled.Text = "title";
        titled.Font = new Platform.Rendering.FontAsset(9, 64, "title.ttf");

        var fonts = ui.Draw().Texts.Select(t => t.Font);

        Assert.Equal([5, 9], fonts);
        // The canvas font is used for drawing without being written into the label.
        Assert.Null(plain.Font);
    }
}
