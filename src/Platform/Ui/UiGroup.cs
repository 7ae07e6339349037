using Platform.Mathx;
using Platform.Objects;
using Platform.Rendering;

namespace Platform.Ui;

/// <summary>
/// Settings for an object and everything below it: <see cref="Alpha"/> multiplies the colour of every
/// visual below (to fade a popup in or out; 0 draws nothing), and with <see cref="TakesPointer"/> off the
/// pointer passes through the whole subtree. As a tintable its colour is white at the group's alpha, so a
/// colour animation fades the group.
/// </summary>
public sealed class UiGroup : Component, ITintable
{
    private float _alpha = 1f;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool TakesPointer { get; set; } = true;

    public Rgba Color
    {
        get => Rgba.White.WithAlpha(_alpha);
        set => Alpha = value.A;
    }
}
