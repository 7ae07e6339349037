using Platform.Camera;
using Platform.Logging;
using Platform.Objects;
using Platform.Physics;

namespace Platform.Input;

/// <summary>
/// Input-phase service that hands pointer button 0 to the world. A press goes to the object of the
/// frontmost <see cref="BoxHitArea"/> under the pointer (the main camera turns the pointer into a world
/// point; see <see cref="HitQuery"/> for what is in front): its live components that implement
/// <see cref="IPointerPressHandler"/> hear it. The matching release goes to that same object's
/// <see cref="IPointerReleaseHandler"/>s wherever the pointer is then. A press over no collider, or one
/// the UI took (<see cref="InputState.PressTakenByUi"/>, set by the UI router earlier in the phase),
/// reaches nothing and so does its release. An object destroyed in between gets no release.
/// A press and a release in one frame are a quick click, delivered in that order; a release and a new
/// press in one frame (the button ends held) end the old press first.
/// </summary>
public sealed class PointerRouter : ILoopService
{
    private readonly List<BoxHitArea> _hits = new(16);
    private readonly List<Component> _handlers = new(8);
    private SceneObject? _pressed;

    public LoopPhase Phase => LoopPhase.Input;

    /// <summary>Collider layers that take presses; every layer by default.</summary>
    public int LayerMask { get; set; } = HitQuery.AllLayers;

    /// <summary>The object holding the current press, or null.</summary>
    public SceneObject? PressedObject => _pressed is { IsAlive: true } ? _pressed : null;

    public void Run(GameLoop loop)
    {
        var input = loop.Input;
        bool down = input.PointerDown, up = input.PointerUp;
        if (down && up && input.PointerHeld)
        {
            // Up, then down again: the button is held now.
            Release();
            Press(loop);
            return;
        }
        if (down)
        {
            // A release the backend never reported (focus lost mid-press) ends with the next press.
            Release();
            Press(loop);
        }
        if (up) Release();
    }

    private void Press(GameLoop loop)
    {
        if (loop.Input.PressTakenByUi) return;
        var camera = OrthoCamera.FindMain(loop.World);
        if (camera is null) return;
        var screen = new System.Numerics.Vector2(loop.Backend.ScreenWidth, loop.Backend.ScreenHeight);
        var point = camera.ScreenToWorld(loop.Input.PointerPosition, screen);
        if (HitQuery.PointAll(loop.World, point, _hits, LayerMask) == 0) return;
        var target = _hits[0].Object;
        _hits.Clear();
        _pressed = target;
        Notify(target, press: true);
    }

    private void Release()
    {
        var target = _pressed;
        _pressed = null;
        if (target is { IsAlive: true }) Notify(target, press: false);
    }

    private void Notify(SceneObject target, bool press)
    {
        // Snapshot first: a handler may add or remove components.
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (press ? c is IPointerPressHandler : c is IPointerReleaseHandler) _handlers.Add(c);
        }
        for (int i = 0; i < _handlers.Count; i++)
        {
            var c = _handlers[i];
            if (!c.IsLive) continue;
            try
            {
                if (press) ((IPointerPressHandler)c).OnPointerPressed();
                else ((IPointerReleaseHandler)c).OnPointerReleased();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        _handlers.Clear();
    }
}
