using System.Runtime.InteropServices;

namespace Korvan.Tests;

/// <summary>
/// A path that someone keeps turning between a plain file and a pipe while the game reads it: either a link whose target turns, or the
/// entry itself, renamed over by a second name of the one pipe or by a copy of the file.
/// </summary>
public static class TurningPath
{
    private const uint ForUserAlone = 0b110_000_000;
    private const int WriteWithoutWaiting = 0x1 | 0x800;

    /// <summary>Runs <paramref name="reads"/> while the path turns; fails where they do not end within a minute.</summary>
    public static async Task WhileTurningAsync(string path, byte[] file, bool asLink, Action reads)
    {
        var (plain, pipe, next) = ($"{path}.file", $"{path}.pipe", $"{path}.next");
        File.WriteAllBytes(plain, file);
        Assert.Equal(0, mkfifo(pipe, ForUserAlone));

        // The path stands from the first read on: only its kind turns.
        if (asLink)
        {
            File.CreateSymbolicLink(path, plain);
        }
        else
        {
            File.WriteAllBytes(path, file);
        }

        using var stop = new CancellationTokenSource();
        var turning = Task.Run(() =>
        {
            for (var turn = 0; !stop.IsCancellationRequested; turn++)
            {
                var toPipe = turn % 2 == 0;
                if (asLink)
                {
                    File.CreateSymbolicLink(next, toPipe ? pipe : plain);
                }
                else if (toPipe)
                {
                    Assert.Equal(0, link(pipe, next));
                }
                else
                {
                    File.WriteAllBytes(next, file);
                }

                Assert.Equal(0, rename(next, path));
            }
        });
        var reading = Task.Run(reads);
        try
        {
            await reading.WaitAsync(TimeSpan.FromMinutes(1));
        }
        finally
        {
            await stop.CancelAsync();
            await turning;

            // A writer lets a read that waits on the pipe go; where none waits, this opens nothing.
            while (!reading.IsCompleted && open(pipe, WriteWithoutWaiting) is var writer && writer >= 0)
            {
                close(writer);
                await Task.Delay(100);
            }
        }
    }

    [DllImport("libc")]
    private static extern int mkfifo(string path, uint mode);

    [DllImport("libc")]
    private static extern int link(string existing, string added);

    // In one step, where a move of .NET's may leave the path empty for a moment.
    [DllImport("libc")]
    private static extern int rename(string from, string to);

    [DllImport("libc")]
    private static extern int open(string path, int flags);

    [DllImport("libc")]
    private static extern int close(int descriptor);
}
