using System.Numerics;

namespace Platform.Ui;

/// <summary>
/// A value in a range, set by dragging along a track. A press anywhere on the slider moves the value to
/// the pointer, and the value follows the pointer until the release, held within
/// [<see cref="MinValue"/>, <see cref="MaxValue"/>] however far the pointer goes. The track is
/// <see cref="Track"/>'s rectangle, or the slider's own. The slider places <see cref="Fill"/> (its anchors run
/// from the start of its parent to the value) and <see cref="Knob"/> (both its anchors at the value) whenever
/// the value changes; their anchors across the track are left as set.
/// </summary>
public sealed class UiSlider : UiControl
{
    private float _min, _max = 1f, _value;
    private UiRect? _fill, _knob;

    public UiListeners<float> ValueChanged { get; } = new();

    public float MinValue
    {
        get => _min;
        set { _min = value; SetValue(_value); }
    }

    public float MaxValue
    {
        get => _max;
        set { _max = value; SetValue(_value); }
    }

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>Runs bottom to top instead of left to right.</summary>
    public bool Vertical { get; set; }

    /// <summary>Setting it clamps (and rounds, with whole numbers) and raises <see cref="ValueChanged"/> when it changed.</summary>
    public float Value
    {
        get => _value;
        set => SetValue(value);
    }

    /// <summary>The value as a fraction of the range, 0 at the start.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => SetValue(_min + (_max - _min) * value);
    }

    public UiRect? Track { get; set; }

    public UiRect? Fill
    {
        get => _fill;
        set { _fill = value; PlaceParts(); }
    }

    public UiRect? Knob
    {
        get => _knob;
        set { _knob = value; PlaceParts(); }
    }

    /// <summary>Sets the value; with <paramref name="notify"/> off the listeners are not told (for filling in a stored value).</summary>
    public void SetValue(float value, bool notify = true)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        float v = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
        if (WholeNumbers && MathF.Ceiling(lo) <= MathF.Floor(hi)) v = Math.Clamp(MathF.Round(v, MidpointRounding.AwayFromZero), MathF.Ceiling(lo), MathF.Floor(hi));
        bool changed = v != _value;
        _value = v;
        PlaceParts();
        if (changed && notify) ValueChanged.Invoke(v);
    }

    protected override void OnEnabled() => PlaceParts();

    private protected override void OnPress(Vector2 point) => FollowPointer(point);

    private protected override void OnDrag(Vector2 point) => FollowPointer(point);

    private protected override void OnRelease(Vector2 point, bool over) => FollowPointer(point);

    private void FollowPointer(Vector2 point)
    {
        var track = Track is { IsAlive: true } t ? t.ScreenRect : UiLayout.FrameOf(Object).ScreenRect;
        float along = Vertical
            ? (track.Height > 0 ? (point.Y - track.Y) / track.Height : 0)
            : (track.Width > 0 ? (point.X - track.X) / track.Width : 0);
        NormalizedValue = Math.Clamp(along, 0f, 1f);
    }

    private void PlaceParts()
    {
        float t = NormalizedValue;
        if (_fill is { IsAlive: true } fill)
        {
            fill.AnchorMin = Vertical ? fill.AnchorMin with { Y = 0 } : fill.AnchorMin with { X = 0 };
            fill.AnchorMax = Vertical ? fill.AnchorMax with { Y = t } : fill.AnchorMax with { X = t };
        }
        if (_knob is { IsAlive: true } knob)
        {
            knob.AnchorMin = Vertical ? knob.AnchorMin with { Y = t } : knob.AnchorMin with { X = t };
            knob.AnchorMax = Vertical ? knob.AnchorMax with { Y = t } : knob.AnchorMax with { X = t };
        }
    }
}
