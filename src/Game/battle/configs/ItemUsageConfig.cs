namespace Korvan.AppBattle.Configs;

/// <summary>The boost items chosen for the battle. None of them counts in a guild battle.</summary>
public static class ItemUsageConfig
{
    static ItemUsageConfig() => Statics.OnReset(() => IsUseSkillChargeMax = IsUseDoubleReward = IsUsePowerUp = IsUseBattlePtBoost = false);

    /// <summary>Every active skill starts fully charged.</summary>
    public static bool IsUseSkillChargeMax { get => field && IsQuest; set; }

    public static bool IsUseDoubleReward { get => field && IsQuest; set; }

    /// <summary>Allies get half as much again of hit points and damage.</summary>
    public static bool IsUsePowerUp { get => field && IsQuest; set; }

    /// <summary>Battle points start at their highest level.</summary>
    public static bool IsUseBattlePtBoost { get => field && IsQuest; set; }

    private static bool IsQuest => !BattleDataController.Instance.IsPvP;
}
