using System.Net;
using System.Net.Sockets;
using Korvan.LocalServer;

namespace Korvan.Desktop;

/// <summary>The local server inside the game's process, coming up in the background.</summary>
internal sealed class EmbeddedServer : IDisposable
{
    // The port is open before the server is: the game knows its address at once, and early requests just queue.
    private readonly Socket _listener = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
    private readonly Task<string?> _checking;
    private readonly Task<LocalGameServer?> _starting;
    private volatile string? _refusedLine;

    public EmbeddedServer(GameOptions options)
    {
        _listener.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        _listener.Listen();
        Address = $"http://{_listener.LocalEndPoint}";
        var serverOptions = new ServerOptions
        {
            Listener = _listener,
            Urls = Address,
            DataFolder = Path.Combine(Device.DataPath, "server"),
            CheckSalt = Settings.Get("CheckSalt"),
            AppVersion = Device.AppVersion,
            Time = options.Time,
            RandomSeed = options.Seed,
            Debug = options.Debug || options.ServesDebugEndpoints,
            DebugKeys = [Settings.Get("DebugKeyLong"), Settings.Get("DebugKeyShort")],
            LogError = message => Log.Write(new LogEntry(LogLevel.Exception, $"Local server: {message}")),
            LogSaveFailure = message => Log.Error($"Local server: {message}"),
        };
        _checking = Task.Run(() => Check(serverOptions.DataFolder));
        _starting = Task.Run(async () => await _checking is null ? await StartAsync(serverOptions) : null);
    }

    public string Address { get; }

    /// <summary>Waits for a look at the server's files in the save: what to tell the player if the server refuses them, or null.</summary>
    public string? Refusal => _checking.GetAwaiter().GetResult();

    /// <summary>Waits for the server; null if it failed to start.</summary>
    public LocalGameServer? Running => _starting.GetAwaiter().GetResult();

    /// <summary>Whether the server has come up or failed to; until then it has refused nothing as it started.</summary>
    public bool IsSettled => _starting.IsCompleted;

    /// <summary>
    /// What to tell the player if the server refused its files only as it started, after the look at them had passed them, or null.
    /// </summary>
    public string? StartRefusal { get; private set; }

    /// <summary>The operator's line of the server's refusal of its files, at the look at them or as it started; null while it has none.</summary>
    public string? RefusedLine => _refusedLine;

    public void Dispose()
    {
        if (Running is { } server)
        {
            Task.Run(() => server.DisposeAsync().AsTask()).GetAwaiter().GetResult();
        }

        _listener.Dispose();
    }

    // The database opens in a moment, while the game's services start, so the game knows before its first frame whether the save
    // can be played at all.
    private string? Check(string folder)
    {
        try
        {
            LocalGameServer.CheckData(folder);
        }
        catch (DataFileException refusal)
        {
            Log.Error($"Local server: {refusal.Message}");
            _refusedLine = refusal.Message;
            _listener.Dispose();
            return NoticeOf(refusal);
        }
        catch (Exception)
        {
            // The start meets any other failure again, and reports it as its own.
        }

        return null;
    }

    private static string NoticeOf(DataFileException refusal) =>
        $"{refusal.Notice}\n{refusal.Path}\nゲームを始められないため、アプリを終了します。";

    private async Task<LocalGameServer?> StartAsync(ServerOptions options)
    {
        try
        {
            var server = await LocalGameServer.StartAsync(options);
            Log.Info($"Local server: {server.CalendarZoneLine}");
            if (server.ClockBehindLine is { } line)
            {
                // The player is told at home, in the game's words, until when their time stands.
                Log.Warning($"Local server: {line}");
            }

            return server;
        }
        catch (DataFileException refusal)
        {
            // Its first writes can fail where the look at the files wrote nothing, as on a file system that fills up.
            Log.Error($"Local server: {refusal.Message}");
            _refusedLine = refusal.Message;
            StartRefusal = NoticeOf(refusal);
            _listener.Dispose();
            return null;
        }
        catch (CalendarZoneException refusal)
        {
            // A new save keeps the machine's zone as its calendar's, and a zone that cannot be read is never taken as UTC.
            Log.Error($"Local server: {refusal.Message}");
            _refusedLine = refusal.Message;
            StartRefusal = "この端末のタイムゾーン（TZ）を読み取れません。\nTZ に Asia/Tokyo のようなタイムゾーンを設定してから、もう一度起動してください。\n"
                + "ゲームを始められないため、アプリを終了します。";
            _listener.Dispose();
            return null;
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
