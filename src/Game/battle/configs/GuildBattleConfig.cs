namespace Korvan.AppBattle.Configs;

/// <summary>The stages on which guild battles are fought.</summary>
public static class GuildBattleConfig
{
    public const int EventId = 51;
    public const int FreeMatchStageId = 1;
    public const int RankMatchStageId = 2;
}
