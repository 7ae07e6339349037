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

        // The characters it draws, and the question mark the library falls back on.
        var codepoints = new SortedSet<int> { '?' };
        for (int i = 0; i < texts; i++)
            foreach (var rune in BenchScene.Text(i).EnumerateRunes()) codepoints.Add(rune.Value);
        var cps = codepoints.ToArray();
        var font = Rl.LoadFontEx(BenchScene.Font, 64, cps, cps.Length);
        Rl.SetTextureFilter(font.Texture, TextureFilter.Bilinear);

        void Frame()
        {
            Rl.BeginDrawing();
            Rl.ClearBackground(Color.Black);
            for (int i = 0; i < sprites; i++)
            {
                var c = BenchScene.CellCentre(i);
                float s = BenchScene.CellSize;
                Rl.DrawTexturePro(texture, sources[i % sources.Length], new Rectangle(c.X, BenchScene.Height - c.Y, s, s), new Vector2(s / 2, s / 2), 0, Color.White);
            }
            for (int i = 0; i < texts; i++)
            {
                var at = BenchScene.TextTopLeft(i);
                Rl.DrawTextEx(font, BenchScene.Text(i), new Vector2(at.X, BenchScene.Height - at.Y), BenchScene.TextSize, 0, Color.White);
            }
            Rl.EndDrawing();
        }

        BareWindow.Run(frames, Frame);

        Rl.UnloadFont(font);
        Rl.UnloadTexture(texture);
        BareWindow.Close();
    }
}
