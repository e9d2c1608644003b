namespace Korvan.Engine;

/// <summary>Handlers in the order they were added. The layout's own are fixed: they survive <see cref="RemoveAdded"/> and copying.</summary>
public abstract class ListenerList<THandler> : IFixedListeners
    where THandler : Delegate
{
    // Replaced on every change, so that a handler may add or remove handlers while they are being called.
    private protected (THandler Handler, bool IsFixed)[] Entries { get; private set; } = [];

    public int Count => Entries.Length;

    public void Add(THandler handler) => Entries = [.. Entries, (handler, false)];

    public void AddFixed(THandler handler) => Entries = [.. Entries, (handler, true)];

    public void Remove(THandler handler) => Entries = [.. Entries.Where(entry => entry.IsFixed || !entry.Handler.Equals(handler))];

    public void RemoveFixed(THandler handler) => Entries = [.. Entries.Where(entry => !entry.IsFixed || !entry.Handler.Equals(handler))];

    public void RemoveAdded() => Entries = [.. Entries.Where(entry => entry.IsFixed)];

    /// <summary>Adds a handler until the result is disposed.</summary>
    public IDisposable Subscribe(THandler handler)
    {
        Add(handler);
        return R3.Disposable.Create(() => Remove(handler));
    }

    void IFixedListeners.CopyTo(IFixedListeners other, Func<Delegate, Delegate> remap)
    {
        var copy = (ListenerList<THandler>)other;
        copy.Entries = [.. Entries.Where(entry => entry.IsFixed).Select(entry => ((THandler)remap(entry.Handler), true))];
    }
}

/// <summary>The handlers of an event without a value, such as a click.</summary>
public sealed class Listeners : ListenerList<Action>
{
    public void Invoke()
    {
        foreach (var (handler, _) in Entries)
        {
            Guard.Run(handler);
        }
    }

    public R3.Observable<R3.Unit> AsObservable() =>
        R3.Observable.Create<R3.Unit>(observer => Subscribe(() => observer.OnNext(R3.Unit.Default)));
}

/// <summary>The handlers of an event that carries a value.</summary>
public sealed class Listeners<T> : ListenerList<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var (handler, _) in Entries)
        {
            Guard.Run(handler, value);
        }
    }

    public R3.Observable<T> AsObservable() => R3.Observable.Create<T>(observer => Subscribe(observer.OnNext));
}

internal interface IFixedListeners
{
    void CopyTo(IFixedListeners other, Func<Delegate, Delegate> remap);
}
