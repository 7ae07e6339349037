using Platform.Objects;

namespace Platform.Audio;

/// <summary>
/// Plays a <see cref="SoundClip"/> on its object. Whether it is playing is worked out here, from the
/// clip's length and the loop's unscaled time since <see cref="Play"/>, not asked of the backend: a
/// silent backend keeps the same time, so game logic behaves the same with and without a device.
/// A looping sound plays until stopped. Disabling the object stops it.
/// </summary>
public sealed class SoundPlayer : Component
{
    // Time sums of frame deltas may fall a hair short of a clip's length.
    private const double Tolerance = 1e-6;

    private float _volume = 1f;
    private int _voice;
    private bool _started;
    private double _startedAt;

    public SoundClip? Clip { get; set; }

    /// <summary>0..1; it applies from the next <see cref="Play"/>.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Loop { get; set; }

    /// <summary>Play each time the component becomes live.</summary>
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying
    {
        get
        {
            if (!_started || Clip is null) return false;
            if (Loop) return true;
            return Now - _startedAt + Tolerance < Clip.LengthSeconds;
        }
    }

    /// <summary>Plays the clip from its start, cutting off this player's earlier play. Without a clip nothing plays.</summary>
    public void Play()
    {
        StopVoice();
        var clip = Clip;
        var loop = GameLoop.CurrentOrNull;
        if (clip is null || loop is null) return;
        _voice = loop.Backend.PlaySound(clip.Handle, _volume, Loop);
        _started = true;
        _startedAt = loop.Clock.UnscaledNow;
    }

    public void Stop() => StopVoice();

    protected override void OnEnabled()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisabled() => StopVoice();

    private void StopVoice()
    {
        // A voice that has run out may already serve another sound: leave it alone.
        if (IsPlaying && _voice != 0) GameLoop.CurrentOrNull?.Backend.StopVoice(_voice);
        _started = false;
        _voice = 0;
    }

    private static double Now => GameLoop.CurrentOrNull?.Clock.UnscaledNow ?? 0;
}
