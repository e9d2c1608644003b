/*
 * Runs account tests against a local server through test clients that send requests and compare
 * result codes and reply fields. NewPlayerAsync gives each test a logged-in client, and its
 * optional delegate prepares the player on the server side. Where a reply cannot show something,
 * the tests read or change the world directly through Server.Game.RunAsync. RestartAsync stops and
 * starts the server over the same DataFolder, which is how the tests tell stored state from state
 * held in memory.
 */
using System.Text;
using CsCheck;

namespace Korvan.LocalServer.Tests;

public sealed class AccountTests : ServerTest
{
    [Fact]
    public async Task A_new_account_has_what_the_tutorial_starts_from()
    {
        var client = await NewPlayerAsync();

        var user = await client.UserAsync();

        var unit = Assert.Single(user.List("Units"));
        Assert.Equal((101001, 1), (unit.Int("UnitId"), unit.Int("Level")));
        Assert.Equal(1, Assert.Single(user.List("UnitActiveSkills")).Int("Status"));
        Assert.Equal([0, 0, 0], user.List("UnitPassiveSkills").Select(skill => skill.Int("Status")));
        Assert.Equal([1, 2, 3, 4, 5], user.List("Teams").Select(team => team.Int("TeamId")));
        // Paths count list entries from 0, so Teams.0 is the team whose TeamId is 1; slot value 0
        // means that no unit stands there.
        Assert.Equal((101001, 0, true), (user.Int("Teams.0.Slot1"), user.Int("Teams.0.Slot2"), user.Bool("Teams.0.IsMain")));
        Assert.Equal((1, 101001), (user.Int("Profile.Title.TitleId"), user.Int("HomeUnit.Slot1")));
        Assert.Equal(user.Int("UserAttribute.CalcStaminaMax"), user.Int("UserAttribute.Stamina"));
        Assert.Empty(user.List("ExpItems"));
        Assert.Equal(client.Uuid, user.Text("Uuid"));
    }

    [Fact]
    public async Task An_account_survives_a_restart_unchanged()
    {
        var client = await NewPlayerAsync(player =>
        {
            player.AddExp(player.AddUnit(102001).Unit, 5000);
            player.Grant(new Reward(RewardKind.EventPoint, 2, 30));
            player.SendPresent(Reward.Diamonds(5), "「贈りもの」");
            player.ClearUpTo(player.Master.Stage(1, 3));
            player.Stamina.Spend(7);
            // The first index is the team id and the second counts from 0, so this is read back
            // below as Teams.1.Slot5.
            player.Teams.Slots[2][4] = 102001;
        });
        var before = await client.UserAsync();

        await RestartAsync();

        // Comparing the whole reply as text catches any field that was not stored, without naming
        // the fields here.
        Assert.Equal(before.ToString(), (await client.UserAsync()).ToString());
        // Proves that the setup really reached the reply, since two equally empty replies would
        // also match. Clearing up to stage 1-3 gives three stage entries.
        Assert.Equal((3, 102001), (before.List("Stages").Count, before.Int("Teams.1.Slot5")));
        Assert.Equal(("「贈りもの」", 30), (before.Text("Presents.0.Comment"), before.Int("EventPoints.0.TotalEventPt")));
    }

    [Fact]
    public async Task A_first_login_whose_answer_was_lost_makes_no_second_account()
    {
        var client = await NewPlayerAsync();
        var first = client.UserId;
        // The client now looks as if it never received its id. Only its Uuid is left to lead the
        // login back to the existing account.
        client.UserId = "";

        await client.LoginAsync();

        Assert.Equal(first, client.UserId);
    }

    [Fact]
    public async Task Only_a_whole_identity_reaches_an_account()
    {
        var victim = await NewPlayerAsync();
        var intruder = await NewPlayerAsync();

        // The first case sends an existing id with the other client's Uuid and must get the same
        // 100404 as 10000001 does. Ids that are too short, not numeric or empty get 100402
        // instead.
        foreach (var (id, code) in new[] { (victim.UserId, 100404), ("10000001", 100404), ("7", 100402), ("1 OR 1", 100402), ("", 100402) })
        {
            intruder.UserId = id;
            Assert.Equal(code, (await intruder.SendAsync("User")).Code);
        }
    }

    [Fact]
    public async Task A_hash_made_with_another_salt_is_told_apart_from_an_unknown_player_wherever_an_identity_is_checked()
    {
        var player = await NewPlayerAsync(player => player.Grant(Reward.Diamonds(77)));
        var (id, stranger) = (player.UserId, NewDevice());
        var accounts = await CountAccountsAsync();

        // One client has an account and the other has none. Both must get 100403, so the hash has
        // to be judged before the account is looked up.
        foreach (var client in new[] { player, stranger })
        {
            client.Hash = Identity.HashOf(client.Uuid, "another salt");
            foreach (var (path, form) in new (string, object?)[]
                     {
                         ("Login", new { post = "empty" }), ("User", null), ("User/TakeOver", new { post = "empty" }),
                         ("User/TakeOver/Check", new { player.UserId, Password = "x" }),
                         ("User/TakeOver/Run", new { player.UserId, Password = "x" }),
                     })
            {
                var answer = await client.SendAsync(path, form);
                // The path is in both tuples only so that a failure message names the request that
                // gave the wrong code.
                Assert.Equal((path, 100403), (path, answer.Code));
                Assert.Contains("設定がサーバーと合っていません", answer.Text("Message"));
            }
        }

        // An empty id makes this a first login, the one request here that could create an account;
        // the count below shows that it did not.
        player.UserId = "";
        Assert.Equal(100403, (await player.SendAsync("Login", new { post = "empty" })).Code);
        Assert.Equal(100404, (await new TestClient(() => Server) { Uuid = "not a uuid" }.SendAsync("User")).Code);
        Assert.Equal(accounts, await CountAccountsAsync());
        player.Hash = null;
        // UserId is still empty, so this login must find the account by Uuid. The id and the 77
        // diamonds show that it is the same one.
        await player.LoginAsync();
        Assert.Equal((id, 77), (player.UserId, (await player.UserAsync()).Int("Wallet.FreeDiamond")));
    }

    private Task<int> CountAccountsAsync() => Server.Game.RunAsync(world => world.Store.CountAccounts());

    [Fact]
    public async Task Login_days_turn_at_four()
    {
        var client = await NewPlayerAsync();

        // The two times are one second apart on the same calendar date: 3:59:59 still counts as
        // day 1 and 4:00:00 starts day 2.
        foreach (var (time, days) in new[] { (new DateTime(2025, 6, 12, 3, 59, 59), 1), (new DateTime(2025, 6, 12, 4, 0, 0), 2) })
        {
            Time.Now = time;
            await client.LoginAsync();
            await client.WithPlayerAsync(player => Assert.Equal(days, player.Account.LoginDays));
        }
    }

    [Fact]
    public async Task The_database_is_for_the_user_alone_even_in_a_folder_that_was_open_to_others()
    {
        // Unix file modes are not supported on Windows, so there the test passes without checking
        // anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // These are modes 644 for files and, with the execute bits added, 755 for the folder.
        const UnixFileMode Open = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        const UnixFileMode OpenFolder = Open | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        await NewPlayerAsync();
        AssertFilesForTheUserAlone(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        // A server that was killed leaves its -wal and -shm files behind, which a clean stop deletes. The folder may be shared on purpose.
        await RestartAsync(whileStopped: () =>
        {
            File.SetUnixFileMode(DataFolder, OpenFolder);
            foreach (var file in new[] { "korvan.db", "korvan.db-wal", "korvan.db-shm" }.Select(name => Path.Combine(DataFolder, name)))
            {
                // Appending nothing creates a missing file and leaves an existing one unchanged.
                // Without it, setting the mode would throw for a -wal or -shm file that the stop
                // had deleted.
                File.AppendAllText(file, "");
                File.SetUnixFileMode(file, Open);
            }
        });
        await NewPlayerAsync();

        // The folder must keep the 755 it was given, while the files inside must be back to owner
        // read and write only.
        AssertFilesForTheUserAlone(OpenFolder);
    }

    [Fact]
    public async Task A_take_over_moves_the_account_and_displaces_both_old_identities()
    {
        var oldDevice = await NewPlayerAsync(player => player.Grant(Reward.Diamonds(77)));
        var newDevice = await NewPlayerAsync();
        var credentials = new { oldDevice.UserId, Password = (await oldDevice.PostAsync("User/TakeOver")).Text("User.Password") };
        // Recent writes may still be only in the -wal file, so it is searched along with the
        // database for the password in plain text.
        foreach (var file in Directory.GetFiles(DataFolder, "*-wal").Append(Path.Combine(DataFolder, "korvan.db")))
        {
            // The server still has these files open, hence the ReadWrite sharing. Latin1 turns
            // each byte into one character, so binary content can be searched as text.
            using var reader = new StreamReader(File.Open(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite), Encoding.Latin1);
            Assert.DoesNotContain(credentials.Password, await reader.ReadToEndAsync());
        }

        Assert.Equal(110011, await newDevice.CodeOfAsync("User/TakeOver/Run", credentials with { Password = "wrong" }));
        Assert.Equal(110013, await oldDevice.CodeOfAsync("User/TakeOver/Check", credentials));
        await newDevice.PostAsync("User/TakeOver/Check", credentials);
        // Check must not move anything: the old device can still read its account until Run is
        // sent.
        await oldDevice.UserAsync();
        await newDevice.PostAsync("User/TakeOver/Run", credentials);
        newDevice.KeepNonce();
        // The first Run has already moved the account, yet the same request sent again must
        // succeed and still carry the new UserId, as after a lost answer.
        var resent = await newDevice.PostAsync("User/TakeOver/Run", credentials);

        Assert.Equal(110010, await oldDevice.CodeOfAsync("Login"));
        // The new device still sends the id of the account it had before, which the take-over
        // displaced as well.
        Assert.Equal(110010, await newDevice.CodeOfAsync("Login"));
        newDevice.UserId = resent.Text("UserId");
        Assert.Equal(77, (await newDevice.UserAsync()).Int("Wallet.FreeDiamond"));
        // The right password is refused for a third device, so it works for one take-over only.
        Assert.Equal(110011, await (await NewPlayerAsync()).CodeOfAsync("User/TakeOver/Run", credentials));
    }

    // An account's record of the devices that held it must not grow with each take-over until the account can no longer be written;
    // an older version's record may already be long.
    [Fact]
    public async Task However_often_an_account_is_taken_over_it_stays_writable_and_its_newest_old_devices_are_told_why()
    {
        // Each sample is the number of devices already on record, from 0 to 1600. The samples
        // share one server and therefore run one at a time.
        await Gen.Int[0, 1600].SampleAsync(
            async earlier =>
            {
                var holder = await NewPlayerAsync();
                var id = int.Parse(holder.UserId);
                await Server.Game.RunAsync(world =>
                {
                    var displaced = world.Find(id)!.Account.DisplacedUuids;
                    displaced.Clear();
                    for (var device = 0; device < earlier; device++)
                    {
                        displaced.Add(Guid.NewGuid().ToString());
                    }
                });
                var credentials = new { UserId = $"{id}", Password = (await holder.PostAsync("User/TakeOver")).Text("User.Password") };
                var device = await NewPlayerAsync();
                var ownAccount = device.UserId;

                await device.PostAsync("User/TakeOver/Run", credentials);

                Assert.Equal(110010, await holder.CodeOfAsync("Login"));
                device.UserId = ownAccount;
                Assert.Equal(110010, await device.CodeOfAsync("Login"));
                device.UserId = $"{id}";
                // Changing the profile makes the server write the account, which is what an
                // overlong record would prevent.
                await device.PostAsync("User/Profile", new { Nickname = "ほし", Comment = "引き継ぎました" });
                await Server.Game.RunAsync(world =>
                {
                    var displaced = world.Find(id)!.Account.DisplacedUuids;
                    Assert.InRange(displaced.Count, 1, Account.MostDisplaced);
                    // New entries go to the end, so shortening must drop the oldest ones. With 0
                    // earlier devices the holder's own entry must still be there.
                    Assert.Equal(holder.Uuid, displaced[^1]);
                });
            },
            iter: 12,
            threads: 1);
    }

    [Theory]
    [InlineData("10000001")]
    [InlineData("99")]
    [InlineData("abc")]
    public async Task An_account_without_a_password_cannot_be_taken_over(string userId)
    {
        var client = await NewPlayerAsync();

        // No password was ever issued here, and an empty one must not count as a match. An unknown
        // or non-numeric id gets the same 110011 as a wrong password.
        Assert.Equal(110011, await client.CodeOfAsync("User/TakeOver/Run", new { UserId = userId, Password = "" }));
    }

    [Fact]
    public async Task Simulated_players_are_made_once_and_field_their_own_units()
    {
        // A second start over the same data would show up as more than 24 players if they were
        // made again.
        await RestartAsync();

        await Server.Game.RunAsync(world =>
        {
            var players = world.SimulatedPlayers();
            Assert.Equal(24, players.Count);
            // Slot value 0 is empty and skipped. The result of Get is discarded, so only an
            // exception from it can fail this check.
            Assert.All(players, player => Assert.All(player.Teams.MainSlots().Where(id => id != 0), id => player.Units.Get(id)));
            // The list must run from weak to strong: if the first player's levels sum to 50, the
            // last one's must exceed 500.
            Assert.True(players[^1].Units.LevelSum > 10 * players[0].Units.LevelSum);
        });
    }

    private void AssertFilesForTheUserAlone(UnixFileMode folderMode)
    {
        Assert.Equal(folderMode, File.GetUnixFileMode(DataFolder));
        var files = Directory.GetFiles(DataFolder).Order().ToList();
        // The exact list makes a missing or an extra file fail too, so the mode check below cannot
        // pass on an empty folder.
        Assert.Equal(["korvan.db", "korvan.db-shm", "korvan.db-wal"], files.ConvertAll(Path.GetFileName));
        Assert.All(files, file => Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file)));
    }
}
