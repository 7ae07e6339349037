namespace ContentGen.Sound;

/// <summary>Building blocks for the effects: buffers, envelopes, noise and the final level and fades.</summary>
public static class Synth
{
    public static float[] Buffer(float seconds) => new float[(int)(seconds * Wav.Rate)];

    public static float Time(int i) => i / (float)Wav.Rate;

    /// <summary>A quick rise then an exponential fall with time constant <paramref name="decay"/> seconds.</summary>
    public static float Strike(float t, float attack, float decay) =>
        t < 0 ? 0 : t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>
    /// Adds a decaying sine partial whose frequency glides exponentially from f0 to f1 over
    /// <paramref name="glide"/> seconds, starting at <paramref name="start"/>.
    /// </summary>
    public static void AddTone(float[] buf, float start, float f0, float f1, float glide, float gain, float attack, float decay)
    {
        double phase = 0;
        int from = (int)(start * Wav.Rate);
        for (int i = from; i < buf.Length; i++)
        {
            float t = Time(i - from);
            float env = Strike(t, attack, decay);
            if (t > attack && env < 1e-4f) break;
            float f = t < glide ? f0 * MathF.Pow(f1 / f0, t / glide) : f1;
            phase += 2 * Math.PI * f / Wav.Rate;
            buf[i] += gain * env * (float)Math.Sin(phase);
        }
    }

    /// <summary>Scales to the given peak (0.708 is -3 dBFS) and fades both ends so neither clicks.</summary>
    public static float[] Finish(float[] buf, float peak, float fadeIn, float fadeOut)
    {
        // Remove any DC offset first, so the fades land on silence.
        double mean = 0;
        foreach (var s in buf) mean += s;
        mean /= buf.Length;
        int inN = Math.Max(1, (int)(fadeIn * Wav.Rate)), outN = Math.Max(1, (int)(fadeOut * Wav.Rate));
        for (int i = 0; i < buf.Length; i++)
        {
            float g = 1;
            if (i < inN) g = i / (float)inN;
            int left = buf.Length - 1 - i;
            if (left < outN) g = MathF.Min(g, left / (float)outN);
            buf[i] = (float)(buf[i] - mean) * g * g * (3 - 2 * g);
        }
        float max = 0;
        foreach (var s in buf) max = MathF.Max(max, MathF.Abs(s));
        if (max > 0) for (int i = 0; i < buf.Length; i++) buf[i] *= peak / max;
        return buf;
    }
}
