using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Korvan.LocalServer;

/// <summary>The game API, the content host and the web pages, served from one address.</summary>
public sealed class LocalGameServer : IAsyncDisposable
{
    public const string TutorialPagePath = PageHost.TutorialPath;

    private readonly WebApplication _app;

    private LocalGameServer(WebApplication app, Game game, ClockBehind? clockBehind)
    {
        CalendarZoneLine = game.Clock.ZoneLine;
        _app = app;
        Game = game;
        Addresses = [.. app.Urls.Select(url => url.TrimEnd('/'))];
        ClockBehindLine = clockBehind?.Line;
    }

    /// <summary>The base of the API and of the content host, without a trailing slash.</summary>
    public string Address => Addresses[0];

    /// <summary>Every address that the server listens on, as <see cref="Address"/> is written, in the order of the options.</summary>
    public IReadOnlyList<string> Addresses { get; }

    /// <summary>Whether every address that the server listens on is a loopback one.</summary>
    public bool IsOnLoopbackOnly => ServedAddresses.AreLoopback(Game.Options.Urls);

    public string TutorialPageUrl => Address + PageHost.TutorialPath;

    public string ContactUrl => Address + "/v1/webview/contact";

    public Faults Faults => Game.Faults;

    /// <summary>
    /// What the start tells its operator when its clock lay behind the time counted for players, whose time then stands: by how much,
    /// for how many and until when; null when it did not.
    /// </summary>
    public string? ClockBehindLine { get; }

    /// <summary>
    /// What the start tells its operator of the calendar's zone, as "UTC+09:00": the one that the database keeps, or the one that it took
    /// now, and from where; for a database from before the zone was kept that took the machine's, how to state another.
    /// </summary>
    public string CalendarZoneLine { get; }

    internal Game Game { get; }

    /// <summary>
    /// Opens the database in <paramref name="dataFolder"/> and tries the changes that a start makes to it, and closes it, so that a host
    /// can tell at once whether a server could start there. It keeps none of them, and takes back what it made.
    /// </summary>
    /// <exception cref="DataFileException">
    /// A file of the database is damaged or cannot be written, or something else is in its place. It was kept.
    /// </exception>
    // It undoes what it tries, so what an upgrade leaves out is said by the start that keeps it.
    public static void CheckData(string dataFolder) => Database.Check(dataFolder, _ => { });

    /// <summary>Starts in the background and completes once the server answers.</summary>
    public static Task<LocalGameServer> StartAsync(ServerOptions options) => StartAsync(options, Features.All);

    /// <exception cref="ArgumentException">
    /// The options name an address that is none, or one off the loopback that they may not serve, or a calendar zone that no zone has.
    /// </exception>
    /// <exception cref="CalendarZoneException">
    /// The database keeps another calendar zone than the options state, or none while the machine's zone cannot be read.
    /// </exception>
    internal static Task<LocalGameServer> StartAsync(ServerOptions options, IEnumerable<Action<GameSetup>> features) => Task.Run(async () =>
    {
        // Before anything is opened, so that a refused address leaves no data folder behind.
        var game = new Game(options with { Urls = ServedAddresses.Checked(options) }, features);
        var app = BuildApp(game);
        try
        {
            // Only a whole start takes connections: one that came while it ran would be answered by a server that may yet refuse its
            // save. A listener that a host opened before keeps them waiting until then.
            var clockBehind = await StartedOrRefusedAsync(
                game.RunAsync(world =>
                {
                    game.Clock.Settle(world);
                    world.Raise(new ServerStarted());
                    return ClockBehind.In(world);
                }),
                options.DataFolder);
            await app.StartAsync();
            return new LocalGameServer(app, game, clockBehind);
        }
        catch
        {
            await app.DisposeAsync();
            await game.DisposeAsync();
            throw;
        }
    });

    // What a start works out from the players' documents, as the index of players, can fail on a document whose shape is right but
    // whose values are not, which no request of that player would get past either: the save is refused, named, as a damaged one is.
    // The start's transaction is undone by then, so the file is as it was.
    private static async Task<T> StartedOrRefusedAsync<T>(Task<T> started, string folder)
    {
        try
        {
            return await started;
        }
        catch (Exception failure) when (failure is not (DataFileException or CalendarZoneException or OperationCanceledException))
        {
            var reason = $"a player that the start could not read ({failure.Message.TrimEnd('.').ReplaceLineEndings(" ")})";
            throw new DataFileException(Database.PathIn(folder), DataFileProblem.Damaged, reason);
        }
    }

    /// <summary>
    /// What the players on devices hold and have waiting in their present boxes, by good ("Diamond:0", "Chara:101001",
    /// "present:Item:3"), so that a check can tell whether anything was granted or charged twice. It reads every such player, so it is
    /// for checks on a test's few devices, never for a request.
    /// </summary>
    public Task<SortedDictionary<string, long>> CountGoodsAsync() => Game.RunAsync(world =>
    {
        var counts = new SortedDictionary<string, long>();
        foreach (var player in world.Store.DeviceAccounts().Select(world.Track))
        {
            foreach (var (kind, amounts) in player.Holdings.Amounts)
            {
                foreach (var (id, amount) in amounts)
                {
                    Count($"{kind}:{id}", amount);
                }
            }

            player.Units.All.ForEach(unit => Count($"{RewardKind.Chara}:{unit.UnitId}", 1));
            foreach (var present in player.PresentBox.Presents.Where(present => present.ReceivedAt is null))
            {
                Count($"present:{present.Reward.Kind}:{present.Reward.Id}", present.Reward.Amount);
            }
        }

        return counts;

        void Count(string good, long amount) => counts[good] = counts.GetValueOrDefault(good) + amount;
    });

    public async ValueTask DisposeAsync()
    {
        Faults.ReleaseStalled();
        await _app.StopAsync().ConfigureAwait(false);
        await _app.DisposeAsync().ConfigureAwait(false);
        await Game.DisposeAsync().ConfigureAwait(false);
    }

    private static WebApplication BuildApp(Game game)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseUrls(game.Options.Urls);
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = 1 << 20);
        if (game.Options.Listener is { } listener)
        {
            builder.WebHost.UseSockets(sockets => sockets.CreateBoundListenSocket = _ => listener);
        }

        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder.Services.Configure<HostOptions>(host => host.ShutdownTimeout = TimeSpan.FromSeconds(1));

        var app = builder.Build();
        app.Use(game.Faults.InterceptAsync);
        app.UseRouting();
        ContentHost.Map(app, game);
        PageHost.Map(app, game);
        ApiHost.Map(app, game);
        return app;
    }

    /// <summary>Leaves Ctrl+C and termination signals to the program that owns the server.</summary>
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
