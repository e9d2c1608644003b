/*
 * Edits one server answer so that it names a different player or device id, and checks that the
 * device neither loses its own account nor makes a second one. The first test spoils a device that
 * has an account, the second a device at its first login. They look at the ids in memory, the
 * preferences on disk and, for the new device, the server's account rows. Calling SwitchOn again
 * with the same name restarts the game on the same data folder, so a wrong id left on the disk
 * shows at a later start.
 */
using System.Text.Json.Nodes;
using Korvan.Desktop;
using Korvan.Driver;
using Korvan.LocalServer;
using EncryptedKeepstore = Korvan.Tolm.EncryptedKeepstore;

namespace Korvan.Tests;

/// <summary>One answer that names another account, at the title of a device that has one, and then the starts after it.</summary>
public sealed class SpoiltIdentityTests() : DevicesOnOneServer("korvan-identity")
{
    private const string TheDevice = "device";

    private static LocalUserDataController Local => GlobalData.Get().localUserData;

    // What holds the account: the player id, and the enciphered device id and take-over entries.
    private IReadOnlyDictionary<string, string> AccountEntries
    {
        get
        {
            // These keys are stored enciphered, so their plain names would match nothing in the
            // file; USER_ID is stored under its plain name.
            string[] enciphered = [.. new[] { "UUID", "TAKEOVER_UUID", "TAKEOVER_PASSWORD", "TAKEOVER_PRE_UUID" }.Select(EncryptedKeepstore.StoredKeyOf)];
            return Prefs.TextsIn(DataPathOf(TheDevice)).Where(pair => pair.Key is "USER_ID" || enciphered.Contains(pair.Key)).ToDictionary();
        }
    }

    [Theory]
    [InlineData("User", "UserId", "\"10000001\"")]
    [InlineData("User", "UserId", "5")]
    [InlineData("User", "Uuid", "\"0f8fad5b-d9cb-469f-a165-70867728950e\"")]
    [InlineData("Login", "UserId", "\"10000001\"")]
    public void An_answer_that_names_another_account_changes_nothing_and_the_next_starts_come_home(string path, string field, string value)
    {
        SwitchOn(TheDevice);
        Handset!.LogIn();
        var id = GlobalData.Get().localUserData.user_id;
        var account = AccountEntries;
        Assert.Contains("USER_ID", account);

        Server.Faults.Inject(path, new Fault(FaultKind.Edited) { Edit = answer => answer["Data"]!["User"]![field] = JsonNode.Parse(value) });
        Play("go Title\ntap-until Splash StartButton\ntap StartButton");
        Handset.WaitFor(Target.Text(GameStrings.GetString(GameStrings.Key.ConnectionFailedTitle)));
        // Writes out what the game holds in memory, so an id wrongly taken from the answer would
        // reach the disk and fail the comparison below.
        Prefs.Save();
        Assert.Equal(id, GlobalData.Get().localUserData.user_id);
        Assert.Equal(account, AccountEntries);

        // The running game must recover with the next answer; the restart after it must do so from
        // what is on the disk.
        Handset.PassTitle();
        Assert.Equal(id, GlobalData.Get().localUserData.user_id);

        SwitchOn(TheDevice);
        Handset.PassTitle();
        Assert.Equal(id, GlobalData.Get().localUserData.user_id);
        Assert.Equal(account, AccountEntries);
    }

    [Theory]
    [InlineData("\"10000001\"", false)]
    [InlineData("10000001", false)]
    [InlineData("\"99999999\"", false)]
    [InlineData("\"10000001\"", true)]
    public async Task A_new_device_whose_first_login_names_another_player_comes_home_as_the_one_account_made_for_it_start_after_start(
        string named, bool isKilledBeforeTheNextRequest)
    {
        // Taken before the device's first start, so the checks at home can demand exactly one
        // account more.
        var accounts = (await DeviceAccounts()).Count;
        SwitchOn(TheDevice);
        Server.Faults.Inject("Login", new Fault(FaultKind.Edited) { Edit = answer => answer["Data"]!["User"]!["UserId"] = JsonNode.Parse(named) });
        if (isKilledBeforeTheNextRequest)
        {
            // The player id that the spoilt answer named is used for the next request, whose answer is lost; it is not on the disk
            // when the game dies with the offer to retry on the screen.
            Server.Faults.Inject("User", new Fault(FaultKind.Drop));
            new TermsOfService().AgreeToLatestTerms();
            TutorialSystem.SetEndFlag();
            Play("tap-until Splash ModalPushAndroid/ButtonClose\ntap ModalPushAndroid/ButtonClose\ntap StartButton");
            Handset!.WaitFor(Target.Text(GameStrings.GetString(GameStrings.Key.ConnectionFailedTitle)));
            // ToString drops the JSON quotes, so the parsed text compares as plain 10000001.
            Assert.Equal(JsonNode.Parse(named)!.ToString(), Local.user_id);
            Assert.Equal("", Prefs.TextsIn(DataPathOf(TheDevice))["USER_ID"]);
            SwitchOn(TheDevice);
        }

        Handset!.LogIn();
        // The server is asked which account belongs to the device id, because the device's own
        // player id is the value under test.
        var made = await AccountOf(Local.uuid);
        await AssertAtHomeAs(made);
        // Two starts, since the first could still write something that the second then reads.
        for (var start = 0; start < 2; start++)
        {
            SwitchOn(TheDevice);
            Handset.PassTitle();
            await AssertAtHomeAs(made);
        }

        async Task AssertAtHomeAs(string? id)
        {
            // Reaching Home is not enough: memory and disk must both hold the id, and the spoilt
            // login must not have led to a second account.
            Assert.Equal("Home", Scenes.Active.Name);
            Assert.Equal((id, id), (Local.user_id, Prefs.TextsIn(DataPathOf(TheDevice))["USER_ID"]));
            Assert.Equal(accounts + 1, (await DeviceAccounts()).Count);
        }
    }

    private Task<List<AccountRow>> DeviceAccounts() => Server.Game.RunAsync(world => world.Store.DeviceAccounts());

    private Task<string?> AccountOf(string uuid) => Server.Game.RunAsync(world => world.Store.FindAccountByUuid(uuid) is { } row ? $"{row.Id}" : null);
}
