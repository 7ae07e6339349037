using Platform.Camera;
using Platform.Objects;
using Platform.Rendering;

namespace Tavren.Ui;

/// <summary>
/// A screen's backdrop drawn in the world, behind the board and blocks: the canvases draw over the
/// world, so a full-screen image there would hide the play. It keeps its sprite over the main camera's
/// whole view, each frame, at the picture's own shape: a window of another shape crops it, never stretches it.
/// </summary>
public sealed class ViewBackdrop : Component
{
    /// <summary>Far below anything the game draws in the world.</summary>
    public const int BackdropOrder = -10000;

    private SpriteDrawer? _drawer;

    protected override void OnCreated()
    {
        _drawer = GetComponent<SpriteDrawer>();
        if (_drawer is not null) _drawer.SortingOrder = BackdropOrder;
    }

    protected override void OnEnabled() => Fit();

    protected override void OnFrame() => Fit();

    private void Fit()
    {
        var camera = OrthoCamera.Main;
        if (_drawer is null || camera is null) return;
        var view = camera.ViewRect;
        var source = _drawer.Sprite?.Source;
        float aspect = source is { Width: > 0, Height: > 0 } s ? s.Width / s.Height : view.Width / view.Height;
        float height = MathF.Max(view.Height, view.Width / aspect);
        _drawer.Size = new System.Numerics.Vector2(height * aspect, height);
        Placement.WorldPosition = view.Center;
    }
}
