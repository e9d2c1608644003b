/*
 * Shows the costs of a skill's next level in a fixed row of cells and tells whether the player can
 * pay them. IsEnoughResource judges the list stored by the last Initialize, so that must run first
 * for the same skill.
 */
using Korvan.Chara;

namespace Korvan.Team.UI;

/// <summary>What a skill's next level costs.</summary>
public sealed class SkillLevelupItemCellGroup : Component
{
    private const int CellCount = 3;

    private SkillLevelupItemCell[] _skillLevelupItemCells = [];
    private List<SkillLevelUpResourceData>? m_resourceDataList;

    public void Initialize(SkillLevelUpResourceDataGroup? iDataGroup, int iLevel)
    {
        m_resourceDataList = iDataGroup?.GetResourceDataList(iLevel);
        // Goes through the cells, not the costs: with two costs the third cell receives null and
        // hides itself, so nothing remains from the skill shown before.
        foreach (var (index, cell) in _skillLevelupItemCells.Index())
        {
            cell.Initialize(m_resourceDataList?.ElementAtOrDefault(index));
        }
    }

    /// <summary>False, too, for a skill without a cost table.</summary>
    public bool IsEnoughResource() => m_resourceDataList?.TrueForAll(cost => cost.IsEnough) ?? false;

    private Node Layout() =>
        Ui.Row("ItemCells", Kit.Gap, Ui.Repeat(CellCount, _ => Ui.Part<SkillLevelupItemCell>()).BindAll(out _skillLevelupItemCells))
            .FlexibleHeight();
}
