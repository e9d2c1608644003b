using System.Runtime.InteropServices;

namespace Korvan.Tests;

/// <summary>
/// Runs what may wait for good, such as an open of a pipe that no one writes, so that its test fails within a bound instead of
/// hanging: the work runs on a thread of its own, and where the time is up, each pipe named is opened from the other end until the
/// work lets go, so that nothing is left waiting behind the test.
/// </summary>
public static class Bounded
{
    /// <summary>What a read of a file or a pipe may take, on a machine under load.</summary>
    public static readonly TimeSpan DefaultLimit = TimeSpan.FromSeconds(20);

    private const int BothEndsWithoutWaiting = 0x2 | 0x800;

    /// <summary>Gives what the work gives, or fails once <paramref name="limit"/> has passed.</summary>
    /// <param name="pipes">The pipes that the work may wait on.</param>
    public static T Run<T>(Func<T> work, TimeSpan? limit = null, params string[] pipes) =>
        RunAsync(work, limit, pipes).GetAwaiter().GetResult();

    /// <inheritdoc cref="Run{T}"/>
    public static void Run(Action work, TimeSpan? limit = null, params string[] pipes) =>
        Run<object?>(() => { work(); return null; }, limit, pipes);

    /// <inheritdoc cref="Run{T}"/>
    public static Task RunAsync(Action work, TimeSpan? limit = null, params string[] pipes) =>
        RunAsync<object?>(() => { work(); return null; }, limit, pipes);

    /// <inheritdoc cref="Run{T}"/>
    public static async Task<T> RunAsync<T>(Func<T> work, TimeSpan? limit = null, params string[] pipes)
    {
        var running = Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);
        var bound = limit ?? DefaultLimit;
        try
        {
            return await running.WaitAsync(bound);
        }
        catch (TimeoutException)
        {
            await LetGoAsync(running, pipes);
            throw new TimeoutException($"It did not end within {bound.TotalSeconds:0} s.");
        }
    }

    // An open of a pipe for both ends never waits, and lets an open that waits at either end go.
    private static async Task LetGoAsync(Task running, string[] pipes)
    {
        for (var tries = 0; !running.IsCompleted && tries < 100; tries++)
        {
            foreach (var pipe in pipes)
            {
                if (open(pipe, BothEndsWithoutWaiting) is var end and >= 0)
                {
                    close(end);
                }
            }

            await Task.WhenAny(running, Task.Delay(100));
        }
    }

    [DllImport("libc")]
    private static extern int open(string path, int flags);

    [DllImport("libc")]
    private static extern int close(int descriptor);
}
