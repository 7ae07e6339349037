/*
 * Runs the UI and the collider pointer routing together through a full headless host, to show
 * which of them gets a press. A button lies over a collider that fills the view, and each tap goes
 * through host steps, so the installed services do the routing and drawing themselves.
 */
using System.Numerics;
using Platform.Camera;
using Platform.Hosting;
using Platform.Input;
using Platform.Objects;
using Platform.Physics;
using Platform.Ui;

namespace Platform.Tests.Ui;

public class StandardServicesUiTests
{
    private sealed class Ear : Component, IPointerPressHandler, IPointerReleaseHandler
    {
        public List<string> Heard { get; } = new();
        public void OnPointerPressed() => Heard.Add("down");
        public void OnPointerReleased() => Heard.Add("up");
    }

    [Fact]
    public void With_the_standard_services_a_press_on_the_ui_never_reaches_a_collider_beneath_it()
    {
        using var host = new HeadlessHost();
        StandardServices.Install(host.Loop);
        new SceneObject("camera").AddComponent<OrthoCamera>();
        var board = new SceneObject("board");
        board.AddComponent<BoxHitArea>().Size = new Vector2(100, 100);   // the whole view
        var ear = board.AddComponent<Ear>();
        var canvas = new SceneObject("canvas").AddComponent<UiCanvas>();
        var clicks = new List<string>();
        // The offset is from the screen's centre with y upwards, so the button's centre is at
        // (540, 960 + 800), where the first tap lands.
        UiScene.Button("pause", canvas.Object, new Vector2(0, 800), new Vector2(200, 100), clicks);

        void Tap(float x, float y)
        {
            host.Backend.SetPointer(x, y);
            host.Backend.PressPointer();
            host.Step();
            host.Backend.ReleasePointer();
            host.Step();
        }

        Tap(540, 1760);
        Assert.Equal(["pause"], clicks);
        Assert.Empty(ear.Heard);

        // Well below the button's lower edge at y 1710, so only the collider hears this tap.
        Tap(540, 400);
        Assert.Equal(["down", "up"], ear.Heard);
        Assert.Single(clicks);
        Assert.Equal(1, host.Backend.RectsDrawn);   // the canvases are drawn too
    }
}
