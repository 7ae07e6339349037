using System.Numerics;
using System.Text.RegularExpressions;
using Platform.Mathx;
using Platform.Rendering;

namespace Window.Tests;

/// <summary>Outlined text in the real window: the ring is as wide as asked at any size, solid, and under the letters.</summary>
[Collection(WindowCollection.Name)]
public sealed class TextOutlineTests(WindowFixture window)
{
    private static readonly Rgba Fill = Rgba.White;
    private static readonly Rgba Ring = new(0, 0, 1);

    // Text size and ring width in pixels, and where the letter's box starts.
    private static readonly (float Size, float Width, Vector2 At)[] Cases =
    [
        (60, 3, new(60, 900)),
        (120, 6, new(180, 900)),
        (240, 12, new(320, 900)),
    ];

    [WindowFact]
    public void The_ring_around_a_letter_is_the_width_asked_at_every_size_and_solid()
    {
        using var loop = window.NewLoop();
        var backend = window.Backend;
        var font = FontAsset.Load(backend, RepoPaths.ShippedFont());
        loop.AddService(new DrawList(_ =>
        {
            foreach (var (size, width, at) in Cases) backend.DrawText(font.Handle, "I", at, size, 0, Fill, width, Ring);
        }));
        for (int i = 0; i < 3; i++) loop.RunFrame(1 / 60.0);
        var path = Path.Combine(loop.DataFolder, "outline.png");
        backend.CaptureNextFrame(path);
        loop.RunFrame(1 / 60.0);
        var frame = FrameImage.Load(path);

        foreach (var (size, width, at) in Cases)
        {
            // Across the middle of the bar: black, the ring, the white bar, the ring, black.
            var box = backend.MeasureText(font.Handle, "I", size, 0);
            float y = at.Y - box.Y * 0.55f;
            var line = new char[(int)box.X + 2 * (int)width + 8];
            for (int i = 0; i < line.Length; i++)
            {
                var c = frame.At(at.X - width - 4 + i + 0.5f, y);
                line[i] = c.R > 200 ? 'W' : c.B > 200 && c.R < 40 ? 'B' : c.B < 30 && c.R < 30 ? '.' : '~';
            }
            string text = new(line);
            // Soft edges are a pixel or so of blends; without them the runs must come in this order.
            Assert.True(Regex.Replace(text.Replace("~", ""), "(.)\\1*", "$1") == ".BWB.", $"Across the bar at size {size}: {text}");
            foreach (var ring in Regex.Matches(text, "~*B+~*").Select(m => m.Value))
            {
                float seen = ring.Count(k => k == 'B') + ring.Count(k => k == '~') / 2f;
                Assert.True(Math.Abs(seen - width) <= 1.5f, $"A ring {seen} pixels wide at size {size}, asked {width}: {text}");
            }
        }
        Assert.Empty(window.TakeExceptions());
    }
}
