namespace Korvan;

public sealed class BattleDataController
{
    public static BattleDataController Instance { get; } = new();

    public AppBattle.SupportUnit? supporter { get; set; }

    public void DeleteInterruption() => Tolm.EncryptedKeepstore.DeleteKey("interruptData_v1");
}
