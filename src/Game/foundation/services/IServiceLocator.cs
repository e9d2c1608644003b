namespace Korvan.ServiceLocator;

/// <summary>Maps a service type to the one object that provides it.</summary>
public interface IServiceLocator
{
    void Register<T>(T instance);

    T Resolve<T>();
}
