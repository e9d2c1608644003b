namespace Korvan;

/// <summary>Asks the thread pool to leave two processors to the frame loop, until disposed.</summary>
internal sealed class ThreadPoolCap : IDisposable
{
    private const int SparedProcessors = 2;

    private readonly int _workers;
    private readonly int _completionPorts;

    public ThreadPoolCap()
    {
        ThreadPool.GetMaxThreads(out _workers, out _completionPorts);
        ThreadPool.GetMinThreads(out var minWorkers, out var minCompletionPorts);
        var cap = Environment.ProcessorCount - SparedProcessors;
        ThreadPool.SetMaxThreads(Math.Max(cap, minWorkers), Math.Max(cap, minCompletionPorts));
    }

    public void Dispose() => ThreadPool.SetMaxThreads(_workers, _completionPorts);
}
