namespace Korvan.LocalServer.Tests;

/// <summary>Gives each test a debug server of its own, with an empty database, a fixed seed and a clock that stands still.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    private protected ManualTime Time { get; } = new(new DateTime(2025, 6, 11, 12, 0, 0));

    private protected string DataFolder { get; } = Directory.CreateTempSubdirectory("korvan-server-").FullName;

    private protected LocalGameServer Server { get; private set; } = null!;

    private protected Master Master => Server.Game.Master;

    private List<string> Errors { get; } = [];

    public Task InitializeAsync() => StartAsync(debug: true);

    public async Task DisposeAsync()
    {
        await Server.DisposeAsync();
        Directory.Delete(DataFolder, recursive: true);
        Assert.True(Errors.Count == 0, string.Join('\n', Errors));
    }

    /// <summary>Lets a test class add endpoints or handlers of its own.</summary>
    private protected virtual void Register(GameSetup game)
    {
    }

    /// <summary>A device that has not logged in yet.</summary>
    private protected TestClient NewDevice() => new(() => Server);

    /// <summary>A device with a new account and no login bonus in its present box, on which <paramref name="arrange"/> has run.</summary>
    private protected async Task<TestClient> NewPlayerAsync(Action<Player>? arrange = null)
    {
        var client = NewDevice();
        await client.LoginAsync();
        await client.WithPlayerAsync(player => player.PresentBox.Presents.RemoveAll(present => present.Comment.Contains("ログインボーナス")));
        await client.WithPlayerAsync(arrange ?? (_ => { }));
        return client;
    }

    /// <param name="whileStopped">Runs between the stop and the start, on the files as a stopped server leaves them.</param>
    private protected async Task RestartAsync(bool debug = true, Action? whileStopped = null)
    {
        await Server.DisposeAsync();
        whileStopped?.Invoke();
        await StartAsync(debug);
    }

    private async Task StartAsync(bool debug)
    {
        var options = ServerOptions.FromSettings(DataFolder) with { Time = Time, RandomSeed = 1, Debug = debug, LogError = Errors.Add };
        Server = await LocalGameServer.StartAsync(options, [.. Features.All, Register]);
    }
}
