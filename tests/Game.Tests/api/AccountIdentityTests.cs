/*
 * Plays scripted answers to the login, user-data and take-over requests and compares the account
 * held in memory with the one in the preferences file. A test sets the id, device id and hash on
 * Local, starts a request, gives answers in the order in which the requests go out, and then
 * checks the identity, the stored entries, the window and the requests sent. Local, Prefs and the
 * client are shared static state, so the generated cases run on one thread and set up their
 * account anew. Tests of failed writes turn the preferences file into a folder at a chosen moment,
 * which decides the write that fails.
 */
using System.Globalization;
using CsCheck;
using Korvan.Api;
using EncryptedKeepstore = Korvan.Tolm.EncryptedKeepstore;

namespace Korvan.Tests;

using Key = GameStrings.Key;

/// <summary>No answer changes which account the device is, and a new account is on the disk before anything is sent as it.</summary>
public sealed class AccountIdentityTests : ClientFixture
{
    /// <summary>
    /// The fields of an answer's user record that are spoilt one at a time; the switch below takes
    /// UidHash as its default arm, so a name added here needs an arm of its own.
    /// </summary>
    private static readonly string[] IdentityFields = ["UserId", "Uuid", "UidHash"];

    /// <summary>
    /// Looked up at each use, because the fixture resets the statics and a kept reference could
    /// outlive its GlobalData.
    /// </summary>
    private static LocalUserDataController Local => GlobalData.Get().localUserData;

    /// <summary>
    /// A missing file reads as empty text, so comparing two readings also notices a file that was
    /// created in between.
    /// </summary>
    private static string StoredPrefs => File.Exists(Prefs.FilePath) ? File.ReadAllText(Prefs.FilePath) : "";

    /// <summary>
    /// Null when the entry is absent and empty when an empty id is stored; the tests below expect
    /// the empty one after a login that is not yet confirmed.
    /// </summary>
    private static string? StoredUserId => StoredText(LocalUserDataSaveKey.USER_ID, text => text);

    [Fact]
    public void An_answer_that_names_another_account_is_offered_for_retry_and_leaves_the_preferences_as_they_were()
    {
        // Every endpoint whose answer, written out whole, holds a device id: the player's own record. Another player's profile holds
        // one too, which is theirs, and the take-over answers name the account that the device is taking over.
        UrlDefine.Kind[] others = [UrlDefine.Kind.FriendProfile, UrlDefine.Kind.TakeOverCheck, UrlDefine.Kind.TakeOverRun];
        // Chosen by writing out each endpoint's answer and looking for the field, so an endpoint
        // that gains a user record joins the test by itself.
        UrlDefine.Kind[] kinds =
            [.. UrlDefine.UrlDic.Keys.Where(kind => !others.Contains(kind) && Whole(kind).Contains("\"Uuid\":"))];
        // These four guard the filter above: if it stopped matching, the cases would shrink
        // without any failure.
        Assert.Contains(UrlDefine.Kind.User, kinds);
        Assert.Contains(UrlDefine.Kind.Login, kinds);
        Assert.Contains(UrlDefine.Kind.UserHomeUnit, kinds);
        Assert.Contains(UrlDefine.Kind.PresentReceive, kinds);

        var spoils =
            from kind in Gen.OneOf(kinds)
            from userId in Gen.Int[1, int.MaxValue]
            from uuid in Gen.Guid
            from isNew in Gen.Bool
            from field in Gen.OneOf(IdentityFields)
            from otherId in Gen.Int[1, int.MaxValue]
            from otherUuid in Gen.Guid
            from asNumber in Gen.Bool
            from movesVersions in Gen.Bool
            select (kind, userId, uuid, isNew: isNew && kind == UrlDefine.Kind.Login, field, otherId, otherUuid, asNumber, movesVersions);
        // Drops the cases that would not be spoilt at all: another id or device id equal to the
        // asker's own, and a new account's player id, since a device without one has nothing to
        // compare it with.
        spoils
            .Where(spoil => spoil.otherId != spoil.userId && spoil.otherUuid != spoil.uuid && !(spoil.isNew && spoil.field == "UserId"))
            .Sample(spoil =>
            {
                // A new account is a device id and its hash with an empty player id, which only a
                // login may fill; that is why isNew is held to the Login kind above.
                var asker = new AccountIdentity(spoil.isNew ? "" : $"{spoil.userId}", $"{spoil.uuid}", Local.HashOf($"{spoil.uuid}"));
                (Local.user_id, Local.uuid, Local.uuid_check) = (asker.UserId, asker.Uuid, asker.Hash);
                (Local.master_version, Local.need_redownload_master) = (100, false);
                TutorialSystem.SetEndFlag();
                // Saved before the snapshot is taken, so that the file already holds this case's
                // asker and any later difference comes from the answer.
                Local.UserDataSave();
                Prefs.Save();
                var stored = StoredPrefs;

                // Differs from the asker only for a new account, where it brings the first player
                // id.
                var honest = Naming(spoil.kind, spoil.isNew ? "10000001" : asker.UserId, asker.Uuid, asker.Hash);
                // The marker is written as a quoted text and then replaced, quotes included, to
                // get a JSON number: with otherId 42, "UserId":"°" becomes "UserId":42. For the
                // hash, asNumber instead picks the right hash in capitals, which must be refused
                // just as the hash of another device id is.
                var spoilt = spoil.field switch
                {
                    "UserId" when spoil.asNumber => Naming(spoil.kind, "°", asker.Uuid, asker.Hash).Replace("\"°\"", $"{spoil.otherId}"),
                    "UserId" => Naming(spoil.kind, $"{spoil.otherId}", asker.Uuid, asker.Hash),
                    "Uuid" => Naming(spoil.kind, asker.UserId, $"{spoil.otherUuid}", asker.Hash),
                    _ => Naming(spoil.kind, asker.UserId, asker.Uuid, spoil.asNumber ? asker.Hash.ToUpperInvariant() : Local.HashOf($"{spoil.otherUuid}")),
                };

                // Nor are the data versions of such an answer believed, which would otherwise send the game back to the title.
                if (spoil.movesVersions)
                {
                    // 101 is above the 100 set on Local, so believing it would show in the
                    // versions checked below. Replace does nothing when the text is not found,
                    // hence the check that follows.
                    spoilt = spoilt.Replace("\"MasterVersionSum\":0", "\"MasterVersionSum\":101");
                    Assert.Contains("\"MasterVersionSum\":101", spoilt);
                }

                var succeeded = false;
                Send(spoil.kind, () => succeeded = true);
                Answer(spoilt);

                Assert.False(succeeded);
                Assert.Contains(TextOf(Key.ConnectionFailedTitle), WindowTexts);
                // Written out first, so that a change left only in the memory of Prefs would reach
                // the file and be seen by the comparison.
                Prefs.Save();
                Assert.Equal((asker, stored), (Local.Identity, StoredPrefs));
                Assert.Equal((100, false), (Local.master_version, Local.need_redownload_master));

                // The retry asks the same request again, so the honest answer reaches the callback
                // given to the first Send.
                Confirm();
                Answer(honest);
                Assert.True(succeeded);
                // An honest answer fills in the missing player id and nothing else; an account
                // that had one stays equal in all three parts.
                Assert.Equal(spoil.isNew ? asker with { UserId = "10000001" } : asker, Local.Identity);
            },
            iter: 150,
            threads: 1);
    }

    [Fact]
    public void Another_players_profile_names_them_without_fault()
    {
        (Local.user_id, Local.uuid, Local.uuid_check) = ("1", $"{Guid.NewGuid()}", "own-hash");
        // Id, device id and hash all differ from the device's own, which would be refused in an
        // answer about the player.
        var answer = Naming(UrlDefine.Kind.FriendProfile, "2", $"{Guid.NewGuid()}", "their-hash");
        var succeeded = false;
        Send(UrlDefine.Kind.FriendProfile, () => succeeded = true);

        Answer(answer);

        Assert.True(succeeded);
        Assert.Null(Window);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_account_is_on_the_disk_by_its_device_id_before_the_login_and_by_its_player_id_once_the_server_confirmed_it(
        bool isWritable)
    {
        Local.Load();
        if (!isWritable)
        {
            // Spoilt before EnsureAccount runs, so the first attempt to keep the new account is
            // the one that fails.
            SpoilPreferencesFile();
        }

        // Records what was stored at the moment each callback ran, which a check made after the
        // answers could not tell.
        var events = new List<string>();
        UserData.EnsureAccount(() =>
        {
            events.Add($"account {Local.user_id}, stored {StoredUserId}");
            UserApi.connectGetUserData(_ => events.Add($"confirmed, stored {StoredUserId}"));
        });

        if (!isWritable)
        {
            Step();
            Assert.Empty(Sent);
            AssertStopped();
            return;
        }

        // Read before the login is answered, so the device id cannot have been stored in response
        // to it. Key and value both go through EncryptedKeepstore, as the entry is not stored
        // under its plain name.
        Assert.Equal(Local.uuid, StoredText(EncryptedKeepstore.StoredKeyOf(LocalUserDataSaveKey.UUID), EncryptedKeepstore.ValueOf));
        var login = Naming(UrlDefine.Kind.Login, "10000001", Local.uuid, Local.uuid_check);
        // Answer returns the request it answered, so this checks that the login itself went out
        // with no player id.
        Assert.Contains(("User-id", ""), Answer(login).Headers);
        Assert.Equal(["account 10000001, stored "], events);
        // Needed beside the event above: a null would also be written there as nothing, while this
        // requires an entry that is present and empty.
        Assert.Equal("", StoredUserId);

        // The user request already carries the new id from memory; only its answer puts the id on
        // the disk, and does so before the callback runs.
        Assert.Contains(("User-id", "10000001"), Answer(Naming(UrlDefine.Kind.User, "10000001", Local.uuid, Local.uuid_check)).Headers);
        Assert.Equal(["account 10000001, stored ", "confirmed, stored 10000001"], events);
    }

    [Fact]
    public void A_player_id_that_the_server_refuses_after_the_login_that_gave_it_is_forgotten_and_the_device_logs_in_again_as_itself()
    {
        // Each spoilt login names another id, as text or as a number, which the next request is refused under, by one of the codes
        // that say the server knows no such account for the device. The device's own id comes with the first honest login.
        var runs =
            from own in Gen.Int[10000001, int.MaxValue]
            from spoils in Gen.Select(Gen.Int[1, int.MaxValue], Gen.Bool, Gen.OneOf(Gen.Const(100402), Gen.Const(100404), Gen.Const(100409))).Array[0, 3]
            select (own: $"{own}", spoils);
        // A spoilt id equal to the device's own would be an honest login, so such runs are left
        // out.
        runs.Where(run => run.spoils.All(spoil => $"{spoil.Item1}" != run.own)).Sample(
            run =>
            {
                // The count at the end is for one run, while the list lives as long as the test.
                Sent.Clear();
                (Local.uuid, Local.user_id) = ($"{Guid.NewGuid()}", "");
                Local.uuid_check = Local.HashOf(Local.uuid);
                Local.UserDataSave();
                var loaded = 0;
                // One call starts the whole chain: the logins and user requests answered below all
                // come from it, and loaded must end at exactly one.
                UserData.EnsureAccount(() => UserApi.connectGetUserData(_ => loaded++));

                foreach (var (index, (other, asNumber, refusal)) in run.spoils.Index())
                {
                    var spoilt = Naming(UrlDefine.Kind.Login, "°", Local.uuid, Local.uuid_check)
                        .Replace("\"°\"", asNumber ? $"{other}" : $"\"{other}\"");
                    // An empty header here also proves, from the second round on, that the id
                    // refused before was dropped.
                    Assert.Contains(("User-id", ""), Answer(spoilt).Headers);
                    Assert.Equal("", StoredUserId);
                    Assert.Contains(("User-id", $"{other}"), Answer(Error(refusal)).Headers);
                    // The refused id must be gone from memory as well as from the disk, or the
                    // next login would be sent under it.
                    Assert.Equal(("", ""), (Local.user_id, StoredUserId));

                    // Once in a row the device logs in again unseen; after that the player is offered the retry.
                    if (index > 0)
                    {
                        Assert.Contains(TextOf(Key.ConnectionFailedTitle), WindowTexts);
                        Confirm();
                    }

                    Assert.Null(Window);
                }

                Assert.Contains(("User-id", ""), Answer(Naming(UrlDefine.Kind.Login, run.own, Local.uuid, Local.uuid_check)).Headers);
                Assert.Equal(0, loaded);
                Assert.Contains(("User-id", run.own), Answer(Naming(UrlDefine.Kind.User, run.own, Local.uuid, Local.uuid_check)).Headers);
                Assert.Equal((1, run.own, run.own), (loaded, Local.user_id, StoredUserId));
                Assert.Equal(0, Client.WaitingConnectionCount);
                // Each spoilt login costs two requests, itself and the refused one, and the honest
                // end costs two more: three spoils make 3 * 2 + 2 = 8.
                Assert.Equal(run.spoils.Length * 2 + 2, Sent.Count);
                Assert.Null(Window);
            },
            iter: 80,
            threads: 1,
            print: run => $"{run.own} after {string.Join(", ", run.spoils)}");
    }

    [Fact]
    public void A_request_refused_after_every_login_that_names_another_player_ends_in_the_shut_down_window_at_the_sixth_failure_in_a_row()
    {
        // The logins in between are steps of asking the refused request again, so their answers do not end the run of failures.
        (Local.uuid, Local.user_id) = ($"{Guid.NewGuid()}", "");
        Local.uuid_check = Local.HashOf(Local.uuid);
        Local.UserDataSave();
        UserData.EnsureAccount(() => UserApi.connectGetUserData(null));

        // The first refusal goes unseen; each of the next five offers the retry, and the sixth of them ends the game.
        for (var refusal = 0; refusal <= 6; refusal++)
        {
            Assert.Empty(Node.FindComponents<ModalShutDown>());
            // The id differs in every round, 10000001 to 10000007, so the run of failures has to
            // be counted across changing accounts.
            Answer(Naming(UrlDefine.Kind.Login, $"{10000001 + refusal}", Local.uuid, Local.uuid_check));
            Answer(Error(100404));
            // Round 6 is left out because its window offers no retry to press; confirming there
            // would act on the shut-down window.
            if (refusal is > 0 and < 6)
            {
                Assert.Contains(TextOf(Key.ConnectionFailedTitle), WindowTexts);
                Confirm();
            }
        }

        Step();
        Assert.Single(Node.FindComponents<ModalShutDown>());
        Assert.Contains(TextOf(Key.ConnectionUnstableErrorRetryMessage), WindowTexts);
        Assert.Equal(("", ""), (Local.user_id, StoredUserId));
    }

    [Theory]
    [InlineData(UrlDefine.Kind.GetAppVersion)]
    [InlineData(UrlDefine.Kind.MasterVersionList)]
    [InlineData(UrlDefine.Kind.TermItem)]
    [InlineData(UrlDefine.Kind.Event)]
    public void Only_an_answer_whose_own_record_names_the_player_id_that_the_login_gave_confirms_it(UrlDefine.Kind kind)
    {
        // The server answers the title's version and table requests whoever asks, so their answers say nothing of the id. Taken as
        // confirmed, a spoilt login's id would be stored after a return to the title, and every later start offered a new account.
        (Local.uuid, Local.user_id) = ($"{Guid.NewGuid()}", "");
        Local.uuid_check = Local.HashOf(Local.uuid);
        Local.UserDataSave();
        // Nested so that the request of this kind falls between the login and the user request,
        // while the id is given but not confirmed.
        LoginApi.ConnectLoginBonus(_ => Send(kind, () => UserApi.connectGetUserData(null)));
        Answer(Naming(UrlDefine.Kind.Login, "10000001", Local.uuid, Local.uuid_check));

        // The request is sent under the new id and succeeds, yet the next line shows that this
        // success did not store it.
        Assert.Contains(("User-id", "10000001"), Answer(Whole(kind)).Headers);
        Assert.Equal("", StoredUserId);
        Assert.Contains(("User-id", "10000001"), Answer(Error(100404)).Headers);
        // The refusal made the device log in afresh without an id. The second login gives a
        // different one, so the final check can tell which of the two was kept.
        Assert.Contains(("User-id", ""), Answer(Naming(UrlDefine.Kind.Login, "10000025", Local.uuid, Local.uuid_check)).Headers);
        Assert.Equal("", StoredUserId);
        Answer(Naming(UrlDefine.Kind.User, "10000025", Local.uuid, Local.uuid_check));
        Assert.Equal(("10000025", "10000025"), (Local.user_id, StoredUserId));
        Assert.Null(Window);
    }

    [Fact]
    public void A_new_account_that_cannot_be_kept_shows_the_failed_write_in_one_window_and_sends_nothing()
    {
        Local.Load();
        SpoilPreferencesFile();

        // The callback must not run at all: going on would mean requests from an account that the
        // next start could not find.
        UserData.EnsureAccount(() => Assert.Fail("The device went on without its account."));
        Step();

        Assert.Empty(Sent);
        Assert.Single(Node.FindComponents<ModalShutDown>());
        Assert.Contains(WindowTexts, text => text.Contains(Prefs.FilePath) && text.Contains("アプリを終了します"));
        Assert.Equal(0, Client.WaitingConnectionCount);
        // The fixture fails a test that leaves errors in the log, and here the failed write is
        // expected.
        Errors.Clear();
    }

    [Fact]
    public void A_login_that_makes_the_account_stops_the_game_when_its_confirmed_id_cannot_be_kept()
    {
        (Local.uuid, Local.user_id) = ($"{Guid.NewGuid()}", "");
        Local.uuid_check = Local.HashOf(Local.uuid);
        var succeeded = false;
        LoginApi.ConnectLoginBonus(_ => UserApi.connectGetUserData(_ => succeeded = true));
        Answer(Naming(UrlDefine.Kind.Login, "10000001", Local.uuid, Local.uuid_check));
        // Waits until the user request is out while the file can still be written, so that the
        // write after its answer is the first to fail.
        Pending();
        SpoilPreferencesFile();

        Answer(Naming(UrlDefine.Kind.User, "10000001", Local.uuid, Local.uuid_check));

        // The callback is held back although the server confirmed the id, because the game must
        // not continue with an id that was not kept.
        Assert.False(succeeded);
        AssertStopped();
    }

    [Theory]
    [InlineData("TakeOver/Check")]
    [InlineData("TakeOver/Run")]
    public void A_take_over_whose_entries_cannot_be_kept_stops_the_game_before_it_goes_on(string unkeptAt)
    {
        (Local.user_id, Local.uuid) = ("1", $"{Guid.NewGuid()}");
        Local.uuid_check = Local.HashOf(Local.uuid);
        // Serves as the answer to both the check and the run. The space between the last braces is
        // needed: two together would be read as the end of an interpolation in this kind of
        // string.
        var taken = $$"""{"Data":{"UserId":"7","Uuid":"{{Local.uuid}}","UidHash":"{{Local.uuid_check}}"} }""";
        TakeOverApi.checkTakeOver("7", "pw");
        // For a failure at the run, the check is answered first while its entries can still be
        // written.
        if (unkeptAt == "TakeOver/Run")
        {
            Answer(taken);
        }

        // The request must be under way before the file is spoilt, so that the failure falls on
        // keeping its answer.
        Pending();
        SpoilPreferencesFile();
        Answer(taken);

        // What must not follow depends on the step that failed: the run after an unkept check, the
        // login after an unkept run.
        Assert.DoesNotContain(Sent, request => request.Line.Contains(unkeptAt == "TakeOver/Check" ? "TakeOver/Run" : "Login"));
        Assert.DoesNotContain(TextOf(Key.TakeoverFinishTitle), WindowTexts);
        AssertStopped();
    }

    [Fact]
    public void A_take_over_check_that_confirms_another_account_than_the_one_entered_is_offered_for_retry_and_nothing_is_pending()
    {
        // The pending take-over goes by the confirmed id: kept, another one would leave the next start looking for an account that
        // never came to this device, while the entered one had left the old identity behind.
        var checks =
            from id in Gen.Int[1, int.MaxValue]
            from other in Gen.Int[1, int.MaxValue]
            from typed in Gen.OneOf(Gen.Const("{0}"), Gen.Const(" {0} "), Gen.Const("00{0}"))
            from spoilt in Gen.OneOf(Gen.Const($"{other}"), Gen.Const(""), Gen.Const($"{id}{other % 10}"), Gen.Const($"-{id}"))
            select (id, entered: string.Format(CultureInfo.InvariantCulture, typed, id), spoilt);
        // The entered id may carry spaces or leading zeros, such as " 7 " or "007" for 7. The
        // spoilt confirmations are another id, none, the id with a digit more, or its negative;
        // one that happens to equal the id is dropped.
        checks.Where(check => check.spoilt != $"{check.id}").Sample(check =>
        {
            (Local.user_id, Local.uuid) = ("1", $"{Guid.NewGuid()}");
            Local.uuid_check = Local.HashOf(Local.uuid);
            string Confirming(string userId) =>
                $$"""{"Data":{"UserId":"{{userId}}","Uuid":"{{Local.uuid}}","UidHash":"{{Local.uuid_check}}"} }""";
            TakeOverApi.checkTakeOver(check.entered, "pw");

            Answer(Confirming(check.spoilt));

            Assert.Contains(TextOf(Key.ConnectionFailedTitle), WindowTexts);
            Assert.False(GlobalData.Get().takeOver.IsTakeOver());
            // Checked beside IsTakeOver, since an entry left in the preferences would be found
            // again at the next start.
            Assert.Equal("", Prefs.GetString(LocalUserDataSaveKey.TAKEOVER_USER_ID));
            Assert.DoesNotContain(Sent, request => request.Line.Contains("TakeOver/Run"));

            Confirm();
            Answer(Confirming($"{check.id}"));
            // What is kept is the confirmed id in its plain form: "007" entered gives "7" here.
            Assert.Equal($"{check.id}", GlobalData.Get().takeOver.takeover_user_id);
            // The run that follows is refused on purpose, so the device keeps its own account and
            // the case ends after the check.
            Assert.StartsWith("POST /v1/User/TakeOver/Run", Answer(Error(110013)).Line);
            Confirm();
            // Both are cleared for the next case, which expects no run among the sent requests and
            // no take-over pending.
            Sent.Clear();
            GlobalData.Get().takeOver.TakeOverDelete();
        },
        iter: 60,
        threads: 1);
    }

    /// <summary>
    /// The rows are, in order: another player id, a hash that belongs to another device id, an
    /// empty device id with its matching hash, and an empty player id. The third shows that a
    /// matching hash alone is not enough.
    /// </summary>
    [Theory]
    [InlineData("8", "new-uuid", "new-uuid")]
    [InlineData("7", "new-uuid", "other-uuid")]
    [InlineData("7", "", "")]
    [InlineData("", "new-uuid", "new-uuid")]
    public void A_take_over_is_adopted_only_from_a_run_that_names_the_checked_account_whole(string userId, string uuid, string hashedUuid)
    {
        (Local.user_id, Local.uuid) = ("1", $"{Guid.NewGuid()}");
        Local.uuid_check = Local.HashOf(Local.uuid);
        var before = Local.Identity;
        TakeOverApi.checkTakeOver("7", "pw");
        // The check still names the device's present device id; only the run brings the new one.
        Answer($$"""{"Data":{"UserId":"7","Uuid":"{{Local.uuid}}","UidHash":"{{Local.uuid_check}}"} }""");

        Answer($$"""{"Data":{"UserId":"{{userId}}","Uuid":"{{uuid}}","UidHash":"{{Local.HashOf(hashedUuid)}}"} }""");

        Assert.Contains(TextOf(Key.ConnectionFailedTitle), WindowTexts);
        Assert.Equal(before, Local.Identity);
        // The take-over must stay pending after a refused run, or the retry below would have no
        // checked account to compare with.
        Assert.True(GlobalData.Get().takeOver.IsTakeOver());
        Confirm();
        Answer($$"""{"Data":{"UserId":"7","Uuid":"new-uuid","UidHash":"{{Local.HashOf("new-uuid")}}"} }""");
        // All three parts change together, so id 7 is never joined to the old device id or hash.
        Assert.Equal(new AccountIdentity("7", "new-uuid", Local.HashOf("new-uuid")), Local.Identity);
        Assert.False(GlobalData.Get().takeOver.IsTakeOver());
    }

    /// <summary>
    /// The callback runs only once an answer is accepted, which is how the tests tell a used answer
    /// from a refused one. The login goes through LoginApi, like the logins elsewhere in these
    /// tests; other kinds are sent as plain requests without parameters.
    /// </summary>
    private static void Send(UrlDefine.Kind kind, Action onSuccess)
    {
        if (kind == UrlDefine.Kind.Login)
        {
            LoginApi.ConnectLoginBonus(_ => onSuccess());
            return;
        }

        ApiRequest.Get(kind).Send<ApiBase.Response.JsonResponseBase>(_ => onSuccess());
    }

    // The answer written out whole, with a user record that names this account.
    private static string Naming(UrlDefine.Kind kind, string userId, string uuid, string hash) =>
        Whole(kind, $$"""{"Code":200,"Data":{"User":{"UserId":"{{userId}}","Uuid":"{{uuid}}","UidHash":"{{hash}}"} } }""");

    /// <summary>
    /// Takes the entries from the data folder instead of asking Local, and applies the reader only
    /// to an entry that exists, so an absent one stays null.
    /// </summary>
    private static string? StoredText(string storedKey, Func<string, string?> read) =>
        Prefs.TextsIn(Device.DataPath).TryGetValue(storedKey, out var text) ? read(text) : null;

    // Loaded first, then made a folder, so that reads go on while every write fails; and, as in the game, a failed write opens the
    // shut-down window that names the file.
    private static void SpoilPreferencesFile()
    {
        UnsavedPreferences.Watch();
        _ = Prefs.HasKey(LocalUserDataSaveKey.USER_ID);
        // The file has to go first, as a folder cannot be created where a file of that name
        // exists.
        File.Delete(Prefs.FilePath);
        Directory.CreateDirectory(Prefs.FilePath);
    }

    /// <summary>
    /// The frame stepped first lets the window open. Then exactly one shut-down window must name
    /// the file, with no request left waiting, and the expected errors are cleared so that the
    /// fixture does not fail the test for them.
    /// </summary>
    private void AssertStopped()
    {
        Step();
        Assert.Single(Node.FindComponents<ModalShutDown>());
        Assert.Contains(WindowTexts, text => text.Contains(Prefs.FilePath) && text.Contains("アプリを終了します"));
        Assert.Equal(0, Client.WaitingConnectionCount);
        Errors.Clear();
    }
}
