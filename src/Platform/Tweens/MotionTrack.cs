using System.Numerics;
using Platform.Mathx;
using Platform.Objects;
using Platform.Rendering;

namespace Platform.Tweens;

/// <summary>
/// One property moving from a start value to an end value: it holds the start for <see cref="Delay"/>
/// seconds, moves over <see cref="Duration"/> seconds along <see cref="Easing"/>, then holds the end.
/// With <see cref="Yoyo"/> it comes back to the start over a second <see cref="Duration"/>.
/// Values are absolute: a scale track from 1 to 1.2 sets the scale to 1 at its start, whatever it was.
/// </summary>
public sealed class MotionTrack
{
    private MotionTrack(MotionProperty property, Vector4 from, Vector4 to, float duration, Easing easing, float delay)
    {
        Property = property;
        From = from;
        To = to;
        Duration = duration;
        Easing = easing;
        Delay = delay;
    }

    public MotionProperty Property { get; }

    /// <summary>The start value: x, y for scale and position; r, g, b, a for colour; x for alpha.</summary>
    public Vector4 From { get; set; }

    public Vector4 To { get; set; }

    public float Duration { get; set; }

    public float Delay { get; set; }

    public Easing Easing { get; set; }

    public bool Yoyo { get; set; }

    /// <summary>The object the track moves; null moves the player's own object.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>Seconds from the play's start to the track's end.</summary>
    public float EndTime => MathF.Max(0f, Delay) + MathF.Max(0f, Duration) * (Yoyo ? 2f : 1f);

    public static MotionTrack Scale(Vector2 from, Vector2 to, float duration, Easing easing = Easing.Linear, float delay = 0f) =>
        new(MotionProperty.Scale, new Vector4(from, 0, 0), new Vector4(to, 0, 0), duration, easing, delay);

    public static MotionTrack Position(Vector2 from, Vector2 to, float duration, Easing easing = Easing.Linear, float delay = 0f) =>
        new(MotionProperty.Position, new Vector4(from, 0, 0), new Vector4(to, 0, 0), duration, easing, delay);

    public static MotionTrack Color(Rgba from, Rgba to, float duration, Easing easing = Easing.Linear, float delay = 0f) =>
        new(MotionProperty.Color, ToVector(from), ToVector(to), duration, easing, delay);

    public static MotionTrack Alpha(float from, float to, float duration, Easing easing = Easing.Linear, float delay = 0f) =>
        new(MotionProperty.Alpha, new Vector4(from, 0, 0, 0), new Vector4(to, 0, 0, 0), duration, easing, delay);

    /// <summary>The eased progress 0..1 (beyond it while an easing overshoots) at <paramref name="time"/> seconds into the play.</summary>
    public float ProgressAt(double time)
    {
        double local = time - Math.Max(0f, Delay);
        if (local <= 0) return 0f;
        float duration = MathF.Max(0f, Duration);
        double raw = duration > 0 ? local / duration : (Yoyo ? 2 : 1);
        if (Yoyo)
        {
            if (raw >= 2) return 0f;
            if (raw > 1) raw = 2 - raw;
        }
        return Ease.Apply(Easing, (float)Math.Min(raw, 1));
    }

    /// <summary>Sets the target to the look of <paramref name="time"/> seconds into the play.</summary>
    internal void Apply(SceneObject own, double time)
    {
        var target = Target ?? own;
        if (!target.IsAlive) return;
        var value = Vector4.Lerp(From, To, ProgressAt(time));
        switch (Property)
        {
            case MotionProperty.Scale:
                target.Placement.LocalScale = new Vector2(value.X, value.Y);
                break;
            case MotionProperty.Position:
                target.Placement.LocalPosition = new Vector2(value.X, value.Y);
                break;
            case MotionProperty.Color:
                Tint(target, new Rgba(value.X, value.Y, value.Z, value.W), alphaOnly: false);
                break;
            case MotionProperty.Alpha:
                Tint(target, new Rgba(0, 0, 0, value.X), alphaOnly: true);
                break;
        }
    }

    private static void Tint(SceneObject target, Rgba color, bool alphaOnly)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ITintable tint || !components[i].IsAlive) continue;
            tint.Color = alphaOnly ? tint.Color.WithAlpha(color.A) : color;
        }
    }

    private static Vector4 ToVector(Rgba c) => new(c.R, c.G, c.B, c.A);
}
