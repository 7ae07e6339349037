using Platform.Objects;
using Platform.Observables;
using Tavren.Ui;

/// <summary>
/// The editor screen's state. The colour and type numbers are indices into the screen's marker lists,
/// not cell colours or shapes of the game; the row count and the level text are the editor's own.
/// </summary>
public sealed class UiMapToolModel : Component, IUiModel
{
    public WatchedValue<string?> Level { get; } = new(null);

    public WatchedValue<int> RowSize { get; } = new(0);

    public WatchedValue<int> SelctedColor { get; } = new(0);

    public WatchedValue<int> SelctedType { get; } = new(0);

    public WatchedValue<bool> SelctedBoss { get; } = new(false);

    public WatchedValue<int> SelctedSpawnSize { get; } = new(0);

    public WatchedValue<int> SelctedSpawn { get; } = new(0);
}
