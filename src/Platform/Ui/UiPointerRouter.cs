using System.Numerics;
using Platform.Objects;

namespace Platform.Ui;

/// <summary>
/// Hands the pointer to the UI, in the input phase before the world's pointer routing. A press goes to
/// the topmost pointer-blocking visual under the pointer: canvases from the highest sort order down, each
/// tree in reverse draw order (later siblings and children first). Whenever such a visual is hit the press
/// is marked as taken (<see cref="Input.InputState.PressTakenByUi"/>) so the world never hears of it, whether
/// or not a control takes it: a popup's dim image keeps presses from everything beneath. The nearest
/// control on or above the hit visual gets the press, then a drag call every frame while the pointer is
/// held, then the release, wherever the pointer is by then. The text box being edited takes the frame's keys.
/// </summary>
public sealed class UiPointerRouter : ILoopService
{
    private readonly List<UiCanvas> _sorted = new();
    private UiControl? _pressed;

    public LoopPhase Phase => LoopPhase.Input;

    /// <summary>The control holding the current press, if any.</summary>
    public UiControl? PressedControl => _pressed is { } p && p.IsPressed ? p : null;

    public void Run(GameLoop loop)
    {
        var input = loop.Input;
        var state = UiWorldState.For(loop.World);
        var point = input.PointerPosition;

        if (_pressed is not null && (!_pressed.IsPressed || !_pressed.CanTakePointer))
        {
            _pressed.LosePress();
            _pressed = null;
        }

        if (input.PointerDown)
        {
            // A press that was never released (a lost release) ends before the new one begins.
            if (_pressed is not null) Release(point, state, loop.World);
            var hit = TopmostAt(loop.World, point);
            var control = hit is null ? null : ControlOf(hit);
            if (hit is not null) input.PressTakenByUi = true;
            if (state.Editing is { } editing && editing != control) editing.EndEditing();
            if (control is not null && control.CanTakePointer)
            {
                _pressed = control;
                control.Press(point);
            }
        }
        else if (_pressed is not null && input.PointerHeld)
        {
            _pressed.Drag(point, UiLayout.FrameOf(_pressed.Object).ScreenRect.Contains(point));
        }

        if (_pressed is not null && (input.PointerUp || !input.PointerHeld))
            Release(point, state, loop.World);

        if (state.Editing is { } box)
        {
            if (box.CanTakePointer && box.IsEditing) box.TakeKeys(input);
            else box.EndEditing();
        }
    }

    /// <summary>The topmost pointer-blocking visual under a screen point (pixels), or null.</summary>
    public UiVisual? TopmostAt(World world, Vector2 screenPoint)
    {
        UiWorldState.For(world).SortedCanvases(_sorted);
        UiVisual? hit = null;
        for (int i = _sorted.Count - 1; i >= 0 && hit is null; i--)
        {
            var canvas = _sorted[i];
            if (canvas.IsLive) hit = HitTree(canvas.Object, canvas.RootFrame, screenPoint, isRoot: true);
        }
        _sorted.Clear();
        return hit;
    }

    private void Release(Vector2 point, UiWorldState state, World world)
    {
        var control = _pressed!;
        _pressed = null;
        if (!control.CanTakePointer) { control.LosePress(); return; }
        var hit = TopmostAt(world, point);
        bool over = hit is not null && ControlOf(hit) == control;
        control.Release(point, over);
    }

    private static UiVisual? HitTree(SceneObject o, in UiFrame frame, Vector2 point, bool isRoot)
    {
        if (!o.ActiveInHierarchy) return null;
        var parts = UiNode.Read(o);
        if (parts.Canvas is not null && !isRoot) return null;
        if (parts.Group is { TakesPointer: false }) return null;

        var children = o.Placement.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i].Object;
            var childFrame = UiLayout.Child(frame, child.GetComponent<UiRect>(), child.Placement);
            var hit = HitTree(child, childFrame, point, isRoot: false);
            if (hit is not null) return hit;
        }

        var components = o.Components;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            if (components[i] is UiVisual { IsLive: true, BlocksPointer: true } visual && frame.ScreenRect.Contains(point))
                return visual;
        }
        return null;
    }

    /// <summary>The nearest live control on the visual's object or above it, up to its canvas.</summary>
    private static UiControl? ControlOf(UiVisual visual)
    {
        for (var o = visual.Object; o is not null; o = o.Parent)
        {
            var parts = UiNode.Read(o);
            if (parts.Control is not null) return parts.Control;
            if (parts.Canvas is not null) break;
        }
        return null;
    }
}
