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

    // What holds the account: the player id, and the enciphered device id and take-over entries.
    private IReadOnlyDictionary<string, string> AccountEntries
    {
        get
        {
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
        Prefs.Save();
        Assert.Equal(id, GlobalData.Get().localUserData.user_id);
        Assert.Equal(account, AccountEntries);

        Handset.PassTitle();
        Assert.Equal(id, GlobalData.Get().localUserData.user_id);

        SwitchOn(TheDevice);
        Handset.PassTitle();
        Assert.Equal(id, GlobalData.Get().localUserData.user_id);
        Assert.Equal(account, AccountEntries);
    }
}
