using System.Globalization;
using System.Numerics;
using Platform.Mathx;
using Platform.Ui;

namespace Tavren.Services;

// The whole window: a dark backdrop that keeps every press from the game, what kind of ad this is,
// a progress bar and a countdown, and a close button that wakes up when the ad may be closed.
public sealed partial class AdOverlay
{
    private double _length;
    private int _shownSecond = -1;
    private UiImage? _progress;
    private UiLabel? _countdown;

    internal UiButton? CloseButton { get; private set; }

    private void BuildView()
    {
        _length = SecondsLeft;
        var look = ServiceLook.Current;
        look.Canvas(Object, ServiceSettings.AdOverlaySortOrder);
        look.Backdrop(Object, Rgba.FromHex("#141A33"));
        var centre = new Vector2(0.5f, 0.5f);
        var panel = look.Image(Object, "Panel", "Ui_Panel_Popup", centre, Vector2.Zero, new Vector2(900, 900)).Object;
        look.Label(panel, "Title", Heading(Kind), 68, ServiceLook.Ink,
            new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(760, 110));
        look.Label(panel, "Note", "A local stand-in ad: no ad network is reached and nothing is sold.", 40, ServiceLook.Ink,
            centre, new Vector2(0, 90), new Vector2(740, 200));
        look.Image(panel, "ProgressBack", "Ui_Gauge_Back", centre, new Vector2(0, -90), new Vector2(700, 48)).Color =
            new Rgba(0.85f, 0.85f, 0.9f);
        _progress = look.Image(panel, "Progress", "Ui_Gauge_Fill", centre, new Vector2(0, -90), new Vector2(700, 48));
        _progress.FillAmount = 0;
        _countdown = look.Label(panel, "Countdown", "", 46, ServiceLook.Ink, new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(740, 90));
        CloseButton = look.Button(Object, "Close", "Ui_Button_Round_Red", null, "Ui_Icon_Close",
            new Vector2(1, 1), new Vector2(-40, -40), new Vector2(144, 144), () => Close());
        RefreshView();
    }

    private void RefreshView()
    {
        if (_progress is null || _countdown is null || CloseButton is null) return;
        _progress.FillAmount = _length > 0 ? (float)(1 - SecondsLeft / _length) : 1;
        CloseButton.Interactable = CanClose;
        int second = (int)Math.Ceiling(SecondsLeft);
        if (second == _shownSecond) return;
        _shownSecond = second;
        string left = second.ToString(CultureInfo.InvariantCulture);
        _countdown.Text = Kind == AdKind.Interstitial
            ? second > 0 ? $"You can close it in {left} s" : "You can close it now"
            : second > 0 ? $"The ad ends in {left} s. You can close it at any time." : "The ad has ended";
    }

    // What the player reads: the game grants nothing for watching, so no word here speaks of a reward.
    private static string Heading(AdKind kind) => kind == AdKind.RewardedVideo ? "Video ad" : "Advertisement";
}
