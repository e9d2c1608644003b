using Korvan.Desktop;
using Korvan.Driver;
using Korvan.LocalServer;

namespace Korvan.Tests;

/// <summary>
/// Devices, each with a data folder of its own under one temporary folder, that take turns on one real server in the test's process.
/// </summary>
public abstract class DevicesOnOneServer(string folderPrefix) : IAsyncLifetime
{
    private readonly string _root = Directory.CreateTempSubdirectory(folderPrefix).FullName;

    protected LocalGameServer Server { get; private set; } = null!;

    /// <summary>The driver of the device switched on last, if one is on.</summary>
    protected GameDriver? Handset { get; private set; }

    private string SettingsPath => Path.Combine(_root, "settings.json");

    public async Task InitializeAsync()
    {
        Server = await LocalGameServer.StartAsync(ServerOptions.FromSettings(Path.Combine(_root, "server")) with
        {
            Debug = true,
            Time = new VirtualClock(new DateTimeOffset(2027, 1, 13, 3, 0, 0, TimeSpan.Zero)),
        });
        File.WriteAllText(SettingsPath, $$"""{"ApiBaseUrl":"{{Server.Address}}","ContentBaseUrl":"{{Server.Address}}"}""");
    }

    public async Task DisposeAsync()
    {
        SwitchOff();
        await Server.DisposeAsync();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>The data folder of the device of that name.</summary>
    protected string DataPathOf(string device) => Path.Combine(_root, device);

    /// <summary>Starts the device of that name as a new process would, after switching off the one that is on.</summary>
    protected void SwitchOn(string device)
    {
        SwitchOff();
        Statics.Reset();
        Handset = new GameDriver(new GameOptions { DataPath = DataPathOf(device), SettingsPath = SettingsPath, Seed = device[0] });
    }

    protected void SwitchOff()
    {
        Handset?.Stop(kill: true);
        Scenes.DestroyAll();
        Assert.Empty(Handset?.Problems.Unexpected ?? []);
    }

    protected void Play(string script) => new Script(Handset!).Play(ScriptLine.Of("test", script.Split('\n')));
}
