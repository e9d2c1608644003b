namespace Korvan;

/// <summary>The resume snapshot as it is stored. Each section is a JSON text of its own, or empty with nothing to restore.</summary>
public sealed class InterruptBattleData
{
    public int EventId;
    public int StageId;
    public string AppId = "";
    public string BattleSceneManagerJson = "";
    public string UnitManagerJson = "";
    public string FrinedDataJson = "";
    public string GuildBattleJson = "";
    public string GuildBattleHistoryJson = "";

    /// <summary>Whether it was written during the fight. One written at the start replays the stage from its opening.</summary>
    public bool HasBattlefield => !string.IsNullOrEmpty(BattleSceneManagerJson) && !string.IsNullOrEmpty(UnitManagerJson);
}
