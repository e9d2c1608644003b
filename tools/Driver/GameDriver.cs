using System.Diagnostics;
using Korvan.Desktop;
using Korvan.LocalServer;

namespace Korvan.Driver;

/// <summary>Runs the real game and its local server without a window, as fast as it can, on one virtual clock.</summary>
public sealed partial class GameDriver : IDisposable
{
    /// <summary>The seconds of game time that a wait takes at most, unless it names another limit.</summary>
    public const float DefaultLimit = 30;

    private static readonly TimeSpan RealTimeLimit = TimeSpan.FromSeconds(60);

    private readonly GameHost _host;
    private readonly RunRecord _previousRun;
    private readonly string _dataPath;
    private bool _isStopped;

    /// <summary>Starts the game. Without a data folder in the options it uses one that is thrown away, never the player's.</summary>
    public GameDriver(GameOptions options)
    {
        _dataPath = options.DataPath ?? Device.DataPath;
        _previousRun = RunRecord.Read(_dataPath);
        Clock = new VirtualClock(_previousRun.Time);
        Log.Written += Problems.Record;
        var seed = (options.Seed ?? 1) + 7919 * _previousRun.Runs;
        _host = GameHost.Start(options with { DataPath = _dataPath, Time = Clock, Seed = seed, ServesDebugEndpoints = true });
    }

    public VirtualClock Clock { get; }

    public ProblemLog Problems { get; } = new();

    public LocalGameServer Server => _host.Server ?? throw new DriverException("The local server is not running.");

    /// <summary>Where commands print.</summary>
    public TextWriter Output { get; set; } = Console.Out;

    /// <summary>The moment of game time at which the next step throws <see cref="ProcessKilled"/>.</summary>
    public DateTimeOffset? DiesAt { get; set; }

    private static float FrameTime => 1f / Application.TargetFrameRate;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            AwaitOutsideWork();
            if (Clock.GetUtcNow() >= DiesAt)
            {
                throw new ProcessKilled();
            }

            Clock.Advance(TimeSpan.FromSeconds(FrameTime));
            GameLoop.Step(FrameTime);
            Problems.ThrowIfFatal();
        }
    }

    public void Run(float seconds) => Step(FramesIn(seconds));

    /// <summary>Steps until the condition holds; false if it still does not at the limit.</summary>
    public bool TryRunUntil(Func<bool> condition, float limit = DefaultLimit)
    {
        for (var frames = FramesIn(limit); !condition(); frames--)
        {
            if (frames == 0)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    public void RunUntil(Func<bool> condition, float limit = DefaultLimit, Func<string>? failure = null)
    {
        if (!TryRunUntil(condition, limit))
        {
            throw new DriverException($"{failure?.Invoke() ?? "The condition does not hold"} (waited {limit} s).");
        }
    }

    public void WaitForScene(string name, float limit = DefaultLimit) => RunUntil(
        () => Scenes.Find(name) is not null && !Scenes.IsLoading, limit, () => $"The scene is {Scenes.Active.Name}, not {name}");

    public void WaitFor(Target target, float limit = DefaultLimit) =>
        RunUntil(() => target.IsPresent, limit, () => $"There is no {target}");

    public void WaitUntilGone(Target target, float limit = DefaultLimit) =>
        RunUntil(() => !target.IsPresent, limit, () => $"{target} is still there");

    public void Shot(string path) => ScreenCapture.Save(path);

    /// <summary>Lets the requests that the server holds back go on.</summary>
    public void ReleaseStalled() => LetGo(Server.Faults.ReleaseStalled);

    /// <summary>Ends all the server's faults.</summary>
    public void Heal() => LetGo(Server.Faults.Clear);

    /// <summary>Ends the game as a player would, or with <paramref name="kill"/> as the system would, without letting it save.</summary>
    public void Stop(bool kill = false)
    {
        if (_isStopped)
        {
            return;
        }

        _isStopped = true;
        if (new RunRecord(Clock.GetUtcNow(), _previousRun.Runs + 1).Write(_dataPath) is { } unwritten)
        {
            ConsoleLine.Error(unwritten);
        }

        (kill ? _host.Kill : (Action)_host.Dispose)();
    }

    public void Dispose() => Stop();

    private static int FramesIn(float seconds) => Math.Max((int)MathF.Ceiling(seconds / FrameTime - 0.001f), 0);

    // Until the server has let go, the driver would take the requests for stalled and run ahead of their answers.
    private void LetGo(Action release)
    {
        AwaitOutsideWork();
        release();
        SpinWait.SpinUntil(() => Server.Faults.StalledCount == 0, TimeSpan.FromSeconds(2));
    }

    // Game time stands still while an answer is on its way, unless the server was told to hold it back.
    private void AwaitOutsideWork()
    {
        var started = Stopwatch.GetTimestamp();
        while (!BackgroundWork.IsIdle || (WebRequest.InFlight > 0 && WebRequest.InFlight > (_host.Server?.Faults.StalledCount ?? 0)))
        {
            if (Stopwatch.GetElapsedTime(started) > RealTimeLimit)
            {
                throw new DriverException($"A request or background work has not ended in {RealTimeLimit.TotalSeconds} real seconds.");
            }

            if (WebRequest.WaitForAll(TimeSpan.FromMilliseconds(2)) && !BackgroundWork.IsIdle)
            {
                Thread.Sleep(1);
            }
        }
    }
}
