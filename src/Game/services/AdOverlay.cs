using Platform;
using Platform.Objects;

namespace Tavren.Services;

/// <summary>
/// A full-screen stand-in ad. It counts down its length in real (unscaled) time, so a paused game
/// does not freeze it. An interstitial can be closed once its countdown ends; a rewarded ad can be
/// closed at any time, and its callback hears whether it ran to the end. It covers the whole window,
/// so nothing beneath takes the pointer while it is open.
/// </summary>
public sealed partial class AdOverlay : Component
{
    private Action<bool>? _closed;

    public AdKind Kind { get; private set; }
    public double SecondsLeft { get; private set; }
    public bool IsOpen { get; private set; }
    public bool WatchedToEnd => SecondsLeft <= 0;
    public bool CanClose => IsOpen && (Kind != AdKind.Interstitial || WatchedToEnd);

    internal void Open(AdKind kind, double length, Action<bool> closed)
    {
        Kind = kind;
        SecondsLeft = length;
        _closed = closed;
        IsOpen = true;
        BuildView();
    }

    /// <summary>The player's close button. False when the ad cannot be closed yet.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        IsOpen = false;
        bool watched = WatchedToEnd;
        var closed = _closed;
        _closed = null;
        Object.Destroy();
        closed?.Invoke(watched);
        return true;
    }

    protected override void OnFrame()
    {
        if (!IsOpen) return;
        if (SecondsLeft > 0) SecondsLeft = Math.Max(0, SecondsLeft - GameLoop.Current.Clock.UnscaledDelta);
        RefreshView();
    }
}
