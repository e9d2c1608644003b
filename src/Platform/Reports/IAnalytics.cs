namespace Korvan.Platform;

/// <summary>Whether a service has all that it needs to run.</summary>
public enum ServiceStatus
{
    Available,
    Disabled,
    Missing,
}

/// <summary>An analytics service: named events whose parameters are texts, 64-bit integers or doubles.</summary>
public interface IAnalytics
{
    ServiceStatus CheckDependencies();

    void LogEvent(string name, params (string Name, object Value)[] parameters);
}
