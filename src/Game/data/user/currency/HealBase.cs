namespace Korvan.Domain.User;

/// <summary>Points that refill with the game clock. This is the client's estimate; every answer that carries them corrects it.</summary>
public abstract class HealBase
{
    /// <summary>Seconds per point.</summary>
    public abstract float HealInterval { get; }

    /// <summary>The moment from which the next point is counted.</summary>
    public ReactiveProperty<DateTime> LastHealTime { get; } = new();

    public DateTime LastHealTimeValue => LastHealTime.Value;

    protected ReactiveProperty<int> Current { get; } = new();

    protected ReactiveProperty<int> Maximum { get; } = new();

    protected bool IsFull => Current.Value >= Maximum.Value;

    /// <summary>Whole seconds since the last heal; negative while that lies in the future.</summary>
    public long GetLastHealDiffToSecond() => TimeUtil.GetDifferenceSecondsFromNow(LastHealTimeValue);

    /// <summary>Catches up when a display of the points is set up.</summary>
    public void Init() => CalculationHealTime();

    /// <summary>Grants every point that is due, however many frames were missed. Call it each frame while below the maximum.</summary>
    public void CalculationHealTime()
    {
        var due = (int)MathF.Floor(GetLastHealDiffToSecond() / HealInterval);
        if (due >= 1)
        {
            AddPoint(due);
        }
    }

    /// <summary>Adds points up to the maximum and restarts the interval. Points that items put above the maximum stay.</summary>
    public void AddPoint(int amount)
    {
        var sum = Current.Value + amount;
        if (sum < 0)
        {
            return;
        }

        Current.Value = sum <= Maximum.Value ? sum : Math.Max(Current.Value, Maximum.Value);
        LastHealTime.Value = App.DateTimeProvider.Now;
    }

    protected void Reflect(int current, int maximum, string? lastHealTime)
    {
        Current.Value = current;
        Maximum.Value = maximum;
        LastHealTime.Value = ParseUtil.SafeParse(lastHealTime, Clock.Now);
    }
}
