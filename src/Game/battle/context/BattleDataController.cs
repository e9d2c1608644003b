using Korvan.Api.Response;
using Korvan.Api.Response.Guild;
using Korvan.AppBattle;
using Korvan.AppBattle.Configs;
using Korvan.Domain.GuildBattle.History;
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;

namespace Korvan;

using GuildBattle = AppBattle.GuildBattle;

/// <summary>Says which battle is to be fought. Other screens fill it before the battle scene loads.</summary>
public sealed partial class BattleDataController
{
    private static BattleDataController? _instance;

    static BattleDataController() => Statics.OnReset(() => _instance = null);

    public static BattleDataController Instance => _instance ??= new BattleDataController();

    /// <summary>This frame's length in game seconds.</summary>
    public static float GameDeltaTime => Time.DeltaTime * Instance.gameSpeed;

    /// <summary>1, or 2 in fast mode.</summary>
    public float gameSpeed { get; set; } = 1;

    public Stages.Data? Stage { get; private set; }

    /// <summary>The player's record of the stage; null until it has been cleared.</summary>
    public Stage? UserStage { get; private set; }

    public List<StageEnemies.Data> StageEnemies { get; private set; } = [];

    public GuildBattle GuildBattle { get; private set; }

    public GuildBattleHistory? GuildBattleHistory { get; private set; }

    public SupportUnit? supporter { get; private set; }

    /// <summary>Whether the stage had been cleared before this battle.</summary>
    public bool IsClearedStage { get; set; }

    public int StageSize => Stage?.StageSize ?? 0;

    public bool IsEvent => Stage is { EventId: > 1 };

    public bool IsPvP => GuildBattle.IsFreeMatch || GuildBattle.IsRankMatch;

    /// <summary>Chooses a quest. The supporter stays as it is.</summary>
    public void SetStage(int iEventId, int iStageId)
    {
        (GuildBattle, IsSettled) = (default, false);
        Stage = Stages.Get(iStageId, iEventId);
        UserStage = StageList.Instance.GetStage(iEventId, iStageId);
        StageEnemies = Domain.MasterModel.StageEnemies.GetDataList(iEventId, iStageId);
    }

    public void SetFreeMatch(int opponentId, IUser opponent) =>
        SetGuildBattle(new GuildBattle(opponentId, opponent), GuildBattleConfig.FreeMatchStageId);

    public void SetRankMatch(int rankMatchId, int opponentId, IUser opponent) =>
        SetGuildBattle(new GuildBattle(rankMatchId, opponentId, opponent), GuildBattleConfig.RankMatchStageId);

    public void SetGuildBattleHistory() => GuildBattleHistory = new GuildBattleHistory();

    public void SetBattleSupporter(FriendApiResponse.FriendApiResponseData.FriendData friend) => supporter = new SupportUnit(friend);

    public void ResetBattleSupporter() => supporter = null;

    private void SetGuildBattle(GuildBattle battle, int stageId)
    {
        SetStage(GuildBattleConfig.EventId, stageId);
        GuildBattle = battle;
        StageEnemies = [];
        ResetBattleSupporter();
        SetGuildBattleHistory();
    }
}
