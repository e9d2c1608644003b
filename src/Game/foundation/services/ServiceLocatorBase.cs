/*
 * Stores a plain service directly under its type, and keyed services in an inner dictionary under
 * that same type. The constructor lists the container with ServiceLocatorProvider, where it stays
 * reachable until Dispose removes it.
 */
namespace Korvan.ServiceLocator;

/// <summary>A container of services by type, or by type and key. Registering twice or resolving a stranger throws.</summary>
public class ServiceLocatorBase : IServiceLocator, IDisposable
{
    private readonly Dictionary<Type, object?> instanceDict = [];

    public ServiceLocatorBase() => ServiceLocatorProvider.Register(this);

    public virtual void Dispose()
    {
        ServiceLocatorProvider.UnRegister(this);
        // Only the references are dropped; the services themselves are not disposed.
        instanceDict.Clear();
    }

    public virtual void Register<T>(T instance) => instanceDict.Add(typeof(T), instance);

    public virtual T Resolve<T>() => (T)instanceDict[typeof(T)]!;

    public virtual void Register<T>(object key, T instance)
    {
        // The first key for a type creates its inner dictionary; later keys share it.
        if (instanceDict.GetValueOrDefault(typeof(T)) == null)
        {
            instanceDict.Add(typeof(T), new Dictionary<object, T>());
        }

        Keyed<T>().Add(key, instance);
    }

    public virtual T Resolve<T>(object key) => Keyed<T>()[key];

    private Dictionary<object, T> Keyed<T>() => (Dictionary<object, T>)instanceDict[typeof(T)]!;
}
