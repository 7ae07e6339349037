using Platform.Logging;
using Platform.Objects;

namespace Platform.Observables;

/// <summary>
/// A value that tells its subscribers when it changes. A new subscriber hears the current value at
/// once; setting a value equal to the one held (<see cref="EqualityComparer{T}.Default"/>) tells nobody.
/// A subscription tied to an owner ends when that object is destroyed.
/// <para>Subscribers may subscribe, unsubscribe (themselves or others) and set the value while being
/// told. A subscriber that throws is logged and the others still hear. When a subscriber sets a new
/// value, the round in progress stops: the nested round has already told everyone the newer value.
/// Main thread only.</para>
/// </summary>
public sealed class WatchedValue<T>
{
    private readonly List<Subscription> _subscriptions = new();
    private T _value;
    private int _version;
    private int _depth;
    private bool _hasEnded;

    public WatchedValue(T value = default!) => _value = value;

    public T Value
    {
        get => _value;
        set
        {
            if (EqualityComparer<T>.Default.Equals(_value, value)) return;
            _value = value;
            Notify();
        }
    }

    /// <summary>Live subscriptions; ended ones still in the list are swept after the current round.</summary>
    internal int SubscriberCount
    {
        get
        {
            int n = 0;
            foreach (var s in _subscriptions) if (s.IsLive) n++;
            return n;
        }
    }

    /// <summary>
    /// Calls <paramref name="listener"/> with the current value now and with every new value later, until
    /// the returned handle is disposed or <paramref name="owner"/> is destroyed. An owner that is already
    /// destroyed gets nothing.
    /// </summary>
    public IDisposable Subscribe(Action<T> listener, SceneObject? owner = null)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var subscription = new Subscription(this, listener, owner);
        if (owner is not null)
        {
            if (!owner.IsAlive)
            {
                subscription.End();
                return subscription;
            }
            owner.Destroyed += subscription.OnOwnerDestroyed;
        }
        _subscriptions.Add(subscription);
        Call(subscription, _value);
        return subscription;
    }

    public override string ToString() => _value?.ToString() ?? "";

    private void Notify()
    {
        int version = ++_version;
        int count = _subscriptions.Count; // later subscribers already heard this value when they joined
        _depth++;
        try
        {
            for (int i = 0; i < count && version == _version; i++)
            {
                var s = _subscriptions[i];
                if (s.IsLive) Call(s, _value);
            }
        }
        finally
        {
            _depth--;
            if (_depth == 0 && _hasEnded) Sweep();
        }
    }

    private static void Call(Subscription s, T value)
    {
        // An owner can be gone without its event reaching us (e.g. destroyed during this round).
        if (s.Owner is { IsAlive: false })
        {
            s.End();
            return;
        }
        try { s.Listener(value); }
        catch (Exception e) { Log.Exception(e); }
    }

    private void OnEnded()
    {
        _hasEnded = true;
        if (_depth == 0) Sweep();
    }

    private void Sweep()
    {
        _hasEnded = false;
        _subscriptions.RemoveAll(static s => !s.IsLive);
    }

    private sealed class Subscription : IDisposable
    {
        private WatchedValue<T>? _source;

        public Subscription(WatchedValue<T> source, Action<T> listener, SceneObject? owner)
        {
            _source = source;
            Listener = listener;
            Owner = owner;
        }

        public Action<T> Listener { get; }
        public SceneObject? Owner { get; }
        public bool IsLive => _source is not null;

        public void OnOwnerDestroyed(SceneObject _) => End();

        public void Dispose() => End();

        public void End()
        {
            var source = _source;
            if (source is null) return;
            _source = null;
            if (Owner is not null) Owner.Destroyed -= OnOwnerDestroyed;
            source.OnEnded();
        }
    }
}
