using Platform;
using Platform.Objects;
using Platform.Tasks;
using Platform.Ui;

/// <summary>
/// A gauge with a trailing fill: the live image shows its value at once and the trailing image (and an
/// optional slider) follows it at <see cref="m_speed"/> / <see cref="m_time"/> fill units a second, so a
/// change stays visible for a moment. It watches the live fill itself, each fixed step; every change
/// seen starts one more follow run, and runs going at once each move the trailing fill.
/// </summary>
public sealed class UiGhostGauge : Component
{
    // Closer than this, the trailing fill snaps onto the live one.
    private const float SnapDistance = 0.02f;

    internal UiImage? m_perantGauge;
    internal UiImage? m_targetGauge;
    internal UiSlider? m_slider;
    internal float m_time = 0.5f;
    internal float m_speed = 1f;
    internal float m_defaultValue = 1f;
    private float ghostFill;
    private float lastParentFill;

    public float GhostFill => ghostFill;

    protected override void OnEnabled() => ResetGauge();

    protected override void OnStarted() => ResetGauge();

    protected override void OnFixedStep()
    {
        if (m_perantGauge is null || m_targetGauge is null) return;
        float live = m_perantGauge.FillAmount;
        if (live == lastParentFill) return;
        lastParentFill = live;
        StartGhostFollow();
    }

    private void ResetGauge()
    {
        if (m_perantGauge is not null) m_perantGauge.FillAmount = m_defaultValue;
        if (m_perantGauge is not null && m_targetGauge is not null) m_targetGauge.FillAmount = m_perantGauge.FillAmount;
        if (m_slider is not null) m_slider.Value = m_perantGauge!.FillAmount;
        ghostFill = lastParentFill = m_targetGauge!.FillAmount;
    }

    private void StartGhostFollow() => GhostFollowRoutine().Forget();

    private async Task GhostFollowRoutine()
    {
        var clock = GameLoop.Current.Clock;
        // The first pass runs inside the fixed step that saw the change, on that step's time.
        float delta = (float)clock.FixedDelta;
        while (true)
        {
            float step = delta * m_speed / m_time;
            ghostFill = MoveToward(ghostFill, lastParentFill, step);
            if (MathF.Abs(lastParentFill - ghostFill) < SnapDistance) ghostFill = lastParentFill;
            if (m_targetGauge is not null) m_targetGauge.FillAmount = ghostFill;
            if (m_slider is not null) m_slider.Value = ghostFill;
            if (ghostFill == lastParentFill) return;
            await Wait.NextFrame(Object);
            delta = clock.Delta;
        }
    }

    /// <summary>One step toward the target; a step that is not a positive number (a zero or negative speed or time) arrives at once.</summary>
    private static float MoveToward(float from, float to, float step)
    {
        if (!(step > 0) || MathF.Abs(to - from) <= step) return to;
        return from + MathF.Sign(to - from) * step;
    }
}
