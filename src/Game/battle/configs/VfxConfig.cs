namespace Korvan.AppBattle.Configs;

/// <summary>The pace of the battle's presentation.</summary>
public static class VfxConfig
{
    public const float PlaySkillCutinSpeedRate = 1.5f;
}
