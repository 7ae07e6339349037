using System.Numerics;
using Platform.Objects;

namespace Platform.Ui;

/// <summary>
/// A UI object that acts on the pointer: a button, a slider or a text box. It hears a press that lands on
/// a pointer-blocking visual on its object or below it (the nearest control above the visual takes it),
/// then every frame while the pointer is held, and the release, whether or not the pointer is still over it.
/// A control that is not <see cref="Interactable"/>, not enabled or on an inactive or destroyed object hears
/// nothing, though its visuals still keep the press from what lies beneath.
/// </summary>
public abstract class UiControl : Component
{
    private bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value && IsPressed) LosePress();
        }
    }

    /// <summary>The pointer went down on this control and has not been released yet.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>While pressed: the pointer is over the control's rectangle now.</summary>
    public bool IsPointerOver { get; private set; }

    internal bool CanTakePointer => IsLive && _interactable && Object.IsAlive;

    internal void Press(Vector2 point)
    {
        IsPressed = true;
        IsPointerOver = true;
        OnPress(point);
    }

    internal void Drag(Vector2 point, bool over)
    {
        IsPointerOver = over;
        OnDrag(point);
    }

    internal void Release(Vector2 point, bool over)
    {
        IsPressed = false;
        IsPointerOver = false;
        OnRelease(point, over);
    }

    /// <summary>The press ends without a release being heard (the control was disabled or hidden meanwhile).</summary>
    internal void LosePress()
    {
        if (!IsPressed) return;
        IsPressed = false;
        IsPointerOver = false;
        OnPressLost();
    }

    private protected virtual void OnPress(Vector2 point) { }

    private protected virtual void OnDrag(Vector2 point) { }

    /// <summary><paramref name="over"/>: this control is the topmost one under the pointer at the release.</summary>
    private protected virtual void OnRelease(Vector2 point, bool over) { }

    private protected virtual void OnPressLost() { }

    protected override void OnDisabled() => LosePress();
}
