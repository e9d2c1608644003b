/*
 * Plays one clean start to fill a template folder, then damages copies of it and plays on from
 * each. RunAsync takes the player from that first run, so that the later scripts can demand the
 * same one. Spoil damages a cached file before its run starts, while the saved battle is made and
 * damaged within the script. The runs overlap, so each has a folder of its own, and Count gathers
 * their results in one tally.
 */
namespace Korvan.Bench;

/// <summary>
/// Cuts short or garbles each file that the game keeps in its cache, and the saved battle, and checks that the next start fetches
/// or drops it and goes on: home as the same player, some random play, and home again.
/// </summary>
internal static class CacheSoak
{
    private static readonly string[] Damages = ["cut", "garble"];

    private static readonly string[] Battle =
    [
        "login", "debug-api ClearStage EventId=1 StageId=2", "go QuestSelect", "tap stage_1_2", "tap RemoveSupporterButton",
        "tap BattleStartButton", "scene Battle", "auto-play", "run 20", "crash",
    ];

    public static async Task<Tally> RunAsync(SoakSize size, DriverRuns runs)
    {
        var tally = new Tally("cache");
        var template = runs.NewFolder("cached");
        var first = await runs.PlayAsync("cache-template", ["expect-home"], SoakSize.Seed, template);
        // A start that passes but logs no player also ends the soak, since the later scripts would
        // have none to expect.
        if (!first.Passed || first.Lines("home as player").LastOrDefault() is not { } player)
        {
            tally.Fail("the first start failed", first);
            return tally;
        }

        string[] goOn = [$"expect-home {player}", "monkey 60", $"expect-home {player}"];
        // Sorted, since the file system promises no order and the sample is drawn from this
        // sequence.
        var files = Directory.GetFiles(Path.Combine(template, "files"), "*", SearchOption.AllDirectories).Order();
        var spoilt = from file in SoakSize.Sample(files, size.SpoiltFiles) from damage in Damages select (File: file, Damage: damage);
        var fileRuns = spoilt.Select(async spoil =>
        {
            var data = Copy(template, runs.NewFolder("spoilt"));
            Spoil(Path.Combine(data, Path.GetRelativePath(template, spoil.File)), spoil.Damage);
            var run = await runs.PlayAsync("spoilt", goOn, SoakSize.Seed, data);
            Count(tally, $"files_{spoil.Damage}", $"{Path.GetRelativePath(template, spoil.File)} {spoil.Damage}", run);
        });
        var snapshotRuns = Damages.Select(async damage =>
        {
            // The damage has to follow Battle, which brings the saved battle about, and precede
            // pass-title, which goes on from it.
            string[] script = [.. Battle, $"spoil-snapshot {damage}", "pass-title", "tap-if ModalSelectYesNo/ButtonYes 5", "run 20", .. goOn];
            var run = await runs.PlayAsync("snapshot", script, SoakSize.Seed, Copy(template, runs.NewFolder("snapshot")));
            Count(tally, $"snapshots_{damage}", $"the saved battle {damage}", run);
        });
        // Both queries are lazy, so the runs start only as WhenAll goes through them.
        await Task.WhenAll(fileRuns.Concat(snapshotRuns));
        return tally;
    }

    private static void Count(Tally tally, string count, string what, DriverRuns.Run run)
    {
        tally.Add(count);
        if (!run.Passed)
        {
            tally.Fail(what, run);
        }
    }

    private static string Copy(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        return to;
    }

    /// <summary>Keeps the first half, or overwrites every seventh byte of the last two thirds.</summary>
    private static void Spoil(string file, string damage)
    {
        var bytes = File.ReadAllBytes(file);
        if (damage == "cut")
        {
            File.WriteAllBytes(file, bytes[..(bytes.Length / 2)]);
            return;
        }

        // With 90 bytes this changes those at 30, 37, 44 and so on up to 86; the length stays the
        // same.
        for (var i = bytes.Length / 3; i < bytes.Length; i += 7)
        {
            // The cast keeps the low eight bits, so 200 becomes 73. No byte maps to itself, as the
            // change, 30 times the byte plus 17, is odd.
            bytes[i] = (byte)(bytes[i] * 31 + 17);
        }

        File.WriteAllBytes(file, bytes);
    }
}
