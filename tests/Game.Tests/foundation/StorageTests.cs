/*
 * Exercises everything the game keeps on disk: cached master tables, the checksum list, enciphered
 * preferences, the player's record, the settings overrides and the log. A test usually writes or
 * damages a file by hand, reads it through the game's own reader, and then checks both the answer
 * and what is left on disk. Settings are shared by the whole process and supply the key and IV of
 * EncryptedKeepstore, so loading an override changes which stored preferences can still be read.
 * Reads that might meet a pipe go through Bounded.RunAsync or TurningPath. The later theories
 * start the whole GameHost, or ask Prefs.ProblemIn, to see that bad keys or lost entries are
 * refused.
 */
using System.Diagnostics;
using System.Text;
using CsCheck;
using Korvan.App;
using Korvan.Desktop;
using Korvan.Platform;
using Korvan.Tolm;

namespace Korvan.Tests;

using File = System.IO.File;

public sealed class StorageTests : GameFixture
{
    /// <summary>
    /// The refusal expected when a master cache key or IV has a usable length but differs from the
    /// one that the content was built with. The theory that uses it adds the path in front and the
    /// full stop behind.
    /// </summary>
    private const string TheContentsCipher =
        "\"MasterCacheKey\" and \"MasterCacheIv\" must be the ones that the content was built with, which enciphered the tutorial's tables";

    /// <summary>
    /// Looked up through GlobalData at each use, so an assertion after a load or a delete sees the
    /// record that is current then.
    /// </summary>
    private static LocalUserDataController Local => GlobalData.Get().localUserData;

    /// <summary>
    /// The folder and the file are both named by MD5 sums, and the exact bytes are pinned. A change
    /// of key, IV, padding or text encoding would still pass a plain round trip, but would leave
    /// caches already on players' devices unreadable.
    /// </summary>
    [Fact]
    public void TheMasterCacheKeepsItsFileFormat()
    {
        LocalFileSystem.SaveLocalMasterData("[]", "Stages");

        var path = Path.Combine(Device.PersistentPath, Util.Md5Sum("Master"), Util.Md5Sum("Stages"));
        Assert.Equal("MDcJtUgckhthLdfleP/1oOCrTHinJIRwHzFnkV+lqdU="u8.ToArray(), File.ReadAllBytes(path));
        Assert.Equal("[]", LocalFileSystem.LoadLocalMasterData("Stages"));
        // A table that was never saved reads as the empty string, which callers can tell from the
        // null of a damaged one.
        Assert.Equal("", LocalFileSystem.LoadLocalMasterData("Units"));
    }

    /// <summary>
    /// The three damages fail at different depths: text that is not Base64, Base64 that gives only
    /// 12 bytes, and well-formed Base64 of 32 bytes, the same length as the real file for "[]".
    /// </summary>
    [Theory]
    [InlineData("not base64!")]
    [InlineData("MDcJtUgckhthLdfl")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA=")]
    public void ADamagedCacheFileReadsAsNull(string content)
    {
        // Written straight to the table's path, past the enciphering of SaveLocalMasterData, so
        // the reader meets the damage as it stands.
        AtomicFile.WriteText(LocalFileSystem.GetLocalMasterDataFileFullPath("Stages"), content);

        Assert.Null(LocalFileSystem.LoadLocalMasterData("Stages"));
    }

    [Fact]
    public void EncipheredPreferencesHideNameAndValue()
    {
        EncryptedKeepstore.SetString("PASSWORD", "opensesame");
        EncryptedKeepstore.SetString("empty", "");
        EncryptedKeepstore.SetBool("flag", true);
        EncryptedKeepstore.Save();

        // The whole file is searched, so the entry's name has to be enciphered as well as its
        // value.
        Assert.DoesNotMatch("PASSWORD|opensesame", File.ReadAllText(Prefs.FilePath));
        // A stored empty text comes back as empty and not as the default; only a missing entry may
        // give "default".
        Assert.Equal(("opensesame", ""), (EncryptedKeepstore.GetString("PASSWORD"), EncryptedKeepstore.GetString("empty", "default")));
        // An entry stored as a flag gives the integer reader nothing to use, so it answers with
        // the caller's 5.
        Assert.Equal((true, 5), (EncryptedKeepstore.GetBool("flag"), EncryptedKeepstore.GetInt("flag", 5)));
    }

    [Fact]
    public void TheSettingsRecordSurvivesAReloadUntilItIsDeleted()
    {
        Assert.Equal((2, true, 0.5f, 0), (Local.device_type, Local.isFirstUser, Local.sound_se_val, Local.push_switch));
        // The check is the MD5 sum of the device id followed by the salt. With no device id yet,
        // that is the sum of the salt alone.
        Assert.Equal(Util.Md5Sum(Local.CHECK_SALT), Local.uuid_check);
        (Local.user_id, Local.uuid, Local.sound_se_val, Local.isFirstAssetbundleDownloadEnd) = ("42", "device", 0.25f, false);
        // The take-over data is saved by its own call, apart from the record, yet the deletion
        // below has to clear it too.
        GlobalData.Get().takeOver.takeover_password = "secret";
        GlobalData.Get().takeOver.TakeOverSave();
        Local.Save();
        Local.Load();
        // The check has followed the new device id: it is now the sum of "device" and the salt,
        // though the test never set it.
        Assert.Equal(("42", Util.Md5Sum("device" + Local.CHECK_SALT), 0.25f), (Local.user_id, Local.uuid_check, Local.sound_se_val));
        // Having a user id makes the player no longer a first user. The download's start flag
        // keeps its default of true, while its end flag keeps the false that was saved.
        Assert.Equal((false, true, false), (Local.isFirstUser, Local.isFirstAssetbundleDownloadStart, Local.isFirstAssetbundleDownloadEnd));

        // The deletion is a coroutine, so it needs frames to run to its end before anything is
        // checked.
        CoroutineProxy.Go(Local.Delete());
        Step(3);

        Assert.Equal(("", "", 0.5f, true), (Local.user_id, Local.uuid, Local.sound_se_val, Local.isFirstUser));
        Assert.Equal("", GlobalData.Get().takeOver.takeover_password);
        // The deletion also leaves the app version behind under this name, in the preferences that
        // are not enciphered.
        Assert.Equal(Local.app_version, Prefs.GetString(LocalUserDataSaveKey.VERSIONUP_DELETE_DATA));
    }

    /// <summary>
    /// The refused cases are an unknown name, a number where text belongs, broken JSON, plain http
    /// to a host other than this machine, a scheme that is not for the web, and an address without
    /// a scheme. The accepted case shows that plain http to this machine and an empty share address
    /// are both allowed.
    /// </summary>
    [Theory]
    [InlineData("""{"PrefsKey":"Aa3Zr8NvKt2WpLs6YdBe9McFx4GuJa7T","ApiBaseUrl":"http://127.0.0.1:8080","ShareUrl":""}""", true)]
    [InlineData("""{"PrefKey":"x"}""", false)]
    [InlineData("""{"PrefsKey":1}""", false)]
    [InlineData("{", false)]
    [InlineData("""{"ApiBaseUrl":"http://api.example"}""", false)]
    [InlineData("""{"ContentBaseUrl":"ftp://127.0.0.1"}""", false)]
    [InlineData("""{"ShareUrl":"korvan.example"}""", false)]
    public void OverridesReplaceShippedSettingsOrAreRefusedWhole(string overrides, bool isValid)
    {
        var path = Path.Combine(Device.DataPath, "overrides.json");
        File.WriteAllText(path, overrides);
        // Stored under the key in force before the load, so that the flag shows afterwards which
        // key is in use.
        EncryptedKeepstore.SetBool("flag", true);

        Assert.Equal(isValid, Record.Exception(() => Settings.Load(path)) is not SettingsException);
        // With the new key in force the flag can no longer be found and reads as false. After a
        // refusal the old key still holds and the flag reads as true, which shows that no part of
        // a refused file was taken.
        Assert.Equal(!isValid, EncryptedKeepstore.GetBool("flag"));
    }

    // Whoever starts the game names the file, so it may be anything. Only a plain file, or a link to one, of at most 64 KB is read, and
    // anything else is refused at once in one line that names it and says why: a pipe would wait for a writer, and a device, a folder or
    // a file of any length would be read until memory ran out.
    [Fact]
    public async Task A_settings_file_is_read_only_where_it_is_a_plain_file_of_at_most_64_KB()
    {
        var folder = Device.Folder("settings");
        var pipe = Path.Combine(folder, "pipe");
        // The framework has no call that makes a named pipe in the file system, so the system's
        // own command does it, and its exit code has to be 0.
        Assert.Equal(0, await ChildProcess.RunAsync("mkfifo", pipe));

        var link = Path.Combine(folder, "link");
        // A link has to be judged by what it leads to, so this one must give the pipe's reason.
        File.CreateSymbolicLink(link, pipe);
        (string Path, string? Reason)[] cases =
        [
            (folder, "it is a folder, not a file"),
            (pipe, "it is a pipe or a device, not a file"),
            (link, "it is a pipe or a device, not a file"),
            ("/dev/zero", "it is a pipe or a device, not a file"),
        ];
        foreach (var (path, reason) in cases)
        {
            Assert.Equal($"Cannot read the settings in {path}: {reason}", (await LoadSettingsAsync(path))?.Message);
        }

        // The file holds a shipped value as it is, and as much room after it as the case draws.
        var shipped = $"{{\"ProductName\":\"{Settings.Get("ProductName")}\"}}";
        var file = Path.Combine(folder, "overrides.json");
        // The link is made before its target exists, which the system allows; each sample below
        // then writes the target.
        File.CreateSymbolicLink(Path.Combine(folder, "link to a file"), file);
        // Lengths run from the bare JSON up to 192 KB, so both sides of the bound are drawn. One
        // thread is used because the samples share one file and the process-wide settings.
        await Gen.Int[shipped.Length, 3 * 64 * 1024].Select(Gen.Bool).SampleAsync(
            async sample =>
            {
                var (length, throughLink) = sample;
                // Spaces after the closing brace are white space to JSON, so the file grows
                // without changing its meaning.
                await File.WriteAllTextAsync(file, shipped.PadRight(length));
                var refusal = await LoadSettingsAsync(throughLink ? Path.Combine(folder, "link to a file") : file);
                // The bound itself is allowed: 65,536 is read and 65,537 is refused.
                var reason = length > 64 * 1024 ? "it is longer than the 64 KB that it may take" : null;
                // The message is cut at its first colon and space, which leaves the reason.
                // Without a refusal the whole expression is null, matching the null expected for a
                // file that fits.
                Assert.Equal(reason, refusal?.Message.Split(": ", 2)[1]);
            },
            iter: 40,
            threads: 1,
            print: sample => $"{sample.Item1} bytes{(sample.Item2 ? " through a link" : "")}");
    }

    // Each kept kind has a bound of its own, well under what memory would take: a file past it, by a byte or by 1.5 GB of a sparse file, is
    // removed unread by its own reader, so that it is fetched again.
    [Fact]
    public void AKeptFilePastTheBoundOfItsKindIsRemovedUnread()
    {
        // Saving a table first makes the folder that its file lies in, which FileMode.Create would
        // not do.
        LocalFileSystem.SaveLocalMasterData("[]", "Units");
        (string Path, long Bound, Func<bool> IsRead)[] kinds =
        [
            (Path.Combine(Device.PersistentPath, "CRCList"), ReadBounds.CrcList, () => AssetManager.GetCRCList(
                new Dictionary<string, uint>())),
            (LocalFileSystem.GetLocalMasterDataFileFullPath("Units"), ReadBounds.CachedTable, () =>
                LocalFileSystem.LoadLocalMasterData("Units") != ""),
        ];
        // Half the draws stay within 1 KB past the bound, where a slip in the comparison would
        // show, and the rest reach up to 1,610,612,736 bytes past it.
        Gen.Select(Gen.Int[0, kinds.Length - 1], Gen.OneOf(Gen.Long[1, 1024], Gen.Long[1, 3L << 29])).Sample((kind, extra) =>
        {
            var (path, bound, isRead) = kinds[kind];
            using (var file = new FileStream(path, FileMode.Create))
            {
                // The file begins with a proper line of the checksum list, so it is the length
                // that has to get it turned away.
                file.Write("scenes,1\n"u8);
                // Setting the length extends the file without writing the bytes, which keeps even
                // the largest case quick.
                file.SetLength(bound + extra);
            }

            // The counter covers this thread alone, so the reader has to run synchronously on it,
            // between the two readings.
            var before = GC.GetAllocatedBytesForCurrentThread();

            Assert.False(isRead());

            // The allowance of 256 KB is far below the smaller bound of 4 MB, so a reader that
            // loaded the file before measuring it would fail here.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 256 * 1024);
            Assert.False(File.Exists(path));
        }, iter: 20, threads: 1, print: sample => $"{kinds[sample.Item1].Path} {sample.Item2} bytes past");
    }

    // The bounds are stated here, so that one moved by a byte fails: a kept file exactly as long is read, one a byte longer is removed.
    [Theory]
    [InlineData("CRCList", 4L << 20)]
    [InlineData("table", 32L << 20)]
    public void AKeptFileIsReadToTheBoundOfItsKindAndRemovedOneBytePast(string kind, long bound)
    {
        LocalFileSystem.SaveLocalMasterData("[]", "Units");
        // The cast gives the lambdas a type, which the tuple's deconstruction into var needs. A
        // kind other than "CRCList" is taken as the table.
        var (path, isRead) = kind == "CRCList"
            ? (Path.Combine(Device.PersistentPath, "CRCList"), () => AssetManager.GetCRCList(new Dictionary<string, uint>()))
            : (LocalFileSystem.GetLocalMasterDataFileFullPath("Units"), (Func<bool>)(() => LocalFileSystem.LoadLocalMasterData("Units") != ""));
        // The file of exactly the bound comes first and has to survive its read; FileMode.Create
        // then empties it for the longer one.
        foreach (var past in new[] { 0, 1 })
        {
            using (var file = new FileStream(path, FileMode.Create))
            {
                file.Write("scenes,1\n"u8);
                file.SetLength(bound + past);
            }

            // For the table, "read" means anything but the empty string. These bytes are not
            // Base64, so a file within the bound gives null, which counts as read, while a removed
            // one gives the empty string.
            Assert.Equal(past == 0, isRead());
            Assert.Equal(past == 0, File.Exists(path));
        }
    }

    /// <summary>
    /// Picks the reader under test. It is public because a public test method takes it as a
    /// parameter.
    /// </summary>
    public enum StartingRead
    {
        Settings,
        Preferences,
        CachedTable,
        CrcList,
    }

    // A start reads each of these; someone turns it between a plain file and a pipe meanwhile. Each read takes the file or refuses the
    // pipe (a download is then removed, to be fetched again), and none waits for a writer.
    [Theory]
    [InlineData(StartingRead.Settings)]
    [InlineData(StartingRead.Preferences)]
    [InlineData(StartingRead.CachedTable)]
    [InlineData(StartingRead.CrcList)]
    public async Task NoReadOfTheStartWaitsOnAFileThatTurnsIntoAPipe(StartingRead read)
    {
        var folder = Device.Folder("turning");
        var settings = $"{{\"ProductName\":\"{Settings.Get("ProductName")}\"}}";
        // Gives each reader its path, content that it accepts, and whether the path is to be a
        // link. Only the settings file is turned by way of a link.
        var (path, bytes, asLink) = read switch
        {
            StartingRead.Settings => (Path.Combine(folder, "settings.json"), Encoding.UTF8.GetBytes(settings), true),
            StartingRead.Preferences => (Path.Combine(folder, "prefs.json"), "[]"u8.ToArray(), false),
            StartingRead.CachedTable => (LocalFileSystem.GetLocalMasterDataFileFullPath("Units"), "table"u8.ToArray(), false),
            _ => (Path.Combine(Device.PersistentPath, "CRCList"), "scenes,1\n"u8.ToArray(), false),
        };
        // The folder of a cached table may not exist yet, as nothing has been saved in this test.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Keeps each distinct outcome once; null is a member like any other.
        var outcomes = new HashSet<string?>();

        await TurningPath.WhileTurningAsync(path, bytes, asLink, () =>
        {
            // Runs at least 1,000 reads, then goes on to at most 100,000 until two outcomes have
            // been seen, so that a slow turn of the path does not leave one side untested.
            for (var each = 0; each < 1_000 || (outcomes.Count < 2 && each < 100_000); each++)
            {
                // Null has two meanings here. For the settings and the preferences it says that
                // the file was taken; for the two downloads it says that there was nothing to
                // read, and a file that was taken gives its text.
                outcomes.Add(read switch
                {
                    StartingRead.Settings => Record.Exception(() => Settings.Load(path))?.Message.Split(": ", 2)[1],
                    StartingRead.Preferences => Prefs.ProblemIn(folder),
                    StartingRead.CachedTable => TextOf(DownloadedFile.Read(path, ReadBounds.CachedTable)),
                    _ => TextOf(DownloadedFile.Read(path, ReadBounds.CrcList)),
                });
            }
        });

        string?[] expected = read switch
        {
            StartingRead.Settings or StartingRead.Preferences => [null, "it is a pipe or a device, not a file"],
            _ => [null, Encoding.UTF8.GetString(bytes)],
        };
        // Sorting puts null first, as in the expected lists. A third outcome, such as half of the
        // content or another error, would make the sets differ.
        Assert.Equal(expected, outcomes.Order());
    }

    // The log of the run is made anew in the data folder at each start; someone turns its path between a file and a pipe meanwhile.
    // Each start takes the folder or refuses it in its one line, and none waits for a reader of the pipe.
    [Fact]
    public async Task NoStartWaitsOnALogThatTurnsIntoAPipe()
    {
        var folder = Device.Folder("turning-log");
        // The logs folder is made beforehand, because the turning of the path begins before the
        // first start.
        var log = Path.Combine(Directory.CreateDirectory(Path.Combine(folder, "logs")).FullName, "game.log");
        var outcomes = new HashSet<string>();

        await TurningPath.WhileTurningAsync(log, "line\n"u8.ToArray(), asLink: false, () =>
        {
            for (var each = 0; each < 1_000 || (outcomes.Count < 2 && each < 100_000); each++)
            {
                try
                {
                    // Disposed at once, so that each round opens the folder anew.
                    DataFolder.Open(folder).Dispose();
                    outcomes.Add("opened");
                }
                catch (StartupException refusal)
                {
                    // An unexpected message is kept whole, so that the failing comparison below
                    // shows it.
                    outcomes.Add(refusal.Message.StartsWith($"Cannot write to the data folder {folder}: ") ? "refused" : refusal.Message);
                }
            }
        });

        Assert.Equal(["opened", "refused"], outcomes.Order());
    }

    /// <summary>
    /// Passes null through, so that a refused download stays distinct from an empty one.
    /// </summary>
    private static string? TextOf(byte[]? bytes) => bytes is null ? null : Encoding.UTF8.GetString(bytes);

    /// <summary>
    /// Answers null when the settings load and the refusal when they do not; an exception of
    /// another type fails the test. The path is also handed to Bounded.RunAsync as a possible pipe,
    /// since a faulty read of one would not return.
    /// </summary>
    private static async Task<SettingsException?> LoadSettingsAsync(string path)
    {
        var refusal = await Bounded.RunAsync(() => Record.Exception(() => Settings.Load(path)), pipes: path);
        return refusal is null ? null : Assert.IsType<SettingsException>(refusal);
    }

    /// <summary>
    /// Keys are measured in UTF-8 bytes, where é takes two, and IVs in ASCII characters: 31 letters
    /// and one é make 32 characters and are still refused. The two cases that expect the content's
    /// cipher have a usable length and fail only because they differ from the content's own.
    /// </summary>
    [Theory]
    [InlineData("""{"PrefsKey":"x"}""", "\"PrefsKey\" must be 16, 20, 24, 28 or 32 bytes long in UTF-8")]
    [InlineData("""{"PrefsKey":""}""", "\"PrefsKey\" must be 16, 20, 24, 28 or 32 bytes long in UTF-8")]
    [InlineData("""{"PrefsIv":"Pb5Lw8RkDn3VsXq7GzTe2HjMy6CfUa9"}""", "\"PrefsIv\" must be 16, 20, 24, 28 or 32 ASCII characters long")]
    [InlineData("""{"PrefsIv":"Pb5Lw8RkDn3VsXq7GzTe2HjMy6CfUa9é"}""", "\"PrefsIv\" must be 16, 20, 24, 28 or 32 ASCII characters long")]
    [InlineData("""{"MasterCacheKey":"Wd8Qn3KsFv6TgLr2XbZy9HcPm5JeRa4UW"}""", "\"MasterCacheKey\" must be 16, 20, 24, 28 or 32 bytes long in UTF-8")]
    [InlineData("""{"MasterCacheKey":"ééééééééééééééééé"}""", "\"MasterCacheKey\" must be 16, 20, 24, 28 or 32 bytes long in UTF-8")]
    [InlineData("""{"MasterCacheIv":"Cm4Tz7WqNe2KbHs9Y"}""", "\"MasterCacheIv\" must be 16, 20, 24, 28 or 32 ASCII characters long")]
    [InlineData("""{"MasterCacheKey":"Aa8Qn3KsFv6TgLr2XbZy9HcPm5JeRa4U"}""", TheContentsCipher)]
    [InlineData("""{"MasterCacheIv":"Cm4Tz7WqNe2KbHs9"}""", TheContentsCipher)]
    [InlineData("""{"BundleKey":""}""", "\"BundleKey\" must be 32 ASCII letters or digits")]
    [InlineData("""{"BundleKey":"","BundleIv":""}""", "\"BundleKey\" must be 32 ASCII letters or digits")]
    [InlineData("""{"BundleIv":"Gt9Bx4MqHv7CkWs2ZrLn5DyPf8JeTa3"}""", "\"BundleIv\" must be 32 ASCII letters or digits")]
    [InlineData("""{"BundleIv":"Gt9Bx4MqHv7CkWs2ZrLn5DyPf8JeTa3é"}""", "\"BundleIv\" must be 32 ASCII letters or digits")]
    public void AKeyOrIvThatItsCipherCannotUseStopsTheGameBeforeItWritesAnything(string overrides, string refusal)
    {
        var path = Path.Combine(Device.DataPath, "overrides.json");
        File.WriteAllText(path, overrides);
        // Named but never made, so its absence at the end shows that the start stopped before it
        // touched its data.
        var data = Path.Combine(Device.DataPath, "never");

        var failure = Assert.Throws<StartupException>(() => GameHost.Start(new GameOptions { DataPath = data, SettingsPath = path }));

        Assert.Equal($"{path}: {refusal}.", failure.Message);
        Assert.False(Directory.Exists(data));
    }

    /// <summary>
    /// Changes the key, the IV or both, down to the case of one letter in the fourth case. An empty
    /// user id has to be refused as well, since the device id is still stored.
    /// </summary>
    [Theory]
    [InlineData("""{"PrefsKey":"Aq3Zr8NvKt2WpLs6YdBe9McFx4GuJa7T"}""", "42")]
    [InlineData("""{"PrefsKey":"Aq3Zr8NvKt2WpLs6YdBe9McFx4GuJa7T"}""", "")]
    [InlineData("""{"PrefsIv":"Qb5Lw8RkDn3VsXq7GzTe2HjMy6CfUa9N"}""", "42")]
    [InlineData("""{"PrefsIv":"Pb5Lw8RkDn3VsXq7GzTe2HjMy6CfUa9n"}""", "")]
    [InlineData("""{"PrefsKey":"Hq3Zr8NvKt2WpLs6","PrefsIv":"Pb5Lw8RkDn3VsXq7"}""", "42")]
    public void PreferencesStoredWithAnotherKeyOrIvStopTheGameBeforeItWritesAnything(string overrides, string userId)
    {
        (Local.user_id, Local.uuid) = (userId, "0f8fad5b-d9cb-469f-a165-70867728950e");
        Local.Save();
        // The start gets a folder of its own, holding only a copy of the preferences, so that
        // anything it writes there would show.
        var data = Directory.CreateDirectory(Path.Combine(Device.DataPath, "device")).FullName;
        var prefs = Path.Combine(data, "prefs.json");
        File.Copy(Prefs.FilePath, prefs);
        var stored = File.ReadAllBytes(prefs);
        var path = Path.Combine(Device.DataPath, "overrides.json");
        File.WriteAllText(path, overrides);

        var failure = Assert.Throws<StartupException>(() => GameHost.Start(new GameOptions { DataPath = data, SettingsPath = path }));

        Assert.StartsWith($"{prefs}: ", failure.Message);
        Assert.Contains("\"PrefsKey\" and \"PrefsIv\" of the settings", failure.Message);
        Assert.DoesNotContain('\n', failure.Message);
        // Nothing may join the preferences, not even a folder for the log, and their bytes must be
        // as they were.
        Assert.Equal([prefs], Directory.GetFileSystemEntries(data));
        Assert.Equal(stored, File.ReadAllBytes(prefs));
        // With no path the shipped settings come back into force. The same file then has no
        // problem, so the key or IV alone caused the refusal.
        Settings.Load(null, CipherSettings.Rules);
        Assert.Null(Prefs.ProblemIn(data));
    }

    /// <summary>
    /// The first four names belong to the account and its take-over, and losing one has to stop the
    /// start. The last three can be lost without harm to the account.
    /// </summary>
    [Theory]
    [InlineData("UUID")]
    [InlineData("TAKEOVER_UUID")]
    [InlineData("TAKEOVER_PASSWORD")]
    [InlineData("TAKEOVER_PRE_UUID")]
    [InlineData("GachaBanner3")]
    [InlineData("RankMatchId5")]
    [InlineData("interruptData_v1")]
    public void AnEncipheredEntryLostEmptiedOrUndecipherableRefusesTheStartOnlyWhenItHoldsTheAccount(string name)
    {
        (Local.user_id, Local.uuid) = ("42", "0f8fad5b-d9cb-469f-a165-70867728950e");
        Local.Save();
        var takeOver = GlobalData.Get().takeOver;
        (takeOver.takeover_user_id, takeOver.takeover_uuid, takeOver.takeover_password) = ("7", Local.uuid, "secret");
        (takeOver.takeover_pre_user_id, takeOver.takeover_pre_uuid) = ("42", Local.uuid);
        takeOver.TakeOverSave();
        EncryptedKeepstore.SetBool("GachaBanner3", false);
        EncryptedKeepstore.SetBool("RankMatchId5", true);
        EncryptedKeepstore.SetString("interruptData_v1", "{}");
        Prefs.Save();
        // Each damage below starts from this undamaged text, so that one does not add to another.
        var whole = File.ReadAllText(Prefs.FilePath);
        // Names are enciphered in the file, so the entry is found by enciphering its name in the
        // same way. That works because the same text, key and IV give the same result each time.
        var storedKey = Encrypt.encryptData(name, Settings.Get("PrefsKey"), Settings.Get("PrefsIv"));
        var otherCipher = Encrypt.encryptData("x", "Aq3Zr8NvKt2WpLs6YdBe9McFx4GuJa7T", Settings.Get("PrefsIv"));
        // In order: the entry is removed, its text is emptied, its text deciphers to nothing, its
        // text was enciphered with another key, and, for null, it becomes an integer without text.
        // The third is picked out by its index further down.
        string?[] damages = ["dropped", "", Encrypt.encryptData("", Settings.Get("PrefsKey"), Settings.Get("PrefsIv")), otherCipher, null];
        var holdsTheAccount = !name.StartsWith("GachaBanner") && !name.StartsWith("RankMatch") && !name.StartsWith("interrupt");

        foreach (var damage in damages)
        {
            var entries = System.Text.Json.Nodes.JsonNode.Parse(whole)!.AsArray();
            // Single also fails when the name is stored twice or not at all, so the damage cannot
            // miss its target.
            var entry = entries.Single(each => (string)each!["Key"]! == storedKey)!;
            if (damage == "dropped")
            {
                entries.Remove(entry);
            }
            else if (damage is null)
            {
                (entry["Int"], entry["Text"]) = (1, "");
            }
            else
            {
                entry["Text"] = damage;
            }

            File.WriteAllText(Prefs.FilePath, entries.ToJsonString());
            PreferenceShapes.Declare();

            var problem = Prefs.ProblemIn(Device.DataPath);
            if (holdsTheAccount)
            {
                // An emptied password or device id is as good as none: the take-over or the login would be lost.
                Assert.Contains($"\"{name}\"", problem);
                Assert.DoesNotContain('\n', problem!);
                continue;
            }

            // The others read as an absent entry, save what deciphers: the empty text, or null for a text that does not.
            Assert.Null(problem);
            // The other entries have to remain readable beside the damaged one.
            Assert.Equal("42", Prefs.GetString(LocalUserDataSaveKey.USER_ID));
            // Removed, emptied and integer entries give the caller's default. The enciphered empty
            // text gives the empty string, and the text of the other key gives null.
            var read = damage == damages[2] ? "" : damage == otherCipher ? null : "default";
            Assert.Equal(read, EncryptedKeepstore.GetString(name, "default"));
            // The default passed is the opposite of the flag stored: true for the banner stored as
            // false, false for the match stored as true. Getting it back shows that the damaged
            // entry was not used.
            Assert.Equal(!name.StartsWith("RankMatch"), EncryptedKeepstore.GetBool(name, !name.StartsWith("RankMatch")));
        }

        File.WriteAllText(Prefs.FilePath, whole);
        PreferenceShapes.Declare();
    }

    /// <summary>
    /// Key and IV vary in length independently, such as 16 with 20 or 24 with 28. The first case
    /// keeps the shipped pair, and the é key is measured by its bytes.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"PrefsKey":"Hq3Zr8NvKt2WpLs6","PrefsIv":"Pb5Lw8RkDn3VsXq7GzTe"}""")]
    [InlineData("""{"PrefsKey":"éééééééééééééééé","PrefsIv":"Pb5Lw8RkDn3VsXq7GzTe2HjM"}""")]
    [InlineData("""{"PrefsKey":"Hq3Zr8NvKt2WpLs6YdBe9McF","PrefsIv":"Pb5Lw8RkDn3VsXq7GzTe2HjMy6Cf"}""")]
    [InlineData("""{"BundleKey":"Hq3Zr8NvKt2WpLs6YdBe9McFx4GuJa7T","BundleIv":"Pb5Lw8RkDn3VsXq7GzTe2HjMy6CfUa9B"}""")]
    public void KeysAndIvsOfEverySizeThatTheCipherTakesAreAccepted(string overrides)
    {
        var path = Path.Combine(Device.DataPath, "overrides.json");
        File.WriteAllText(path, overrides);

        Settings.Load(path, CipherSettings.Rules);
        // The load checks only the rules; writing and reading a value shows that the cipher really
        // works with these sizes.
        EncryptedKeepstore.SetString("name", "value");

        Assert.Equal("value", EncryptedKeepstore.GetString("name"));
    }
}
