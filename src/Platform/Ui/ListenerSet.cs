using Platform.Logging;

namespace Platform.Ui;

/// <summary>
/// The listener list behind <see cref="UiListeners"/> and <see cref="UiListeners{T}"/>. Adding and removing
/// replace the array, so a call in progress walks the array it began with: a listener added during a call
/// first hears the next one, and one removed during a call still hears the call in progress (when it had
/// not yet been reached), but none after. Calling allocates nothing.
/// </summary>
internal struct ListenerSet<TDelegate> where TDelegate : Delegate
{
    private TDelegate[]? _items;

    public readonly int Count => _items?.Length ?? 0;

    public readonly TDelegate[] Current => _items ?? [];

    public void Add(TDelegate listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var old = _items ?? [];
        var next = new TDelegate[old.Length + 1];
        old.CopyTo(next, 0);
        next[^1] = listener;
        _items = next;
    }

    /// <summary>Removes the last added copy of <paramref name="listener"/>; false when it was not there.</summary>
    public bool Remove(TDelegate listener)
    {
        var old = _items;
        if (old is null) return false;
        int at = Array.LastIndexOf(old, listener);
        if (at < 0) return false;
        if (old.Length == 1) { _items = null; return true; }
        var next = new TDelegate[old.Length - 1];
        Array.Copy(old, 0, next, 0, at);
        Array.Copy(old, at + 1, next, at, old.Length - at - 1);
        _items = next;
        return true;
    }

    public void Clear() => _items = null;

    /// <summary>A listener's exception is logged and the others still run, as with component hooks.</summary>
    public static void Report(Exception e) => Log.Exception(e);
}
