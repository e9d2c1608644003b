using System.Net;

namespace Korvan.Tests;

public sealed class EndpointTests() : GameFixture(server: true, debug: true)
{
    // The debug folder is where the debug list begins, and no screen asks for the list of unit scenarios.
    private static readonly UrlDefine.Kind[] NeverSent = [UrlDefine.Kind.None, UrlDefine.Kind.DebugApiBase, UrlDefine.Kind.UnitScenario];

    [Fact]
    public async Task TheLocalServerServesEveryApiEndpointOfTheTable()
    {
        using var http = new HttpClient();
        var unserved = new List<string>();
        var asked = 0;
        foreach (var (kind, data) in UrlDefine.UrlDic.Where(entry => !NeverSent.Contains(entry.Key)))
        {
            var url = data.GetUrl();
            if (url.IndexOf("/v1/", StringComparison.Ordinal) is var at and >= 0)
            {
                // An unknown path is not found; a known one answers, if only with a refusal or another method.
                var path = url[at..].Split('?')[0];
                asked++;
                using var answer = await http.PostAsync(Server.Address + path, new StringContent(""));
                if (answer.StatusCode == HttpStatusCode.NotFound)
                {
                    unserved.Add($"{kind} {path}");
                }
            }
        }

        Assert.True(asked > 0, "No endpoint was asked for: the table's addresses have changed shape.");
        Assert.Empty(unserved);
    }
}
