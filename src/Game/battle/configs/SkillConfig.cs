namespace Korvan.AppBattle.Configs;

/// <summary>How skills differ in guild battles.</summary>
public static class SkillConfig
{
    public const float PvpDamageRate = 0.1f;

    /// <summary>The factor on the skills that are meant for guild battles.</summary>
    public static float GuildSkillRate => BattleDataController.Instance.IsPvP ? 5 : 1;
}
