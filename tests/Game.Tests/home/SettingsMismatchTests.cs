using Korvan.Desktop;
using Korvan.Driver;
using Korvan.LocalServer;

namespace Korvan.Tests;

/// <summary>A device started with settings that do not fit its save or its server keeps its account for the settings that do.</summary>
public sealed class SettingsMismatchTests : IAsyncLifetime
{
    private readonly string _root = Directory.CreateTempSubdirectory("korvan-settings").FullName;
    private LocalGameServer _server = null!;
    private GameDriver? _device;

    private static string UserId => GlobalData.Get().localUserData.user_id;

    private string DataPath => Path.Combine(_root, "device");

    public async Task InitializeAsync() =>
        _server = await LocalGameServer.StartAsync(ServerOptions.FromSettings(Path.Combine(_root, "server")) with
        {
            Debug = true,
            Time = new VirtualClock(new DateTimeOffset(2027, 1, 13, 3, 0, 0, TimeSpan.Zero)),
        });

    public async Task DisposeAsync()
    {
        SwitchOff();
        await _server.DisposeAsync();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void Another_preference_key_is_refused_and_changes_nothing()
    {
        var id = LogInOnce();
        var files = FilesOf(DataPath);

        var refusal = Assert.Throws<StartupException>(() => SwitchOn("""
            "PrefsKey": "Aq3Zr8NvKt2WpLs6YdBe9McFx4GuJa7T"
            """));

        Assert.Contains($"{DataPath}: ", refusal.Message);
        Assert.Contains("\"PrefsKey\"", refusal.Message);
        Assert.Equal(files, FilesOf(DataPath));
        AssertReachesTheSameAccount(id);
    }

    [Theory]
    [InlineData("[{\"Key\":\"USER_ID\",")]
    [InlineData("{}")]
    public void Damaged_preferences_are_refused_and_kept_as_they_were(string damage)
    {
        var id = LogInOnce();
        var prefs = Path.Combine(DataPath, "prefs.json");
        var whole = File.ReadAllText(prefs);
        File.WriteAllText(prefs, damage);
        var files = FilesOf(DataPath);

        var refusal = Assert.Throws<StartupException>(() => SwitchOn());

        Assert.StartsWith($"{prefs}: ", refusal.Message);
        Assert.Equal(files, FilesOf(DataPath));
        File.WriteAllText(prefs, whole);
        AssertReachesTheSameAccount(id);
    }

    [Fact]
    public void Another_salt_than_the_servers_says_so_and_offers_no_fresh_start()
    {
        var id = LogInOnce();

        SwitchOn("""
            "CheckSalt": "Xv7mQ2xRt9LpW4sNc8HbZ3yDf6GjA5uEe1TnM0qX"
            """);
        Play("tap-until Splash StartButton\ntap StartButton\nwait ModalShutDown");

        Assert.Contains(Visibility.Texts(), text => text.PlainValue.Contains("この端末の設定がサーバーと合っていません"));
        Assert.Null(Node.Find("ModalSelectYesNoBig"));
        Assert.Equal(id, UserId);
        Play("tap ModalShutDown/ButtonOk");
        Assert.True(Application.IsQuitting);
        AssertReachesTheSameAccount(id);
    }

    private static SortedDictionary<string, string> FilesOf(string folder) =>
        new(Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .ToDictionary(path => path, path => Convert.ToHexString(File.ReadAllBytes(path))), StringComparer.Ordinal);

    private string LogInOnce()
    {
        SwitchOn();
        _device!.LogIn();
        var id = UserId;
        SwitchOff();
        return id;
    }

    private void AssertReachesTheSameAccount(string id)
    {
        var accounts = _server.Game.RunAsync(world => world.Store.CountAccounts()).GetAwaiter().GetResult();
        SwitchOn();
        Play("pass-title\ndismiss\nscene Home");

        Assert.Equal(id, UserId);
        Assert.Equal(accounts, _server.Game.RunAsync(world => world.Store.CountAccounts()).GetAwaiter().GetResult());
    }

    private void SwitchOn(string overrides = "")
    {
        SwitchOff();
        Statics.Reset();
        var settings = Path.Combine(_root, "settings.json");
        File.WriteAllText(settings, $$"""
            { "ApiBaseUrl": "{{_server.Address}}", "ContentBaseUrl": "{{_server.Address}}"{{(overrides == "" ? "" : ",")}} {{overrides}} }
            """);
        _device = new GameDriver(new GameOptions { DataPath = DataPath, SettingsPath = settings });
    }

    private void SwitchOff()
    {
        _device?.Stop(kill: true);
        Scenes.DestroyAll();
        Assert.Empty(_device?.Problems.Unexpected ?? []);
        _device = null;
    }

    private void Play(string script) => new Script(_device!).Play(ScriptLine.Of("test", script.Split('\n')));
}
