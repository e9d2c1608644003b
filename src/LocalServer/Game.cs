namespace Korvan.LocalServer;

/// <summary>The running game behind the HTTP hosts: its features, content and database.</summary>
internal sealed class Game : IAsyncDisposable
{
    private readonly Database _database;

    public Game(ServerOptions options, IEnumerable<Action<GameSetup>> features)
    {
        Options = options;
        Content = new BuiltContent(options.ContentFolder ?? BuiltContent.FindFolder());
        Master = new Master(Content);
        Random = options.RandomSeed is { } seed ? new Random(seed) : new Random();
        Setup = new GameSetup(options.Debug);
        foreach (var register in features)
        {
            register(Setup);
        }

        Clock = new GameClock(options.Time, options.CalendarZone);
        Faults = new Faults(this);
        LogError = ServerLog.Quiet(options.LogError);
        LogSaveFailure = ServerLog.Quiet(options.LogSaveFailure);
        _database = new Database(options.DataFolder, LogError, options.LockWait);
    }

    /// <summary>The options' <see cref="ServerOptions.LogError"/>, dropping a line that it cannot write.</summary>
    public Action<string> LogError { get; }

    /// <summary>The options' <see cref="ServerOptions.LogSaveFailure"/>, dropping a line that it cannot write.</summary>
    public Action<string> LogSaveFailure { get; }

    public ServerOptions Options { get; }

    public BuiltContent Content { get; }

    public Master Master { get; }

    public Random Random { get; }

    public GameSetup Setup { get; }

    public Faults Faults { get; }

    public GameClock Clock { get; }

    /// <summary>The clock's reading now; within a transaction, read <see cref="World.Clock"/>, which reads it once.</summary>
    public DateTime Now => Clock.Now;

    /// <summary>
    /// Runs <paramref name="work"/> as one transaction: all its changes are saved, or none if it throws or <paramref name="keep"/> is
    /// false.
    /// </summary>
    public Task<T> RunAsync<T>(Func<World, T> work, bool keep = true) => _database.RunAsync(
        store =>
        {
            var world = new World(this, store);
            var result = work(world);
            world.Save();
            return result;
        },
        keep);

    public Task RunAsync(Action<World> work) => RunAsync(world =>
    {
        work(world);
        return true;
    });

    public ValueTask DisposeAsync() => _database.DisposeAsync();
}
