namespace Platform.Ui;

/// <summary>
/// Listeners of a UI event without a value, such as a button's click. A click reaches the listeners
/// present when it began: one added while it is delivered first hears the next click, and one removed
/// meanwhile hears no later click. A listener that throws is logged and the rest still run.
/// </summary>
public sealed class UiListeners
{
    private ListenerSet<Action> _set;

    public int Count => _set.Count;

    public void Add(Action listener) => _set.Add(listener);

    /// <summary>Removes one copy of the listener (the same method on the same target); false when absent.</summary>
    public bool Remove(Action listener) => _set.Remove(listener);

    public void Clear() => _set.Clear();

    internal void Invoke()
    {
        var items = _set.Current;
        for (int i = 0; i < items.Length; i++)
        {
            try { items[i](); }
            catch (Exception e) { ListenerSet<Action>.Report(e); }
        }
    }
}
