using Platform.Objects;
using Tavren.Manager;

namespace Tavren;

/// <summary>The in-game scene's holder of the board controller and the tray; it registers with the game controller when it starts.</summary>
public sealed class GameHandler : Component
{
    public BoardHandler? m_boardHandler;
    public BlockHandler? m_blockHandler;

    public BoardHandler? BoardHandler => m_boardHandler;

    public BlockHandler? BlockHandler => m_blockHandler;

    protected override void OnStarted()
    {
        if (GameManager.Instance is { } game) game.m_gameHandler = this;
    }

    /// <summary>An empty board, then a new hand.</summary>
    public void Initailize()
    {
        m_boardHandler!.Initailize();
        m_blockHandler!.Initailize();
    }
}
