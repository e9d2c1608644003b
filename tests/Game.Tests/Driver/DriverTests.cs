/*
 * Tests the driver's script language and the way its program ends. The tests of targets and
 * failures play lines inside the test process, on the panel that ShowPanel builds, and count in
 * _taps which taps arrived. The tests of restarts, refused input, unwritable output and seeded
 * battles start real processes instead, since they look at exit codes, whole output or files left
 * behind.
 */
using Korvan.Driver;

namespace Korvan.Tests;

public class DriverTests : GameFixture
{
    /// <summary>
    /// Go and Stop both count here, so a tap that got through to the covered Stop would show. The
    /// test framework makes a new instance for each case, so the count starts at 0.
    /// </summary>
    private int _taps;

    /// <summary>
    /// Go is found although its node is named Go(Clone), and Panel/Go although Row lies between the
    /// two. The points are 200 apart, as Go at 100 and Stop at -100 are, so the second falls on
    /// Stop, where Cover keeps the tap from it.
    /// </summary>
    [Theory]
    [InlineData("Go", 1)]
    [InlineData("Panel/Go", 1)]
    [InlineData("\"進む\"", 1)]
    [InlineData("568,220", 1)]
    [InlineData("568,420", 0)]
    public void A_target_is_a_name_a_path_a_text_or_a_point(string target, int taps)
    {
        ShowPanel();
        Play($"tap {target}  # a comment");
        Assert.Equal(taps, _taps);
    }

    [Theory]
    [InlineData("tap Stop 1", "Stop is covered by TestCanvas/Panel/Cover")]
    [InlineData("tap \"戻る\" 1", "There is no \"戻る\"")]
    [InlineData("expect-text Go 戻る", "Go shows \"進む\"")]
    [InlineData("hold Go", "Usage: hold TARGET SECONDS")]
    [InlineData("tap Broken", "out of order")]
    public void A_failure_names_its_line_and_its_reason(string line, string reason)
    {
        ShowPanel();
        // The harmless first line puts the failing one second, which shows that the number in
        // test:2 is counted and not fixed.
        var failure = Assert.Throws<DriverException>(() => Play($"run 0.1\n{line}"));
        Assert.StartsWith($"test:2: {line}", failure.Message);
        Assert.Contains(reason, failure.Message);
        // Holds for the broken button too: its handler throws and counts nothing.
        Assert.Equal(0, _taps);
    }

    [Fact]
    public void A_failure_in_an_included_file_names_each_line_that_included_it()
    {
        // The same shared steps are played at many points of a tour; only the including line tells which of them failed.
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            Directory.CreateDirectory(Path.Combine(folder.FullName, "include"));
            File.WriteAllLines(Path.Combine(folder.FullName, "include", "inner.drive"), ["run 0.1", "wait Nothing 0.1"]);
            // The name is looked up beside the including file, so inner.drive is found in the
            // include folder and not beside the tour.
            File.WriteAllLines(Path.Combine(folder.FullName, "include", "outer.drive"), ["include inner.drive"]);
            File.WriteAllLines(Path.Combine(folder.FullName, "include", "fine.drive"), ["run 0.1"]);
            var tour = Path.Combine(folder.FullName, "tour.drive");
            string[] lines = ["include include/fine.drive", "run 0.1", "include include/outer.drive"];
            var failure = Assert.Throws<DriverException>(() => new Script(Driver).Play(ScriptLine.Of(tour, lines)));
            string[] expected =
            [
                $"{Path.Combine(folder.FullName, "include", "inner.drive")}:2: wait Nothing 0.1",
                $"  included by {Path.Combine(folder.FullName, "include", "outer.drive")}:1: include inner.drive",
                $"  included by {tour}:3: include include/outer.drive",
            ];
            Assert.Equal(expected, failure.Message.Split('\n')[..3]);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task A_restart_plays_on_in_a_new_process_and_passes_on_its_failure()
    {
        var run = await DriverRun.StartAsync(["--blank", "-"], "echo before\nrestart\necho after\nwait Nothing 1\n");
        Assert.Equal(1, run.ExitCode);
        Assert.StartsWith("before\nafter\nFAILED stdin:4: wait Nothing 1", run.Output.ReplaceLineEndings("\n"));
    }

    [Fact]
    public async Task Bad_input_gets_one_line_and_changes_nothing()
    {
        var untouched = Path.Combine(Device.DataPath, "untouched");
        var pipe = Path.Combine(Device.DataPath, "settings-pipe");
        // A pipe without a writer blocks whoever opens it to read, and /dev/zero below has no end,
        // so both must be refused by their kind, without being read.
        Assert.Equal(0, await ChildProcess.RunAsync("mkfifo", pipe));

        var damaged = Directory.CreateDirectory(Path.Combine(Device.DataPath, "damaged-record")).FullName;
        var record = Path.Combine(damaged, "driver.json");
        File.WriteAllText(record, "{\"Time\":");
        var emptied = Directory.CreateDirectory(Path.Combine(Device.DataPath, "emptied-record")).FullName;
        // Unlike the damaged record this is valid JSON, but it yields no record, so it needs a
        // reason of its own.
        File.WriteAllText(Path.Combine(emptied, "driver.json"), "null");
        (string[] Arguments, string Reason)[] cases =
        [
            (["--data", damaged], $"Cannot read the driver's run record {record} ("),
            (["--data", emptied], $"Cannot read the driver's run record {Path.Combine(emptied, "driver.json")} (It holds null); delete it"),
            (["--data", untouched, "--fast"], "Unknown option"),
            (["--data", untouched, "--settings", "missing.json"], "Cannot read the settings"),
            (["--data", untouched, "--settings", pipe], $"Cannot read the settings in {pipe}: it is a pipe or a device, not a file"),
            (["--data", untouched, "--settings", "/dev/zero"], "Cannot read the settings in /dev/zero: it is a pipe or a device"),
            (["--data", untouched, "--settings", Device.DataPath], $"Cannot read the settings in {Device.DataPath}: it is a folder"),
            (["--data", Path.Combine(Settings.ShippedPath, "below-a-file")], "Cannot write to the data folder"),
            (["--data", Device.DataPath], "Another running copy"),
        ];
        foreach (var (arguments, reason) in cases)
        {
            var run = await DriverRun.StartAsync([.. arguments, "-"]);
            // A process ended by a signal is reported as 128 plus its number, 134 for an abort, so
            // this range admits only an exit that the program chose.
            Assert.InRange(run.ExitCode, 1, 127);
            Assert.StartsWith(reason, Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        }

        // Refused options and settings must be found before the data folder is made.
        Assert.False(Directory.Exists(untouched));
        Assert.Equal(["driver.json"], Directory.GetFileSystemEntries(damaged).Select(Path.GetFileName));
        Assert.Equal("{\"Time\":", File.ReadAllText(record));
    }

    // An operator's "> game.log 2>&1" on a disk that has filled: the line that cannot be written is dropped, and the program still ends
    // with the code it chose, never with the runtime's abort.
    [Fact]
    public async Task A_line_that_cannot_be_written_leaves_the_exit_code_as_it_was()
    {
        var folder = Path.GetDirectoryName(typeof(DriverProcess).Assembly.Location)!;
        // Needs a different name for each case: the array of cases is built, and its scripts
        // written, before the first one runs.
        string Script(string name, string lines)
        {
            var path = Path.Combine(Device.DataPath, $"{name}.drive");
            File.WriteAllText(path, lines);
            return path;
        }

        (string Program, string[] Arguments, int ExitCode)[] cases =
        [
            ("Korvan.Driver.dll", ["--fast", "-"], 2),
            ("Korvan.Driver.dll", ["--help"], 0),
            ("Korvan.Driver.dll", ["--blank", Script("echo", "echo 一行\n")], 0),
            ("Korvan.Driver.dll", ["--blank", Script("texts", "template ModalShutDown\ntexts\n")], 0),
            ("Korvan.Driver.dll", ["--blank", Script("goods", "goods\nwait Nothing 0.1\n")], 1),
            ("Korvan.Desktop.dll", ["--fast"], 1),
            ("Korvan.Desktop.dll", ["--help"], 0),
        ];
        foreach (var (program, arguments, exitCode) in cases)
        {
            var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
            // The "sh" after the command fills $0, so that "$@" starts at the host. With exec the
            // program takes the shell's place and its exit code comes back unchanged. A write to
            // /dev/full fails as on a full disk, and 2>&1 sends the error output there too.
            string[] command = ["-c", "exec \"$@\" > /dev/full 2>&1", "sh", host, Path.Combine(folder, program), .. arguments];
            using var run = ChildProcess.Start("sh", command);
            await run.WaitForExitAsync();
            // The program's own words are lost in /dev/full, so the message has to say which case
            // failed.
            Assert.True(run.ExitCode == exitCode, $"{program} {string.Join(' ', arguments)} ended with {run.ExitCode}");
        }
    }

    [Fact]
    public async Task The_same_seed_gives_the_same_battle_down_to_the_pixel()
    {
        var pictures = await Task.WhenAll(BattleShot("first", seed: 5), BattleShot("second", seed: 5), BattleShot("other", seed: 6));

        Assert.Equal(pictures[0], pictures[1]);
        // Without another seed to differ from, two equal pictures could also come from a battle
        // that ignores its seed.
        Assert.NotEqual(pictures[0], pictures[2]);
    }

    private static async Task<byte[]> BattleShot(string name, int seed)
    {
        // The runs go side by side, so each needs a name of its own for its picture.
        var path = Path.Combine(Device.DataPath, $"{name}.png");
        var script = $"login\nbattle 1 2 101001:8 102001\nauto-play\nrun 20\nshot '{path}'\n";
        var run = await DriverRun.StartAsync(["--seed", $"{seed}", "-"], script);
        // Checked before the picture is read, so that a failed script shows its output and not
        // just a missing file.
        Assert.True(run.ExitCode == 0, run.Output);
        return await File.ReadAllBytesAsync(path);
    }

    /// <summary>
    /// Cover comes after Row and so lies over it. At 120 on the same centre it reaches 10 past Stop
    /// on each side, leaving no edge to tap, while Go and Broken stay clear of it.
    /// </summary>
    private void ShowPanel() => Show(Ui.Layer("Panel",
        Ui.Node("Row",
            Ui.Node("Go(Clone)", Ui.Layer("Label").With(new Text { Value = "進む" })).Size(100).At(0, 100).OnTap(() => _taps++),
            Ui.Node("Broken").Size(100).At(200, 0).OnTap(() => throw new InvalidOperationException("out of order")),
            Ui.Node("Stop").Size(100).At(0, -100).OnTap(() => _taps++)),
        Ui.Image("Cover", Color.Black).Size(120).At(0, -100)));
}
