using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Korvan.LocalServer;

/// <summary>Makes the server misbehave for tests and the driver. Only the owning process can reach it; any thread may.</summary>
public sealed class Faults
{
    private const string TrialKey = "Korvan.Trial";

    private readonly Game _game;
    private readonly List<(string Path, Fault Fault)> _armed = [];
    private readonly ConcurrentDictionary<string, int> _tableBumps = [];
    private readonly Random _choices;
    private TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _assetBundleBumps;
    private int _stalledCount;

    internal Faults(Game game)
    {
        _game = game;
        AppVersion = game.Options.AppVersion;

        // Apart from the game's own, so that a spoilt answer does not change what the requests after it draw.
        _choices = game.Options.RandomSeed is { } seed ? new Random(seed) : new Random();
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

        var answer = fault.AfterApplying || fault.Kind is FaultKind.Edited or FaultKind.NullInside
            ? await CaptureAsync(http, next, fault)
            : null;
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

    /// <summary>Whether the request is run only to see its answer, and must leave nothing behind.</summary>
    internal static bool IsTrial(HttpContext http) => http.Items.ContainsKey(TrialKey);

    private static async Task<byte[]> CaptureAsync(HttpContext http, RequestDelegate next, Fault fault)
    {
        if (!fault.AfterApplying && fault.Kind == FaultKind.NullInside)
        {
            http.Items[TrialKey] = true;
        }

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
                var emptied = EnvelopeOf(answer);
                emptied["Data"] = null;
                return ApiHost.WriteAsync(response, emptied.ToJsonString());
            case FaultKind.NullInside:
                var holed = EnvelopeOf(answer);
                var places = PlacesInside(holed["Data"]).ToList();
                if (places.Count == 0)
                {
                    holed["Data"] = null;
                }
                else
                {
                    lock (_choices)
                    {
                        places[_choices.Next(places.Count)]();
                    }
                }

                return ApiHost.WriteAsync(response, holed.ToJsonString());
            default:
                return Task.CompletedTask;
        }
    }

    // Each record and each list element at any depth, as a way of putting null in its place.
    private static IEnumerable<Action> PlacesInside(JsonNode? node)
    {
        if (node is JsonObject record)
        {
            foreach (var (key, value) in record.ToList())
            {
                if (value is JsonObject)
                {
                    yield return () => record[key] = null;
                }

                foreach (var place in PlacesInside(value))
                {
                    yield return place;
                }
            }
        }
        else if (node is JsonArray list)
        {
            foreach (var (index, value) in list.Index().ToList())
            {
                yield return () => list[index] = null;
                foreach (var place in PlacesInside(value))
                {
                    yield return place;
                }
            }
        }
    }

    // No answer, or one that is no envelope, such as a page, gives way to a bare success.
    private JsonObject EnvelopeOf(byte[]? answer) => ReadEnvelope(answer) ?? JsonNode.Parse(Envelope.Success(_game))!.AsObject();

    private static JsonObject? ReadEnvelope(byte[]? answer)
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
