namespace Korvan.Domain.MasterModel;

/// <summary>The tabs that open events are sorted into.</summary>
public enum eEventOpenType
{
    PeriodLimited = 0,
    Weekday = 1,
    ShortPeriodLimited = 2,
    All = 3,
}
