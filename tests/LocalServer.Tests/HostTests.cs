/*
 * Tests the server as an HTTP host: when it begins to listen, which tables, bundles and pages it
 * serves, and which paths it must not serve. The first test starts a server of its own in a
 * temporary folder so that it can hold the start open; the others use the one from ServerTest. Two
 * of them raise a version through Server.Faults first, so that what is announced is checked after
 * a change.
 */
using System.Net;

namespace Korvan.LocalServer.Tests;

public sealed class HostTests : ServerTest
{
    // A request that came while the start ran would be answered by a server that may yet refuse its save.
    [Fact]
    public async Task The_server_takes_connections_only_once_its_start_is_whole()
    {
        using var gate = new ManualResetEventSlim();
        // The short timeout makes a server that accepts but does not answer fail the test instead
        // of hanging it.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { Timeout = TimeSpan.FromSeconds(3) };
        var folder = Directory.CreateTempSubdirectory("korvan-starting-").FullName;
        // The address is chosen beforehand, because the requests go out before there is a server
        // object to ask for it.
        var options = ServerOptions.FromSettings(folder) with { Urls = ServerProgram.FreeAddress(), RandomSeed = 1 };
        // Not awaited: the added handler blocks ServerStarted on the gate, so the start cannot
        // finish until the gate is set.
        var starting = LocalGameServer.StartAsync(options, [.. Features.All, game => game.OnWorld<ServerStarted>((_, _) => gate.Wait())]);
        try
        {
            for (var tries = 0; tries < 10; tries++)
            {
                var asking = http.GetAsync($"{options.Urls}/v1/Masterdata/AppVersion");
                var refusal = await Assert.ThrowsAsync<HttpRequestException>(() => asking);
                // The connection itself must fail; a timeout or an error status would mean that
                // something was already listening.
                Assert.Equal(HttpRequestError.ConnectionError, refusal.HttpRequestError);
                await Task.Delay(50);
            }
        }
        finally
        {
            // Set even when an assertion fails, or the start would stay blocked for good.
            gate.Set();
        }

        await using (var server = await starting)
        {
            Assert.Equal(200, (await new TestClient(() => server).SendAsync("Masterdata/AppVersion")).Code);
        }

        // Comes after the block above, whose end disposes the server that uses the folder.
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task Every_listed_table_downloads_and_no_other()
    {
        var device = NewDevice();
        Server.Faults.BumpMasterVersion();

        var envelope = await device.SendAsync("Masterdata/VersionList");

        var tables = envelope.List("Data.VersionList");
        // The sum in the envelope must agree with the listed versions, also after the bump.
        Assert.Equal((41, envelope.Int("MasterVersionSum")), (tables.Count, tables.Sum(table => table.Int("Version"))));
        foreach (var name in tables.Select(table => table.Text("Name")))
        {
            Assert.NotEmpty((await device.GetAsync($"Masterdata?Name={name}")).List(name));
        }

        // Neither a name that is not in the list nor one that climbs out of the folder is a table;
        // both get the same code.
        Assert.Equal(100405, (await device.SendAsync("Masterdata?Name=server/Notices")).Code);
        Assert.Equal(100405, (await device.SendAsync("Masterdata?Name=../versions")).Code);
    }

    [Fact]
    public async Task Bundles_are_served_under_the_announced_version()
    {
        Server.Faults.BumpAssetBundleVersion();
        var version = (await NewDevice().SendAsync("Masterdata/AppVersion")).Int("AssetBundleVersion");
        // The version is padded to six digits in the path: 12 becomes 000012.
        var folder = $"{Server.Address}/assetbundle/{version:D6}/EncryptedAndroid/";

        var list = (await TestClient.Http.GetStringAsync(folder + "assetbundles.csv?time=1.5")).Replace("\"", "").Split(',');

        // The first field of the list is a bundle's path and the third its size in bytes, which
        // the download must match.
        Assert.Equal(int.Parse(list[2]), (await TestClient.Http.GetByteArrayAsync(folder + list[0])).Length);
    }

    [Fact]
    public async Task Nothing_outside_a_hosts_folder_is_served()
    {
        string[] paths =
        [
            "/assetbundle/1/..%2F..%2F..%2Fversions.json", "/assetbundle/1/%2e%2e/%2e%2e/%2e%2e/versions.json",
            "/assetbundle/1//etc/passwd", "/v1/webview/..%2Fversions.json", "/v1/webview/notice?Id=0",
        ];

        foreach (var path in paths)
        {
            // Uri would otherwise resolve the dot segments and escapes before sending, and the
            // server would never see these paths.
            var address = new Uri(Server.Address + path, new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true });
            Assert.Equal(HttpStatusCode.NotFound, (await TestClient.Http.GetAsync(address)).StatusCode);
        }

        // Asks the content lookup directly, so that the check does not rest on the routing in
        // front of it.
        Assert.Null(Server.Game.Content.Find("pages", "../versions.json"));
    }

    [Fact]
    public async Task Every_page_that_the_game_opens_exists()
    {
        var client = await NewPlayerAsync();
        var notices = (await client.GetAsync("Notice")).List("Notice").ConvertAll(notice => $"notice?Id={notice.Int("Id")}");
        // Without this, an empty list would let the test pass with no notice page opened.
        Assert.NotEmpty(notices);
        string[] pages =
        [
            "termsofservice", "takeovertos", "credit", "help", "trade", "paymentservice", "privacypolicy", "subscriptionInfo", "update",
        ];

        foreach (var address in pages.Concat(notices).Select(page => $"{Server.Address}/v1/webview/{page}")
            .Concat([Server.TutorialPageUrl, Server.ContactUrl]))
        {
            var page = await TestClient.Http.GetStringAsync(address);
            Assert.Contains("<h1>", page);
            // Double braces in the page would be a placeholder that was never filled.
            Assert.DoesNotContain("{{", page);
        }
    }

    [Fact]
    public async Task Pages_escape_what_they_echo()
    {
        var echoed = "<b>";

        Assert.Contains("ID：&lt;b&gt;", await NewDevice().SendRawAsync($"webview/help?user_id={echoed}"));
        // The inner result goes into the outer one as it is: its own tag stays and the echoed text
        // is escaped once, not twice.
        Assert.Equal("<p><i>&lt;b&gt;</i></p>", Html.Of($"<p>{Html.Of($"<i>{echoed}</i>")}</p>").ToString());
    }
}
