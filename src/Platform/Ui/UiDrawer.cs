using System.Numerics;
using Platform.Backend;
using Platform.Mathx;
using Platform.Objects;

namespace Platform.Ui;

/// <summary>
/// Draws the canvases, in the draw phase after the world: canvases in ascending sort order, each tree
/// in tree order (an object, then its children in order, so children cover their parent and later
/// siblings cover earlier ones). Inactive objects and disabled visuals are skipped; a canvas below
/// another canvas's object is drawn as its own layer, not as part of the tree it sits in.
/// Allocates nothing per frame once its lists have grown.
/// </summary>
public sealed class UiDrawer : ILoopService
{
    private readonly List<UiCanvas> _sorted = new();
    private readonly UiDrawContext _context = new();

    public LoopPhase Phase => LoopPhase.Draw;

    public void Run(GameLoop loop) => Draw(loop.World, loop.Backend, loop.Clock.UnscaledNow);

    internal void Draw(World world, IBackend backend, double now)
    {
        UiWorldState.For(world).SortedCanvases(_sorted);
        _context.Backend = backend;
        _context.Now = now;
        _context.Pass++;
        for (int i = 0; i < _sorted.Count; i++)
        {
            var canvas = _sorted[i];
            if (!canvas.IsLive) continue;
            _context.CanvasFont = canvas.DefaultFont;
            DrawTree(canvas.Object, canvas.RootFrame, Rgba.White, isRoot: true);
        }
        _sorted.Clear();
    }

    private void DrawTree(SceneObject o, in UiFrame frameIn, Rgba tint, bool isRoot)
    {
        if (!o.ActiveInHierarchy) return;
        var parts = UiNode.Read(o);
        if (parts.Canvas is not null && !isRoot) return;

        var frame = frameIn;
        if (parts.Group is { } group)
        {
            if (group.Alpha <= 0) return;
            tint = tint.WithAlpha(tint.A * group.Alpha);
        }
        if (parts.Control is UiButton button)
        {
            if (!button.Interactable) tint = tint.Multiply(button.DisabledTint);
            else if (button.IsPressed && button.IsPointerOver)
            {
                tint = tint.Multiply(button.PressedTint);
                var centre = frame.Rect.Center;
                frame = frame with { ToScreen = frame.ToScreen.After(UiAffine.ScaleAbout(centre, new Vector2(button.PressedScale))) };
            }
        }

        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is UiVisual { IsLive: true } visual) visual.Draw(_context, frame, tint);

        var children = o.Placement.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].Object;
            var childFrame = UiLayout.Child(frame, child.GetComponent<UiRect>(), child.Placement);
            DrawTree(child, childFrame, tint, isRoot: false);
        }

        if (parts.Control is UiTextBox { IsEditing: true, IsLive: true } box)
            box.DrawCaret(_context, MathF.Abs(frame.ToScreen.Sx), tint);
    }
}
