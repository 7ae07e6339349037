/*
 * Callers choose a response with LowPass, BandPass or HighPass, then pass samples through Process
 * in order. The coefficients and the signal history are separate, so retuning between samples
 * keeps the history. Each signal needs its own instance, and output is zero until a response is
 * set.
 */
namespace ContentGen.Sound;

/// <summary>
/// A two-pole filter (the usual audio cookbook forms). Its settings can change every sample,
/// which the sweeps need.
/// </summary>
public sealed class Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    public void LowPass(float freq, float q) => Set(freq, q, kind: 0);

    public void BandPass(float freq, float q) => Set(freq, q, kind: 1);

    public void HighPass(float freq, float q) => Set(freq, q, kind: 2);

    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
        return y;
    }

    private void Set(float freq, float q, int kind)
    {
        // The limits are 10 Hz and 19845 Hz, below half the sample rate, where the sine and so
        // alpha would reach zero.
        float w = 2 * MathF.PI * Math.Clamp(freq, 10, Wav.Rate * 0.45f) / Wav.Rate;
        float cos = MathF.Cos(w), alpha = MathF.Sin(w) / (2 * q);
        float a0 = 1 + alpha;
        (float b0, float b1, float b2) = kind switch
        {
            0 => ((1 - cos) / 2, 1 - cos, (1 - cos) / 2),
            1 => (alpha, 0f, -alpha),
            _ => ((1 + cos) / 2, -(1 + cos), (1 + cos) / 2),
        };
        _b0 = b0 / a0; _b1 = b1 / a0; _b2 = b2 / a0;
        _a1 = -2 * cos / a0; _a2 = (1 - alpha) / a0;
    }
}
