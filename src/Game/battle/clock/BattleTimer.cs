/*
 * Subtracts each tick's delta from the remaining seconds and publishes the new reading only when
 * its whole second changes. Reset and FromInterruption replace the reading silently, so listeners
 * hear of it at the next crossing.
 */
using Korvan.AppBattle.Configs;

namespace Korvan.AppBattle;

/// <summary>Counts the battle's time down on the tick. It goes on below zero.</summary>
public sealed class BattleTimer : IBattleTimer, IInterruptible
{
    private readonly Subject<Times> secondsUpdatedSubject = new();

    public BattleTimer(IUpdater updater) => updater.OnUpdate.Subscribe(CountDown);

    public Times Times { get; private set; } = new(StageConfig.LimitSeconds, StageConfig.LimitSeconds);

    public Observable<Times> OnSecondsUpdate => secondsUpdatedSubject;

    public void Reset() => Times = Times with { RemainLimitSeconds = Times.LimitSeconds };

    public string MakeInterruption() =>
        Json.Write(new Interruption { LimitSeconds = Times.LimitSeconds, RemainLimitSeconds = Times.RemainLimitSeconds });

    public void FromInterruption(string json)
    {
        var saved = Json.Parse<Interruption>(json);
        Times = new Times(saved.LimitSeconds, saved.RemainLimitSeconds);
    }

    private void CountDown(float deltaTime)
    {
        var before = Times.RemainLimitSeconds;
        Times = Times with { RemainLimitSeconds = before - deltaTime };
        // Floors are compared: 10.2 to 9.9 publishes (10 became 9), 9.9 to 9.6 does not. A tick
        // that skips several seconds still publishes once, with the latest reading.
        if (before.ToInt() != Times.RemainLimitSeconds.ToInt())
        {
            secondsUpdatedSubject.OnNext(Times);
        }
    }

    internal sealed class Interruption
    {
        public float LimitSeconds;
        public float RemainLimitSeconds;
    }
}
