using Platform.Objects;
using Platform.Ui;

namespace Tavren;

/// <summary>Fits the playfield to the screen. Placeholder: its layout comes with the puzzle.</summary>
public sealed class GamePositionHandler : Component
{
    /// <summary>The screen's top panel; optional.</summary>
    public UiRect? m_rectTopStageUi;

    /// <summary>The marker of the board's top edge: its rect's pivot is the screen point.</summary>
    public UiRect? m_transformBoard;

    public float BlockSize;

    public UiRect? BoardTransform => m_transformBoard;
}
