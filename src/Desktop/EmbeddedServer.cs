using System.Net;
using System.Net.Sockets;
using Korvan.LocalServer;

namespace Korvan.Desktop;

/// <summary>The local server inside the game's process, coming up in the background.</summary>
internal sealed class EmbeddedServer : IDisposable
{
    // The port is open before the server is: the game knows its address at once, and early requests just queue.
    private readonly Socket _listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Task<LocalGameServer?> _starting;

    public EmbeddedServer(GameOptions options)
    {
        _listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _listener.Listen();
        Address = $"http://{_listener.LocalEndPoint}";
        var serverOptions = new ServerOptions
        {
            Listener = _listener,
            Urls = Address,
            DataFolder = Device.Folder("server"),
            CheckSalt = Settings.Get("CheckSalt"),
            AppVersion = Device.AppVersion,
            Time = options.Time,
            RandomSeed = options.Seed,
            Debug = options.Debug || options.ServesDebugEndpoints,
            DebugKeys = [Settings.Get("DebugKeyLong"), Settings.Get("DebugKeyShort")],
            LogError = message => Log.Write(new LogEntry(LogLevel.Exception, $"Local server: {message}")),
        };
        _starting = Task.Run(() => StartAsync(serverOptions));
    }

    public string Address { get; }

    /// <summary>Waits for the server; null if it failed to start.</summary>
    public LocalGameServer? Running => _starting.GetAwaiter().GetResult();

    public void Dispose()
    {
        if (Running is { } server)
        {
            Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        }

        _listener.Dispose();
    }

    private async Task<LocalGameServer?> StartAsync(ServerOptions options)
    {
        try
        {
            return await LocalGameServer.StartAsync(options);
        }
        catch (Exception exception)
        {
            // With the port closed the game shows its usual network error.
            Log.Exception(exception);
            _listener.Dispose();
            return null;
        }
    }
}
