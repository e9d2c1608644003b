using Korvan.Domain.User;
using static Korvan.TutorialSystem;

namespace Korvan;

/// <summary>Stage 1-1 is cleared.</summary>
public sealed class FirstBattleEndCondition : IEndCondition
{
    public bool IsEnded() => StageList.Instance.GetStage(1, 1) is not null;
}

/// <summary>The second heroine has been taken from the present box.</summary>
public sealed class FirstPresentReceiveEndCondition : IEndCondition
{
    public bool IsEnded() => UnitList.Instance.GetUnit(s_secondBattleSortieUnitId) is not null;
}

/// <summary>The second heroine is in the main team.</summary>
public sealed class TeamEditEndCondition : IEndCondition
{
    public bool IsEnded() => TeamList.Instance.GetMainTeam()?.Slot.ContainsValue(s_secondBattleSortieUnitId) is true;
}

/// <summary>Stage 1-2 is cleared.</summary>
public sealed class SecondBattleEndCondition : IEndCondition
{
    public bool IsEnded() => StageList.Instance.GetStage(1, 2) is not null;
}

/// <summary>The experience items have been received, whether or not they are used up by now.</summary>
public sealed class SecondPresentReceiveEndCondition : IEndCondition
{
    public bool IsEnded() => ExpItem.Instance.GetExpItem(1) > 0 || new CharaLevelupEndCondition().IsEnded();
}

/// <summary>The first heroine has gained a level.</summary>
public sealed class CharaLevelupEndCondition : IEndCondition
{
    public bool IsEnded() => UnitList.Instance.GetUnit(s_firstBattleSortieUnitId) is { Level: > 1 };
}

/// <summary>The first heroine's active skill has gained a level.</summary>
public sealed class CharaEnhancementEndCondition : IEndCondition
{
    public bool IsEnded()
    {
        var skillId = Domain.MasterModel.UnitSkills.GetActiveSkillId(s_firstBattleSortieUnitId);
        return UnitActiveSkillList.Instance.GetData(s_firstBattleSortieUnitId, skillId) is { SkillLevel: > 1 };
    }
}
