/*
 * Makes one FrameRunner and one FrameTimeProvider the defaults of R3 when the module loads, so
 * streams that name no provider run on them. Timers register with that same FrameRunner, so
 * Advance drives both frame-based and time-based work. AddTo hands a subscription to its owner and
 * returns it for chaining.
 */
using System.Runtime.CompilerServices;
using R3;

namespace Korvan.Engine;

/// <summary>Runs observable streams on the engine's frames and time, and ties subscriptions to an object's life.</summary>
public static class Streams
{
    private static readonly FrameRunner Frames = new();
    private static readonly FrameTimeProvider Timers = new(Frames);

    /// <summary>Disposes the subscription when the component is destroyed.</summary>
    public static T AddTo<T>(this T subscription, Component owner)
        where T : IDisposable
    {
        owner.Own(subscription);
        return subscription;
    }

    /// <summary>Disposes the subscription when the object is destroyed.</summary>
    public static T AddTo<T>(this T subscription, Node owner)
        where T : IDisposable
    {
        owner.Own(subscription);
        return subscription;
    }

    [ModuleInitializer]
    internal static void Install()
    {
        ObservableSystem.DefaultFrameProvider = Frames;
        ObservableSystem.DefaultTimeProvider = Timers;
        ObservableSystem.RegisterUnhandledExceptionHandler(Log.Exception);
        // A reset drops the pending work items, but the providers stay installed.
        Statics.OnReset(Frames.Clear);
    }

    internal static void Advance() => Frames.Run();

    private sealed class FrameRunner : FrameProvider
    {
        private readonly List<IFrameRunnerWorkItem?> _items = [];

        public override long GetFrameCount() => Time.FrameCount;

        public override void Register(IFrameRunnerWorkItem callback) => _items.Add(callback);

        public void Clear() => _items.Clear();

        public void Run()
        {
            // Items registered while others run are appended past this count and get their first
            // MoveNext in the next run.
            for (int i = 0, count = _items.Count; i < count; i++)
            {
                try
                {
                    // A finished item is only nulled here and removed after the loop, which keeps
                    // the indexes valid and the order of registration intact.
                    _items[i] = _items[i]!.MoveNext(Time.FrameCount) ? _items[i] : null;
                }
                catch (Exception exception)
                {
                    // An item that throws is dropped, and the rest still run.
                    _items[i] = null;
                    Log.Exception(exception);
                }
            }

            _items.RemoveAll(static item => item is null);
        }
    }
}
