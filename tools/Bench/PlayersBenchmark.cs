using System.Diagnostics;
using System.Text.Json.Nodes;
using Korvan.LocalServer;

namespace Korvan.Bench;

/// <summary>The local server's lists of other players, timed among 30 players and among 10,000, and what they cost another player.</summary>
internal static class PlayersBenchmark
{
    private const int FewPlayers = 30;
    private const int ManyPlayers = 10_000;
    private const int Warmups = 3;
    private const int Samples = 15;
    private const int Loopers = 3;

    private static readonly TimeSpan BusySpan = TimeSpan.FromSeconds(4);

    // Each timed endpoint under the name of its figures. The free-match list is picked anew on each day, so each time is a new day.
    private static readonly (string Name, string Path)[] Lists =
    [
        ("support", "BattleSupport?EventId=1&StageId=1"),
        ("recommend", "Friend/RecommendUsers?SearchCount=50"),
        ("free_match", "GuildBattle/FreeMatch"),
        ("rank_match", "GuildBattle/RankMatch"),
        ("ranking", "GuildBattle/RankMatch/Ranking?RankMatchId={season}"),
    ];

    public static IEnumerable<Figure> Run()
    {
        var folder = Directory.CreateTempSubdirectory("korvan-bench-players-");
        try
        {
            return RunAsync(folder.FullName).GetAwaiter().GetResult();
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static async Task<List<Figure>> RunAsync(string folder)
    {
        var options = ServerOptions.FromSettings(folder) with { RandomSeed = 1, LogError = Console.Error.WriteLine };
        await using var server = await LocalGameServer.StartAsync(options);
        var (viewer, picker) = (await Client.LogInAsync(server), await Client.LogInAsync(server));
        var other = await Client.LogInAsync(server);
        List<Client> loopers = [];
        for (var index = 0; index < Loopers; index++)
        {
            loopers.Add(await Client.LogInAsync(server));
        }

        var made = await MakePlayersAsync(server, FewPlayers);
        var seasonId = (await viewer.GetAsync("GuildBattle/RankMatch"))["RankMatch"]!["RankMatchId"]!.GetValue<int>();
        // The first round only warms the server up.
        await TimeListsAsync(server, viewer, picker, seasonId);
        var few = await TimeListsAsync(server, viewer, picker, seasonId);
        var (fewIdle, fewBusy) = await TimeUserAsync(other, loopers);

        var making = Stopwatch.StartNew();
        await MakePlayersAsync(server, ManyPlayers);
        var makeMs = making.Elapsed.TotalMilliseconds;
        var many = await TimeListsAsync(server, viewer, picker, seasonId);
        var (manyIdle, manyBusy) = await TimeUserAsync(other, loopers);

        List<Figure> figures = [new("players_made_at_start", made), new("make_10000_players_ms", makeMs)];
        foreach (var (name, _) in Lists)
        {
            figures.AddRange([new($"{name}_30_ms", few[name]), new($"{name}_10000_ms", many[name]), new($"{name}_ratio", many[name] / few[name])]);
        }

        figures.AddRange(
        [
            new("user_idle_30_ms", fewIdle), new("user_busy_30_ms", fewBusy),
            new("user_idle_10000_ms", manyIdle), new("user_busy_10000_ms", manyBusy),
        ]);
        return figures;
    }

    /// <summary>Adds accounts, all in one transaction, until there are <paramref name="total"/>; returns how many there were.</summary>
    private static Task<int> MakePlayersAsync(LocalGameServer server, int total) => server.Game.RunAsync(world =>
    {
        var (before, season) = (world.Store.CountAccounts(), Season.At(world.Now)!);
        for (var index = before; index < total; index++)
        {
            var player = world.CreatePlayer(Guid.NewGuid().ToString());
            player.Units.All[0].Level = 1 + (index % 60);
            if (index % 2 == 0)
            {
                player.State<RankMatches>().Join(season).Orbs = index * 7 % 500;
            }
        }

        return before;
    });

    /// <summary>The median time of each list, after a few requests of warm-up.</summary>
    /// <param name="picker">
    /// The viewer of the free-match list, whose test date moves a day on from request to request, since a player's time never goes back:
    /// the viewer of the others stays in the season that it joined.
    /// </param>
    private static async Task<Dictionary<string, double>> TimeListsAsync(
        LocalGameServer server, Client viewer, Client picker, int seasonId)
    {
        Dictionary<string, double> medians = [];
        foreach (var (name, path) in Lists)
        {
            List<double> times = [];
            for (var sample = 0; sample < Warmups + Samples; sample++)
            {
                var asker = name == "free_match" ? picker : viewer;
                if (asker == picker)
                {
                    await server.Game.RunAsync(world =>
                    {
                        var player = world.Find(picker.Id)!;
                        player.Account.FakeTime = player.Now.AddDays(1);
                    });
                }

                var time = await asker.TimeAsync(path.Replace("{season}", $"{seasonId}"));
                if (sample >= Warmups)
                {
                    times.Add(time);
                }
            }

            medians[name] = times.Median();
        }

        return medians;
    }

    /// <summary>The median time of another player's GET User, alone and while some clients ask for supporters as fast as they can.</summary>
    private static async Task<(double Idle, double Busy)> TimeUserAsync(Client other, List<Client> loopers)
    {
        var idle = await TimeRepeatedlyAsync(other, TimeSpan.FromSeconds(1));
        using var stop = new CancellationTokenSource();
        var loops = loopers.ConvertAll(looper => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                await looper.TimeAsync(Lists[0].Path);
            }
        }));
        var busy = await TimeRepeatedlyAsync(other, BusySpan);
        await stop.CancelAsync();
        await Task.WhenAll(loops);
        return (idle, busy);
    }

    private static async Task<double> TimeRepeatedlyAsync(Client client, TimeSpan span)
    {
        List<double> times = [];
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < span)
        {
            times.Add(await client.TimeAsync("User"));
        }

        return times.Median();
    }

    /// <summary>One device, speaking to the server as the game does.</summary>
    private sealed class Client(LocalGameServer server, string uuid)
    {
        private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

        private int _nonce;

        public int Id { get; private set; }

        public static async Task<Client> LogInAsync(LocalGameServer server)
        {
            var client = new Client(server, Guid.NewGuid().ToString());
            var data = await client.SendAsync("Login", new Dictionary<string, string> { ["post"] = "empty" });
            client.Id = int.Parse(data["User"]!["UserId"]!.GetValue<string>());
            return client;
        }

        public Task<JsonNode> GetAsync(string path) => SendAsync(path, form: null);

        /// <summary>How long a request takes to be answered, in milliseconds.</summary>
        public async Task<double> TimeAsync(string path)
        {
            var start = Stopwatch.GetTimestamp();
            await SendAsync(path, form: null);
            return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        private async Task<JsonNode> SendAsync(string path, Dictionary<string, string>? form)
        {
            using var request = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, $"{server.Address}/v1/{path}");
            request.Headers.Add("User-id", Id == 0 ? "" : $"{Id}");
            request.Headers.Add("User-uuid", uuid);
            request.Headers.Add("User-hash", Identity.HashOf(uuid, server.Game.Options.CheckSalt));
            request.Headers.Add("Device-type", "2");
            request.Headers.Add("nonce", $"{++_nonce}");
            request.Content = form is null ? null : new FormUrlEncodedContent(form);
            using var response = await Http.SendAsync(request);
            var envelope = JsonNode.Parse(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
            return envelope["Code"]!.GetValue<int>() == 200
                ? envelope["Data"]!
                : throw new InvalidOperationException($"{path} was refused: {envelope["Message"]}");
        }
    }
}
