using System.Diagnostics;
using System.Numerics;
using Platform;
using Platform.Mathx;
using Platform.Objects;
using Platform.Ui;

namespace Window.Tests;

/// <summary>A click made on the X server, as a player's mouse makes it, reaches the UI button under the pointer.</summary>
[Collection(WindowCollection.Name)]
public sealed class PointerClickTests(WindowFixture window)
{
    [WindowFact(needsPointerTool: true)]
    public void RealClickReachesTheButtonUnderThePointer()
    {
        using var loop = window.NewLoop();
        StandardServices.Install(loop);
        var canvas = new SceneObject("Canvas").AddComponent<UiCanvas>();
        UiButton Button(string name, Vector2 screenCentre, Rgba color)
        {
            // Placed from the canvas's bottom-left corner, in reference units.
            var size = new Vector2(240, 160);
            var rect = UiRect.Create(name, canvas.Object).Place(Vector2.Zero, screenCentre / canvas.ScaleFactor - size / 2, size);
            rect.Object.AddComponent<UiImage>().Color = color;
            return rect.Object.AddComponent<UiButton>();
        }
        var height = window.Backend.ScreenHeight;
        // The decoy sits where the target would be if the pointer's y were not turned upright.
        var target = Button("Target", new Vector2(150, height - 280), new Rgba(0.2f, 0.8f, 0.3f));
        var decoy = Button("Decoy", new Vector2(150, 280), new Rgba(0.9f, 0.2f, 0.2f));
        var clicksAt = new List<Vector2>();
        int decoyClicks = 0;
        target.Clicked.Add(() => clicksAt.Add(loop.Input.PointerPosition));
        decoy.Clicked.Add(() => decoyClicks++);
        for (int i = 0; i < 3; i++) loop.RunFrame(1 / 60.0);

        var centre = target.GetComponent<UiRect>()!.ScreenRect.Center;
        int x = (int)centre.X, y = height - (int)centre.Y;
        // Down and up a moment apart, as a finger does: the window reads buttons once a frame.
        using var tool = Xdotool.Start("search", "--sync", "--name", $"^{WindowFixture.Title}$",
            "mousemove", "--window", "%1", $"{x}", $"{y}", "sleep", "0.2", "mousedown", "1", "sleep", "0.2", "mouseup", "1");
        var tail = Stopwatch.StartNew();
        for (int frame = 0; frame < 900 && clicksAt.Count == 0; frame++)
        {
            loop.RunFrame(1 / 60.0);
            if (!tool.HasExited) tail.Restart();
            else if (tail.Elapsed > TimeSpan.FromSeconds(1)) break;
        }
        tool.WaitForExit();
        Assert.True(tool.ExitCode == 0, $"xdotool failed ({tool.ExitCode}): {tool.StandardError.ReadToEnd()}");

        var click = Assert.Single(clicksAt);
        Assert.Equal(0, decoyClicks);
        Assert.InRange(click.X, centre.X - 2, centre.X + 2);
        Assert.InRange(click.Y, centre.Y - 2, centre.Y + 2);
        Assert.Empty(window.TakeExceptions());
    }
}
