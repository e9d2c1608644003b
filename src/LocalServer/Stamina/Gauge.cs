namespace Korvan.LocalServer;

/// <summary>The saved form of a <see cref="Gauge"/>; one that was never used is full.</summary>
internal sealed class GaugeState
{
    public int? Value { get; set; }

    public DateTime LastHealTime { get; set; }
}

/// <summary>Points that come back one by one with time, brought up to the present.</summary>
internal sealed class Gauge
{
    private readonly GaugeState _state;
    private readonly string _name;

    public Gauge(GaugeState state, string name, int max, TimeSpan interval, DateTime now)
    {
        _state = state;
        _name = name;
        Max = max;

        // The player's time never goes back, but a save from before it was kept may hold a point ahead of the latest login, from
        // which the player's time then counts: the gauge waits at its point rather than move it back and count the same hours again.
        var since = state.LastHealTime;
        var until = now > since ? now : since;
        var missing = Math.Max(0, max - Value);
        var healed = (int)Math.Min(missing, (until - since) / interval);
        state.Value = Value + healed;
        state.LastHealTime = healed == missing ? until : since + (healed * interval);
    }

    public int Value => _state.Value ?? Max;

    public int Max { get; }

    /// <summary>The moment from which the next point is counted.</summary>
    public DateTime LastHealTime => _state.LastHealTime;

    /// <summary>Takes points, or refuses the request with <paramref name="shortageCode"/>.</summary>
    public void Spend(int points, int shortageCode = ErrorCode.CannotAfford)
    {
        Refusal.Unless(points >= 0 && Value >= points, shortageCode, $"{_name}が足りません。");
        _state.Value = Value - points;
    }

    /// <summary>Adds points; unlike time, a refill may pass the maximum.</summary>
    public void Refill(int points) => _state.Value = Value + points;
}
