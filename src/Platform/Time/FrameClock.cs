namespace Platform.Time;

/// <summary>
/// Game time: each frame's delta is clamped, then scaled. Fixed steps run at <see cref="FixedDelta"/>
/// from an accumulator of scaled time.
/// </summary>
public sealed class FrameClock
{
    /// <summary>Longest frame that counts in full; a stall (a breakpoint, a dragged window) counts as this.</summary>
    public const double MaxDelta = 0.1;

    /// <summary>Most fixed steps one frame may run, so a slow frame cannot snowball.</summary>
    public const int MaxFixedStepsPerFrame = 5;

    private double _accumulator;

    /// <summary>Seconds between fixed steps: 50 a second.</summary>
    public double FixedDelta { get; set; } = 0.02;

    /// <summary>Multiplies every delta. 0 pauses game time.</summary>
    public double TimeScale { get; set; } = 1.0;

    /// <summary>This frame's scaled delta, in seconds.</summary>
    public float Delta { get; private set; }

    /// <summary>This frame's clamped, unscaled delta, in seconds.</summary>
    public float UnscaledDelta { get; private set; }

    /// <summary>Scaled seconds since the loop began.</summary>
    public double Now { get; private set; }

    /// <summary>Unscaled seconds since the loop began.</summary>
    public double UnscaledNow { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    internal void BeginFrame(double rawDelta)
    {
        if (double.IsNaN(rawDelta) || rawDelta < 0) rawDelta = 0;
        double clamped = Math.Min(rawDelta, MaxDelta);
        double scaled = clamped * (TimeScale > 0 ? TimeScale : 0); // a negative or NaN scale pauses
        FrameCount++;
        UnscaledDelta = (float)clamped;
        Delta = (float)scaled;
        UnscaledNow += clamped;
        Now += scaled;
        _accumulator += scaled;
    }

    // A tiny tolerance keeps 0.02 + 0.02 from falling just short of 0.04.
    private bool StepDue() => _accumulator + 1e-9 >= FixedDelta;

    /// <summary>How many fixed steps are due this frame; takes them out of the accumulator.</summary>
    internal int TakeFixedSteps()
    {
        if (FixedDelta <= 0) return 0;
        int steps = 0;
        while (StepDue() && steps < MaxFixedStepsPerFrame)
        {
            _accumulator -= FixedDelta;
            steps++;
        }
        // Past the cap, the steps still owed are dropped rather than made up in later frames.
        if (StepDue()) _accumulator = 0;
        return steps;
    }
}
