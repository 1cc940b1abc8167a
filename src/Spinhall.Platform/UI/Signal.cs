namespace Spinhall.Platform;

/// <summary>An observer list: listeners are called in subscription order; changes during a call apply to the next one.</summary>
public sealed class Signal
{
    readonly Listeners<Action> _listeners = new();

    public int listenerCount => _listeners.count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        foreach (var l in _listeners.calling) l();
    }
}

/// <inheritdoc cref="Signal"/>
public sealed class Signal<T>
{
    readonly Listeners<Action<T>> _listeners = new();

    public int listenerCount => _listeners.count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var l in _listeners.calling) l(value);
    }
}

/// <summary>
/// The listeners of a signal, with the copy a call walks: made again only after a change, so that signals raised
/// every frame allocate nothing, while a listener added or removed during a call changes only the calls after it.
/// </summary>
sealed class Listeners<TListener> where TListener : Delegate
{
    readonly List<TListener> _list = new();
    TListener[]? _calling;

    public int count => _list.Count;

    public TListener[] calling => _calling ??= _list.ToArray();

    public void Add(TListener listener)
    {
        _list.Add(listener);
        _calling = null;
    }

    public void Remove(TListener listener)
    {
        if (_list.Remove(listener)) _calling = null;
    }

    public void Clear()
    {
        _list.Clear();
        _calling = null;
    }
}
