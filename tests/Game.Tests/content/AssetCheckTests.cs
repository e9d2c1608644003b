/*
 * Exercises the check that compares the host's bundle list with the CRC list on the device,
 * downloads what differs and records the result. ScriptedHost takes the place of the network: it
 * serves published bundles, spoils chosen answers and counts requests, which is how the tests tell
 * a reuse from a download. A check starts with AssetCheck.Begin or RunToQuestion, waits for the
 * player's agreement and then downloads the bundles needed at the start. On-demand bundles such as
 * voices are recorded by the check but fetched later through AssetManager.AsyncLoadBundle.
 */
using CsCheck;

namespace Korvan.Tests;

public sealed class AssetCheckTests : GameFixture
{
    private const string Common = "sprites/common";
    private const string Voice = "sounds/voices/010001";

    private readonly ScriptedHost _host = new();

    public AssetCheckTests()
    {
        // xUnit builds the class anew for each test, so request counts and published files start
        // afresh here. The order of publishing is also the order that Recorded is compared with.
        WebRequest.Handler = _host;
        _host.Publish("scenes");
        _host.Publish(Common);
        _host.Publish(Voice);
    }

    private static string CrcListFile => Path.Combine(Device.PersistentPath, "CRCList");

    /// <summary>
    /// The names in file order, taken from before the first comma of each line. It throws if no
    /// list has been written yet.
    /// </summary>
    private static string[] Recorded => [.. File.ReadLines(CrcListFile).Select(line => line.Split(',')[0])];

    // A name comes from the host's list or from a CRC list on the disk, which may be damaged: whatever it holds, it names a file
    // directly in the downloads' folder, or none.
    [Fact]
    public void EveryBundleNameIsAFileOfTheDownloadsFolderOrNone()
    {
        var piece = Gen.OneOf(Gen.String[0, 4], Gen.OneOf("/", "..", ".", "\\", ":", "\0", "\n", "\u001f", "sprites", "___"));
        piece.Array[1, 5].Select(pieces => string.Concat(pieces)).Sample(name =>
        {
            if (AssetManager.GetLocalBundlePath(name) is { } path)
            {
                Assert.Equal(Path.GetFullPath(Device.PersistentPath), Path.GetDirectoryName(Path.GetFullPath(path)));
                Assert.DoesNotContain(path, character => char.IsControl(character));
            }
        });
    }

    [Fact]
    public void FirstCheckWaitsForAgreementAndLeavesOnDemandBundlesForLater()
    {
        AssetCheck.RunToQuestion(Driver);
        // Gives a download that started without agreement time to show up in the request count.
        Run(1);
        // The size put to the player leaves out the voice, since it isn't part of this download.
        Assert.Equal(_host.Files["scenes"].Length + _host.Files[Common].Length, AssetBundleLoad.Instance.assetSize);
        Assert.Equal(0, _host.RequestsFor(Common));

        AssetCheck.Agree(Driver);

        Assert.Equal(["scenes", Common, Voice], Recorded);
        Assert.Equal(_host.Files[Common], File.ReadAllBytes(Path.Combine(Device.PersistentPath, "sprites___common")));
        // The voice has a line in the CRC list but no file yet, hence null.
        Assert.Equal(("one", null), (TextOf("Sprites/Common"), TextOf(Voice)));
        Assert.NotNull(AssetManager.instance!.sceneAsset);
        Assert.Equal(1, GlobalData.Get().localUserData.first_download);
    }

    [Fact]
    public void EachPassThroughTheTitleRunsAFreshCheck()
    {
        _host.Publish("dropped");
        AssetCheck.Run(Driver);
        // Puts the old voice on the device, so that there is an outdated on-demand file for the
        // next check to deal with.
        Assert.True(Fetch(Voice));
        _host.Files.Remove("dropped");
        _host.Publish(Common, "two");
        _host.Publish(Voice, "two");
        _host.Publish(TitleResourceLoadChecker.TitleBundle);

        // The first of these is a player who declines and comes back.
        AssetCheck.RunToQuestion(Driver);
        AssetCheck.RunToQuestion(Driver);
        Run(1);
        Assert.False(AssetBundleLoad.loadAllAsset);
        AssetCheck.Agree(Driver);

        // The unchanged bundle keeps its single request through three checks. The changed one has
        // two, as the declined check fetched nothing.
        Assert.Equal((1, 2), (_host.RequestsFor("scenes"), _host.RequestsFor(Common)));
        // An outdated on-demand bundle is deleted rather than replaced, so the later Fetch can't
        // be given the old contents.
        Assert.False(AssetManager.CheckExistBundle("dropped") || AssetManager.CheckExistBundle(Voice));
        Assert.True(TitleResourceLoadChecker.LoadedTitleResources);
        Assert.True(Fetch(Voice));
        Assert.Equal(("two", "two"), (TextOf(Common), TextOf(Voice)));
    }

    [Fact]
    public void ReloadingReplacesTheRunningCheck()
    {
        var names = PublishMany(8);
        AssetCheck.RunToQuestion(Driver);
        AssetBundleLoad.Instance.StartAssetBundleDownload();
        RunUntil(() => AssetManager.instance!.IsBundleDownloaded(names[2]));

        AssetBundleLoad.Instance.ReloadAllBundle();
        AssetCheck.Agree(Driver);

        // When index 2 has arrived, index 3 may be under way and cut off by the reload, so its
        // count isn't fixed and it is left out. The others must not be fetched twice.
        Assert.All(names.Except([names[3]]), name => Assert.Equal(1, _host.RequestsFor(name)));
        Assert.All(names, name => Assert.Equal("one", TextOf(name)));
    }

    /// <summary>
    /// A bundle gets at most seven requests: six failures still end well on the seventh, while
    /// seven failures end the start. Up to 50 failed bundles are tried again, so 50 that fail once
    /// take two requests each, but with 51 the start gives up after one.
    /// </summary>
    [Theory]
    [InlineData(1, 6, true, 7)]
    [InlineData(1, 7, false, 7)]
    [InlineData(50, 1, true, 2)]
    [InlineData(51, 1, false, 1)]
    public void SpoiltBundlesAreRetriedWithinLimits(int bundles, int failures, bool completes, int attempts)
    {
        var names = PublishMany(bundles);
        names.ForEach(name => _host.Spoilt[name] = failures);
        AssetCheck.RunToQuestion(Driver);

        AssetBundleLoad.Instance.StartAssetBundleDownload();
        // The flag drops at the end of the download whether it succeeded or not, so one wait
        // serves both outcomes.
        RunUntil(() => !AssetBundleLoad.Instance.checkedAssetSize);

        Assert.Equal((completes, !completes), (AssetBundleLoad.loadAllAsset, Node.FindComponent<ModalShutDown>() is not null));
        Assert.Equal(attempts, _host.RequestsFor(names[0]));
        Assert.Equal((completes, completes), (AssetManager.CheckExistBundle(names[0]), Recorded.Contains(names[0])));
        // A bundle that did arrive is recorded even when others failed, so the next start need not
        // fetch it again.
        Assert.Contains(Common, Recorded);
    }

    [Fact]
    public void ABundleThatTheManifestLacksIsNotRecordedAsCurrent()
    {
        // The host's list still names the bundle, but the manifest doesn't; it is then neither
        // requested nor recorded.
        _host.LeftOutOfManifest.Add(Common);

        AssetCheck.Run(Driver);

        Assert.Equal(["scenes", Voice], Recorded);
        Assert.Equal(0, _host.RequestsFor(Common));
    }

    [Fact]
    public void ADamagedCrcListCostsOnlyItsBadLines()
    {
        AssetCheck.Run(Driver);
        var commonLine = File.ReadLines(CrcListFile).ElementAt(1);
        // Holds a wrong CRC for the common bundle, a blank line, a name that is no file, the right
        // line for the common bundle and a line without a CRC. The later, right line wins, so that
        // bundle isn't fetched again, while "scenes" is.
        File.WriteAllText(CrcListFile, $"{Common},1\n\n..,5\n{commonLine}\nscenes,");

        AssetCheck.Run(Driver);

        Assert.Equal((2, 1), (_host.RequestsFor("scenes"), _host.RequestsFor(Common)));
    }

    /// <summary>
    /// The entries are triples whose middle field is hexadecimal. The cases are an empty list, a
    /// last entry that is cut short, a field that isn't a number, a name given twice, and names
    /// that would lead out of the folder.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("a,1f,10,b,2f")]
    [InlineData("a,xyz,10")]
    [InlineData("a,1f,10,a,1f,10")]
    [InlineData("..,1f,10")]
    [InlineData(@"..\prefs,1f,10")]
    [InlineData("c:evil,1f,10")]
    public void AMalformedListEndsInAnErrorWindow(string list)
    {
        _host.List = list;

        AssetCheck.Begin();
        RunUntil(() => Texts.Contains("接続が不安定です"));

        Assert.Null(WaitingBoard.Find());
        // The list is refused as a whole: not even a CRC list is written.
        Assert.Empty(Directory.GetFiles(Device.PersistentPath));
    }

    /// <summary>
    /// Two bad answers are made good by the third request; a third bad one ends the attempts.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void TheThirdBadManifestIsANetworkError(int failures, bool isError)
    {
        _host.Spoilt["Android"] = failures;

        AssetCheck.Begin();
        RunUntil(AssetManager.instance!.IsAllBundleChecked);

        Assert.Equal((isError, isError), (AssetManager.instance.IsNetWorkError(), Node.FindComponent<ModalCommonMessage>() is not null));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheRecheckNoticesAListThatChangedMeanwhile(bool isChanged)
    {
        AssetCheck.Run(Driver);
        // Publishing "one" again leaves the contents as they were, so the recheck must pass; "two"
        // changes them and must end in the shutdown window.
        _host.Publish(Common, isChanged ? "two" : "one");

        AssetBundleLoad.RequestList(AssetBundleLoad.Instance.OnCSVDownload);
        Run(1);

        Assert.Equal((!isChanged, isChanged), (AssetBundleLoad.csvChecked, Node.FindComponent<ModalShutDown>() is not null));
    }

    [Fact]
    public void OnDemandRequestsShareADownloadAndMayAskAgainFromTheirCallback()
    {
        AssetCheck.Run(Driver);
        _host.Spoilt[Voice] = 1;
        var heard = new List<string>();

        AssetManager.AsyncLoadBundle("unlisted", ok => heard.Add($"unlisted {ok}"));
        // Differs from Voice in case alone, yet both calls share one request and hear of its
        // failure. The call inside the callback must start a second request instead of joining the
        // failed one, which makes two in all.
        AssetManager.AsyncLoadBundle("Sounds/Voices/010001", ok =>
        {
            heard.Add($"first {ok}");
            AssetManager.AsyncLoadBundle(Voice, again => heard.Add($"again {again}"));
        });
        AssetManager.AsyncLoadBundle(Voice, ok => heard.Add($"second {ok}"));
        Run(1);

        Assert.Equal(["unlisted False", "first False", "second False", "again True"], heard);
        Assert.Equal(2, _host.RequestsFor(Voice));
    }

    private static string? TextOf(string bundle) => AssetManager.GetAssetFromBundleNoCache<TextAsset>(bundle)?.Text;

    private List<string> PublishMany(int count)
    {
        List<string> names = [.. Enumerable.Range(0, count).Select(index => $"many/{index}")];
        names.ForEach(name => _host.Publish(name));
        return names;
    }

    private bool Fetch(string bundle)
    {
        // Null means that no answer has come yet, which keeps waiting apart from a failure. An
        // answer given during the call itself is caught as well.
        bool? outcome = null;
        AssetManager.AsyncLoadBundle(bundle, ok => outcome = ok);
        RunUntil(() => outcome is not null);
        return outcome == true;
    }
}
