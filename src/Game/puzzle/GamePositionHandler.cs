using System.Globalization;
using System.Numerics;
using Platform.Logging;
using Platform.Objects;
using Platform.Ui;
using Tavren.Manager;

namespace Tavren;

/// <summary>
/// Fits the playfield to the screen: stretches the top panel over the unsafe band plus a margin,
/// works out the cell edge so the board's columns span a share of the play width, and holds the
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

    /// <summary>
    /// Lays the board out for the screen. A screen with no size (a minimised window) keeps the last
    /// layout: there is nothing to fit, and dividing by it would spoil every size that follows.
    /// </summary>
    public void RefreshLayout()
    {
        if (!UiScreen.HasSize) return;
        var tuning = GameDataManager.Instance!.GAME_DATA;
        float inset = UiScreen.Height - UiScreen.SafeArea.Height;
        if (inset > 0 && m_rectTopStageUi is not null)
            m_rectTopStageUi.SizeDelta = new Vector2(0, inset + tuning.UiTopHigh);
        BlockSize = ScreenToWorldLength(tuning.WidthRatio * PlayWidth / (float)(int)tuning.Colums);
        Log.Write("BlockSize - " + BlockSize.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A length in screen pixels as world units, through the main camera.</summary>
    public float ScreenToWorldLength(float pixels)
    {
        var camera = GameManager.Instance!.MainCamera;
        // Half the view's height: the orthographic size, or more where the camera keeps a minimum width.
        float s = camera.ViewHeight * 0.5f;
        return (s + s) * camera.Aspect / UiScreen.Width * pixels;
    }

    /// <summary>
    /// The width of the largest part of the screen shaped like the screens' reference: the screen's
    /// width, or less on a window wider than a phone, whose height then bounds the board and the tray
    /// below it just as the score above them is bounded.
    /// </summary>
    private float PlayWidth
    {
        get
        {
            var reference = m_transformBoard?.Canvas?.ReferenceSize ?? UiCanvas.DefaultReferenceSize;
            return MathF.Min(UiScreen.Width, reference.X * UiScreen.ScaleFactorFor(reference));
        }
    }
}
