namespace ContentGen.Sound;

/// <summary>
/// The five sound effects, each made from a few decaying tones and filtered noise. Every one ends
/// at -3 dBFS peak with short fades, and lasts under 0.6 s.
/// </summary>
public static class Effects
{
    private const float Peak = 0.708f;

    public static IReadOnlyList<(string Name, float[] Samples)> All() =>
    [
        ("Pf_Sfx_Block_Insert", BlockInsert()),
        ("Pf_Sfx_Button_Sound", ButtonTick()),
        ("Pf_Sfx_Show_Ui", PanelWhoosh()),
        ("Pf_Sfx_Success_Macthing", MatchChime()),
        ("Pf_Sfx_Show_Block", BlockPop()),
    ];

    /// <summary>A block set down: a low, falling knock with a short woody ring and a soft click.</summary>
    public static float[] BlockInsert()
    {
        var b = Synth.Buffer(0.26f);
        Synth.AddTone(b, 0, 200, 92, 0.07f, 1.0f, 0.002f, 0.055f);
        Synth.AddTone(b, 0, 540, 470, 0.03f, 0.4f, 0.001f, 0.024f);
        Synth.AddTone(b, 0, 1180, 1100, 0.02f, 0.16f, 0.001f, 0.011f);
        AddNoise(b, 0, seed: 7, gain: 0.45f, attack: 0.0005f, decay: 0.006f, f => f.LowPass(2600, 0.8f));
        return Synth.Finish(b, Peak, 0.001f, 0.03f);
    }

    /// <summary>A button: a short bright tick.</summary>
    public static float[] ButtonTick()
    {
        var b = Synth.Buffer(0.09f);
        Synth.AddTone(b, 0, 2500, 1900, 0.012f, 0.8f, 0.0005f, 0.011f);
        Synth.AddTone(b, 0, 1250, 1200, 0.01f, 0.35f, 0.0005f, 0.018f);
        AddNoise(b, 0, seed: 11, gain: 0.35f, attack: 0.0003f, decay: 0.003f, f => f.BandPass(4200, 1.4f));
        return Synth.Finish(b, Peak, 0.0008f, 0.02f);
    }

    /// <summary>A panel appearing: airy noise whose pitch sweeps up then settles, swelling and fading.</summary>
    public static float[] PanelWhoosh()
    {
        var b = Synth.Buffer(0.42f);
        var rng = new NoiseSource(23);
        var low = new Biquad();
        var high = new Biquad();
        for (int i = 0; i < b.Length; i++)
        {
            float t = Synth.Time(i), u = t / 0.42f;
            float centre = 350 * MathF.Pow(7f, MathF.Sin(MathF.PI * MathF.Min(u * 1.25f, 1)) * 0.9f + u * 0.3f);
            low.BandPass(centre, 1.6f);
            high.BandPass(centre * 2.1f, 2.2f);
            float n = rng.Next();
            float env = MathF.Pow(MathF.Sin(MathF.PI * MathF.Pow(u, 0.7f)), 2);
            b[i] = env * (low.Process(n) + 0.5f * high.Process(n));
        }
        Synth.AddTone(b, 0.03f, 240, 480, 0.2f, 0.05f, 0.09f, 0.1f);
        return Synth.Finish(b, Peak, 0.01f, 0.05f);
    }

    /// <summary>A match: a quick rising arpeggio of bell tones (C, E, G, high C) with a sparkle on top.</summary>
    public static float[] MatchChime()
    {
        var b = Synth.Buffer(0.58f);
        float[] notes = [1046.5f, 1318.5f, 1568.0f, 2093.0f];
        for (int k = 0; k < notes.Length; k++)
        {
            float start = k * 0.055f, f = notes[k], decay = 0.11f + k * 0.02f, g = 0.7f + k * 0.1f;
            Synth.AddTone(b, start, f, f, 0.01f, g, 0.002f, decay);
            Synth.AddTone(b, start, f * 2, f * 2, 0.01f, g * 0.25f, 0.002f, decay * 0.5f);
            Synth.AddTone(b, start, f * 2.76f, f * 2.76f, 0.01f, g * 0.12f, 0.001f, decay * 0.3f);
        }
        Synth.AddTone(b, 0.17f, 4186, 4186, 0.01f, 0.12f, 0.002f, 0.05f);
        Synth.AddTone(b, 0.2f, 5274, 5274, 0.01f, 0.08f, 0.002f, 0.04f);
        return Synth.Finish(b, Peak, 0.001f, 0.06f);
    }

    /// <summary>New blocks in the tray: a round bubble pop, sweeping upwards.</summary>
    public static float[] BlockPop()
    {
        var b = Synth.Buffer(0.17f);
        Synth.AddTone(b, 0, 330, 1000, 0.045f, 1.0f, 0.001f, 0.04f);
        Synth.AddTone(b, 0, 660, 2000, 0.045f, 0.18f, 0.001f, 0.025f);
        AddNoise(b, 0, seed: 5, gain: 0.2f, attack: 0.0005f, decay: 0.004f, f => f.HighPass(1500, 0.7f));
        return Synth.Finish(b, Peak, 0.001f, 0.03f);
    }

    private static void AddNoise(float[] buf, float start, uint seed, float gain, float attack, float decay, Action<Biquad> setup)
    {
        var rng = new NoiseSource(seed);
        var f = new Biquad();
        setup(f);
        int from = (int)(start * Wav.Rate);
        for (int i = from; i < buf.Length; i++)
        {
            float env = Synth.Strike(Synth.Time(i - from), attack, decay);
            buf[i] += gain * env * f.Process(rng.Next());
        }
    }
}
