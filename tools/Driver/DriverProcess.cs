using System.Diagnostics;

namespace Korvan.Driver;

/// <summary>Starts the driver as a process of its own.</summary>
public static class DriverProcess
{
    public static ProcessStartInfo StartInfo(IEnumerable<string> arguments)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        return new ProcessStartInfo(host, [typeof(DriverProcess).Assembly.Location, .. arguments]);
    }
}
