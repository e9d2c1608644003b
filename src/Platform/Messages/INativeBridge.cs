namespace Korvan.Platform;

/// <summary>The way to the device's own classes.</summary>
public interface INativeBridge
{
    INativeClass Open(string className);
}

/// <summary>A handle on one of the device's classes, to be released after use.</summary>
public interface INativeClass : IDisposable
{
    void CallStatic(string method, string argument);
}
