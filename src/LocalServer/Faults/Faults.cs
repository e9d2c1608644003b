using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Korvan.LocalServer;

/// <summary>Makes the server misbehave for tests and the driver. Only the owning process can reach it; any thread may.</summary>
public sealed class Faults
{
    private readonly Game _game;
    private readonly List<(string Path, Fault Fault)> _armed = [];
    private readonly ConcurrentDictionary<string, int> _tableBumps = [];
    private TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _assetBundleBumps;
    private int _stalledCount;

    internal Faults(Game game)
    {
        _game = game;
        AppVersion = game.Options.AppVersion;
    }

    /// <summary>Reports each request's path and query as it arrives, on a pool thread.</summary>
    public event Action<string>? Requested;

    /// <summary>While set, the API answers with the maintenance code and this text as the period.</summary>
    public string? Maintenance { get; set; }

    /// <summary>The ticker that announces a maintenance; empty for none.</summary>
    public string Ticker { get; set; } = "";

    /// <summary>The application version that the server asks for.</summary>
    public string AppVersion { get; set; }

    /// <summary>How many requests are being held, so that a driver knows not to wait for them.</summary>
    public int StalledCount => _stalledCount;

    internal int AssetBundleVersion => _game.Content.Versions.AssetBundleVersion + _assetBundleBumps;

    /// <summary>Strikes the next requests whose path ends with "/" and <paramref name="path"/>; "*" matches every request.</summary>
    public void Inject(string path, Fault fault)
    {
        lock (_armed)
        {
            _armed.Add((path, fault));
        }
    }

    public void ReleaseStalled() =>
        Interlocked.Exchange(ref _released, new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously)).SetResult();

    /// <summary>Ends injected faults, stalls, maintenance and the ticker. Versions stay as they are.</summary>
    public void Clear()
    {
        lock (_armed)
        {
            _armed.Clear();
        }

        Maintenance = null;
        Ticker = "";
        ReleaseStalled();
    }

    /// <summary>Publishes the same table under a new version.</summary>
    public void BumpMasterVersion(string table = "Units") => _tableBumps.AddOrUpdate(table, 1, (_, bumps) => bumps + 1);

    /// <summary>Publishes the same bundles under a new version.</summary>
    public void BumpAssetBundleVersion() => Interlocked.Increment(ref _assetBundleBumps);

    internal int TableVersion(string table) => _game.Content.Versions.Tables[table] + _tableBumps.GetValueOrDefault(table);

    internal async Task InterceptAsync(HttpContext http, RequestDelegate next)
    {
        Requested?.Invoke($"{http.Request.Path}{http.Request.QueryString}");
        if (Take(http.Request.Path.ToString()) is not { } fault)
        {
            await next(http);
            return;
        }

        var answer = fault.AfterApplying || fault.Kind == FaultKind.Edited ? await CaptureAsync(http, next) : null;
        if (fault.Kind != FaultKind.Stall)
        {
            http.Response.Clear();
            await SpoilAsync(http.Response, fault, answer);
        }
        else if (await StallAsync(http.RequestAborted))
        {
            await (answer is null ? next(http) : http.Response.Body.WriteAsync(answer).AsTask());
        }
    }

    private Fault? Take(string requested)
    {
        lock (_armed)
        {
            var index = _armed.FindIndex(armed => armed.Path == "*" || requested.EndsWith('/' + armed.Path, StringComparison.Ordinal));
            if (index < 0)
            {
                return null;
            }

            var (path, fault) = _armed[index];
            _armed[index] = (path, fault with { Times = fault.Times - 1 });
            _armed.RemoveAll(armed => armed.Fault.Times <= 0);
            return fault;
        }
    }

    private static async Task<byte[]> CaptureAsync(HttpContext http, RequestDelegate next)
    {
        var wire = http.Response.Body;
        using var buffer = new MemoryStream();
        http.Response.Body = buffer;
        await next(http);
        http.Response.Body = wire;
        return buffer.ToArray();
    }

    private async Task<bool> StallAsync(CancellationToken aborted)
    {
        var released = _released.Task;
        Interlocked.Increment(ref _stalledCount);
        await released.WaitAsync(aborted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        Interlocked.Decrement(ref _stalledCount);
        return !aborted.IsCancellationRequested;
    }

    private Task SpoilAsync(HttpResponse response, Fault fault, byte[]? answer)
    {
        switch (fault.Kind)
        {
            case FaultKind.Drop:
                // HTTP clients quietly repeat a request that got no byte at all, so promise a body and never send it.
                response.ContentLength = 1;
                return response.Body.FlushAsync();
            case FaultKind.Garbage:
                return response.WriteAsync("<html>\u0001 not an answer {");
            case FaultKind.Code:
                return ApiHost.WriteAsync(response, Envelope.Failure(_game, fault.Code, fault.Message));
            case FaultKind.Edited:
                var envelope = JsonNode.Parse(answer)!;
                fault.Edit?.Invoke(envelope);
                return response.WriteAsync(envelope.ToJsonString());
            case FaultKind.NullData:
                var emptied = EnvelopeOf(answer) ?? JsonNode.Parse(Envelope.Success(_game))!.AsObject();
                emptied["Data"] = null;
                return ApiHost.WriteAsync(response, emptied.ToJsonString());
            default:
                return Task.CompletedTask;
        }
    }

    // An answer that is no envelope, such as a page, gives way to a bare success.
    private static JsonObject? EnvelopeOf(byte[]? answer)
    {
        try
        {
            return answer is null ? null : JsonNode.Parse(answer) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
