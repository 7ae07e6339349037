using Platform.Mathx;
using Platform.Objects;
using Platform.Rendering;

namespace Platform.Ui;

/// <summary>
/// Something a canvas draws in its object's rectangle: an image or a label. Its <see cref="Color"/> is
/// multiplied by the tints above it (group alpha, a pressed or disabled button). Only visuals with
/// <see cref="BlocksPointer"/> set are hit by the pointer; the topmost one under it takes the press.
/// </summary>
public abstract class UiVisual : Component, ITintable
{
    public Rgba Color { get; set; } = Rgba.White;

    public abstract bool BlocksPointer { get; set; }

    internal abstract void Draw(UiDrawContext context, in UiFrame frame, Rgba tint);
}
