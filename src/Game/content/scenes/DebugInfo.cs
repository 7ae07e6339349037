/*
 * Counts frames against a stopwatch and, about twice a second, writes the average rate to a label.
 * Create builds the label, then hands it to the component it adds beside it. OnFrame does the
 * counting, and each reading starts a new window.
 */
using System.Diagnostics;
using System.Numerics;
using Platform.Mathx;
using Platform.Objects;
using Platform.Ui;

namespace Tavren.Content;

/// <summary>A corner readout of frames per second, shown only in debug mode.</summary>
internal sealed class DebugInfo : Component
{
    private readonly Stopwatch _watch = new();
    private UiLabel? _label;
    private int _frames;

    public static SceneObject Create(SceneObject canvas)
    {
        var rect = UiRect.Create("DebugInfo", canvas);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 1);
        rect.AnchoredPosition = new Vector2(16, -16);
        rect.SizeDelta = new Vector2(420, 56);
        var label = rect.Object.AddComponent(new UiLabel
        {
            Text = "DEBUG",
            FontSize = 36,
            Alignment = UiAlign.TopLeft,
            Color = Rgba.FromHex("#7CFF9A"),
            OutlineWidth = 2,
            OutlineColor = new Rgba(0, 0, 0, 0.8f),
        });
        rect.Object.AddComponent<DebugInfo>()._label = label;
        return rect.Object;
    }

    protected override void OnEnabled() => _watch.Restart();

    protected override void OnFrame()
    {
        _frames++;
        // Waiting half a second keeps the divisor above zero and steadies the figure: 30 frames in
        // 0.5 s read as 60 fps.
        if (_watch.Elapsed.TotalSeconds < 0.5 || _label is null) return;
        double fps = _frames / _watch.Elapsed.TotalSeconds;
        _label.Text = $"DEBUG  {fps:0} fps";
        _frames = 0;
        _watch.Restart();
    }
}
