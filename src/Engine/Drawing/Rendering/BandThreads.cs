namespace Korvan.Engine;

/// <summary>
/// Threads kept for drawing a frame in bands of rows side by side. Each takes the next band not yet taken until none is left, the
/// calling thread among them, so that a band that holds much does not keep the others waiting; a frame costs no allocation, and no
/// thread is started after the first frames.
/// </summary>
internal static class BandThreads
{
    private static readonly Lock Gate = new();
    private static readonly CountdownEvent Finished = new(1);
    private static readonly List<SemaphoreSlim> Starts = [];
    private static Action<int>? _work;
    private static int _bands;
    private static int _taken;
    private static Exception? _failure;

    /// <summary>How many threads draw at once: as many as there are cores, up to eight.</summary>
    public static int Count { get; } = Math.Clamp(Environment.ProcessorCount, 1, 8);

    /// <summary>Does <paramref name="work"/> once for each band from 0 to <paramref name="bands"/> - 1, and returns when all are done.</summary>
    public static void Run(int bands, Action<int> work)
    {
        lock (Gate)
        {
            int helpers = Math.Min(bands, Count) - 1;
            while (Starts.Count < helpers)
            {
                Start(Starts.Count + 1);
            }

            (_work, _bands, _taken, _failure) = (work, bands, 0, null);
            Finished.Reset(helpers + 1);
            for (int helper = 0; helper < helpers; helper++)
            {
                Starts[helper].Release();
            }

            TakeBands();
            Finished.Wait();
            _work = null;
            if (_failure is { } failure)
            {
                throw new InvalidOperationException("A band of the frame could not be drawn.", failure);
            }
        }
    }

    private static void Start(int number)
    {
        var start = new SemaphoreSlim(0);
        Starts.Add(start);
        var thread = new Thread(() =>
        {
            while (true)
            {
                start.Wait();
                TakeBands();
            }
        })
        {
            IsBackground = true,
            Name = $"Drawing {number}",
        };
        thread.Start();
    }

    private static void TakeBands()
    {
        try
        {
            for (int band = Interlocked.Increment(ref _taken) - 1; band < _bands; band = Interlocked.Increment(ref _taken) - 1)
            {
                _work!(band);
            }
        }
        catch (Exception exception)
        {
            Interlocked.CompareExchange(ref _failure, exception, null);
        }
        finally
        {
            Finished.Signal();
        }
    }
}
