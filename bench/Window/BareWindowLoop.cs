/*
 * Opens a window, loads the atlas texture and a font cut down to the characters needed, and hands
 * a local Frame function to BareWindow.Run, which calls it for the first frame, the warm-up and
 * the measured phases. Positions come from BenchScene, whose y points up, so Frame flips them for
 * the library, whose y points down.
 */
using System.Numerics;
using System.Text.Json;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Bench.Window;

/// <summary>The yardstick: the same scene drawn straight through the library, as a small program would, with none of our engine.</summary>
internal static class BareWindowLoop
{
    public static void Run(int frames)
    {
        const int sprites = BenchScene.Sprites, texts = BenchScene.Texts;
        BareWindow.Open();

        using var index = JsonDocument.Parse(File.ReadAllBytes(BenchScene.Atlas));
        var texture = Rl.LoadTexture(Path.Combine(Path.GetDirectoryName(BenchScene.Atlas)!, index.RootElement.GetProperty("texture").GetString()!));
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        var sources = index.RootElement.GetProperty("sprites").EnumerateArray()
            .Select(s => new Rectangle(s.GetProperty("x").GetSingle(), s.GetProperty("y").GetSingle(), s.GetProperty("w").GetSingle(), s.GetProperty("h").GetSingle()))
            .ToArray();

        // Runes, not chars, so a surrogate pair counts as one codepoint.
        var font = BareFieldFont.FromIndex(Enumerable.Range(0, texts).SelectMany(i => BenchScene.Text(i).EnumerateRunes()).Select(r => r.Value));

        void Frame()
        {
            Rl.BeginDrawing();
            Rl.ClearBackground(Color.Black);
            for (int i = 0; i < sprites; i++)
            {
                var c = BenchScene.CellCentre(i);
                float s = BenchScene.CellSize;
                // The origin of half a cell makes the destination position the sprite's centre.
                // Cell 0 at (27, 936) lands at y = 960 - 936 = 24 and covers 0 to 48.
                Rl.DrawTexturePro(texture, sources[i % sources.Length], new Rectangle(c.X, BenchScene.Height - c.Y, s, s), new Vector2(s / 2, s / 2), 0, Color.White);
            }
            for (int i = 0; i < texts; i++)
            {
                var at = BenchScene.TextTopLeft(i);
                font.Draw(BenchScene.Text(i), new Vector2(at.X, BenchScene.Height - at.Y), BenchScene.TextSize, 0, Color.White);
            }
            // Without this the text shader would still be active for the next frame's sprites.
            font.End();
            Rl.EndDrawing();
        }

        BareWindow.Run(frames, Frame);

        // GPU resources go first, while the window's graphics context still exists.
        font.Dispose();
        Rl.UnloadTexture(texture);
        BareWindow.Close();
    }
}
