using System.Numerics;
using Platform;
using Platform.Camera;
using Platform.Mathx;
using Platform.Objects;
using Platform.Rendering;

namespace Window.Tests;

/// <summary>What the window shows: sprites where they were placed, in their colours, and text in the shipped font.</summary>
[Collection(WindowCollection.Name)]
public sealed class SceneRenderTests(WindowFixture window)
{
    private const string Latin = "Bead Blocks 2048";
    private const string Hangul = "모든 구슬을 제거하세요";
    // The same run of characters the font would show for Hangul it was not given.
    private const string Missing = "?? ??? ?????";
    private const float TextSize = 40;

    [WindowFact]
    public void SpritesAndTextsShowWhereTheyWerePlaced()
    {
        using var loop = window.NewLoop();
        var backend = window.Backend;
        var atlas = SpriteAtlas.Load(backend, TestAtlas.Write(loop.DataFolder));
        var font = FontAsset.Load(backend, RepoPaths.ShippedFont());
        Sprite S(string name) => atlas.GetSprite(name) ?? throw new InvalidOperationException($"No sprite {name}.");

        // Texts' top-left corners, y up; boxes are measured with the font itself.
        var latinAt = new Vector2(40, 820);
        var hangulAt = new Vector2(40, 730);
        var missingAt = new Vector2(40, 660);
        RectF Box(string text, Vector2 topLeft)
        {
            var size = backend.MeasureText(font.Handle, text, TextSize, 1);
            return new RectF(topLeft.X, topLeft.Y - size.Y, size.X, size.Y);
        }

        // The camera shows 5.4 x 9.6 world units on the 540 x 960 window: a world unit is 100 pixels.
        StandardServices.Install(loop);
        var camera = new SceneObject("Camera").AddComponent<OrthoCamera>();
        camera.OrthographicSize = 4.8f;
        camera.Placement.LocalPosition = new Vector2(2.7f, 4.8f);
        void Cell(string sprite, float x, float y, Vector2 size, float turn = 0, Rgba? tint = null)
        {
            var drawer = new SceneObject(sprite).AddComponent<SpriteDrawer>();
            drawer.Sprite = S(sprite);
            drawer.Size = size;
            drawer.Color = tint ?? Rgba.White;
            drawer.Placement.LocalPosition = new Vector2(x, y);
            drawer.Placement.LocalRotation = turn;
        }
        var cell = new Vector2(0.64f, 0.64f);
        Cell("red", 0.72f, 0.72f, cell);
        Cell("green", 4.68f, 8.88f, cell);
        Cell("white", 2.32f, 0.72f, cell, tint: new Rgba(1, 0.5f, 0));
        // Turned a quarter counter-clockwise about its centre: the red left half ends up below.
        Cell("split", 3.64f, 3.32f, new Vector2(1.28f, 0.64f), turn: 90);

        var clip = new RectF(40, 500, 100, 50);
        loop.AddService(new DrawList(_ =>
        {
            backend.BeginClip(clip);
            backend.DrawRect(new RectF(0, 400, 540, 290), Rgba.White);
            backend.EndClip();
            backend.DrawText(font.Handle, Latin, latinAt, TextSize, 1, Rgba.White);
            backend.DrawText(font.Handle, Hangul, hangulAt, TextSize, 1, Rgba.White);
            backend.DrawText(font.Handle, Missing, missingAt, TextSize, 1, Rgba.White);
        }));

        var frame = Render(loop);

        frame.AssertColor(72, 72, TestAtlas.Red, "red cell at the bottom-left");
        frame.AssertColor(468, 888, TestAtlas.Green, "green cell at the top-right");
        frame.AssertColor(232, 72, new Rgba(1, 0.5f, 0), "white cell tinted orange");
        frame.AssertColor(20, 20, Rgba.Black, "background");
        var c = new Vector2(364, 332);
        frame.AssertColor(c.X, c.Y - 40, TestAtlas.Red, "left half of the turned sprite, now below its centre");
        frame.AssertColor(c.X, c.Y + 40, TestAtlas.Blue, "right half of the turned sprite, now above its centre");
        frame.AssertColor(c.X - 50, c.Y, Rgba.Black, "beside the turned sprite, where it lay before turning");
        frame.AssertColor(90, 525, Rgba.White, "inside the clip");
        frame.AssertColor(90, 480, Rgba.Black, "below the clip");
        frame.AssertColor(160, 525, Rgba.Black, "right of the clip");

        var latinBox = Box(Latin, latinAt);
        var hangulBox = Box(Hangul, hangulAt);
        AssertTextFillsItsBox(frame, Latin, latinBox);
        AssertTextFillsItsBox(frame, Hangul, hangulBox);
        // Hangul syllables are dense square glyphs; the stand-in for a missing character is a thin
        // question mark. Far more ink means the syllables themselves were drawn.
        int hangulInk = frame.Ink(hangulBox);
        int missingInk = frame.Ink(Box(Missing, missingAt));
        Assert.True(hangulInk > 2 * missingInk, $"The Hangul text has {hangulInk} ink pixels, question marks {missingInk}: its glyphs look missing.");

        Assert.Empty(window.TakeExceptions());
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
