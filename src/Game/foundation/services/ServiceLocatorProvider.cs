namespace Korvan.ServiceLocator;

/// <summary>Lists every live container, so that code outside a feature can reach that feature's services.</summary>
public static class ServiceLocatorProvider
{
    private static readonly List<IServiceLocator> serviceLocators = [];

    static ServiceLocatorProvider() => Statics.OnReset(serviceLocators.Clear);

    public static void Register(IServiceLocator locator) => serviceLocators.Add(locator);

    public static void UnRegister(IServiceLocator locator) => serviceLocators.Remove(locator);

    /// <summary>The oldest live container of the type, if there is one.</summary>
    public static T? Resolve<T>()
        where T : class => serviceLocators.OfType<T>().FirstOrDefault();
}
