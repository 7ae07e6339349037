/*
 * Turns a track's linear progress into eased progress, with one stateless formula per curve.
 * Progress at or past either end is answered before a curve is chosen.
 */
namespace Platform.Tweens;

/// <summary>Easing curves: progress 0..1 in, eased progress out (0 at 0, 1 at 1; some overshoot between).</summary>
public static class Ease
{
    private const float BackOvershoot = 1.70158f;

    public static float Apply(Easing easing, float t)
    {
        if (t <= 0f) return 0f;
        // Makes the end exact: at 1 the ElasticOut formula would give about 1.0005.
        if (t >= 1f) return 1f;
        switch (easing)
        {
            case Easing.QuadIn: return t * t;
            case Easing.QuadOut: return 1f - (1f - t) * (1f - t);
            // Both halves give 0.5 at t = 0.5, so the curve has no jump.
            case Easing.QuadInOut: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Easing.CubicIn: return t * t * t;
            case Easing.CubicOut: { float u = 1f - t; return 1f - u * u * u; }
            case Easing.CubicInOut: { float u = 1f - t; return t < 0.5f ? 4f * t * t * t : 1f - 4f * u * u * u; }
            case Easing.BackOut:
            {
                float u = t - 1f;
                // At t = 0.5, u is -0.5 and the result is 1 - 0.338 + 0.425, about 1.088: already
                // past the end.
                return 1f + (BackOvershoot + 1f) * u * u * u + BackOvershoot * u * u;
            }
            case Easing.ElasticOut:
                // Three wobbles dying out by 2^-10t.
                return MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * (2f * MathF.PI / 3f)) + 1f;
            default: return t;
        }
    }
}
