/*
 * Shares the supporter and the guild battle flags through one instance, and deletes the stored
 * interruption data by its key.
 */
namespace Korvan;

public sealed class BattleDataController
{
    public static BattleDataController Instance { get; } = new();

    public AppBattle.SupportUnit? supporter { get; set; }

    /// <summary>
    /// A tuple is a value, so both flags must be assigned together; both start as false.
    /// </summary>
    public (bool IsFreeMatch, bool IsRankMatch) GuildBattle { get; set; }

    public void DeleteInterruption() => Tolm.EncryptedKeepstore.DeleteKey("interruptData_v1");
}
