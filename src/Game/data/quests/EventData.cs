/*
 * Keeps the events from the latest server response and answers which are listed, which are open
 * and of what type. LoadFromJSON replaces the contents of the shared list, and the static queries
 * read it through Instance. Queries by id find an event whether or not it is open, while those by
 * open type count only open ones.
 */
using Korvan.Api.Response;
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;

namespace Korvan.Domain.Event;

/// <summary>The events that the server last offered to this player.</summary>
public sealed class EventData
{
    public static EventData Instance => UserDataStore.Kept<EventData>();

    public List<Data> EventDataList { get; } = [];

    public static void LoadFromJSON(EventApiResponse iResponse)
    {
        // The list object stays and only its contents change, so code that holds EventDataList
        // sees the new events. A response without data or events leaves it empty.
        Instance.EventDataList.Clear();
        Instance.EventDataList.AddRange(iResponse.Data?.Events?.Select(ToData) ?? []);
    }

    public static Data? Get(int iEventId) => Instance.EventDataList.Find(entry => entry.EventId == iEventId);

    public static bool HasData(int iEventId) => Get(iEventId) is not null;

    public static bool HasData(eEventOpenType iOpenType) => GetList(iOpenType).Count > 0;

    /// <summary>The events of that type that are open now.</summary>
    public static List<Data> GetList(eEventOpenType iOpenType) => Instance.EventDataList.FindAll(entry => entry.IsOpen() && iOpenType switch
    {
        eEventOpenType.PeriodLimited => entry.IsPeriodLimited(),
        eEventOpenType.Weekday => entry.IsWeekday(),
        eEventOpenType.ShortPeriodLimited => entry.IsShortPeriodLimited(),
        _ => true,
    });

    /// <summary>
    /// Weekday is tested first, so it wins when an event matches both tests. An id that is not
    /// listed also gives PeriodLimited, so the result does not show that the event exists.
    /// </summary>
    public static eEventOpenType GetEventOpenType(int iEventId) => Get(iEventId) switch
    {
        { } entry when entry.IsWeekday() => eEventOpenType.Weekday,
        { } entry when entry.IsShortPeriodLimited() => eEventOpenType.ShortPeriodLimited,
        _ => eEventOpenType.PeriodLimited,
    };

    /// <summary>
    /// A field missing from this copy keeps its default in Data, so new response fields must be
    /// added here too. Absent effect units become an empty list, which spares readers a null test.
    /// </summary>
    private static Data ToData(EventApiResponse.ResponseEvents entry) => new()
    {
        EventId = entry.EventId,
        Title = entry.Title,
        Description = entry.Description,
        EventType = entry.EventType,
        PointName = entry.PointName,
        Priority = entry.Priority,
        StartDate = entry.StartDate,
        EndDate = entry.EndDate,
        StartDateText = entry.StartDateText,
        EndDateText = entry.EndDateText,
        InitialStartDate = entry.InitialStartDate,
        InitialEndDate = entry.InitialEndDate,
        InitialStartDateText = entry.InitialStartDateText,
        InitialEndDateText = entry.InitialEndDateText,
        Week = entry.Week,
        ImageName = entry.ImageName,
        IsOpenScenario = entry.IsOpenScenario,
        IsOpenShop = entry.IsOpenShop,
        IsOpenResultEffect = entry.IsOpenResultEffect,
        ResultEffectUnits =
            [.. entry.ResultEffectUnits?.Select(unit => new ResultEffectUnit(unit.UnitId, unit.EffectType, unit.EffectRate)) ?? []],
    };

    /// <summary>An event's master row together with what is open in it for this player.</summary>
    public sealed class Data : EventSettings.Data
    {
        public bool IsOpenScenario;
        public bool IsOpenShop;
        public bool IsOpenResultEffect;
        public List<ResultEffectUnit> ResultEffectUnits = [];
    }

    /// <summary>A unit that raises an event's rewards.</summary>
    public sealed record ResultEffectUnit(int UnitId, int EffectType, int EffectRate);
}
