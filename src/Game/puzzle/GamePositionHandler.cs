using System.Globalization;
using System.Numerics;
using Platform.Logging;
using Platform.Objects;
using Platform.Ui;
using Tavren.Manager;

namespace Tavren;

/// <summary>
/// Fits the playfield to the screen: stretches the top panel over the unsafe band plus a margin,
/// works out the cell edge so the board's columns span a share of the view width, and holds the
/// marker of the board's top edge.
/// </summary>
public sealed class GamePositionHandler : Component
{
    /// <summary>The screen's top panel; optional.</summary>
    public UiRect? m_rectTopStageUi;

    /// <summary>The marker of the board's top edge: its rect's pivot is the screen point.</summary>
    public UiRect? m_transformBoard;

    public float BlockSize;

    public UiRect? BoardTransform => m_transformBoard;

    protected override void OnStarted() => RefreshLayout();

    public void RefreshLayout()
    {
        var tuning = GameDataManager.Instance!.GAME_DATA;
        float inset = UiScreen.Height - UiScreen.SafeArea.Height;
        if (inset > 0 && m_rectTopStageUi is not null)
            m_rectTopStageUi.SizeDelta = new Vector2(0, inset + tuning.UiTopHigh);
        BlockSize = ScreenToWorldLength(tuning.WidthRatio * UiScreen.Width / (float)(int)tuning.Colums);
        Log.Write("BlockSize - " + BlockSize.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A length in screen pixels as world units, through the main camera.</summary>
    public float ScreenToWorldLength(float pixels)
    {
        var camera = GameManager.Instance!.MainCamera;
        float s = camera.OrthographicSize;
        return (s + s) * camera.Aspect / UiScreen.Width * pixels;
    }
}
