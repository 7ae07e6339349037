using System.Numerics;
using Platform.Backend;
using Platform.Mathx;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

public sealed partial class RaylibBackend
{
    private readonly List<Texture2D> _textures = new();
    private readonly Stack<RectF> _clips = new();

    public TextureInfo LoadTexture(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException($"Texture {path} not found.", path);
        Texture2D texture;
        if (ImageReadAhead.TryTake(path, out var image))
        {
            texture = Rl.LoadTextureFromImage(image);
            Rl.UnloadImage(image);
        }
        else texture = Rl.LoadTexture(path);
        if (texture.Id == 0) throw new InvalidDataException($"{path} could not be read as an image.");
        Rl.SetTextureFilter(texture, TextureFilter.Bilinear);
        // Sprites sit in atlases: repeating would blend the opposite edge into a border pixel.
        Rl.SetTextureWrap(texture, TextureWrap.Clamp);
        _textures.Add(texture);
        return new TextureInfo(_textures.Count, texture.Width, texture.Height);
    }

    public void DrawTexture(int texture, RectF source, RectF dest, float rotation, Rgba tint)
    {
        EndFieldShader();
        var t = _textures[texture - 1];
        var src = new Rectangle(source.X, source.Y, source.Width, source.Height);
        // A negative size on the screen mirrors the picture; the library mirrors by the source.
        float w = dest.Width, h = dest.Height;
        if (w < 0) { w = -w; src.Width = -src.Width; }
        if (h < 0) { h = -h; src.Height = -src.Height; }
        var centre = dest.Center;
        // The library turns about the origin given in the destination's own pixels and measures the
        // angle clockwise on its y-down screen: our counter-clockwise angle is its negative.
        Rl.DrawTexturePro(t, src, new Rectangle(centre.X, ScreenHeight - centre.Y, w, h), new Vector2(w / 2, h / 2), -rotation, ToColor(tint));
    }

    public void DrawRect(RectF dest, Rgba color)
    {
        EndFieldShader();
        Rl.DrawRectangleRec(new Rectangle(dest.X, ScreenHeight - dest.YMax, dest.Width, dest.Height), ToColor(color));
    }

    /// <summary>Clips nest: each one limits drawing to its overlap with the one around it.</summary>
    public void BeginClip(RectF rect)
    {
        if (_clips.TryPeek(out var outer))
        {
            var min = Vector2.Max(rect.Min, outer.Min);
            var max = Vector2.Max(min, Vector2.Min(rect.Max, outer.Max));
            rect = RectF.FromMinMax(min, max);
        }
        _clips.Push(rect);
        ApplyClip(rect);
    }

    public void EndClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        if (_clips.TryPeek(out var outer)) ApplyClip(outer);
        else Rl.EndScissorMode();
    }

    private void ApplyClip(RectF r)
    {
        int x0 = (int)MathF.Floor(r.X), x1 = (int)MathF.Ceiling(r.XMax);
        int top = (int)MathF.Floor(ScreenHeight - r.YMax), bottom = (int)MathF.Ceiling(ScreenHeight - r.Y);
        // A new scissor box flushes what was drawn under the old one first.
        Rl.BeginScissorMode(x0, top, Math.Max(0, x1 - x0), Math.Max(0, bottom - top));
    }

    /// <summary>A clip left open at the end of a frame must not leak into the next.</summary>
    private void EndAllClips()
    {
        if (_clips.Count == 0) return;
        _clips.Clear();
        Rl.EndScissorMode();
    }

    private void UnloadTextures()
    {
        foreach (var t in _textures) Rl.UnloadTexture(t);
        _textures.Clear();
    }
}
