using System.Numerics;
using Platform;
using Platform.Camera;
using Platform.Hosting;
using Platform.Objects;
using Platform.Raylib;
using Platform.Rendering;

namespace Bench.Window;

/// <summary>The same scene as game code builds it: sprite drawers and world texts on objects, drawn by our loop through the window backend.</summary>
internal static class OurWindowLoop
{
    /// <summary>Starts as the game does, <paramref name="data"/> being the data folder kept from one round to the next.</summary>
    public static void Run(int frames, string data)
    {
        StartupJit.Begin(data);
        Platform.Logging.Log.ToStandardError = false;
        ImageReadAhead.Start([Path.ChangeExtension(BenchScene.Atlas, ".png"), Path.ChangeExtension(BenchScene.GlyphAtlas, ".png")]);
        using var backend = new RaylibBackend(new WindowSettings { VSync = false, Title = "Bead Blocks bench (ours)" });
        using var loop = new GameLoop(backend, data);
        StandardServices.Install(loop);

        var atlas = SpriteAtlas.Load(backend, BenchScene.Atlas);
        var sprites = atlas.Sprites.ToArray();
        var font = FontAsset.Load(backend, BenchScene.GlyphAtlas);

        // A world unit is 100 pixels: the camera shows 5.4 x 9.6 units.
        var camera = new SceneObject("Camera").AddComponent<OrthoCamera>();
        camera.OrthographicSize = BenchScene.Height / 200f;
        camera.Placement.LocalPosition = new Vector2(BenchScene.Width, BenchScene.Height) / 200f;
        for (int i = 0; i < BenchScene.Sprites; i++)
        {
            var cell = new SceneObject($"Cell{i}").AddComponent<SpriteDrawer>();
            cell.Sprite = sprites[i % sprites.Length];
            cell.Size = new Vector2(BenchScene.CellSize / 100f);
            cell.Placement.LocalPosition = BenchScene.CellCentre(i) / 100f;
        }
        for (int i = 0; i < BenchScene.Texts; i++)
        {
            var text = new SceneObject($"Text{i}").AddComponent<WorldText>();
            text.Font = font;
            text.Text = BenchScene.Text(i);
            text.Size = BenchScene.TextSize / 100f;
            text.Alignment = WorldTextAlign.Left;
            text.Color = BenchScene.TextColor;
            // World texts are centred up and down on their object.
            text.Placement.LocalPosition = (BenchScene.TextTopLeft(i) - new Vector2(0, BenchScene.TextSize / 2)) / 100f;
        }

        loop.RunFrame(0);
        ChildPhases.FirstFrameShown();
        loop.Run(ChildPhases.WarmUpFrames);
        ChildPhases.Measure(frames, n => loop.Run(n));
    }
}
