using System.Numerics;
using Platform.Mathx;

namespace Bench.Window;

/// <summary>
/// What both window loops draw each frame, in screen pixels (origin bottom-left, y up) on a 540 x 960
/// window: 200 cells in a 10 x 20 grid, taking the atlas's sprites in turn, and 20 lines of text.
/// </summary>
internal static class BenchScene
{
    public const int Width = 540;
    public const int Height = 960;
    public const int Sprites = 200;
    public const int Texts = 20;
    public const float TextSize = 28;
    public const float CellSize = 48;

    private static readonly string[] Lines =
    [
        "Score 1234567", "모든 구슬을 제거하세요", "Stage 12", "Best 98765", "Combo x3",
        "다음 블록", "Bead Blocks", "남은 구슬 24", "Time 01:23", "점수 4500",
    ];

    public static string Text(int i) => Lines[i % Lines.Length];

    /// <summary>The centre of cell <paramref name="i"/>.</summary>
    public static Vector2 CellCentre(int i) => new(27 + i % 10 * 54, Height - 24 - i % Sprites / 10 * 48);

    public static RectF CellRect(int i)
    {
        var c = CellCentre(i);
        return new RectF(c.X - CellSize / 2, c.Y - CellSize / 2, CellSize, CellSize);
    }

    /// <summary>The top-left corner of text line <paramref name="i"/>.</summary>
    public static Vector2 TextTopLeft(int i) => new(12, Height - 10 - i % Texts * 48);

    public static Rgba TextColor => Rgba.White;

    public static string Atlas => Path.Combine(RepoRoot, "src", "Game", "content", "art", "board.json");

    /// <summary>The game's font: the index of its glyph atlas.</summary>
    public static string GlyphAtlas => Directory.EnumerateFiles(Path.Combine(RepoRoot, "src", "Game", "content", "fonts"), "*.glyphs.json").Single();

    private static string RepoRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "BeadBlocks.slnx"))) return dir.FullName;
            throw new DirectoryNotFoundException("Run the benchmark from inside the repository.");
        }
    }
}
