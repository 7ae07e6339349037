/*
 * Checks a text box that takes typed characters while it is being edited: what it accepts, when
 * editing starts and ends, and what it draws. The nested Field builds the box with a text label
 * and a placeholder, plus a second button to press elsewhere, and collects changes, submits and
 * the presses seen by the world. Tests call Focus to start editing by a tap, then Keys to feed
 * input one frame at a time. Keys sent without that tap are dropped, so the order matters.
 */
using System.Numerics;
using Platform.Mathx;
using Platform.Ui;

namespace Platform.Tests.Ui;

public class UiTextBoxTests
{
    /// <summary>A level field in the middle of the screen (centre (540, 960)), and a button elsewhere.</summary>
    private sealed class Field : IDisposable
    {
        public readonly UiScene Ui = new();
        public readonly UiTextBox Box;
        public readonly UiLabel Text, Placeholder;
        public readonly List<string> Changes = new(), Submits = new();
        public readonly PressWatcher World = new();

        public Field(int maxLength = 0)
        {
            Ui.Host.Loop.AddService(World);
            var frame = UiScene.Image("field", Ui.Main.Object, Vector2.Zero, new Vector2(600, 100));
            Box = frame.Object.AddComponent<UiTextBox>();
            // Zero means no limit: the cases that pass 0 keep their whole text.
            Box.MaxLength = maxLength;
            Text = UiRect.Create("text", frame.Object).Stretch().Object.AddComponent<UiLabel>();
            // Left alignment starts the text at the field's edge, x 240, which the caret test
            // counts on.
            Text.Alignment = UiAlign.Left;
            Placeholder = UiRect.Create("hint", frame.Object).Stretch().Object.AddComponent<UiLabel>();
            Placeholder.Text = "Level";
            Box.TextLabel = Text;
            Box.PlaceholderLabel = Placeholder;
            Box.TextChanged.Add(Changes.Add);
            Box.Submitted.Add(Submits.Add);
            UiScene.Button("other", Ui.Main.Object, new Vector2(0, -500), new Vector2(200, 100));
        }

        public void Focus() => Ui.Tap(540, 960);

        /// <summary>Runs a script of one frame per step: text to type, "<" for Backspace, "!" for Enter.</summary>
        public void Keys(string script)
        {
            // Spaces separate the steps, so a script can't type a space. Several characters in one
            // step arrive in the same frame: "1 2" takes two frames and "12" takes one.
            foreach (var step in script.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (step == "<") Ui.Host.Backend.PressBackspace();
                else if (step == "!") Ui.Host.Backend.PressEnter();
                else Ui.Host.Backend.Type(step);
                Ui.Host.Step();
            }
        }

        public void Dispose() => Ui.Dispose();
    }

    /// <summary>
    /// The limit drops what doesn't fit and keeps the rest of the step. With 3, "ab cd &lt; e" goes
    /// "ab", then "abc" as the d is dropped, then "ab" after Backspace, then "abe".
    /// </summary>
    [Theory]
    [InlineData("1 2", 0, "12")]
    [InlineData("12 < 3", 0, "13")]
    [InlineData("< < a", 0, "a")]                  // Backspace on nothing does nothing
    [InlineData("ab < < <", 0, "")]
    [InlineData("abcdef", 3, "abc")]
    [InlineData("ab cd < e", 3, "abe")]
    [InlineData("a\tb\u0001c", 0, "abc")]          // control characters are not text
    [InlineData("스테이지 1", 0, "스테이지1")]
    public void Typing_and_backspace_edit_the_end_of_the_text(string script, int maxLength, string expected)
    {
        using var f = new Field(maxLength);
        f.Focus();
        f.Keys(script);

        Assert.Equal(expected, f.Box.Text);
        Assert.Equal(expected, f.Text.Text);
        Assert.True(f.Box.IsEditing);
    }

    [Theory]
    [InlineData("1 스 2", "12")]
    [InlineData("3é4", "34")]
    [InlineData("a b", "")]
    public void A_character_the_font_lacks_is_not_taken(string script, string expected)
    {
        using var f = new Field();
        // Creates a real file on disk, hence the delete in the finally block. Typing starts after
        // the delete, so the glyph data must already be in memory by then.
        var index = Path.GetTempFileName();
        try
        {
            // A font of the digits alone: the rest would show as question marks.
            var glyphs = string.Join(",", Enumerable.Range('0', 10).Select(c => $"{{\"c\":{c},\"x\":0,\"y\":0,\"w\":1,\"h\":1,\"dx\":0,\"dy\":0,\"advance\":1}}"));
            File.WriteAllText(index, $"{{\"texture\":\"digits.png\",\"size\":64,\"spread\":8,\"glyphs\":[{glyphs}]}}");
            var atlas = Platform.Rendering.GlyphAtlas.Read(index);
            // The font is set on the text label, and that is the one deciding which characters the
            // box takes. In "3é4" the middle character is skipped and those around it stay.
            f.Text.Font = new Platform.Rendering.FontAsset(1, atlas.Size, index, atlas);
        }
        finally
        {
            File.Delete(index);
        }
        f.Focus();
        f.Keys(script);

        Assert.Equal(expected, f.Box.Text);
    }

    [Fact]
    public void Enter_submits_and_ends_editing_so_later_keys_are_ignored()
    {
        using var f = new Field();
        f.Focus();
        // The 7 and the Backspace come after Enter: "427" or "4" would mean that editing had gone
        // on. Submitting reports the text but doesn't clear it.
        f.Keys("4 2 ! 7 <");

        Assert.Equal("42", f.Box.Text);
        Assert.Equal(["42"], f.Submits);
        Assert.Equal(["4", "42"], f.Changes);
        Assert.False(f.Box.IsEditing);
    }

    [Fact]
    public void Keys_before_the_field_is_pressed_are_ignored_and_the_press_is_kept_from_the_world()
    {
        using var f = new Field();
        // Input from before the tap isn't saved up either: the text is still empty once the box is
        // being edited.
        f.Keys("abc !");
        f.Focus();

        Assert.Equal("", f.Box.Text);
        Assert.Empty(f.Submits);
        Assert.True(f.Box.IsEditing);
        Assert.Equal([true], f.World.Taken);
    }

    [Theory]
    [InlineData(540, 460)]    // another button
    [InlineData(100, 1800)]   // the world
    public void A_press_elsewhere_ends_editing_without_a_submit(float x, float y)
    {
        using var f = new Field();
        f.Focus();
        f.Keys("9");
        f.Ui.Tap(x, y);
        // The Enter here checks that a box left by a press elsewhere can't submit late; the "9"
        // typed before stays.
        f.Keys("8 !");

        Assert.False(f.Box.IsEditing);
        Assert.Equal("9", f.Box.Text);
        Assert.Empty(f.Submits);
    }

    [Fact]
    public void The_placeholder_shows_only_while_the_text_is_empty()
    {
        using var f = new Field();
        // Each call draws afresh. The list is copied out because Draw clears and reuses one
        // recorder.
        var drawn = () => f.Ui.Draw().Texts.Select(t => t.Text).ToList();
        Assert.Equal(["Level"], drawn());

        f.Focus();
        f.Keys("5");
        Assert.Equal(["5"], drawn());

        // The box is still being edited here, so it is the empty text, not the loss of focus, that
        // brings the placeholder back.
        f.Keys("<");
        Assert.Equal(["Level"], drawn());
        f.Box.Text = "12";
        Assert.Equal(["12"], drawn());
    }

    [Fact]
    public void A_caret_blinks_after_the_text_while_editing()
    {
        using var f = new Field();
        f.Text.FontSize = 40;
        f.Focus();
        f.Keys("ab");
        // "ab" at size 40 is 40 wide from the field's left edge at 240; its line is 40 high around y 960.
        var caret = new RectF(282, 940, 4, 40);
        var rects = () => f.Ui.Draw().Rects.Select(r => r.Dest).ToList();
        // The list is in drawing order: field, caret, other button. The text ends at 240 + 40 =
        // 280 and the caret starts 2 units after it.
        Assert.Equal([new RectF(240, 910, 600, 100), caret, new RectF(440, 410, 200, 100)], rects());

        f.Ui.Host.Step(40);   // two thirds of a second after the last key: the blink's off half
        Assert.DoesNotContain(caret, rects());
        // 65 frames in all since the last key, at 60 a second about 1.08 seconds, which is in the
        // on half of the next blink.
        f.Ui.Host.Step(25);   // past the second: on again
        Assert.Contains(caret, rects());

        f.Keys("!");
        // With editing over, just the field and the other button are left, whatever the phase of
        // the blink.
        Assert.Equal(2, rects().Count);
    }

    [Fact]
    public void A_hidden_field_stops_editing()
    {
        using var f = new Field();
        f.Focus();
        f.Box.Object.SetActive(false);
        // A frame passes while the box is hidden. Showing it again doesn't resume editing, so the
        // "x" is dropped until a new press.
        f.Ui.Host.Step();
        f.Box.Object.SetActive(true);
        f.Keys("x");

        Assert.False(f.Box.IsEditing);
        Assert.Equal("", f.Box.Text);
    }
}
