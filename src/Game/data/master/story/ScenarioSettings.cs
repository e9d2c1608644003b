/*
 * Selects scenarios by id, event, chapter or stage, and tells from EventId whether one belongs to
 * a character, the main story or an event. The lookup by stage narrows an event's rows by stage
 * and type, then keeps the first whose period contains the current time.
 */
using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>The scenarios of the main story, of events and of characters.</summary>
public sealed class ScenarioSettings : AbstractMaster<ScenarioSettings, ScenarioSettings.Data, int>
{
    /// <summary>When, around its stage's battle, a scenario plays.</summary>
    public enum eScenarioType
    {
        START = 1,
        END = 2,
        ARRIVAL = 3,
    }

    /// <summary>
    /// Hands out Rows itself, where the other list queries build a new list, so don't add, remove
    /// or sort entries in the result.
    /// </summary>
    public static List<Data> GetDataAll() => Rows;

    /// <summary>
    /// The episode id is compared with ChapterId.
    /// </summary>
    public static List<Data> GetDataListByEpisodeId(int iEpisodeId, int iEventId) =>
        Rows.FindAll(row => row.ChapterId == iEpisodeId && row.EventId == iEventId);

    public static List<Data> GetDataListByEventId(int iEventId) => Rows.FindAll(row => row.EventId == iEventId);

    public static string GetScenarioKey(int iId) => Find(iId)?.ScenarioKey ?? "";

    public static Data? GetScenarioData(int iId) => Find(iId);

    /// <summary>The stage's first scenario of that type that is open now.</summary>
    public static Data? GetScenarioData(int iStageId, int iEventId, eScenarioType iScenarioType) =>
        GetDataListByEventId(iEventId)
            .Find(row => row.StageId == iStageId && row.ScenarioType == (int)iScenarioType && row.IsPeriodInner());

    public sealed class Data : IHavePrimaryKey<int>
    {
        public int Id;
        public int ScenarioId;
        public int EventId;
        public int StageId;
        public int ChapterId;
        public int ScenarioType;
        public int SequenceNum;
        public string ScenarioKey = "";
        public string StartDate = "";
        public string EndDate = "";
        public string ScenarioTitle = "";

        public int GetPrimaryKey() => ScenarioId;

        /// <summary>
        /// Builds the period anew at each call, so the answer can change while the game runs.
        /// </summary>
        public bool IsPeriodInner() => new OpenPeriod(StartDate, EndDate).ContainsNow;

        public bool IsCharacterScenario() => EventId == 0;

        public bool IsMainScenario() => EventId == EventSettings.MainQuestId;

        /// <summary>
        /// Uses the same rule as Stages.Data.IsEvent, so both must change together.
        /// </summary>
        public bool IsEventScenario() => EventId > EventSettings.MainQuestId;

        /// <summary>
        /// Uses nothing from the row, so each scenario gets the same picture.
        /// </summary>
        public Sprite? GetSprite() =>
            SpriteManager.GetSprite(SpriteManager.Atlas.None, "home_ui_event_btn_001", "Sprites/home/home_ui_event_btn_001");
    }
}
