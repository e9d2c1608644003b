using Korvan.AppBattle;
using Korvan.AppBattle.Configs;
using Korvan.Domain.MasterModel;
using Korvan.Domain.UserModel;
using static Korvan.Api.Response.UserApiResponse.UserApiResponseData.UserApiResponseUser;

namespace Korvan.Driver;

// Short cuts into the battle scene for a logged-in player. The server hears nothing of these teams and battles.
public sealed partial class GameDriver
{
    /// <summary>Fights a stage with a made-up team, and returns as the opening ends.</summary>
    public void StartBattle(int eventId, int stageId, params Fighter[] team)
    {
        FieldTeam(team);
        BattleDataController.Instance.SetStage(eventId, stageId);
        EnterBattle();
    }

    /// <summary>Makes up to five fighters all that the player owns, and both their quest team and their guild team.</summary>
    public void FieldTeam(params Fighter[] team)
    {
        int Id(int slot) => team.ElementAtOrDefault(slot - 1)?.UnitId ?? 0;

        User.Instance.ReflectionResponseData(
            units: [.. team.Select(fighter => new UserApiResponseUnit { UnitId = fighter.UnitId, Level = fighter.Level, OverLimit = 4 })],
            activeSkills: [.. team.Select(fighter => Released(fighter, SkillsOf(fighter).GetActiveSkill()))],
            passiveSkills: [.. team.SelectMany(ReleasedPassives)],
            teams: [new() { TeamId = 1, IsMain = true, Slot1 = Id(1), Slot2 = Id(2), Slot3 = Id(3), Slot4 = Id(4), Slot5 = Id(5) }],
            guildBattleTeam: new() { Slot1 = Id(1), Slot2 = Id(2), Slot3 = Id(3), Slot4 = Id(4), Slot5 = Id(5) });
    }

    /// <summary>Loads the battle that the context describes, and returns just before its first tick.</summary>
    public void EnterBattle(bool resumes = false)
    {
        RunUntil(() => !SceneTransition.Instance.IsFading);
        var previous = BattleSceneManager.Instance;
        if (previous is not null)
        {
            // A battle that is being left must neither reach its result nor clear the flag for the next one.
            previous.isPausing = true;
            previous.Node.DestroyImmediate();
        }

        BattleDataController.Instance.existsInterruption = resumes;
        SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Battle);
        RunUntil(() => BattleSceneManager.Instance is { IsInitialized: true, State: BattleSceneManager.OpeningState.End });
    }

    /// <summary>Plays on automatic until the verdict; true for a win.</summary>
    public bool PlayOutBattle()
    {
        var judge = Locator.Current.Resolve<IBattleJudge>();
        PlayModeConfig.IsAutoSortie = PlayModeConfig.IsAutoSkill = true;

        // Cut-ins stop the battle's clock, but not the driver's.
        RunUntil(() => judge.IsJudged, StageConfig.LimitSeconds * 2);
        return judge.IsWin;
    }

    private static UnitSkills.Data SkillsOf(Fighter fighter) =>
        UnitSkills.GetInstance().GetData(fighter.UnitId) ?? throw new DriverException($"There is no unit {fighter.UnitId}.");

    private static IEnumerable<UserApiResponseSkill> ReleasedPassives(Fighter fighter) =>
        SkillsOf(fighter).GetPassiveSkills().Take(fighter.Passives).Select(slot => Released(fighter, slot));

    private static UserApiResponseSkill Released(Fighter fighter, UnitSkills.SkillData slot) => new()
    {
        UnitId = fighter.UnitId,
        SkillId = slot.SkillId,
        SkillRank = slot.SkillRank,
        SkillLevel = UnitSkills.GetSkillLevelMin(slot.SkillRank),
        Status = 1,
    };
}
