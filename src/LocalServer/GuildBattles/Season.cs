namespace Korvan.LocalServer;

/// <summary>A fortnight of the rank match. Seasons follow one another without a gap, counted from 1.</summary>
internal sealed record Season(int Id, Period Period)
{
    private const int Days = 14;
    private const int Banners = 3;

    public string Banner => $"rank_match_banner_{(Id % Banners) + 1}";

    /// <summary>Null before the first season, where only a test date can be.</summary>
    public static Season? At(DateTime time) =>
        Calendar.Index(time, Days) is var index and >= 0 ? new Season(index + 1, Calendar.Rolling(time, Days)) : null;

    /// <summary>The season with that id, if it has begun.</summary>
    public static Season? Find(int id, DateTime now) =>
        At(now) is { } current && id <= current.Id && id > 0 ? At(now.AddDays(Days * (id - current.Id))) : null;

    /// <summary>The share of its days that have begun, so that what depends on it changes only at the turn of a day.</summary>
    public double Progress(DateTime now) => Math.Min(1, (Calendar.DayNumber(now) - Calendar.DayNumber(Period.Start) + 1.0) / Days);
}
