namespace Platform.Ui;

/// <summary>
/// Listeners of a UI event with a value, such as a slider's new value or a text box's text. Delivery
/// follows the same rules as <see cref="UiListeners"/>.
/// </summary>
public sealed class UiListeners<T>
{
    private ListenerSet<Action<T>> _set;

    public int Count => _set.Count;

    public void Add(Action<T> listener) => _set.Add(listener);

    public bool Remove(Action<T> listener) => _set.Remove(listener);

    public void Clear() => _set.Clear();

    internal void Invoke(T value)
    {
        var items = _set.Current;
        for (int i = 0; i < items.Length; i++)
        {
            try { items[i](value); }
            catch (Exception e) { ListenerSet<Action<T>>.Report(e); }
        }
    }
}
