/*
 * Gathers the Register methods of the server's features into one array of delegates, each taking
 * the GameSetup to which a feature adds what it handles, as the friend and gacha features add
 * their routes, flags and pages.
 */
namespace Korvan.LocalServer;

/// <summary>Everything that the server can do: one line for each feature folder, in alphabetical order.</summary>
internal static class Features
{
    /// <summary>
    /// Naming a method here only makes a delegate; nothing is registered until it is invoked with a
    /// GameSetup. A feature left out gets none of its routes, flags or event handlers through this
    /// array.
    /// </summary>
    public static readonly Action<GameSetup>[] All =
    [
        AccountFeature.Register,
        DebugFeature.Register,
        EventFeature.Register,
        ExchangeFeature.Register,
        FreeMatchFeature.Register,
        FriendFeature.Register,
        GachaFeature.Register,
        GalleryFeature.Register,
        GrowthFeature.Register,
        GuildBattleFeature.Register,
        HomeFeature.Register,
        LoginBonusFeature.Register,
        MasterDataFeature.Register,
        MissionFeature.Register,
        NoticeFeature.Register,
        OwnProfileFeature.Register,
        PanelMissionFeature.Register,
        PlayerIndex.Register,
        PresentBoxFeature.Register,
        ProfileFeature.Register,
        QuestFeature.Register,
        RankMatchFeature.Register,
        RewardFeature.Register,
        ScenarioFeature.Register,
        ScoutFeature.Register,
        SimulatedFriendFeature.Register,
        SimulatedPlayerFeature.Register,
        StageFeature.Register,
        StaminaFeature.Register,
        StoreFeature.Register,
        SupporterFeature.Register,
        TakeOverFeature.Register,
        TeamFeature.Register,
        TermItemFeature.Register,
        UnitFeature.Register,
    ];
}
