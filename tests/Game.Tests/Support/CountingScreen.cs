using Tavren.Manager;
using Tavren.Ui;

namespace Game.Tests.Support;

/// <summary>The in-game screen reduced to what the controller does with it: refresh it.</summary>
internal sealed class CountingScreen : UiObject
{
    public List<(int Score, int Best, bool Failed)> Refreshes { get; } = new();

    public override void Refresh()
    {
        var game = GameManager.Instance!;
        Refreshes.Add((game.Score, Math.Max(game.HighestScore, game.Score), game.GameFailed));
    }
}
