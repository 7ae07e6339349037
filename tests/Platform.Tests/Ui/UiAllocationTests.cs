/*
 * Measures the bytes allocated on this thread while a popup with many kinds of control is routed
 * and redrawn 200 times. The scene is built and used for a few frames first, so that one-time
 * allocations fall outside the count. A slider stays held throughout, which makes each pass change
 * its value and its fill.
 */
using System.Numerics;
using Platform.Mathx;
using Platform.Ui;

namespace Platform.Tests.Ui;

public class UiAllocationTests
{
    [Fact]
    public void Steady_frames_of_pointer_routing_and_drawing_allocate_nothing()
    {
        using var ui = new UiScene();
        var popups = ui.Canvas("Popups", 10);
        var popup = UiRect.Create("popup", popups.Object).Stretch();
        popup.Object.AddComponent<UiGroup>().Alpha = 0.9f;
        popup.Object.AddComponent<UiImage>().Color = new Rgba(0, 0, 0, 0.5f);
        var panel = UiScene.Image("panel", popup.Object, Vector2.Zero, new Vector2(800, 900));
        panel.Sprite = ui.Sprite(new RectF(0, 0, 30, 30), (10, 10, 10, 10));
        var title = UiRect.Create("title", panel.Object).Stretch().Object.AddComponent<UiLabel>();
        title.Text = "Options and a title that wraps onto more lines";
        title.WordWrap = true;
        title.OutlineWidth = 2;
        title.ShadowOffset = new Vector2(2, -2);
        var gauge = UiScene.Image("gauge", panel.Object, new Vector2(0, 300), new Vector2(600, 40));
        gauge.FillAmount = 0.4f;
        // 600 wide about x 540, so the track runs from x 240 to 840; the pointer positions below
        // and the final value are reckoned from that left end.
        var track = UiScene.Image("volume", panel.Object, Vector2.Zero, new Vector2(600, 60));
        var slider = track.Object.AddComponent<UiSlider>();
        slider.Fill = UiRect.Create("fill", track.Object).Stretch();
        slider.Fill.Object.AddComponent<UiImage>();
        slider.ValueChanged.Add(static _ => { });
        UiScene.Button("close", panel.Object, new Vector2(0, -300), new Vector2(200, 100)).Clicked.Add(static () => { });
        var field = UiScene.Image("field", panel.Object, new Vector2(0, -150), new Vector2(400, 80)).Object.AddComponent<UiTextBox>();
        field.TextLabel = UiRect.Create("text", field.Object).Stretch().Object.AddComponent<UiLabel>();
        field.Text = "12";

        // Warm up: a tap on the field to edit it, then a drag on the slider held over several frames.
        ui.Tap(540, 810);
        // This press is not released, so the slider still owns the pointer when the measured loop
        // begins.
        ui.Press(300, 960);
        for (int i = 0; i < 5; i++) ui.Move(300 + i * 50, 960);

        var loop = ui.Host.Loop;
        var backend = ui.Host.Backend;
        // The loop below calls poll, router and drawer directly rather than stepping the host, so
        // only their allocations are counted. The asserts come after the second reading because
        // they may allocate themselves.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            // The slider is still held: each pass drags it on and redraws everything.
            backend.SetPointer(300 + i % 300, 960);
            loop.Input.Poll(backend);
            ui.Router.Run(loop);
            backend.BeginDraw(Rgba.Black);
            ui.Drawer.Run(loop);
            backend.EndDraw();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The bordered panel alone gives nine textures; this guards against a zero count that came
        // from drawing nothing.
        Assert.True(backend.TexturesDrawn >= 9);
        Assert.True(slider.IsPressed);
        Assert.Equal((499 - 240) / 600f, slider.Value, 4);  // the last pass pointed at x 499
    }
}
