namespace Platform.Pooling;

/// <summary>
/// A store of reusable items. <see cref="Take"/> hands out the item given back last (last in, first
/// out) or makes a new one; <see cref="GiveBack"/> keeps an item while fewer than the store limit are
/// waiting and destroys it otherwise. The limit bounds only the waiting items: the pool hands out as
/// many as are asked for. Taking and giving back allocate nothing once the store has grown.
/// <para>The pool trusts its callers: an item is given back once per take, and an item already
/// waiting is not given back again. Main thread only.</para>
/// </summary>
public sealed class ItemPool<T> where T : class
{
    private readonly Func<T> _create;
    private readonly Action<T>? _onTake;
    private readonly Action<T>? _onGiveBack;
    private readonly Action<T>? _destroy;
    private readonly List<T> _store;

    /// <param name="create">Makes a new item when none is waiting.</param>
    /// <param name="onTake">Runs on every item handed out, new or stored.</param>
    /// <param name="onGiveBack">Runs on every item given back, before it is stored or destroyed.</param>
    /// <param name="destroy">Runs on an item that is not kept: over the limit, or cleared.</param>
    /// <param name="initialCapacity">Sizes the store; no item is made in advance.</param>
    /// <param name="storeLimit">The most items kept waiting.</param>
    public ItemPool(Func<T> create, Action<T>? onTake = null, Action<T>? onGiveBack = null, Action<T>? destroy = null,
        int initialCapacity = 10, int storeLimit = 10_000)
    {
        ArgumentNullException.ThrowIfNull(create);
        ArgumentOutOfRangeException.ThrowIfNegative(initialCapacity);
        ArgumentOutOfRangeException.ThrowIfNegative(storeLimit);
        _create = create;
        _onTake = onTake;
        _onGiveBack = onGiveBack;
        _destroy = destroy;
        StoreLimit = storeLimit;
        _store = new List<T>(Math.Min(initialCapacity, storeLimit));
    }

    public int StoreLimit { get; }

    /// <summary>How many items are waiting in the store.</summary>
    public int CountInactive => _store.Count;

    /// <summary>The item given back last, or a new one; <c>onTake</c> runs on it.</summary>
    public T Take()
    {
        T item;
        int last = _store.Count - 1;
        if (last >= 0)
        {
            item = _store[last];
            _store.RemoveAt(last);
        }
        else
        {
            item = _create() ?? throw new InvalidOperationException("The pool's create action returned null.");
        }
        _onTake?.Invoke(item);
        return item;
    }

    /// <summary>Runs <c>onGiveBack</c>, then stores the item, or destroys it when the store is full.</summary>
    public void GiveBack(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _onGiveBack?.Invoke(item);
        if (_store.Count < StoreLimit) _store.Add(item);
        else _destroy?.Invoke(item);
    }

    /// <summary>
    /// Destroys every waiting item, first stored to last, and empties the store. Items handed out are
    /// not touched.
    /// </summary>
    public void Clear()
    {
        int count = _store.Count;
        int done = 0;
        try
        {
            while (done < count && done < _store.Count)
            {
                T item = _store[done];
                done++;
                _destroy?.Invoke(item);
            }
        }
        finally
        {
            // Leaves out exactly the items whose destroy ran (or threw), so a failing destroy or a
            // give-back from inside one keeps the store consistent.
            _store.RemoveRange(0, done);
        }
    }
}
