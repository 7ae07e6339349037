using System.Numerics;
using Platform;
using Platform.Camera;
using Platform.Mathx;
using Platform.Objects;
using Platform.Rendering;

namespace Window.Tests;

/// <summary>What the window shows: the game's bead sprites where they were placed, the right way up and
/// turned the right way, a clip, and text in the shipped font, Hangul included.</summary>
[Collection(WindowCollection.Name)]
public sealed class SceneRenderTests(WindowFixture window)
{
    private const string Latin = "Bead Blocks 2048";
    private const string Hangul = "모든 구슬을 제거하세요";
    // The same run of characters the font would show for Hangul it was not given.
    private const string Missing = "?? ??? ?????";
    private const float TextSize = 40;

    /// <summary>A bead drawn at its own pixel size, centred on a screen point, turned counter-clockwise and tinted.</summary>
    private sealed record Bead(string Sprite, Vector2 Centre, float Turn = 0, Rgba? Tint = null);

    private static readonly Bead[] Beads =
    [
        new("Ui_Icon_Block_Red", new(100, 100)),
        new("Ui_Icon_Block_Blue", new(270, 100)),
        new("Ui_Icon_Block_Yellow", new(440, 100), Turn: 90),
        new("Ui_Icon_Block_Green", new(100, 260), Tint: new Rgba(0.5f, 0.5f, 0.5f)),
        new("Ui_Icon_Block_Magenta", new(440, 880)),
    ];

    // Points of a bead sprite (pixels from its top-left): the middle, the gloss near the top, the
    // darker lower part and both sides. The gloss tells up from down and one turn from the other.
    private static readonly (int U, int V)[] Samples = [(64, 64), (44, 30), (64, 104), (28, 64), (100, 64)];

    [WindowFact]
    public void BeadsAndTextsShowWhereTheyWerePlaced()
    {
        using var loop = window.NewLoop();
        var backend = window.Backend;
        var atlasPath = RepoPaths.Content("art", "board.json");
        var atlas = SpriteAtlas.Load(backend, atlasPath);
        var font = FontAsset.Load(backend, RepoPaths.ShippedFont());

        // The camera shows 5.4 x 9.6 world units on the 540 x 960 window: a world unit is 100 pixels.
        StandardServices.Install(loop);
        var camera = new SceneObject("Camera").AddComponent<OrthoCamera>();
        camera.OrthographicSize = 4.8f;
        camera.Placement.LocalPosition = new Vector2(2.7f, 4.8f);
        foreach (var bead in Beads)
        {
            var sprite = atlas.GetSprite(bead.Sprite) ?? throw new InvalidOperationException($"The board atlas has no {bead.Sprite}.");
            var drawer = new SceneObject(bead.Sprite).AddComponent<SpriteDrawer>();
            drawer.Sprite = sprite;
            drawer.Size = sprite.Source.Size / 100f;
            drawer.Color = bead.Tint ?? Rgba.White;
            drawer.Placement.LocalPosition = bead.Centre / 100f;
            drawer.Placement.LocalRotation = bead.Turn;
        }

        var latinAt = new Vector2(40, 820);
        var hangulAt = new Vector2(40, 730);
        var missingAt = new Vector2(40, 660);
        var clip = new RectF(40, 500, 100, 50);
        loop.AddService(new DrawList(_ =>
        {
            backend.BeginClip(clip);
            backend.DrawRect(new RectF(0, 400, 540, 200), Rgba.White);
            backend.EndClip();
            backend.DrawText(font.Handle, Latin, latinAt, TextSize, 1, Rgba.White);
            backend.DrawText(font.Handle, Hangul, hangulAt, TextSize, 1, Rgba.White);
            backend.DrawText(font.Handle, Missing, missingAt, TextSize, 1, Rgba.White);
        }));

        var frame = Render(loop);

        var art = FrameImage.Load(RepoPaths.Content("art", "board.png"));
        foreach (var bead in Beads)
        {
            var source = atlas.GetSprite(bead.Sprite)!.Source;
            foreach (var (u, v) in Samples)
            {
                // From the sprite's top-left pixel grid to a y-up offset from its centre, then turned.
                var d = new Vector2(u + 0.5f - source.Width / 2, source.Height / 2 - (v + 0.5f));
                var turned = Vector2.Transform(d, Matrix3x2.CreateRotation(bead.Turn * MathF.PI / 180));
                var c = art.At(source.X + u + 0.5f, art.Height - (source.Y + v + 0.5f));
                var tint = bead.Tint ?? Rgba.White;
                // Drawn over black, a pixel shows its colour times its opacity.
                float a = c.A / 255f;
                var expected = new Rgba(c.R / 255f * a * tint.R, c.G / 255f * a * tint.G, c.B / 255f * a * tint.B);
                var at = bead.Centre + turned;
                frame.AssertColor(at.X, at.Y, expected, $"{bead.Sprite} pixel ({u}, {v})");
            }
        }
        frame.AssertColor(270, 260, Rgba.Black, "background between the beads");
        frame.AssertColor(90, 525, Rgba.White, "inside the clip");
        frame.AssertColor(90, 480, Rgba.Black, "below the clip");
        frame.AssertColor(160, 525, Rgba.Black, "right of the clip");

        AssertTextFillsItsBox(frame, Latin, Box(Latin, latinAt));
        var hangulBox = Box(Hangul, hangulAt);
        AssertTextFillsItsBox(frame, Hangul, hangulBox);
        // Hangul syllables are dense square glyphs; the stand-in for a missing character is a thin
        // question mark. Far more ink means the syllables themselves were drawn.
        int hangulInk = frame.Ink(hangulBox);
        int missingInk = frame.Ink(Box(Missing, missingAt));
        Assert.True(hangulInk > 2 * missingInk, $"The Hangul text has {hangulInk} ink pixels, question marks {missingInk}: its glyphs look missing.");

        Assert.Empty(window.TakeExceptions());

        RectF Box(string text, Vector2 topLeft)
        {
            var size = backend.MeasureText(font.Handle, text, TextSize, 1);
            return new RectF(topLeft.X, topLeft.Y - size.Y, size.X, size.Y);
        }
    }

    /// <summary>Ink spans the measured box and stays within a few pixels of it.</summary>
    private static void AssertTextFillsItsBox(FrameImage frame, string text, RectF box)
    {
        var around = new RectF(box.X - 30, box.Y - 20, box.Width + 60, box.Height + 40);
        var ink = frame.InkBounds(around);
        Assert.True(ink is not null, $"No pixels of \"{text}\" around {box}.");
        var b = ink.Value;
        const float slack = 4;
        Assert.True(b.X >= box.X - slack && b.XMax <= box.XMax + slack && b.Y >= box.Y - slack && b.YMax <= box.YMax + slack,
            $"\"{text}\" was drawn at {b}, outside its box {box}.");
        Assert.True(b.Width > 0.8f * box.Width && b.Height > 0.4f * box.Height, $"\"{text}\" covers only {b} of its box {box}.");
    }

    private FrameImage Render(GameLoop loop)
    {
        // A few frames first: a new window's first frames may not be shown yet.
        for (int i = 0; i < 3; i++) loop.RunFrame(1 / 60.0);
        var path = Path.Combine(loop.DataFolder, "frame.png");
        window.Backend.CaptureNextFrame(path);
        loop.RunFrame(1 / 60.0);
        return FrameImage.Load(path);
    }
}
