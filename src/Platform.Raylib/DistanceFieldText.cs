using System.Runtime.InteropServices;
using Platform.Rendering;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// How text is cut from a distance-field glyph atlas: the shader, where an outline's edge lies in the
/// field, and how far past a glyph's edge its quad must reach. The window backend draws with these,
/// and so does the benchmarks' bare program that stands beside it.
/// </summary>
public static unsafe class DistanceFieldText
{
    // A glyph's edge is where the field reads 128; it falls by 127 over the field's spread outside.
    public const float Edge = 128f / 255f;

    /// <summary>
    /// Cuts the glyph's edge and the outline's where the field crosses them, softened over about a pixel
    /// of the screen, so text is sharp at every size. The text colour comes with each vertex; the outline
    /// is painted under it.
    /// </summary>
    public const string ShaderCode = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec4 outlineColor;
        uniform float outlineEdge;
        out vec4 finalColor;
        void main()
        {
            const float edge = 128.0 / 255.0;
            float d = texture(texture0, fragTexCoord).r;
            float soft = max(fwidth(d) * 0.7, 1.0 / 255.0);
            vec4 fill = fragColor * colDiffuse;
            float inside = smoothstep(edge - soft, edge + soft, d) * fill.a;
            float ring = smoothstep(outlineEdge - soft, outlineEdge + soft, d) * outlineColor.a * (1.0 - inside);
            float a = inside + ring;
            finalColor = vec4(a > 0.0 ? (fill.rgb * inside + outlineColor.rgb * ring) / a : fill.rgb, a);
        }
        """;

    /// <summary>How much the field falls per pixel of distance at the atlas's own size, in field units.</summary>
    public static float EdgePerPixel(int atlasSize, int spread) => atlasSize * 127f / 255f / spread;

    /// <summary>
    /// The field's value on the outer edge of an outline <paramref name="outlineWidth"/> pixels wide on
    /// text of <paramref name="size"/> pixels; the glyph's own edge for no outline. The field reaches
    /// only so far past the edge: a wider outline is cut to it.
    /// </summary>
    public static float OutlineEdge(float edgePerPixel, float size, float outlineWidth, bool outlined) =>
        outlined && outlineWidth > 0 ? MathF.Max(Edge - outlineWidth * edgePerPixel / size, 1.5f / 255f) : Edge;

    /// <summary>
    /// How far past its edge each glyph's quad reaches, in atlas pixels: as far as the outline and the
    /// soft edge need, never past the field's margin. The rest of the margin would be filled with
    /// nothing, at a cost.
    /// </summary>
    public static int QuadPadding(int spread, int atlasSize, float size, float outlineWidth) =>
        Math.Min(spread, (int)MathF.Ceiling((MathF.Max(outlineWidth, 0) + 2) * atlasSize / size));

    /// <summary>The library's font over an atlas texture: its glyph tables live in native memory until <see cref="FreeTables"/>.</summary>
    public static Font MakeFont(Texture2D texture, int atlasSize, int spread, IReadOnlyList<Glyph> glyphs)
    {
        var font = new Font
        {
            BaseSize = atlasSize,
            GlyphCount = glyphs.Count,
            // The library widens each box by this on every side: the field's margin.
            GlyphPadding = spread,
            Texture = texture,
            Recs = (Rectangle*)NativeMemory.AllocZeroed((nuint)(glyphs.Count * sizeof(Rectangle))),
            Glyphs = (GlyphInfo*)NativeMemory.AllocZeroed((nuint)(glyphs.Count * sizeof(GlyphInfo))),
        };
        for (int i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            font.Recs[i] = new Rectangle(g.X, g.Y, g.Width, g.Height);
            font.Glyphs[i] = new GlyphInfo { Value = g.Codepoint, OffsetX = g.OffsetX, OffsetY = g.OffsetY, AdvanceX = g.Advance };
        }
        return font;
    }

    /// <summary>Frees what <see cref="MakeFont"/> allocated; the texture is the caller's.</summary>
    public static void FreeTables(Font font)
    {
        NativeMemory.Free(font.Recs);
        NativeMemory.Free(font.Glyphs);
    }
}
