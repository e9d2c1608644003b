using Korvan.Domain.User;

namespace Korvan.Team.UI;

/// <summary>What a skill's next rank costs.</summary>
public sealed class SkillRankupItemCell : SkillItemCell
{
    public void Initialize(int iNeedAmount) => Show(SkillGrowItem.SKILL_RANK_UP_ITEM_ID, iNeedAmount);

    private Node Layout() => CellLayout(248);
}
