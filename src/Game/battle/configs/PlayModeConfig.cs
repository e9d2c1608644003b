namespace Korvan.AppBattle.Configs;

/// <summary>The player's battle switches, which last from one battle to the next.</summary>
public static class PlayModeConfig
{
    static PlayModeConfig() => Statics.OnReset(() => IsAutoSortie = IsFastMode = IsAutoSkill = false);

    public static bool IsAutoSortie { get; set; }

    public static bool IsFastMode { get; set; }

    public static bool IsAutoSkill { get; set; }
}
