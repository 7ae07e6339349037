using Platform.Objects;

namespace Tavren.Services;

/// <summary>
/// The ads package's consent question. It stays on screen, above everything, until the player
/// agrees or declines; the package keeps the answer so the question is not asked again.
/// </summary>
public sealed partial class ConsentPopup : Component
{
    private Action<bool>? _answered;

    public bool IsOpen { get; private set; }

    internal void Open(Action<bool> answered)
    {
        _answered = answered;
        IsOpen = true;
        BuildView();
    }

    /// <summary>The popup's Agree (true) and Decline (false) buttons.</summary>
    public void Answer(bool agree)
    {
        if (!IsOpen) return;
        IsOpen = false;
        var answered = _answered;
        _answered = null;
        Object.Destroy();
        answered?.Invoke(agree);
    }
}
