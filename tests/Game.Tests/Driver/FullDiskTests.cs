using System.Diagnostics;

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

    private static bool Run(string program, params string[] arguments)
    {
        using var run = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardError = true })!;
        run.StandardError.ReadToEnd();
        run.WaitForExit();
        return run.ExitCode == 0;
    }
}
