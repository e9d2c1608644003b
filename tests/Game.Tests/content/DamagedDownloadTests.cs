/*
 * Damages stored bundles and the CRC list in every way that Damage names, and checks that the
 * client removes the bad file, fetches it again and tells the player when it can't. The
 * constructor leaves all five bundles on the device with one request each, and the tests count on
 * from there. Spoil and Grow do the damage, and the mending comes from AssetCheck.Run for bundles
 * of the start and from Fetch for on-demand ones. Property tests share one fixture between
 * samples, so a sample has to leave the files whole for the next.
 */
using CsCheck;
using Korvan.App;

namespace Korvan.Tests;

/// <summary>Downloaded files that the disk or someone else changed after they were stored.</summary>
public sealed class DamagedDownloadTests : GameFixture
{
    private const string Common = "sprites/common";
    private const string Banner = "sprites/02_update/05_event/01_banner/home_banner/home_banner_1";
    private const string Voice = "sounds/voices/010001";

    // Long enough that one changed byte in each 4,096 changes several.
    private static readonly string LongText = string.Concat(Enumerable.Range(0, 3000).Select(i => $"{i},"));

    private readonly ScriptedHost _host = new();

    public DamagedDownloadTests()
    {
        WebRequest.Handler = _host;
        _host.Publish("scenes");
        _host.Publish(Common, LongText);
        // The endings make the bundles differ, so a link from one to another gives wrong contents
        // and not an equal copy.
        _host.Publish(TitleResourceLoadChecker.TitleBundle, LongText + "title");
        _host.Publish(Banner, LongText + "banner");
        _host.Publish(Voice, LongText + "voice");
        AssetCheck.Run(Driver);
        // The start leaves these two out because they are on demand; without this step there would
        // be no file of theirs to damage.
        Assert.True(Fetch(Banner) && Fetch(Voice));
    }

    public enum Damage
    {
        /// <summary>One byte in every 4,096 changed, as a failing disk does.</summary>
        Flipped,
        Cut,
        Folder,
        /// <summary>
        /// A link to itself: the entry exists, but it can't be opened.
        /// </summary>
        LinkLoop,
        /// <summary>
        /// Reads without error, but gives the bytes of a different bundle or file.
        /// </summary>
        LinkToAnother,

        /// <summary>Its bytes, and then a hole to 4 GB, as a sparse file.</summary>
        Grown,
    }

    private static string CrcListFile => Path.Combine(Device.PersistentPath, "CRCList");

    [Fact]
    public void ADamagedBundleIsRemovedAndFetchedAgainOnceByTheStartOrTheScreenThatNeedsIt()
    {
        Gen.Select(Gen.Int[0, _host.Files.Count - 1], Gen.Enum<Damage>(), Gen.Int).Sample((index, damage, seed) =>
        {
            var name = _host.Files.GetAt(index).Key;
            // Counts run on from sample to sample, so the check below compares with the state
            // before this damage.
            var before = _host.Files.Keys.ToDictionary(each => each, _host.RequestsFor);
            // The next bundle in the list, with the last wrapping round to the first, so a link
            // never points to its own file.
            Spoil(PathOf(name), damage, seed, other: PathOf(_host.Files.GetAt((index + 1) % _host.Files.Count).Key));

            if (BundleList.IsOnDemand(name))
            {
                // As a picture's loader does: the file first, and a download only when it gives nothing.
                Assert.Null(AssetManager.BundleLoadFromCacheSync(name));
                // The failed load has already removed whatever stood there, a folder included,
                // which clears the way for the download.
                Assert.False(File.Exists(PathOf(name)) || Directory.Exists(PathOf(name)));
                Assert.True(Fetch(name));
            }
            else
            {
                AssetCheck.Run(Driver);
            }

            Assert.Equal(_host.Files[name], File.ReadAllBytes(PathOf(name)));
            // The scene bundle is held in sceneAsset after the start, so it is looked for there
            // and not through the cache.
            Assert.NotNull(name == "scenes" ? AssetManager.instance!.sceneAsset : AssetManager.BundleLoadFromCacheSync(name));
            // One more request for the damaged bundle and none for the rest: whole files must not
            // be fetched again along with it.
            Assert.Equal(before.Select(pair => pair.Value + (pair.Key == name ? 1 : 0)), _host.Files.Keys.Select(_host.RequestsFor));
        }, iter: 40, threads: 1);
    }

    [Fact]
    public void ADamagedBundleIsNotUsedEvenWhereItStillDecodes()
    {
        var bytes = File.ReadAllBytes(PathOf(Banner));
        // Changes one bit of the last byte, little enough for the bundle to decode still.
        bytes[^1] ^= 0x20;
        File.WriteAllBytes(PathOf(Banner), bytes);
        var scrambled = bytes.ToArray();
        // Proves that decoding alone would let the changed file through, so the null below has to
        // come from a check of the bytes themselves.
        Assert.NotNull(Bundle.FromMemory(Tolm.Encrypt.ObfuscationData(scrambled, AssetManager.s_Key, AssetManager.s_Iv)));

        Assert.Null(AssetManager.GetAssetFromBundle<TextAsset>(Banner, unloadAllLoadedObjects: true));
        Assert.False(File.Exists(PathOf(Banner)));
    }

    // A bundle may hold what the host's list says of it and no more, so a longer one is removed unread, however little longer.
    [Fact]
    public void ABundleLongerThanTheHostsListSaysIsRemovedUnreadAndFetchedAgain()
    {
        // One range favours small excesses up to 1 MiB, the other reaches 4 GiB. The L matters: 4
        // << 30 as an int overflows to 0.
        Gen.Select(Gen.Int[0, _host.Files.Count - 1], Gen.OneOf(Gen.Long[1, 1 << 20], Gen.Long[1, 4L << 30])).Sample((index, extra) =>
        {
            var name = _host.Files.GetAt(index).Key;
            Grow(PathOf(name), _host.Files[name], _host.Files[name].Length + extra);
            var before = GC.GetAllocatedBytesForCurrentThread();

            Assert.Null(AssetManager.BundleLoadFromCacheSync(name));

            // The load runs on this thread, so reading the file into memory would show here. 256
            // KiB leaves room for small buffers, but not for a file grown by gigabytes.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 256 * 1024);
            Assert.False(File.Exists(PathOf(name)));
            Assert.True(Fetch(name));
            Assert.Equal(_host.Files[name], File.ReadAllBytes(PathOf(name)));
        }, iter: 20, threads: 1);
    }

    // A host that sends a bundle past the size that its list gives, saying so or not, or without end, is not taken in beyond that size,
    // and nothing of its answer is kept; the bundle on the device stays as it was.
    [Theory]
    [InlineData(1L)]
    [InlineData(1L << 20)]
    [InlineData(null)]
    public void AnAnswerLongerThanTheBundleIsNotTakenInPastItsListedSize(long? extra)
    {
        foreach (var name in new[] { Banner, Voice })
        {
            var kept = File.ReadAllBytes(PathOf(name));
            // The number of bytes sent beyond the bundle; null makes the answer endless.
            _host.Padded[name] = extra;
            var sentBefore = _host.BytesSent;

            Assert.False(Fetch(name));

            // The host counts what it sent, which may run a little ahead of what the client took,
            // hence the 64 KiB above the listed size.
            Assert.InRange(_host.BytesSent - sentBefore, 0, _host.Files[name].Length + (64 * 1024));
            Assert.Equal(kept, File.ReadAllBytes(PathOf(name)));
            _host.Padded.Remove(name);
            // With the padding gone the same bundle can be fetched, so a refused answer doesn't
            // bar later ones.
            Assert.True(Fetch(name));
        }
    }

    /// <summary>
    /// Flipped and Cut are left to the next sampled test, since such a list is still a plain file
    /// and may keep some good lines.
    /// </summary>
    [Theory]
    [InlineData(Damage.Folder)]
    [InlineData(Damage.LinkLoop)]
    [InlineData(Damage.LinkToAnother)]
    [InlineData(Damage.Grown)]
    public void ACrcListThatIsNoPlainFileOrFarLongerThanAListCanBeStillLetsTheStartFinish(Damage damage)
    {
        Spoil(CrcListFile, damage, 0, other: PathOf(Common));

        AssetCheck.Run(Driver);

        Assert.True(AssetBundleLoad.loadAllAsset);
        // The start must have put a plain file where the folder, link or oversized list stood.
        Assert.Null(PlainFile.ProblemAt(CrcListFile));
        Assert.Equal(_host.Files.Keys.Order(), File.ReadLines(CrcListFile).Select(line => line.Split(',')[0]).Order());
        // Without a usable list the bundles of the start are fetched a second time; on-demand ones
        // wait until a screen asks, so they stay at one.
        Assert.Equal(_host.Files.Keys.Select(name => BundleList.IsOnDemand(name) ? 1 : 2), _host.Files.Keys.Select(_host.RequestsFor));
    }

    [Fact]
    public void ACrcListWhoseBytesChangedCostsDownloadsButNeverKeepsAWrongFile()
    {
        Gen.Select(Gen.OneOf(Gen.Const(Damage.Flipped), Gen.Const(Damage.Cut)), Gen.Int).Sample((damage, seed) =>
        {
            Spoil(CrcListFile, damage, seed, other: PathOf(Common));

            AssetCheck.Run(Driver);

            Assert.True(AssetBundleLoad.loadAllAsset);
            var recorded = new Dictionary<string, uint>();
            Assert.True(AssetManager.GetCRCList(recorded));
            // Whatever the damaged list said, the new one must hold the CRC of each published
            // file, so a changed digit can't live on in it.
            Assert.Equal(_host.Files.ToDictionary(file => file.Key, file => AssetManager.GetCRC32(file.Value)), recorded);
            Assert.All(_host.Files.Keys.Where(name => !BundleList.IsOnDemand(name)), name =>
                Assert.Equal(_host.Files[name], File.ReadAllBytes(PathOf(name))));
            // The start may have removed an on-demand file whose recorded CRC was damaged. Either
            // the file still loads, or one Fetch must bring it back.
            Assert.All(_host.Files.Keys.Where(BundleList.IsOnDemand), name =>
                Assert.True(AssetManager.BundleLoadFromCacheSync(name) is not null || (Fetch(name) && AssetManager.BundleLoadFromCacheSync(name) is not null)));
        }, iter: 20, threads: 1);
    }

    [Fact]
    public void AFileInTheWayThatCannotBeRemovedIsNamedAndStopsTheStartBeforeItsDownload()
    {
        // Puts a folder that can't be removed at the bundle's path until the end of the test.
        using var locked = new LockedFolder(PathOf(Common));

        AssetCheck.Begin();
        RunUntil(() => Texts.Any(text => text.Contains("sprites___common")));
        Shot("downloaded-file-in-the-way");

        Assert.Contains("データを保存できません", Texts);
        Assert.Single(Node.FindComponents<ModalCommonMessage>());
        Assert.Equal((false, null), (AssetBundleLoad.Instance.checkedAssetSize, WaitingBoard.Find()));
        // Still the one request of the constructor: the start stops before it downloads something
        // that it couldn't store.
        Assert.Equal(1, _host.RequestsFor(Common));
    }

    [Fact]
    public void AScreensFileThatCannotBeRemovedIsNamedOnceAndGivesNothing()
    {
        using var locked = new LockedFolder(PathOf(Banner));

        Assert.False(Fetch(Banner));
        // The second failure must not open a second window, which the Single below checks.
        Assert.False(Fetch(Banner));
        Run(1);
        Shot("downloaded-file-in-the-way-long-name");
        Play("legible");

        Assert.Single(Node.FindComponents<ModalCommonMessage>());
        Assert.Contains(Texts, text => text.Contains("files/sprites___02_update___05_event___01_banner___home_banner___home_banner_1"));
        Assert.Null(AssetManager.BundleLoadFromCacheSync(Banner));
    }

    [Fact]
    public void AScreensDamagedFileThatCannotBeFetchedAgainIsNamedOnceARunAndAMissingOneIsNot()
    {
        // Gone without damage, and not fetched: only missing, as the loaders have always taken it.
        File.Delete(PathOf(Voice));
        // Spoilt holds a running total, not a number of further failures: after one request, 2
        // spoils the second and lets the third through.
        _host.Spoilt[Voice] = _host.RequestsFor(Voice) + 1;
        Assert.False(Fetch(Voice));
        Assert.Empty(Node.FindComponents<ModalCommonMessage>());

        // Bundles that a window has named so far. It outlives the samples because a bundle is
        // reported once in a run.
        var told = new HashSet<string>();
        Gen.Select(Gen.OneOf(Gen.Const(Banner), Gen.Const(Voice)), Gen.Enum<Damage>(), Gen.Int[1, 3], Gen.Int).Sample((name, damage, failures, seed) =>
        {
            // A sample needs a file to damage; the voice was deleted above, so it may have to be
            // fetched first.
            Assert.True(File.Exists(PathOf(name)) || Fetch(name));
            Spoil(PathOf(name), damage, seed, other: PathOf(Common));
            // The load finds the damage and removes the file. Without it, the failed fetches would
            // look like those of a bundle that is merely missing.
            Assert.Null(AssetManager.BundleLoadFromCacheSync(name));
            _host.Spoilt[name] = _host.RequestsFor(name) + failures;

            for (var failure = 0; failure < failures; failure++)
            {
                Assert.False(Fetch(name));
            }

            Step();
            var windows = Node.FindComponents<ModalCommonMessage>().ToList();
            // Add returns true the first time a name comes up, so one window is expected then and
            // none in later samples, however many fetches failed.
            Assert.Equal(told.Add(name) ? 1 : 0, windows.Count);
            if (windows.Count == 1)
            {
                Assert.Contains(Texts, text => text.Contains($"files/{PathOf(name)[(Device.PersistentPath.Length + 1)..]}"));
                Shot("downloaded-file-not-fetched");
                Play("legible");
                TapText("OK");
                RunUntil(() => !Node.FindComponents<ModalCommonMessage>().Any());
            }

            Assert.True(Fetch(name));
            Assert.Equal(_host.Files[name], File.ReadAllBytes(PathOf(name)));
        }, iter: 12, threads: 1);
    }

    [Fact]
    public void TheStartsDamagedBundlesThatCannotBeFetchedAgainAreNamedInItsLastWindowAndMissingOnesAreNot()
    {
        string[] started = [.. _host.Files.Keys.Where(name => !BundleList.IsOnDemand(name))];
        var shown = false;
        // A null damage stands for files that were deleted, which must not be reported as damaged.
        Gen.Select(Gen.Int[1, (1 << started.Length) - 1], Gen.Enum<Damage>().Nullable(), Gen.Bool, Gen.Int).Sample((chosen, damage, isDown, seed) =>
        {
            // Reads chosen as a bit mask over the names. With three of them it runs from 1 to 7,
            // and 5 (binary 101) picks the first and third; as it starts at 1, something is always
            // lost.
            string[] lost = [.. started.Where((_, index) => (chosen & (1 << index)) != 0)];
            foreach (var name in lost)
            {
                if (damage is { } kind)
                {
                    Spoil(PathOf(name), kind, seed, other: PathOf(Voice));
                }
                else
                {
                    File.Delete(PathOf(name));
                }

                // Either way no request for the bundle succeeds: int.MaxValue outlasts any number
                // of retries. The discard is there because a conditional expression can't stand as
                // a statement.
                _ = isDown ? _host.Down.Add(name) : _host.Spoilt.TryAdd(name, int.MaxValue);
            }

            AssetCheck.Begin();
            AssetBundleLoad.Instance.StartAssetBundleDownload();
            RunUntil(() => ModalShutDown.IsShown, 120);

            var message = string.Join("\n", Texts);
            Assert.False(AssetBundleLoad.loadAllAsset);
            Assert.Contains("アプリを終了します。", message);
            // Both sides follow the order of started, so they can be compared as lists.
            Assert.Equal(damage is null ? [] : lost, started.Where(name => message.Contains($"files/{PathOf(name)[(Device.PersistentPath.Length + 1)..]}")));
            Assert.Equal(damage is not null, message.Contains("壊れていた次のファイル"));
            // Damaged files are gone even though nothing replaced them, so a later start sees them
            // as missing and can't load them.
            Assert.All(lost, name => Assert.False(File.Exists(PathOf(name)) || Directory.Exists(PathOf(name))));
            // Takes the picture once, when every bundle of the start is named and the message is
            // at its longest.
            if (damage is not null && lost.Length == started.Length && !shown)
            {
                shown = true;
                Shot("downloaded-file-not-fetched-at-start");
                Play("legible");
            }

            // Takes away the window and the faults and then runs a whole start, so that the next
            // sample finds all files in place.
            Node.FindComponents<ModalShutDown>().ToList().ForEach(window => window.Node.Destroy());
            _host.Down.Clear();
            _host.Spoilt.Clear();
            AssetCheck.Run(Driver);
            Assert.All(lost, name => Assert.Equal(_host.Files[name], File.ReadAllBytes(PathOf(name))));
        }, iter: 16, threads: 1);
    }

    [Fact]
    public void ManyDamagedBundlesThatTheStartCannotFetchAgainAreCountedBeyondTheFirstFewNamed()
    {
        Enumerable.Range(0, 4).ToList().ForEach(index => _host.Publish($"many/{index}"));
        AssetCheck.Run(Driver);
        string[] started = [.. _host.Files.Keys.Where(name => !BundleList.IsOnDemand(name))];
        foreach (var name in started)
        {
            Spoil(PathOf(name), Damage.Cut, 0, other: PathOf(Voice));
            _host.Down.Add(name);
        }

        AssetCheck.Begin();
        AssetBundleLoad.Instance.StartAssetBundleDownload();
        RunUntil(() => ModalShutDown.IsShown, 120);
        Shot("downloaded-files-not-fetched-at-start");
        Play("legible");

        var lines = string.Join("\n", Texts).Split('\n');
        // Three files are named and the rest counted: with seven lost, the last line reads ほか4件.
        Assert.Equal(3, lines.Count(line => line.StartsWith("files/", StringComparison.Ordinal)));
        Assert.Contains($"ほか{started.Length - 3}件", lines);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DeletingTheDownloadsNamesAFileThatStaysAndGoesOnOnlyOnceTheWindowCloses(bool isInTheTablesCache)
    {
        // Makes sure that the tables' cache has a file, both to lock in one case and to be deleted
        // in the other.
        LocalFileSystem.SaveLocalMasterData("[]", Domain.MasterModel.Items.FILE_NAME);
        var stuck = isInTheTablesCache ? LocalFileSystem.GetLocalMasterDataFileFullPath(Domain.MasterModel.Items.FILE_NAME) : PathOf(Common);
        var goesOn = 0;
        using (new LockedFile(stuck))
        {
            GlobalData.Get().DeleteDownloadResources(then: () => goesOn++);
            Step();

            // The file has been found stuck by now, but the continuation must wait for the player
            // to close the window.
            Assert.Equal(0, goesOn);
            Assert.Contains(Texts, text => text.Contains(Path.GetRelativePath(Device.DataPath, Path.GetDirectoryName(stuck)!) + "/"));
            TapText("OK");
            RunUntil(() => goesOn == 1);
        }

        // With the lock released nothing is in the way, so the continuation runs within the call:
        // the count is 2 with no frame in between.
        GlobalData.Get().DeleteDownloadResources(then: () => goesOn++);

        Assert.Equal(2, goesOn);
        Assert.Empty(Directory.GetFiles(Device.PersistentPath));
        Assert.Empty(Directory.GetFiles(LocalFileSystem.GetLocalMasterDataDirectoryPath()));
    }

    [Fact]
    public void ThePersistentFolderIsMadeAnewWhereAFileStoodInItsPlace()
    {
        var folder = Device.PersistentPath;
        Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "not a folder");

        AssetCheck.Run(Driver);

        Assert.True(Directory.Exists(folder));
        // The bundles and the CRC list went with the folder, so the start fetches its own bundles
        // a second time and leaves the on-demand ones at one.
        Assert.Equal(_host.Files.Keys.Select(name => BundleList.IsOnDemand(name) ? 1 : 2), _host.Files.Keys.Select(_host.RequestsFor));
        Assert.True(Fetch(Voice));
        Assert.Equal(2, _host.RequestsFor(Voice));
    }

    private static string PathOf(string bundle) => AssetManager.GetLocalBundlePath(bundle)!;

    /// <summary>
    /// Replaces the plain file at path with a damaged one. The bytes are read before the deletion
    /// because most kinds reuse them, and the path has to be free for a folder or link to be made
    /// there. The same seed gives the same damage, so a failing sample can be repeated.
    /// </summary>
    private static void Spoil(string path, Damage damage, int seed, string other)
    {
        var random = new Random(seed);
        var bytes = File.ReadAllBytes(path);
        File.Delete(path);
        switch (damage)
        {
            case Damage.Flipped:
                for (var block = 0; block < bytes.Length; block += 4096)
                {
                    // The mask runs from 1 to 255, never 0, so the byte really changes. The last
                    // block may be short: in 10,000 bytes the third starts at 8,192 and picks
                    // among 1,808.
                    bytes[block + random.Next(Math.Min(4096, bytes.Length - block))] ^= (byte)random.Next(1, 256);
                }

                File.WriteAllBytes(path, bytes);
                break;
            case Damage.Cut:
                // The new length is below the old one, so at least one byte is lost; it may be 0,
                // which leaves an empty file.
                File.WriteAllBytes(path, bytes[..random.Next(bytes.Length)]);
                break;
            case Damage.Folder:
                // A folder with contents, which a plain file deletion or a non-recursive folder
                // deletion can't remove.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                File.WriteAllBytes(Path.Combine(path, "inside", "file"), bytes);
                break;
            case Damage.LinkLoop:
                File.CreateSymbolicLink(path, path);
                break;
            case Damage.LinkToAnother:
                File.CreateSymbolicLink(path, other);
                break;
            case Damage.Grown:
                Grow(path, bytes, 4L << 30);
                break;
        }
    }

    private static void Grow(string path, byte[] bytes, long length)
    {
        using var file = new FileStream(path, FileMode.Create);
        file.Write(bytes);
        // Extends the file without writing the added part, which reads as zeros; this is what
        // keeps 4 GiB cheap on a file system with sparse files.
        file.SetLength(length);
    }

    private bool Fetch(string bundle)
    {
        bool? outcome = null;
        AssetManager.AsyncLoadBundle(bundle, ok => outcome = ok);
        // Runs frames until the callback has answered, so a false result is a reported failure and
        // not a wait that was cut short.
        RunUntil(() => outcome is not null);
        return outcome == true;
    }
}
