using System.Diagnostics;
using CsCheck;
using Korvan.Driver;

namespace Korvan.Tests;

using File = System.IO.File;

/// <summary>A data folder on a small file system in memory that is full before the game starts. Making one needs the superuser.</summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("korvan-full").FullName;
    private bool _isMounted;

    public void Dispose()
    {
        if (_isMounted)
        {
            Run("umount", _data);
        }

        Directory.Delete(_data, recursive: true);
    }

    // Neither the server's save nor the game's log takes a byte: the window says why the game ends, and the driver, whose log cannot be
    // closed with lines still unwritten, ends with the script's own verdict rather than the runtime's abort.
    [FactNeeding(Need.Mount)]
    public async Task The_driver_on_a_full_disk_shows_the_shut_down_window_and_ends_with_its_scripts_code()
    {
        _isMounted = Run("mount", "-t", "tmpfs", "-o", "size=3m,mode=700", "tmpfs", _data);
        Assert.True(_isMounted);
        Fill(Path.Combine(_data, "filler"));

        var run = await DriverRun.StartAsync(["--data", _data, "-"], "wait ModalShutDown 60\nrun 1\ntexts\ntap ButtonOk\nexpect-quit 1\n");

        Assert.True(run.ExitCode == 0, run.Output);
        var save = Path.Combine(_data, "server", "korvan.db");
        Assert.Contains($"\"サーバーのセーブデータに書き込めません。\\n{save}\\nゲームを始められないため、アプリを終了します。\"", run.Output);
        var log = Path.Combine(_data, "logs", "game.log");
        Assert.Single(run.Output.Split('\n'), line => line.StartsWith($"{log} could not be written (No space left on device"));
        Assert.Equal(0, new FileInfo(log).Length);
    }

    // The script's output goes to the full disk as well: whatever the script does, the run ends with its verdict, 0 when every line went
    // through and 1 when one failed, and the log that is lost is told once on the error output.
    [FactNeeding(Need.Mount)]
    public async Task On_a_full_disk_the_driver_ends_with_the_verdict_of_whatever_script_it_plays()
    {
        _isMounted = Run("mount", "-t", "tmpfs", "-o", "size=3m,mode=700", "tmpfs", _data);
        Assert.True(_isMounted);
        Fill(Path.Combine(_data, "filler"));
        var scripts = Directory.CreateTempSubdirectory("korvan-scripts").FullName;
        try
        {
            var line = Gen.OneOf("echo 一行", "texts", "buttons", "tree", "run 0.5", "template ModalShutDown", "shot '{0}'");
            var runs = 0;
            await Gen.Select(line.Array[1, 6], Gen.Bool).SampleAsync(
                async (lines, fails) =>
                {
                    var script = Path.Combine(scripts, $"{++runs}.drive");
                    var body = lines.Select(each => string.Format(each, Path.Combine(_data, $"{runs}.png"))).ToList();
                    await File.WriteAllLinesAsync(script, fails ? [.. body, "wait Nothing 0.1"] : body);
                    var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
                    string[] command = ["-c", "exec \"$@\" > \"$0\"", Path.Combine(_data, "output.txt"), host,
                        typeof(DriverProcess).Assembly.Location, "--blank", "--data", Path.Combine(_data, $"{runs}"), script];
                    var start = new ProcessStartInfo("sh", command) { RedirectStandardError = true };
                    using var run = ChildProcess.Start(start, TimeSpan.FromMinutes(3));
                    var errors = await run.Process.StandardError.ReadToEndAsync(run.TimeUp);
                    await run.WaitForExitAsync();

                    // A picture cannot be saved there either, and that line fails the script as any other would.
                    var failed = fails || lines.Contains("shot '{0}'");
                    Assert.True(run.ExitCode == (failed ? 1 : 0), $"ended with {run.ExitCode}: {errors}");
                    var log = Path.Combine(_data, $"{runs}", "logs", "game.log");
                    Assert.Single(errors.Split('\n'), each => each.StartsWith($"{log} could not be written ("));
                },
                iter: 8,
                threads: 1,
                print: sample => $"[{string.Join("; ", sample.Item1)}]{(sample.Item2 ? " then a failing line" : "")}");
        }
        finally
        {
            Directory.Delete(scripts, recursive: true);
        }
    }

    private static void Fill(string path)
    {
        using var filler = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1);
        var block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
            }
        }
        catch (IOException)
        {
        }
    }

    private static bool Run(string program, params string[] arguments) => ChildProcess.Run(program, arguments) == 0;
}
