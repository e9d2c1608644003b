namespace Korvan;

/// <summary>A value that tells its subscribers when it changes.</summary>
public class NotificationObject<T>(T? initial = default) : IDisposable
    where T : IComparable<T>
{
    private T? data = initial;

    public delegate void NotificationAction(T value);

    public event NotificationAction? action;

    public T Value
    {
        get => data!;
        set
        {
            if (Comparer<T>.Default.Compare(data, value) != 0)
            {
                data = value;
                action?.Invoke(value);
            }
        }
    }

    public virtual void Dispose() => action = null;
}
