namespace Korvan.Bench;

/// <summary>Kills the process at a seeded moment, in turn while downloading, in a battle, in a purchase and anywhere at random.</summary>
internal static class KillSoak
{
    private static readonly string Journeys = Path.Combine(Repository.Root, "tests", "journeys");

    private static readonly (string Name, string[] Script)[] Moments =
    [
        ("download", ["kill-within 15", "login", "run 600"]),
        ("battle", [
            "login", "debug-api ClearStage EventId=1 StageId=2", "go QuestSelect", "tap stage_1_2", "tap RemoveSupporterButton",
            "kill-within 150", "tap BattleStartButton", "scene Battle", "auto-play", "wait ModalBattleResult 300", "run 600"]),
        // Requests take no game time, so from the buy button to the last window of a purchase is less than a second.
        ("purchase", [
            "login", $"include {Journeys}/include/choose-gems.drive", "kill-within 0.6", "tap ModalItemPurchase/ButtonBuy",
            "tap PaymentSheet/Pay", "wait \"購入しました\"", "run 600"]),
        ("anywhere", ["login", "kill-within 400", "monkey 100000"]),
    ];

    public static async Task<Tally> RunAsync(SoakSize size, DriverRuns runs)
    {
        var tally = new Tally("kills");
        await Task.WhenAll(Enumerable.Range(0, size.Kills).Select(async index =>
        {
            var (name, script) = Moments[index % Moments.Length];
            var seed = SoakSize.Seed * 1000 + index;
            var run = await runs.PlayAsync($"kill-{name}", script, seed);
            var killed = run.Lines("killed").Any();
            tally.Add(killed ? $"in_{name}" : $"missed_{name}");
            if (!run.Passed)
            {
                tally.Fail($"seed {seed}, {name}", run);
            }
            else if (killed)
            {
                tally.Add("home");
            }
        }));
        return tally;
    }
}
