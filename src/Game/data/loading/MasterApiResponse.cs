/*
 * Carries downloaded master rows from the server's answer to the tables. MasterTableLoader
 * requests one table by name and passes that name to GetRows; when a list comes back, the table's
 * Import fetches it again the same way and adopts it. A null list means that the answer lacks the
 * table, so the loader asks again, up to five times, before it ends with NoData. An empty list is
 * not null, so it is imported as a table without rows.
 */
using Korvan.ApiBase.Response;
using Korvan.Domain.MasterModel;

namespace Korvan.Api.Response;

/// <summary>Master tables from the server. A download by name fills only that table's list.</summary>
public sealed class MasterApiResponse : SafeResponse<MasterApiResponse>
{
    /// <summary>
    /// Null is treated like a record without the table's list: the loader reads it with a
    /// null-conditional access and sends the request again.
    /// </summary>
    public MasterApiResponseData? Data;

    /// <summary>
    /// GetRows finds a list by reflection over public fields, so a field must carry exactly the
    /// table's class name, case included. For the table Stages it returns the field Stages; a name
    /// without a field gives null, not an exception, and a private field or a property would not be
    /// found.
    /// </summary>
    public sealed class MasterApiResponseData
    {
        /// <summary>
        /// The element type has to be the row type of the table with the same name, because
        /// AbstractMaster casts the list to its own List&lt;DATA&gt; and a mismatch would throw
        /// there.
        /// </summary>
        public List<ActiveSkills.Data>? ActiveSkills;
        public List<AttackCorrectionRates.Data>? AttackCorrectionRates;
        public List<Bastions.Data>? Bastions;
        public List<EventSettings.Data>? EventSettings;
        public List<ExpItems.Data>? ExpItems;
        public List<Items.Data>? Items;
        public List<LimitSettings.Data>? LimitSettings;
        public List<NeedLvUps.Data>? NeedLvUps;
        public List<PassiveSkills.Data>? PassiveSkills;
        public List<ScenarioSettings.Data>? ScenarioSettings;
        public List<ShopEveryDayStoreItems.Data>? ShopEveryDayStoreItems;
        public List<ShopSubscriptionStoreItems.Data>? ShopSubscriptionStoreItems;
        public List<ShopStoreItems.Data>? ShopStoreItems;
        public List<Stages.Data>? Stages;
        public List<StageEnemies.Data>? StageEnemies;
        public List<StageRewardSettings.Data>? StageRewardSettings;
        public List<StageRewardLineups.Data>? StageRewardLineups;
        public List<StageRestrictions.Data>? StageRestrictions;
        public List<SkillGrowItems.Data>? SkillGrowItems;
        public List<SkillLevelUpResources.Data>? SkillLevelUpResources;
        public List<Units.Data>? Units;
        public List<UnitBastions.Data>? UnitBastions;
        public List<UnitEnemies.Data>? UnitEnemies;
        public List<UnitGroups.Data>? UnitGroups;
        public List<UnitSeries.Data>? UnitSeries;
        public List<UnitSkills.Data>? UnitSkills;
        public List<VoiceBattleSettings.Data>? VoiceBattleSettings;
        public List<VoiceGachaSettings.Data>? VoiceGachaSettings;
        public List<VoiceHomeSettings.Data>? VoiceHomeSettings;
        public List<VoiceLevelUpSettings.Data>? VoiceLevelUpSettings;
        public List<VoiceOverLimitSettings.Data>? VoiceOverLimitSettings;
        public List<VoiceSystemSettings.Data>? VoiceSystemSettings;
        public List<VoiceTeamSettings.Data>? VoiceTeamSettings;
        public List<Chapters.Data>? Chapters;
        public List<CharacterScenarios.Data>? CharacterScenarios;
        public List<UnitVitalityRates.Data>? UnitVitalityRates;
        public List<UnitSkillUnlockWords.Data>? UnitSkillUnlockWords;
        public List<Titles.Data>? Titles;
        public List<ScoutTickets.Data>? ScoutTickets;
        public List<GachaTickets.Data>? GachaTickets;
        public List<NewUnitSettings.Data>? NewUnitSettings;

        /// <summary>The list under a table's name, or null when the answer lacks it.</summary>
        public IList? GetRows(string tableName) => (IList?)GetType().GetField(tableName)?.GetValue(this);
    }
}
