namespace Korvan.LocalServer;

/// <summary>What a mission can ask for.</summary>
internal enum DeedKind
{
    DayPlayed,
    QuestWon,
    LevelGained,
    SkillLevelled,
    OverLimited,
    TeamSaved,
    GachaRolled,
    ShopExchanged,
    GuildBattleFought,
    GuildBattleWon,
    FriendMade,
    ProfileEdited,
    ScenarioRead,

    // These are read off the player's state instead of being counted.
    StageCleared,
    HighestLevel,
    UnitsOwned,
}

/// <summary>The player did something that missions count.</summary>
internal sealed record Deed(DeedKind Kind, int Count = 1, int EventId = 0) : PlayerEvent;
