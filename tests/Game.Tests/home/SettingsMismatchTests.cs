/*
 * Starts one device again and again against one local server, with preferences or settings that do
 * not fit, and checks that the account made at the first login survives. A test first calls
 * LogInOnce, which leaves a data folder and an account behind with the device off, then spoils
 * prefs.json or hands SwitchOn an override. A refused start must throw StartupException and leave
 * the files byte for byte as they were. AssertReachesTheSameAccount then starts with the plain
 * settings, so a damaged prefs.json has to be put back first. The game's state is static, so one
 * device runs at a time.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using CsCheck;
using Korvan.Desktop;
using Korvan.Driver;
using Korvan.LocalServer;
using Encrypt = Korvan.Tolm.Encrypt;

namespace Korvan.Tests;

/// <summary>A device started with settings that do not fit its save or its server keeps its account for the settings that do.</summary>
public sealed class SettingsMismatchTests : IAsyncLifetime
{
    private readonly string _root = Directory.CreateTempSubdirectory("korvan-settings").FullName;
    private LocalGameServer _server = null!;
    private GameDriver? _device;

    private static string UserId => GlobalData.Get().localUserData.user_id;

    /// <summary>
    /// The same folder serves all starts of a test, which is how the account carries over.
    /// settings.json lies beside it, not in it, so FilesOf does not see the settings change.
    /// </summary>
    private string DataPath => Path.Combine(_root, "device");

    public async Task InitializeAsync() =>
        _server = await LocalGameServer.StartAsync(ServerOptions.FromSettings(Path.Combine(_root, "server")) with
        {
            Debug = true,
            Time = new VirtualClock(new DateTimeOffset(2027, 1, 13, 3, 0, 0, TimeSpan.Zero)),
        });

    public async Task DisposeAsync()
    {
        // The device goes first, since it talks to the server and keeps its files under the root
        // that is deleted last.
        SwitchOff();
        await _server.DisposeAsync();
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void Another_preference_key_is_refused_and_changes_nothing()
    {
        var id = LogInOnce();
        var files = FilesOf(DataPath);

        // The override applies to this start alone; the check at the end starts without it, under
        // the key that wrote the file.
        var refusal = Assert.Throws<StartupException>(() => SwitchOn("""
            "PrefsKey": "Aq3Zr8NvKt2WpLs6YdBe9McFx4GuJa7T"
            """));

        Assert.StartsWith($"{Path.Combine(DataPath, "prefs.json")}: ", refusal.Message);
        Assert.Contains("\"PrefsKey\"", refusal.Message);
        Assert.Equal(files, FilesOf(DataPath));
        AssertReachesTheSameAccount(id);
    }

    /// <summary>
    /// The first text breaks off inside an entry and does not parse. The second parses, but its
    /// root is an object where the file has an array.
    /// </summary>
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

    /// <summary>
    /// The word enciphered stands for the device id, whose key is itself stored enciphered. Its
    /// cases are an empty text, a number, a text that deciphers to nothing and no entry at all; for
    /// the dropped entry the field name is not used.
    /// </summary>
    [Theory]
    [InlineData("USER_ID", "Int", "10000001")]
    [InlineData("FIRST_APP_OPEN", "Text", "\"1\"")]
    [InlineData("enciphered", "Text", "\"\"")]
    [InlineData("enciphered", "Int", "1")]
    [InlineData("enciphered", "Text", "enciphered empty")]
    [InlineData("enciphered", "", "dropped")]
    public void A_key_stored_with_another_kind_than_its_own_is_refused(string key, string field, string json)
    {
        var id = LogInOnce();
        var prefs = Path.Combine(DataPath, "prefs.json");
        var whole = File.ReadAllText(prefs);
        var entries = JsonNode.Parse(whole)!.AsArray();
        var (cipherKey, cipherIv) = (Settings.Get("PrefsKey"), Settings.Get("PrefsIv"));
        // The file holds the key in enciphered form, so the lookup enciphers UUID with the same
        // key and IV and compares the results.
        var stored = key == "enciphered" ? Encrypt.encryptData(LocalUserDataSaveKey.UUID, cipherKey, cipherIv) : key;
        // Single fails the test if the key is missing or doubled. The value fields are then
        // cleared, so for USER_ID the text is gone and Int alone holds 10000001.
        var entry = entries.Single(each => (string)each!["Key"]! == stored)!;
        (entry["Int"], entry["Float"], entry["Text"]) = (null, null, "");
        if (json == "dropped")
        {
            entries.Remove(entry);
        }
        else
        {
            // The empty device id enciphers to a text that deciphers, so only what it deciphers to tells.
            entry[field] = json == "enciphered empty" ? Encrypt.encryptData("", cipherKey, cipherIv) : JsonNode.Parse(json);
        }

        File.WriteAllText(prefs, entries.ToJsonString());
        var files = FilesOf(DataPath);

        var refusal = Assert.Throws<StartupException>(() => SwitchOn());

        Assert.StartsWith($"{prefs}: ", refusal.Message);
        Assert.DoesNotContain('\n', refusal.Message);
        // The message must give the plain name of the device id's key, not the enciphered one that
        // stands in the file.
        Assert.Contains(key == "enciphered" ? "\"UUID\"" : $"\"{key}\"", refusal.Message);
        Assert.Equal(files, FilesOf(DataPath));
        File.WriteAllText(prefs, whole);
        AssertReachesTheSameAccount(id);
    }

    [Fact]
    public void Preferences_with_any_node_dropped_duplicated_retyped_or_nulled_reach_the_same_account_or_are_refused_in_one_line()
    {
        var id = LogInOnce();
        var prefs = Path.Combine(DataPath, "prefs.json");
        var whole = File.ReadAllText(prefs);
        var entries = EntriesOf(whole);

        // Field runs from -4 to 3, so about half of the samples hit a whole entry and the rest one
        // of its first four fields. One thread, because the samples share the data folder, the
        // device and the game's static state.
        Gen.Select(Gen.Int[0, entries.Count - 1], Gen.Int[-4, 3], Gen.Int[0, 3], Gen.Int[0, 2]).Sample(
            sample =>
            {
                File.WriteAllText(prefs, Spoil(entries, sample));
                var files = FilesOf(DataPath);
                try
                {
                    SwitchOn();
                }
                catch (StartupException refusal)
                {
                    Assert.Contains(DataPath, refusal.Message);
                    Assert.DoesNotContain('\n', refusal.Message);
                    Assert.Equal(files, FilesOf(DataPath));
                    // SwitchOn threw before it set a device, so there is nothing to switch off,
                    // and the next sample overwrites the spoilt file.
                    return;
                }

                // A dropped key of the tutorial or the terms asks the player again; only the account must be the same.
                try
                {
                    // Counted before the login, so a login that quietly made a second account
                    // shows as a higher count.
                    var accounts = AccountCount();
                    _device!.LogIn();
                    Assert.Equal((id, accounts), (UserId, AccountCount()));
                }
                finally
                {
                    SwitchOff();
                    File.WriteAllText(prefs, whole);
                }
            },
            iter: 60,
            threads: 1,
            print: sample => Spoil(entries, sample));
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
        // The yes/no window would be the offer of a fresh start, which would cost the player the
        // account.
        Assert.Null(Node.Find("ModalSelectYesNoBig"));
        Assert.Equal(id, UserId);
        Play("tap ModalShutDown/ButtonOk");
        Assert.True(Application.IsQuitting);
        AssertReachesTheSameAccount(id);
    }

    // Each entry as its fields, each field as its name and its JSON text.
    private static List<List<(string Name, string Json)>> EntriesOf(string file) =>
        [.. JsonDocument.Parse(file).RootElement.EnumerateArray()
            .Select(entry => entry.EnumerateObject().Select(field => (field.Name, field.Value.GetRawText())).ToList())];

    // Spoils a field of an entry, or with a field below 0 the entry itself: drops, duplicates, retypes or nulls it.
    private static string Spoil(List<List<(string Name, string Json)>> entries, (int Entry, int Field, int Damage, int Kind) sample)
    {
        // Five values of five JSON kinds. At most one shares its kind with the spoilt value, so at
        // least four remain and a kind of 0 to 2 finds one. For a whole entry {} drops out, and
        // kind 2 gives true.
        string[] others = ["\"1\"", "1", "true", "{}", "[]"];
        var texts = entries.Select(fields => fields.Select(field => $"\"{field.Name}\":{field.Json}").ToList()).ToList();
        var (entry, field, damage, kind) = sample;
        var target = entries[entry];
        var json = field < 0 ? $"{{{string.Join(',', texts[entry])}}}" : target[field].Json;
        var other = others.Where(text => JsonDocument.Parse(text).RootElement.ValueKind != JsonDocument.Parse(json).RootElement.ValueKind).ElementAt(kind);
        // For entries A and B with A spoilt, damage 0 gives [B] and damage 1 gives [A,A,B]. On a
        // field, damage 1 puts the same name twice into one object.
        var changed = damage switch
        {
            0 => [],
            1 => [json, json],
            2 => [other],
            _ => new[] { "null" },
        };
        if (field < 0)
        {
            return $"[{string.Join(',', texts.Take(entry).Select(Object).Concat(changed).Concat(texts.Skip(entry + 1).Select(Object)))}]";
        }

        texts[entry] = [.. texts[entry].Take(field), .. changed.Select(text => $"\"{target[field].Name}\":{text}"), .. texts[entry].Skip(field + 1)];
        return $"[{string.Join(',', texts.Select(Object))}]";

        static string Object(List<string> fields) => $"{{{string.Join(',', fields)}}}";
    }

    /// <summary>
    /// Maps each path to its content in hex, so an added, removed or changed file makes two
    /// snapshots differ.
    /// </summary>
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

    /// <summary>
    /// Leaves the device on; the next SwitchOn or DisposeAsync switches it off.
    /// </summary>
    private void AssertReachesTheSameAccount(string id)
    {
        var accounts = AccountCount();
        SwitchOn();
        Play("pass-title\ndismiss\nscene Home");

        Assert.Equal(id, UserId);
        Assert.Equal(accounts, AccountCount());
    }

    private int AccountCount() => _server.Game.RunAsync(world => world.Store.CountAccounts()).GetAwaiter().GetResult();

    /// <summary>
    /// The overrides are JSON members without a comma before or after them; the joining comma is
    /// written here when there are any. If the driver's constructor throws, _device stays null.
    /// </summary>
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

    /// <summary>
    /// Works without a device too. The problems are read after the stop and the teardown, so an
    /// unexpected one reported during either still fails the test.
    /// </summary>
    private void SwitchOff()
    {
        _device?.Stop(kill: true);
        Scenes.DestroyAll();
        Assert.Empty(_device?.Problems.Unexpected ?? []);
        _device = null;
    }

    private void Play(string script) => new Script(_device!).Play(ScriptLine.Of("test", script.Split('\n')));
}
