using Korvan.Chara;

namespace Korvan.Team.UI;

/// <summary>One line of a skill level's cost; hidden when the line is empty.</summary>
public sealed class SkillLevelupItemCell : SkillItemCell
{
    public void Initialize(SkillLevelUpResourceData? iData)
    {
        Node.SetActive(iData is { SkillGrowItemId: not 0 });
        if (iData is { SkillGrowItemId: not 0 })
        {
            Show(iData.SkillGrowItemId, iData.NeedAmount);
        }
    }

    private Node Layout() => CellLayout(192);
}
