namespace Korvan.Engine;

/// <summary>Work on the thread pool that a host with a virtual clock can wait for, so that frames do not race ahead of it.</summary>
public static class BackgroundWork
{
    private static int _running;

    public static bool IsIdle => Volatile.Read(ref _running) == 0;

    public static void Run(Action work)
    {
        Interlocked.Increment(ref _running);
        ThreadPool.QueueUserWorkItem(_ =>
        {
            Guard.Run(work);
            Interlocked.Decrement(ref _running);
        });
    }
}
