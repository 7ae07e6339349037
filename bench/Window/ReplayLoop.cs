using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Bench.Window;

/// <summary>
/// The lobby's yardstick: a small program that draws what a lobby frame of the game drew (the same
/// textures, rectangles, clips and texts at the same places and sizes, in order), straight through the
/// library. It loads the textures it draws and, as a small program would, the glyphs of its texts.
/// Each text is one draw with its outline, as the game draws it.
/// Lines of the frame file: B clear, T texture source dest rotation tint, R dest colour, C clip, E end of
/// clip, X left top size spacing colour outline-width outline-colour text, F the glyph atlas's picture,
/// its size and spread, G a glyph drawn (code point, box, offsets, advance); positions in our screen
/// space (origin bottom-left).
/// </summary>
internal static class ReplayLoop
{
    private abstract record Step;
    private sealed record Sprite(Texture2D Texture, Rectangle Source, Rectangle Dest, Vector2 Origin, float Rotation, Color Tint) : Step;
    private sealed record Box(Rectangle Dest, Color Color) : Step;
    private sealed record Clip(int X, int Y, int W, int H) : Step;
    private sealed record EndClip : Step;
    private sealed record Line(string Text, Vector2 At, float Size, float Spacing, Color Color, float OutlineWidth, Color Outline) : Step;

    public static void Run(int frames, string framePath)
    {
        BareWindow.Open();

        var textures = new Dictionary<string, Texture2D>();
        var steps = new List<Step>();
        var clear = Color.Black;
        string fontPicture = "";
        int fontSize = 0, fontSpread = 0;
        var glyphs = new List<Platform.Rendering.Glyph>();
        int I(string s) => int.Parse(s, CultureInfo.InvariantCulture);
        float height = BenchScene.Height;
        float F(string s) => float.Parse(s, CultureInfo.InvariantCulture);
        byte B(string s) => byte.Parse(s, CultureInfo.InvariantCulture);
        foreach (var text in File.ReadLines(framePath))
        {
            var f = text.Split('\t');
            switch (f[0])
            {
                case "B": clear = new Color(B(f[1]), B(f[2]), B(f[3]), (byte)255); break;
                case "T":
                    if (!textures.TryGetValue(f[1], out var t))
                    {
                        t = Rl.LoadTexture(f[1]);
                        Rl.SetTextureFilter(t, TextureFilter.Bilinear);
                        Rl.SetTextureWrap(t, TextureWrap.Clamp);
                        textures[f[1]] = t;
                    }
                    var src = new Rectangle(F(f[2]), F(f[3]), F(f[4]), F(f[5]));
                    float w = F(f[8]), h = F(f[9]);
                    if (w < 0) { w = -w; src.Width = -src.Width; }
                    if (h < 0) { h = -h; src.Height = -src.Height; }
                    float cx = F(f[6]) + F(f[8]) / 2, cy = F(f[7]) + F(f[9]) / 2;
                    steps.Add(new Sprite(t, src, new Rectangle(cx, height - cy, w, h), new Vector2(w / 2, h / 2), -F(f[10]),
                        new Color(B(f[11]), B(f[12]), B(f[13]), B(f[14]))));
                    break;
                case "R":
                    steps.Add(new Box(new Rectangle(F(f[1]), height - F(f[2]) - F(f[4]), F(f[3]), F(f[4])), new Color(B(f[5]), B(f[6]), B(f[7]), B(f[8]))));
                    break;
                case "C":
                    int x0 = (int)MathF.Floor(F(f[1])), x1 = (int)MathF.Ceiling(F(f[1]) + F(f[3]));
                    int top = (int)MathF.Floor(height - F(f[2]) - F(f[4])), bottom = (int)MathF.Ceiling(height - F(f[2]));
                    steps.Add(new Clip(x0, top, x1 - x0, bottom - top));
                    break;
                case "E": steps.Add(new EndClip()); break;
                case "F": (fontPicture, fontSize, fontSpread) = (f[1], I(f[2]), I(f[3])); break;
                case "G": glyphs.Add(new Platform.Rendering.Glyph(I(f[1]), I(f[2]), I(f[3]), I(f[4]), I(f[5]), I(f[6]), I(f[7]), I(f[8]))); break;
                case "X":
                    string line = string.Join('\t', f[14..]);
                    steps.Add(new Line(line, new Vector2(F(f[1]), height - F(f[2])), F(f[3]), F(f[4]), new Color(B(f[5]), B(f[6]), B(f[7]), B(f[8])),
                        F(f[9]), new Color(B(f[10]), B(f[11]), B(f[12]), B(f[13]))));
                    break;
            }
        }
        var font = new BareFieldFont(fontPicture, fontSize, fontSpread, glyphs.ToArray());

        void Frame()
        {
            Rl.BeginDrawing();
            Rl.ClearBackground(clear);
            foreach (var step in steps)
            {
                if (step is Sprite or Box) font.End();
                switch (step)
                {
                    case Sprite s: Rl.DrawTexturePro(s.Texture, s.Source, s.Dest, s.Origin, s.Rotation, s.Tint); break;
                    case Box b: Rl.DrawRectangleRec(b.Dest, b.Color); break;
                    case Clip c: Rl.BeginScissorMode(c.X, c.Y, c.W, c.H); break;
                    case EndClip: Rl.EndScissorMode(); break;
                    case Line l: font.Draw(l.Text, l.At, l.Size, l.Spacing, l.Color, l.OutlineWidth, l.Outline); break;
                }
            }
            font.End();
            Rl.EndDrawing();
        }

        BareWindow.Run(frames, Frame);

        font.Dispose();
        foreach (var t in textures.Values) Rl.UnloadTexture(t);
        BareWindow.Close();
    }
}
