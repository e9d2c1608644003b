using System.Text.Json.Nodes;
using Korvan.Desktop;
using Korvan.Driver;
using Korvan.LocalServer;
using EncryptedKeepstore = Korvan.Tolm.EncryptedKeepstore;

namespace Korvan.Tests;

/// <summary>One answer that names another account, at the title of a device that has one, and then the starts after it.</summary>
public sealed class SpoiltIdentityTests : IAsyncLifetime
{
    private readonly string _root = Directory.CreateTempSubdirectory("korvan-identity").FullName;
    private LocalGameServer _server = null!;
    private GameDriver? _device;

    private string DataPath => Path.Combine(_root, "device");

    private string SettingsPath => Path.Combine(_root, "settings.json");

    // What holds the account: the player id, and the enciphered device id and take-over entries.
    private IReadOnlyDictionary<string, string> AccountEntries
    {
        get
        {
            string[] enciphered = [.. new[] { "UUID", "TAKEOVER_UUID", "TAKEOVER_PASSWORD", "TAKEOVER_PRE_UUID" }.Select(EncryptedKeepstore.StoredKeyOf)];
            return Prefs.TextsIn(DataPath).Where(pair => pair.Key is "USER_ID" || enciphered.Contains(pair.Key)).ToDictionary();
        }
    }

    public async Task InitializeAsync()
    {
        _server = await LocalGameServer.StartAsync(ServerOptions.FromSettings(Path.Combine(_root, "server")) with
        {
            Debug = true,
            Time = new VirtualClock(new DateTimeOffset(2027, 1, 13, 3, 0, 0, TimeSpan.Zero)),
        });
        File.WriteAllText(SettingsPath, $$"""{"ApiBaseUrl":"{{_server.Address}}","ContentBaseUrl":"{{_server.Address}}"}""");
    }

    public async Task DisposeAsync()
    {
        SwitchOff();
        await _server.DisposeAsync();
        Directory.Delete(_root, recursive: true);
    }

    [Theory]
    [InlineData("User", "UserId", "\"10000001\"")]
    [InlineData("User", "UserId", "5")]
    [InlineData("User", "Uuid", "\"0f8fad5b-d9cb-469f-a165-70867728950e\"")]
    [InlineData("Login", "UserId", "\"10000001\"")]
    public void An_answer_that_names_another_account_changes_nothing_and_the_next_starts_come_home(string path, string field, string value)
    {
        SwitchOn();
        _device!.LogIn();
        var id = GlobalData.Get().localUserData.user_id;
        var account = AccountEntries;
        Assert.Contains("USER_ID", account);

        _server.Faults.Inject(path, new Fault(FaultKind.Edited) { Edit = answer => answer["Data"]!["User"]![field] = JsonNode.Parse(value) });
        Play("go Title\ntap-until Splash StartButton\ntap StartButton");
        _device.WaitFor(Target.Text(GameStrings.GetString(GameStrings.Key.ConnectionFailedTitle)));
        Prefs.Save();
        Assert.Equal(id, GlobalData.Get().localUserData.user_id);
        Assert.Equal(account, AccountEntries);

        _device.PassTitle();
        Assert.Equal(id, GlobalData.Get().localUserData.user_id);

        SwitchOn();
        _device.PassTitle();
        Assert.Equal(id, GlobalData.Get().localUserData.user_id);
        Assert.Equal(account, AccountEntries);
    }

    private void SwitchOn()
    {
        SwitchOff();
        Statics.Reset();
        _device = new GameDriver(new GameOptions { DataPath = DataPath, SettingsPath = SettingsPath, Seed = 7 });
    }

    private void SwitchOff()
    {
        _device?.Stop(kill: true);
        Scenes.DestroyAll();
        Assert.Empty(_device?.Problems.Unexpected ?? []);
    }

    private void Play(string script) => new Script(_device!).Play(ScriptLine.Of("test", script.Split('\n')));
}
