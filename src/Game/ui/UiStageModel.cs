using Platform.Objects;
using Platform.Observables;
using Tavren.Ui;

/// <summary>What the in-game screen shows, as watched values: the view hears only real changes.</summary>
public sealed class UiStageModel : Component, IUiModel
{
    public WatchedValue<int> Score { get; set; } = new(0);

    /// <summary>The larger of the day's best and the current score.</summary>
    public WatchedValue<int> HighestScore { get; set; } = new(0);

    /// <summary>The game has failed: no block of the tray fits.</summary>
    public WatchedValue<bool> GameEnd { get; set; } = new(false);
}
