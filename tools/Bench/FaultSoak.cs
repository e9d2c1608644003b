namespace Korvan.Bench;

/// <summary>
/// Plays each journey once as it is, noting the goods as each API request arrives, and then again with one of its requests failing.
/// Each failing run must reach home, by the journey's own end or by the player's way out of the failure, and hold no good in an
/// amount that the journey never had from that request on: more would be a grant twice, less a charge twice.
/// </summary>
internal static class FaultSoak
{
    /// <summary>The ways in which a request fails, as the driver's <c>strike</c> names them.</summary>
    public static readonly string[] Kinds = ["refusal", "code", "stall", "garbage", "empty-body", "null-data", "null-inside"];

    public static async Task<Tally> RunAsync(SoakSize size, DriverRuns runs)
    {
        var tally = new Tally("faults");
        var journeys = Directory.GetFiles(Path.Combine(Repository.Root, "tests", "journeys"), "*.drive").Order().ToList();
        var ledgers = await Task.WhenAll(journeys.Select(async journey =>
        {
            var run = await runs.PlayAsync($"clean-{Path.GetFileNameWithoutExtension(journey)}", Script(journey, "ledger"), SoakSize.Seed);
            if (!run.Passed)
            {
                tally.Fail($"{Name(journey)} fails without a fault", run);
            }

            return (Journey: journey, Goods: run.Passed ? run.Lines("goods").Select(Goods).ToList() : []);
        }));

        var strikes = from ledger in ledgers
                      from request in Enumerable.Range(1, Math.Max(ledger.Goods.Count - 1, 0))
                      from kind in size.FaultKinds ?? Kinds
                      select (ledger.Journey, Later: ledger.Goods[(request - 1)..], Request: request, Kind: kind);
        var all = strikes.ToList();
        tally.Add("possible", all.Count);
        await Task.WhenAll(SoakSize.Sample(all, size.FaultSample).Select(async strike =>
        {
            var what = $"{Name(strike.Journey)}, request {strike.Request} failing by {strike.Kind}";
            var run = await runs.PlayAsync("strike", Script(strike.Journey, $"strike {strike.Kind} {strike.Request}"), SoakSize.Seed);
            tally.Add("runs");
            tally.Add(run.Output.Contains("\nhome after the strike") ? "recovered" : "journeys_ended");
            if (!run.Passed)
            {
                tally.Fail(what, run);
            }
            else if (!run.Lines("struck").Any())
            {
                tally.Fail($"{what}: the request was never made", run);
            }
            else if (Unlike(Goods(run.Lines("goods").Last()), strike.Later) is { Length: > 0 } wrong)
            {
                tally.Fail($"{what}: {wrong}", run);
            }
        }));
        return tally;
    }

    // The journey's own options line stays first. A journey may end as its last request is made, such as a battle's verdict under
    // its result window, so the game runs on a little for that to land before the goods are counted.
    private static IEnumerable<string> Script(string journey, string before)
    {
        var first = File.ReadLines(journey).FirstOrDefault("");
        return [first.StartsWith("# options:") ? first : "", before, $"include {journey}", "run 5", "goods"];
    }

    private static string Name(string journey) => Path.GetFileName(journey);

    private static Dictionary<string, long> Goods(string line) =>
        line.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=')).ToDictionary(pair => pair[0], pair => long.Parse(pair[1]));

    /// <summary>The goods whose amount lies outside all that the journey held from the failing request to its end.</summary>
    private static string Unlike(Dictionary<string, long> held, List<Dictionary<string, long>> later)
    {
        var goods = held.Keys.Union(later.SelectMany(goods => goods.Keys)).Order();
        return string.Join(", ", from good in goods
                                 let amounts = later.Select(goods => goods.GetValueOrDefault(good)).ToList()
                                 let amount = held.GetValueOrDefault(good)
                                 where amount < amounts.Min() || amount > amounts.Max()
                                 select $"{good} is {amount}, where the journey had {amounts.Min()} to {amounts.Max()}");
    }
}
