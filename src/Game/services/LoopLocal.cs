using Platform;

namespace Tavren.Services;

/// <summary>
/// One value per running loop, made on first use. A fresh loop (a new run, or the next test) gets a
/// fresh service with none of the last one's state.
/// </summary>
internal sealed class LoopLocal<T>(Func<GameLoop, T> make) where T : class
{
    private GameLoop? _loop;
    private T? _value;

    public T Get()
    {
        var loop = GameLoop.Current;
        if (_value is null || !ReferenceEquals(loop, _loop))
        {
            _loop = loop;
            _value = make(loop);
        }
        return _value;
    }
}
