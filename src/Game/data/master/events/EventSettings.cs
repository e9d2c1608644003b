/*
 * Finds events by EventId and classifies them by their texts: a Week marks a weekday event, two
 * dates less than a day apart a short one, and an end date without either a period-limited one.
 * The dates are parsed through OpenPeriod on each call. MasterData also uses MainQuestId, looking
 * up a stage of the main quest to see whether data is loaded.
 */
using Korvan.App;
using Korvan.Gallery.UI.Scenario;

namespace Korvan.Domain.MasterModel;

/// <summary>The main quest and the events, with their periods.</summary>
public sealed class EventSettings : AbstractMaster<EventSettings, EventSettings.Data, int>
{
    /// <summary>The main quest is event 1; real events have higher ids.</summary>
    public const int MainQuestId = 1;

    private const int PointEventType = 1;

    public static Data? Get(int iEventId) => Find(iEventId);

    public class Data : IHavePrimaryKey<int>, IScenarioGroupable
    {
        public int Id;
        public int EventId;
        public string Title = "";
        public string Description = "";
        public int EventType;
        public string StartDate = "";
        public string EndDate = "";
        public string InitialStartDate = "";
        public string InitialEndDate = "";
        public string StartDateText = "";
        public string EndDateText = "";
        public string InitialStartDateText = "";
        public string InitialEndDateText = "";
        public string Week = "";
        public string PointName = "";
        public int Priority;
        public string ImageName = "";

        public string BannerName => $"gallery_scenario_bnr_event_{ImageName}";

        string IScenarioGroupable.Title => Title;

        private OpenPeriod Period => new(StartDate, EndDate);

        public int GetPrimaryKey() => EventId;

        public bool IsPointEvent() => EventType == PointEventType;

        /// <summary>
        /// Event 1 is the main quest and gives false; 2 and above give true.
        /// </summary>
        public bool IsEvent() => EventId > MainQuestId;

        public bool IsOpen() => Period.IsOpen;

        public bool IsWeekday() => !string.IsNullOrEmpty(Week);

        /// <summary>
        /// Both dates are required, since a duration needs two ends. From 10:00 to 22:00 is 12
        /// hours and short; exactly 24 hours is not.
        /// </summary>
        public bool IsShortPeriodLimited() => Period.HasBothDates && Period.Duration < TimeSpan.FromDays(1);

        /// <summary>
        /// Excludes the other two kinds, so it never overlaps them. A row with only an end date
        /// still qualifies, because the short test needs both.
        /// </summary>
        public bool IsPeriodLimited() => !IsWeekday() && !IsShortPeriodLimited() && !string.IsNullOrEmpty(EndDate);
    }
}
