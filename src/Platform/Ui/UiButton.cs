using System.Numerics;
using Platform.Mathx;

namespace Platform.Ui;

/// <summary>
/// Clicks when the pointer is released over the same button that got the press; a press moved off and
/// released elsewhere clicks nothing. While held under the pointer the button and everything below it
/// draw slightly smaller and darker; while not interactable, greyed.
/// </summary>
public sealed class UiButton : UiControl
{
    public UiListeners Clicked { get; } = new();

    /// <summary>Scale about the centre while held down.</summary>
    public float PressedScale { get; set; } = 0.95f;

    public Rgba PressedTint { get; set; } = new(0.82f, 0.82f, 0.82f, 1f);

    public Rgba DisabledTint { get; set; } = new(0.6f, 0.6f, 0.6f, 1f);

    /// <summary>Clicks from code, as the pointer would: nothing when the button could not take the pointer.</summary>
    public void Click()
    {
        if (CanTakePointer) Clicked.Invoke();
    }

    private protected override void OnRelease(Vector2 point, bool over)
    {
        if (over) Click();
    }
}
