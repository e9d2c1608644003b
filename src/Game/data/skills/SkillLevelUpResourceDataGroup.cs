using Korvan.Domain.MasterModel;
using Korvan.Domain.User;

namespace Korvan.Chara;

/// <summary>What the level-ups of one skill slot cost.</summary>
public sealed class SkillLevelUpResourceDataGroup(int iSkillLevelupResourceId)
{
    private readonly SkillLevelUpResources.Data? m_resourceMaster = SkillLevelUpResources.GetInstance().GetData(iSkillLevelupResourceId);

    /// <summary>All three cost lines for leaving that level, empty ones included; null when the slot has no cost table.</summary>
    public List<SkillLevelUpResourceData>? GetResourceDataList(int iLevel) => m_resourceMaster is not { } costs ? null :
    [
        new(costs.Resource1Id, costs.GetNeedResource1Value(iLevel)),
        new(costs.Resource2Id, costs.GetNeedResource2Value(iLevel)),
        new(costs.Resource3Id, costs.GetNeedResource3Value(iLevel)),
    ];
}

/// <summary>One line of a level-up's cost.</summary>
public sealed record SkillLevelUpResourceData(int SkillGrowItemId, int NeedAmount)
{
    public int HaveAmount => SkillGrowItem.Instance.GetSkillGrowItem(SkillGrowItemId);

    public bool IsEnough => HaveAmount >= NeedAmount;
}
