namespace Korvan;

/// <summary>The two forms of guild battle, as the history records them.</summary>
public enum GuildBattleType
{
    FREE = 1,
    RANK = 2,
}
