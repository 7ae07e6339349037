using Platform.Logging;
using Platform.Objects;

namespace Platform.Tweens;

/// <summary>
/// An animation on an object: a set of <see cref="MotionTrack"/>s played together.
/// <para>A play started in frame N (by <see cref="Restart"/>, or on enable with <see cref="PlayOnEnable"/>)
/// shows the start look at once, so frame N draws it, and advances from frame N + 1 on, in the tween
/// phase, by the scaled frame delta (the unscaled one with <see cref="UnscaledTime"/>). In the frame its
/// time reaches <see cref="Duration"/> it shows the end look, stops, and raises <see cref="Completed"/>
/// once. It advances only while live: disabling the object pauses it where it is.</para>
/// </summary>
public sealed class MotionPlayer : Component
{
    private readonly List<MotionTrack> _tracks = new();
    private double _elapsed;
    private long _startFrame = -1;

    public IReadOnlyList<MotionTrack> Tracks => _tracks;

    /// <summary>Restart each time the component becomes live.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Run on real time, untouched by the time scale.</summary>
    public bool UnscaledTime { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the current (or last) play.</summary>
    public double Elapsed => _elapsed;

    /// <summary>Seconds from the start until the last track ends.</summary>
    public float Duration
    {
        get
        {
            float end = 0f;
            for (int i = 0; i < _tracks.Count; i++) end = MathF.Max(end, _tracks[i].EndTime);
            return end;
        }
    }

    /// <summary>Raised once per play, in the tween phase of the frame in which every track has ended.</summary>
    public event Action? Completed;

    /// <summary>On the runner's list; kept by the runner.</summary>
    internal bool InRunner { get; set; }

    internal long StartFrame => _startFrame;

    public MotionPlayer Add(MotionTrack track)
    {
        _tracks.Add(track ?? throw new ArgumentNullException(nameof(track)));
        return this;
    }

    public void ClearTracks() => _tracks.Clear();

    /// <summary>Plays from the start: the start look now, the motion from the next frame.</summary>
    public void Restart()
    {
        ApplyAt(0);
        _elapsed = 0;
        IsPlaying = true;
        var loop = GameLoop.CurrentOrNull;
        _startFrame = loop?.Clock.FrameCount ?? 0;
        MotionRunner.Register(loop, this);
    }

    /// <summary>Back to the start look at once, not playing. No completion is raised.</summary>
    public void Rewind()
    {
        IsPlaying = false;
        _elapsed = 0;
        ApplyAt(0);
    }

    /// <summary>Stops where it is, without the end look and without a completion.</summary>
    public void Stop() => IsPlaying = false;

    protected override void OnEnabled()
    {
        if (PlayOnEnable) Restart();
    }

    /// <summary>One tween-phase step.</summary>
    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        _elapsed += UnscaledTime ? unscaledDelta : scaledDelta;
        float duration = Duration;
        // Float frame deltas may sum just short of the duration.
        bool done = _elapsed + 1e-6 >= duration;
        if (!done)
        {
            ApplyAt(_elapsed);
            return;
        }
        // Past every track's end: the exact end look, whatever the rounding of the sums.
        _elapsed = duration;
        ApplyAt(double.PositiveInfinity);
        IsPlaying = false;
        try { Completed?.Invoke(); }
        catch (Exception e) { Log.Exception(e); }
    }

    private void ApplyAt(double time)
    {
        if (!IsAlive) return;
        var own = Object;
        for (int i = 0; i < _tracks.Count; i++) _tracks[i].Apply(own, time);
    }
}
