using System.Collections.Concurrent;
using System.Text.Json;
using Korvan.Api;
using Korvan.Api.Response;
using Korvan.App;
using Korvan.LocalServer;

namespace Korvan.Game.Tests.Data;

/// <summary>The client's tables against the local server's, over real HTTP.</summary>
public sealed class MasterDownloadTests : ApiFixture, IAsyncLifetime
{
    private const string DownloadPath = "/v1/Masterdata?Name=";

    private readonly DirectoryInfo _serverFolder = Directory.CreateTempSubdirectory("korvan-server");
    private readonly ConcurrentQueue<string> _requests = [];
    private LocalGameServer _server = null!;

    public async Task InitializeAsync()
    {
        _server = await LocalGameServer.StartAsync(ServerOptions.FromSettings(_serverFolder.FullName));
        _server.Faults.Requested += _requests.Enqueue;
        Settings.Set("ApiBaseUrl", _server.Address);
    }

    public async Task DisposeAsync()
    {
        await _server.DisposeAsync();
        _serverFolder.Delete(recursive: true);
    }

    [Fact]
    public void TheTablesAreDownloadedOnceAndThenComeFromTheCacheUnlessItIsGarbled()
    {
        var tables = MasterData.GetMasterTableList();

        Assert.Equal(41, LoadMasterData().Length);
        var downloaded = tables.Select(table => table.GetListJson()).ToList();
        Assert.DoesNotContain("[]", downloaded);
        Assert.False(MasterData.IsMastarDataNull());

        // A reload drops rows that repeat a key, so this also proves that the sample game has none.
        Assert.Empty(LoadMasterData());
        Assert.Equal(downloaded, tables.Select(table => table.GetListJson()));

        File.WriteAllText(LocalFileSystem.GetLocalMasterDataFileFullPath("Units"), "garbled");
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
            var answer = JsonElement.Parse(await http.GetStringAsync(_server.Address + DownloadPath + list.Name));
            var rows = answer.GetProperty("Data").GetProperty(list.Name).EnumerateArray().ToList();
            missing.AddRange(list.FieldType.GenericTypeArguments[0].GetFields()
                .Where(field => !rows.All(row => row.TryGetProperty(field.Name, out _)))
                .Select(field => $"{list.Name}.{field.Name}"));
        }

        Assert.Empty(missing);
    }

    /// <summary>Runs the version check as the title does, and names the tables that it downloaded.</summary>
    private string[] LoadMasterData()
    {
        _requests.Clear();
        var host = Node.Create("Title").Add<Host>();
        bool? succeeded = null;
        ApiRequest.Get(UrlDefine.Kind.MasterVersionList).Send<MasterVersionApiResponse>(versions =>
            host.StartRoutine(MasterData.CheckMasterDataVersion(host, versions, result => succeeded = result)));

        SpinWait.SpinUntil(StepUntilReported, TimeSpan.FromSeconds(30));

        Assert.True(succeeded);
        return [.. _requests.Where(path => path.StartsWith(DownloadPath)).Select(path => path[DownloadPath.Length..])];

        bool StepUntilReported()
        {
            WebRequest.WaitForAll(TimeSpan.FromSeconds(10));
            Step();
            return succeeded is not null;
        }
    }

    private sealed class Host : Component;
}
