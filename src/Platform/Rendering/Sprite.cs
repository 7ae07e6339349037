using Platform.Mathx;

namespace Platform.Rendering;

/// <summary>
/// A named region of an atlas texture. <see cref="Source"/> is in texture pixels with the origin at
/// the top-left, as images are stored. <see cref="Border"/> (left, bottom, right, top, in pixels) marks
/// the edges that stay unscaled when the sprite is drawn sliced; all zero for a plain sprite.
/// </summary>
public sealed class Sprite(string name, SpriteAtlas atlas, RectF source, (float Left, float Bottom, float Right, float Top) border)
{
    public string Name { get; } = name;
    public SpriteAtlas Atlas { get; } = atlas;
    public RectF Source { get; } = source;
    public (float Left, float Bottom, float Right, float Top) Border { get; } = border;
    public int Texture => Atlas.Texture.Handle;
    public bool IsSliced => Border.Left > 0 || Border.Bottom > 0 || Border.Right > 0 || Border.Top > 0;

    public override string ToString() => $"{Atlas.Name}/{Name}";
}
