namespace Korvan.AppBattle.Configs;

/// <summary>The battle clock's limits, in seconds.</summary>
public static class StageConfig
{
    public static float LimitSeconds => BattleDataController.Instance.IsPvP ? 300 : 1800;

    /// <summary>The clock shows its alert once less than this remains.</summary>
    public static float AlertSeconds => BattleDataController.Instance.IsPvP ? 60 : 300;
}
