using Korvan.App;
using Korvan.Domain.MasterModel;

namespace Korvan;

public static partial class MasterData
{
    /// <summary>Every table, in the order of loading. A new one is also listed in <see cref="Api.Response.MasterApiResponse"/>.</summary>
    public static IMasterTable[] GetMasterTableList() =>
    [
        ActiveSkills.GetInstance(),
        AttackCorrectionRates.GetInstance(),
        Bastions.GetInstance(),
        EventSettings.GetInstance(),
        ExpItems.GetInstance(),
        Items.GetInstance(),
        LimitSettings.GetInstance(),
        NeedLvUps.GetInstance(),
        PassiveSkills.GetInstance(),
        ScenarioSettings.GetInstance(),
        ShopEveryDayStoreItems.GetInstance(),
        ShopSubscriptionStoreItems.GetInstance(),
        ShopStoreItems.GetInstance(),
        Stages.GetInstance(),
        StageEnemies.GetInstance(),
        StageRewardSettings.GetInstance(),
        StageRewardLineups.GetInstance(),
        StageRestrictions.GetInstance(),
        SkillGrowItems.GetInstance(),
        SkillLevelUpResources.GetInstance(),
        Units.GetInstance(),
        UnitBastions.GetInstance(),
        UnitEnemies.GetInstance(),
        UnitGroups.GetInstance(),
        UnitSeries.GetInstance(),
        UnitSkills.GetInstance(),
        VoiceBattleSettings.GetInstance(),
        VoiceGachaSettings.GetInstance(),
        VoiceHomeSettings.GetInstance(),
        VoiceLevelUpSettings.GetInstance(),
        VoiceOverLimitSettings.GetInstance(),
        VoiceSystemSettings.GetInstance(),
        VoiceTeamSettings.GetInstance(),
        Chapters.GetInstance(),
        CharacterScenarios.GetInstance(),
        UnitVitalityRates.GetInstance(),
        UnitSkillUnlockWords.GetInstance(),
        Titles.GetInstance(),
        ScoutTickets.GetInstance(),
        GachaTickets.GetInstance(),
        NewUnitSettings.GetInstance(),
    ];
}
