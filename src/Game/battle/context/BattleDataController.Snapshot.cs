using System.Text.Json;
using Korvan.AppBattle;
using Korvan.AppBattle.Units;
using Korvan.Domain.GuildBattle.History;
using Korvan.Tolm;

namespace Korvan;

using GuildBattle = AppBattle.GuildBattle;

public sealed partial class BattleDataController
{
    public const string InterruptionKey = "interruptData_v1";

    /// <summary>True only while the battle scene is resuming the snapshot.</summary>
    public bool existsInterruption { get; set; }

    /// <summary>The snapshot last written or loaded. Every battle has one: ask <see cref="existsInterruption"/> about resuming.</summary>
    public InterruptBattleData? battleInterruption { get; private set; }

    /// <summary>The chosen battle has been reported or abandoned, so there is nothing left of it to save.</summary>
    public bool IsSettled { get; private set; }

    private static string AppVersion => GlobalData.Get().localUserData.app_version;

    /// <param name="withBattlefield">False for a battle yet to begin, which may be started over the field of a finished one.</param>
    public void MakeInterruption(bool withBattlefield = true)
    {
        IsSettled = false;
        battleInterruption = new InterruptBattleData
        {
            EventId = Stage?.EventId ?? 0,
            StageId = Stage?.StageId ?? 0,
            AppId = AppVersion,
            BattleSceneManagerJson = withBattlefield ? BattleSceneManager.Instance?.MakeInterruption() ?? "" : "",
            UnitManagerJson = withBattlefield ? UnitManager.Instance?.MakeInterruption() ?? "" : "",
            FrinedDataJson = supporter?.MakeInterruption() ?? "",
            GuildBattleJson = IsPvP ? GuildBattle.MakeInterruption() : "",
            GuildBattleHistoryJson = IsPvP ? GuildBattleHistory?.MakeInterruption() ?? "" : "",
        };
        EncryptedKeepstore.SetString(InterruptionKey, Json.Write(battleInterruption));
        EncryptedKeepstore.Save();
    }

    /// <summary>Makes the stored battle the current one. A snapshot that is unreadable or of another version is deleted.</summary>
    public bool LoadInterruption()
    {
        var json = EncryptedKeepstore.GetString(InterruptionKey);
        if (json == "")
        {
            return false;
        }

        if (Json.TryParse<InterruptBattleData>(json, out var saved) && saved.AppId == AppVersion && TryRestore(saved))
        {
            battleInterruption = saved;
            return true;
        }

        DeleteInterruption();
        return false;
    }

    public void DeleteInterruption()
    {
        EncryptedKeepstore.DeleteKey(InterruptionKey);
        (battleInterruption, IsSettled) = (null, true);
    }

    private bool TryRestore(InterruptBattleData saved)
    {
        try
        {
            BattlefieldSections.Check(saved);
            var friend = saved.FrinedDataJson is "" ? null : new SupportUnit(saved.FrinedDataJson);
            var guildBattle = saved.GuildBattleJson is "" ? default : new GuildBattle(saved.GuildBattleJson);
            var history = saved.GuildBattleHistoryJson is "" ? GuildBattleHistory : new GuildBattleHistory(saved.GuildBattleHistoryJson);

            SetStage(saved.EventId, saved.StageId);
            (supporter, GuildBattle, GuildBattleHistory) = (friend, guildBattle, history);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
