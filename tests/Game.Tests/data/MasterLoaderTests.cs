/*
 * Drives the master data version check with scripted answers in place of a server, and checks
 * which tables it downloads, what it keeps in the cache and what it reports. A test changes
 * _versions, the answers or the cache files, then calls Check, which starts the routine and
 * answers its requests until it is done. Afterwards _downloads holds the tables asked for and
 * _reported the outcome. Tests that must stop midway use Start and NextDownload instead. The cache
 * and the tables in memory carry over from one Check to the next, so a first Check usually fills
 * them before the damage is done.
 */
using CsCheck;
using Korvan.Api.Response;
using Korvan.App;
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;
using static Korvan.Api.Response.MasterVersionApiResponse;

namespace Korvan.Tests.Data;

public sealed class MasterLoaderTests : ClientFixture
{
    private const string SnapshotKey = "interruptData_v1";
    private const string VersionList = "OldVersionList";

    /// <summary>
    /// What the host says is current: each table starts at version 1. Start reads it when called,
    /// so a change counts from the next check on.
    /// </summary>
    private readonly Dictionary<string, int> _versions =
        MasterData.GetMasterTableList().ToDictionary(table => table.GetTableName(), _ => 1);
    /// <summary>
    /// Answers for Items that are used up first, in order; once the queue is empty, Items gets its
    /// normal row.
    /// </summary>
    private readonly Queue<string> _answersForItems = [];
    private readonly List<string> _downloads = [];
    /// <summary>
    /// Null until the check calls back, and still null where it ends without doing so.
    /// </summary>
    private bool? _reported;

    [Fact]
    public void OnlyChangedAndUnlistedTablesAreDownloadedAgainAndThatDropsTheSavedBattle()
    {
        Check();
        Assert.Equal(_versions.Keys, _downloads);
        // 77 is the LimitValue of the row that TableAnswer sends, so the limit was taken from the
        // downloaded table.
        Assert.Equal((true, 77, 0u), (_reported, Item.ITEM_HAVE_MAX, Wallet.DIAMOND_MAX));

        Tolm.EncryptedKeepstore.SetString(SnapshotKey, "{}");
        Check();
        Assert.Empty(_downloads);
        // A check that downloads nothing leaves the saved battle alone; the one below, which
        // downloads two tables, clears it.
        Assert.Equal("{}", Tolm.EncryptedKeepstore.GetString(SnapshotKey, ""));
        Assert.False(MasterData.IsMastarDataNull());

        _versions["Units"]++;
        // A table that the host no longer lists cannot be shown to be current, so it is fetched
        // again like the one whose version rose.
        _versions.Remove("Items");
        Check();
        Assert.Equal(["Items", "Units"], _downloads);
        Assert.Equal("", Tolm.EncryptedKeepstore.GetString(SnapshotKey, ""));
    }

    [Theory]
    [InlineData("[{\"ItemId\":")]
    [InlineData("{}")]
    [InlineData("[null]")]
    public void ACacheFileThatIsNoRowListIsDownloadedAgain(string cached)
    {
        Check();
        // Saved by the game's own method after a good check, so that only the text is wrong: cut
        // JSON, an object instead of a list, or a list with a null row.
        LocalFileSystem.SaveLocalMasterData(cached, "Items");

        Check();

        Assert.Equal(["Items"], _downloads);
        Assert.Equal((true, 1), (_reported, Items.Length));
        Errors.Clear();
    }

    [Fact]
    public void ACacheThatIsNoPlainFolderOfPlainFilesIsMadeAnewAndOnlyWhatItLostIsDownloaded()
    {
        string[] names = [.. _versions.Keys, VersionList];
        Check();
        // Index -1 stands for the cache folder itself and the last index for the version list;
        // those between are tables.
        Gen.Select(Gen.Int[-1, names.Length - 1], Gen.Int[0, 2]).Sample((index, damage) =>
        {
            var path = index < 0 ? LocalFileSystem.GetLocalMasterDataDirectoryPath() : LocalFileSystem.GetLocalMasterDataFileFullPath(names[index]);
            // Two places on, wrapping round, so that the link leads to a different file of the
            // cache.
            var other = LocalFileSystem.GetLocalMasterDataFileFullPath(names[(index + 2) % names.Length]);
            PathEntry.Remove(path);
            switch (damage)
            {
                case 0:
                    // The folder becomes a link to itself, a file a link to another cache file
                    // that can be read but holds the wrong content.
                    File.CreateSymbolicLink(path, index < 0 ? path : other);
                    break;
                case 1 when index < 0:
                    File.WriteAllText(path, "a file in the folder's place");
                    break;
                case 1:
                    // The inner folder makes the entry one that a plain, non-recursive delete
                    // cannot remove.
                    Directory.CreateDirectory(Path.Combine(path, "inside"));
                    break;
                default:
                    // Here the folder links to a path beside it, and a file to itself.
                    File.CreateSymbolicLink(path, index < 0 ? LocalFileSystem.GetLocalMasterDataDirectoryPath() + "-elsewhere" : path);
                    break;
            }

            Check();
            Assert.Equal((true, 1), (_reported, Items.Length));
            // Without the folder or the version list nothing is known to be current, so all tables
            // are fetched; otherwise only the lost one is.
            Assert.Equal(index < 0 || names[index] == VersionList ? _versions.Keys : [names[index]], _downloads);

            Check();
            // The second check finds nothing to do, which proves that the entry was made anew and
            // not just passed over. One thread, because the samples share one cache and one set of
            // tables.
            Assert.Empty(_downloads);
        }, iter: 30, threads: 1);
    }

    /// <summary>
    /// The ways in which Spoil damages the cache file of a table; Swapped alone changes a second
    /// file.
    /// </summary>
    public enum CacheDamage
    {
        /// <summary>Its file and another table's change places.</summary>
        Swapped,
        /// <summary>
        /// The file loses its end, at a length drawn from the seed.
        /// </summary>
        Cut,

        /// <summary>The file of a version that the host no longer gives takes its place.</summary>
        Older,
        /// <summary>
        /// Another table's file is copied over it, and that other file stays as it was.
        /// </summary>
        AnotherTable,

        /// <summary>Its bytes, and then a hole to 4 GB, as a sparse file.</summary>
        Grown,
    }

    // Each file still deciphers and reads as rows, but only the table and version that the host gave may be used; the others are
    // downloaded again, and nothing else is.
    [Fact]
    public void ACachedTableIsUsedOnlyAsTheTableAndVersionThatTheHostGaveIt()
    {
        string[] names = [.. _versions.Keys];
        var kept = new Dictionary<(string, int), byte[]>();
        Check();
        var cases = Gen.Select(Gen.Int[0, names.Length - 1], Gen.Int[1, names.Length - 1], Gen.Enum<CacheDamage>(), Gen.Int);
        cases.Sample((index, step, damage, seed) =>
        {
            // The step is at least 1 and less than the number of names, so the two differ: of five
            // names, index 4 and step 2 give 4 and 1.
            var (name, other) = (names[index], names[(index + step) % names.Length]);
            if (damage == CacheDamage.Older)
            {
                // The present file is kept before the version rises, and the check then caches the
                // newer one. A file in kept is therefore older than the version now given, also in
                // later samples.
                kept.TryAdd((name, _versions[name]), File.ReadAllBytes(FileOf(name)));
                _versions[name]++;
                Check();
            }

            var expected = TablesInMemory();
            var before = names.ToDictionary(each => each, each => File.ReadAllBytes(FileOf(each)));
            Spoil(name, other, damage, kept.Where(pair => pair.Key.Item1 == name).Select(pair => pair.Value).FirstOrDefault(), seed);
            // What to expect is measured from the bytes and not listed by kind of damage: two
            // names after a swap, one otherwise.
            string[] changed = [.. new[] { name, other }.Distinct().Where(each => Differs(FileOf(each), before[each]))];

            Check();

            Assert.Equal(true, _reported);
            Assert.Equal(expected, TablesInMemory());
            // Both sides are sorted, because a swap names its tables in the order drawn and the
            // loader asks in its own.
            Assert.Equal(changed.Order(), _downloads.Order());
            Check();
            Assert.Empty(_downloads);
        }, iter: 40, threads: 1, print: sample => $"{sample.Item3} of {names[sample.Item1]}");
    }

    // The version file may say that a table is current where the record of the cache kept it at an older version, as when a copy of the
    // folder mixes two checks: its text is then not used, however well its digest matches.
    [Fact]
    public void ACachedTableKeptAtAnotherVersionIsDownloadedThoughItsTextIsUnchanged()
    {
        Check();
        _versions["Units"]++;
        var list = _versions.Select(pair => new MasterVersionApiResponseVersion { Name = pair.Key, Version = pair.Value });
        // Only the version file moves to 2, which is also what the host gives; the cached text was
        // stored at 1. Comparing those two lists alone would find Units current.
        MasterData.SaveMasterDataVersions(new MasterVersionApiResponse { Data = new() { VersionList = [.. list] } });

        Check();

        Assert.Equal(["Units"], _downloads);
        Assert.Equal(true, _reported);
    }

    // A host that sends a table without end is cut off at the bound of a table's answer, stated here, and the player gets the window
    // that offers to ask again; nothing of the answer is kept, neither the table nor its version.
    [Fact]
    public void AnEndlessTableIsCutOffAtItsBoundAndNothingOfItIsKept()
    {
        var check = Start(Node.Create("Title").Add<Host>());
        // Tables asked for before Items get good answers; the loop ends with the request for Items
        // still waiting.
        while (NextDownload() is var name && name != "Items")
        {
            Answer(TableAnswer(name));
        }

        Pending().Answer.SetResult(Zeros.Endless(out var body));
        // The body is read to its bound first, and the frames run after that let the routine act
        // on the failure.
        Assert.True(WebRequest.WaitForAll(TimeSpan.FromSeconds(30)));
        RunFor(1);

        // 16 MB is 16,777,216 bytes; one more is read, as only that byte shows the answer to be
        // too long.
        Assert.Equal((16L << 20) + 1, body.Position);
        Assert.Contains(TextOf(GameStrings.Key.ConnectionFailedTitle), WindowTexts);
        Assert.False(check.IsDone);
        Assert.Equal("", LocalFileSystem.LoadLocalMasterData("Items"));
        // Tables before Items were answered well, yet no version is recorded, since the check has
        // not ended.
        Assert.Empty(MasterData.GetMasterDataVersions());
        Assert.Equal(0, Items.Length);
    }

    [Fact]
    public void ACacheEntryThatCannotBeReplacedIsNamedAndTheTableIsStillLoaded()
    {
        // The locked folder stands where the cache file of Units belongs until the test ends.
        using var locked = new LockedFolder(LocalFileSystem.GetLocalMasterDataFileFullPath("Units"));

        Check();

        Assert.Equal((true, 1), (_reported, Units.Length));
        Assert.Contains(WindowTexts, text => text.Contains(LocalFileSystem.GetLocalMasterDataName("Units")));
    }

    [Fact]
    public void AnAnswerWithoutTheTableIsAskedForAgain()
    {
        _answersForItems.Enqueue(Ok);
        _answersForItems.Enqueue("""{"Data":{"Units":[]}}""");

        Check();

        // Two unusable answers and then the normal row make three requests for Items.
        Assert.Equal((true, 3, 1), (_reported, _downloads.Count(name => name == "Items"), Items.Length));
    }

    [Theory]
    [InlineData(Ok, 6)]
    [InlineData("""{"Data":{"Items":[]}}""", 1)]
    public void UnusableDataShutsTheGameDownAndIsNotRecorded(string answer, int times)
    {
        // An answer without the table is asked for again, up to six times; an empty table ends the
        // check at once. One try more would get the normal row and succeed, so the counts are
        // upper bounds.
        Enumerable.Repeat(answer, times).ToList().ForEach(_answersForItems.Enqueue);

        Check();

        Assert.IsType<ModalShutDown>(Window);
        // The routine is done, or Check would have failed, but it never called back.
        Assert.Null(_reported);
        Assert.Empty(MasterData.GetMasterDataVersions());
        Assert.Equal("", LocalFileSystem.LoadLocalMasterData("Items"));
    }

    [Fact]
    public void AnErrorAnswerEndsTheCheckAndLeavesTheDataToBeLoadedAgain()
    {
        Check();
        _versions["Items"]++;
        _answersForItems.Enqueue(Error(500));

        Check();

        Assert.False(_reported);
        Assert.True(MasterData.IsMastarDataNull());
        // The record stays at 1 while the host gives 2, so Items still counts as out of date.
        Assert.Equal(1, MasterData.GetMasterDataVersions()["Items"]);
    }

    [Fact]
    public void AnAbandonedCheckGivesTheThreadPoolBack()
    {
        ThreadPool.GetMaxThreads(out var before, out _);
        var host = Node.Create("Title").Add<Host>();
        Start(host);
        Step(3);
        ThreadPool.GetMaxThreads(out var during, out _);

        // The check lowers the pool's thread limit while it runs. The limit belongs to the whole
        // process, so it must come back even when the routine dies with its node and does not
        // reach its end.
        host.Node.DestroyImmediate();

        ThreadPool.GetMaxThreads(out var after, out _);
        Assert.True(during < before);
        Assert.Equal(before, after);
    }

    private Routine Start(Host host)
    {
        var list = _versions.Select(pair => new MasterVersionApiResponseVersion { Name = pair.Key, Version = pair.Value });
        var versions = new MasterVersionApiResponse { Data = new() { VersionList = [.. list] } };
        return host.StartRoutine(MasterData.CheckMasterDataVersion(host, versions, success => _reported = success));
    }

    /// <summary>
    /// Runs one whole check and fails if it is not done within 30 seconds. Results of the last
    /// check are cleared first, so assertions speak of this one alone.
    /// </summary>
    private void Check()
    {
        _reported = null;
        _downloads.Clear();
        var check = Start(Node.Create("Title").Add<Host>());
        Assert.True(SpinWait.SpinUntil(StepAndServe, TimeSpan.FromSeconds(30)));

        bool StepAndServe()
        {
            // A step comes before the look at the client, since requests are made as the routine
            // advances; at most one is answered per step.
            Step();
            if (Client.WaitingConnectionCount > 0)
            {
                var name = Pending().Line.Split("/v1/Masterdata?Name=")[1];
                _downloads.Add(name);
                Answer(name == "Items" && _answersForItems.TryDequeue(out var answer) ? answer : TableAnswer(name));
            }

            return check.IsDone;
        }
    }

    /// <summary>
    /// Steps until a request waits and names its table, but neither answers nor records it: the
    /// caller must answer before asking for the next.
    /// </summary>
    private string NextDownload()
    {
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Step();
            return Client.WaitingConnectionCount > 0;
        }, TimeSpan.FromSeconds(30)));
        return Pending().Line.Split("/v1/Masterdata?Name=")[1];
    }

    // The row's id is the table's version, so that two versions of a table differ.
    private string TableAnswer(string name) =>
        $$$"""{"Data":{"{{{name}}}":[{"Id":{{{_versions.GetValueOrDefault(name, 1)}}},"EventId":1,"StageId":1,"Name":"item","LimitValue":77}]}}""";

    private static string FileOf(string name) => LocalFileSystem.GetLocalMasterDataFileFullPath(name);

    private static Dictionary<string, string> TablesInMemory() =>
        MasterData.GetMasterTableList().ToDictionary(table => table.GetTableName(), table => table.GetListJson());

    /// <summary>
    /// The length is compared first, which also spares reading a file grown to 4 GB, more than
    /// ReadAllBytes can take.
    /// </summary>
    private static bool Differs(string path, byte[] bytes) =>
        new FileInfo(path).Length != bytes.Length || !File.ReadAllBytes(path).SequenceEqual(bytes);

    private static void Spoil(string name, string other, CacheDamage damage, byte[]? older, int seed)
    {
        // Read before anything is written, as a swap needs the old bytes after the file has been
        // overwritten.
        var bytes = File.ReadAllBytes(FileOf(name));
        switch (damage)
        {
            case CacheDamage.Swapped:
                File.WriteAllBytes(FileOf(name), File.ReadAllBytes(FileOf(other)));
                File.WriteAllBytes(FileOf(other), bytes);
                break;
            case CacheDamage.Cut:
                // The new length runs from 0 to one less than the old, so the file does get
                // shorter.
                File.WriteAllBytes(FileOf(name), bytes[..new Random(seed).Next(bytes.Length)]);
                break;
            case CacheDamage.Older:
                // Not null here, because the test keeps a file of this table before it asks for
                // this damage.
                File.WriteAllBytes(FileOf(name), older!);
                break;
            case CacheDamage.AnotherTable:
                File.Copy(FileOf(other), FileOf(name), overwrite: true);
                break;
            case CacheDamage.Grown:
                using (var file = new FileStream(FileOf(name), FileMode.Append))
                {
                    // The bytes at the front stay as they were. The literal must be a long: as an
                    // int, 4 << 30 overflows to 0 and would empty the file.
                    file.SetLength(4L << 30);
                }

                break;
        }
    }

    private sealed class Host : Component;
}
