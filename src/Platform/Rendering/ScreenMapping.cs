using System.Numerics;
using Platform.Mathx;

namespace Platform.Rendering;

/// <summary>World to screen for one frame: a camera's view rectangle on a screen of known size.</summary>
internal readonly struct ScreenMapping(RectF viewRect, Vector2 screen)
{
    public readonly Vector2 Screen = screen;
    public readonly float PixelsPerUnit = viewRect.Height > 0 ? screen.Y / viewRect.Height : 0;
    private readonly Vector2 _viewMin = viewRect.Min;

    public Vector2 ToScreen(Vector2 world) => (world - _viewMin) * PixelsPerUnit;
}
