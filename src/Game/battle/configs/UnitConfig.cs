namespace Korvan.AppBattle.Configs;

/// <summary>Sizes and places on the battlefield.</summary>
public static class UnitConfig
{
    public const float UnitScalingRate = 1;
    public const float BossUnitScalingRate = 1.3f;
    public const float BaseScalingRate = 0.73333335f;

    /// <summary>The y at which units stand in their lane.</summary>
    public const float UnitFootPosition = 135;

    /// <summary>The x of the allies' defence line.</summary>
    public const float AllyDefenseLinePosition = 375;

    /// <summary>The y of both defence lines.</summary>
    public const float DefenseLinePosition = 195;

    /// <summary>How far the enemy's line is from the right end when there is no enemy base.</summary>
    public const float EnemyDefenseLinePosition = AllyDefenseLinePosition * 0.5f;
}
