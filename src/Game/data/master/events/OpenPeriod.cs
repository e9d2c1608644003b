namespace Korvan.Domain.MasterModel;

/// <summary>The period between a row's two date texts. A date that cannot be read leaves its side unbounded.</summary>
internal readonly struct OpenPeriod(string? startDate, string? endDate)
{
    public bool HasBothDates => !string.IsNullOrEmpty(startDate) && !string.IsNullOrEmpty(endDate);

    public bool ContainsNow => Util.IsPeriodInner(Start, End);

    /// <summary>The looser test of events and announcements, for which one missing date lifts the other as well.</summary>
    public bool IsOpen => !HasBothDates || ContainsNow;

    public TimeSpan Duration => End - Start;

    private DateTime Start => ParseUtil.SafeParse(startDate, DateTime.MinValue);

    private DateTime End => ParseUtil.SafeParse(endDate, DateTime.MaxValue);
}
