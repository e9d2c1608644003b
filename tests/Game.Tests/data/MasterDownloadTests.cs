/*
 * Runs the master data loader against a local server and checks where its tables come from: the
 * tutorial copy, a download or the cache. The constructor queues the path of each request the
 * server reports, and LoadMasterData turns that queue into the names of the tables downloaded by
 * one version check. One test goes round the loader and compares the server's JSON with the fields
 * of the response types.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using Korvan.Api;
using Korvan.Api.Response;
using Korvan.App;
using Korvan.Tests;

namespace Korvan.Tests.Data;

/// <summary>The client's tables against the local server's, over real HTTP.</summary>
public sealed class MasterDownloadTests : GameFixture
{
    private const string DownloadPath = "/v1/Masterdata?Name=";

    private readonly ConcurrentQueue<string> _requests = [];

    public MasterDownloadTests()
        : base(server: true) => Server.Faults.Requested += _requests.Enqueue;

    [Fact]
    public void TheTutorialCopyFillsEveryTableWithoutTheServerOrTheCache()
    {
        var ended = false;
        Node.Create("Title").Add<Host>().StartRoutine(MasterData.LoadTutorialMasterData(() => ended = true));
        RunUntil(() => ended);

        Assert.All(MasterData.GetMasterTableList(), table => Assert.NotEqual("[]", table.GetListJson()));
        Assert.Empty(_requests);
        Assert.Equal("", LocalFileSystem.LoadLocalMasterData("Stages"));
    }

    [Fact]
    public void TheTablesAreDownloadedOnceAndThenComeFromTheCacheUnlessItIsGarbled()
    {
        var tables = MasterData.GetMasterTableList();

        // The count is stated here, so a table added to the download or dropped from it fails the
        // test.
        Assert.Equal(41, LoadMasterData().Length);
        var downloaded = tables.Select(table => table.GetListJson()).ToList();
        Assert.DoesNotContain("[]", downloaded);
        Assert.False(MasterData.IsMastarDataNull());

        // A reload drops rows that repeat a key, so this also proves that the sample game has none.
        Assert.Empty(LoadMasterData());
        Assert.Equal(downloaded, tables.Select(table => table.GetListJson()));

        File.WriteAllText(LocalFileSystem.GetLocalMasterDataFileFullPath("Units"), "garbled");
        // Only the garbled table is fetched; the empty result two lines on shows that its cache
        // file was mended too.
        Assert.Equal(["Units"], LoadMasterData());
        Assert.Equal(downloaded, tables.Select(table => table.GetListJson()));
        Assert.Empty(LoadMasterData());
    }

    [Fact]
    public async Task TheServerSendsEveryFieldOfEveryRow()
    {
        using var http = new HttpClient();
        var missing = new List<string>();
        foreach (var list in typeof(MasterApiResponse.MasterApiResponseData).GetFields())
        {
            // A list that the server does not know fails here, since GetStringAsync throws on an
            // error status and GetProperty on a missing name.
            var answer = JsonElement.Parse(await http.GetStringAsync(Server.Address + DownloadPath + list.Name));
            var rows = answer.GetProperty("Data").GetProperty(list.Name).EnumerateArray().ToList();
            // The row type is the list's generic argument. A field sent as null counts as present;
            // only a missing name is reported.
            missing.AddRange(list.FieldType.GenericTypeArguments[0].GetFields()
                .Where(field => !rows.All(row => row.TryGetProperty(field.Name, out _)))
                .Select(field => $"{list.Name}.{field.Name}"));
        }

        Assert.Empty(missing);
    }

    /// <summary>Runs the version check as the title does, and names the tables that it downloaded.</summary>
    private string[] LoadMasterData()
    {
        // Requests of an earlier check must go first, or they would be counted as this one's.
        _requests.Clear();
        var host = Node.Create("Title").Add<Host>();
        bool? succeeded = null;
        ApiRequest.Get(UrlDefine.Kind.MasterVersionList).Send<MasterVersionApiResponse>(versions =>
            host.StartRoutine(MasterData.CheckMasterDataVersion(host, versions, result => succeeded = result)));

        RunUntil(() => succeeded is not null);

        Assert.True(succeeded);
        // The version request is in the queue as well, so paths are filtered by prefix;
        // "/v1/Masterdata?Name=Units" becomes "Units".
        return [.. _requests.Where(path => path.StartsWith(DownloadPath)).Select(path => path[DownloadPath.Length..])];
    }

    private sealed class Host : Component;
}
