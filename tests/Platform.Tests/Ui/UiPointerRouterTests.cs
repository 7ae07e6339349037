/*
 * Checks which UI element gets a pointer press when several overlap, and whether the world learns
 * that the UI took it. The nested Screen puts a Play button on the main canvas and a popup with a
 * screen-filling dim image on a higher one, and records clicks by button name. Tests tap at screen
 * pixels, with one frame for the press and one for the release, then compare the clicks or ask the
 * router directly. The screen is 1080 x 1920 with y pointing up, so the centre is (540, 960).
 */
using System.Numerics;
using Platform.Mathx;
using Platform.Objects;
using Platform.Ui;

namespace Platform.Tests.Ui;

public class UiPointerRouterTests
{
    private sealed class Screen : IDisposable
    {
        public readonly UiScene Ui = new();
        public readonly List<string> Clicks = new();
        public readonly PressWatcher World = new();
        public readonly UiCanvas PopupCanvas;
        public readonly SceneObject Popup;
        public readonly UiButton Play, Close;

        public Screen(bool popupOpen)
        {
            // The world's pointer routing runs after the UI's in the same phase.
            Ui.Host.Loop.AddService(World);
            Play = UiScene.Button("Play", Ui.Main.Object, Vector2.Zero, new Vector2(300, 120), Clicks);
            PopupCanvas = Ui.Canvas("Popups", 10);
            Popup = UiRect.Create("Popup", PopupCanvas.Object).Stretch().Object;
            // The image is on the popup's own object, so its child Close lies above it: (540, 560)
            // is inside both, and Close gets the press.
            var dim = Popup.AddComponent<UiImage>();
            dim.Color = new Rgba(0, 0, 0, 0.6f);
            Close = UiScene.Button("Close", Popup, new Vector2(0, -400), new Vector2(200, 100), Clicks);
            Popup.SetActive(popupOpen);
        }

        public void Dispose() => Ui.Dispose();
    }

    [Theory]
    [InlineData(false, 540, 960, "Play", true)]
    [InlineData(false, 100, 100, "", false)]     // nothing of the UI there: the world gets it
    [InlineData(true, 540, 960, "", true)]       // the dim image covers the button beneath
    [InlineData(true, 100, 100, "", true)]
    [InlineData(true, 540, 560, "Close", true)]
    public void An_open_popup_keeps_every_press_from_what_lies_beneath(bool popupOpen, float x, float y, string clicked, bool takenByUi)
    {
        using var s = new Screen(popupOpen);

        s.Ui.Tap(x, y);

        Assert.Equal(clicked, string.Join(",", s.Clicks));
        // One entry is expected for the whole tap: the release adds none, although it runs a frame
        // of its own.
        Assert.Equal([takenByUi], s.World.Taken);
    }

    [Fact]
    public void Closing_the_popup_from_its_own_button_lets_the_next_press_through()
    {
        using var s = new Screen(popupOpen: true);
        // Runs during the first tap. Were the popup still active at the second, its dim image
        // would take the press and "Play" would be missing.
        s.Close.Clicked.Add(() => s.Popup.SetActive(false));

        s.Ui.Tap(540, 560);
        s.Ui.Tap(540, 960);

        Assert.Equal(["Close", "Play"], s.Clicks);
    }

    [Fact]
    public void The_higher_canvas_wins_even_when_made_first_and_within_a_canvas_the_later_sibling_wins()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        var top = ui.Canvas("Top", 5);
        UiScene.Button("on top canvas", top.Object, new Vector2(-300, 0), new Vector2(200, 200), clicks);
        var low = ui.Canvas("Low", 1);
        UiScene.Button("on low canvas", low.Object, new Vector2(-300, 0), new Vector2(200, 200), clicks);
        UiScene.Button("earlier", ui.Main.Object, new Vector2(300, 0), new Vector2(200, 200), clicks);
        UiScene.Button("later", ui.Main.Object, new Vector2(300, 0), new Vector2(200, 200), clicks);
        var parent = UiScene.Button("parent", ui.Main.Object, new Vector2(0, 500), new Vector2(200, 200), clicks);
        // The child covers x 490 to 590 and y 1410 to 1510, inside the parent's 440 to 640 and
        // 1360 to 1560, so (460, 1400) hits the parent alone.
        UiScene.Button("child", parent.Object, Vector2.Zero, new Vector2(100, 100), clicks);

        ui.Tap(240, 960);
        ui.Tap(840, 960);
        ui.Tap(540, 1460);
        ui.Tap(460, 1400);  // the parent's part outside its child

        Assert.Equal(["on top canvas", "later", "child", "parent"], clicks);
    }

    [Fact]
    public void A_label_and_a_group_that_lets_the_pointer_through_do_not_block()
    {
        using var ui = new UiScene();
        var clicks = new List<string>();
        UiScene.Button("under", ui.Main.Object, Vector2.Zero, new Vector2(400, 400), clicks);
        var overlay = ui.Canvas("Effects", 20);
        var label = UiRect.Create("score", overlay.Object).Stretch().Object.AddComponent<UiLabel>();
        label.Text = "+100";
        var sparkles = UiRect.Create("sparkles", overlay.Object).Stretch().Object;
        sparkles.AddComponent<UiImage>();
        var group = sparkles.AddComponent<UiGroup>();
        group.TakesPointer = false;

        ui.Tap(540, 960);
        // The second tap is the control: with the flag on, the same image blocks, so "under" stays
        // at one click. That shows the flag, not the image, let the first tap through.
        group.TakesPointer = true;
        ui.Tap(540, 960);

        Assert.Equal(["under"], clicks);
    }

    [Fact]
    public void The_topmost_visual_under_a_point_is_found_across_canvases()
    {
        using var s = new Screen(popupOpen: true);
        var world = s.Ui.Host.Loop.World;

        Assert.Same(s.Close.GetComponent<UiImage>(), s.Ui.Router.TopmostAt(world, new Vector2(540, 560)));
        Assert.Same(s.Popup.GetComponent<UiImage>(), s.Ui.Router.TopmostAt(world, new Vector2(540, 960)));
        // Disabling the canvas component takes the dim image and Close out of the search while
        // their objects stay active, so Play is found at the centre and nothing at (5, 5).
        s.PopupCanvas.Enabled = false;
        Assert.Same(s.Play.GetComponent<UiImage>(), s.Ui.Router.TopmostAt(world, new Vector2(540, 960)));
        Assert.Null(s.Ui.Router.TopmostAt(world, new Vector2(5, 5)));
    }
}
