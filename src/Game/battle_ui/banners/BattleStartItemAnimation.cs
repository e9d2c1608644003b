/*
 * Shows a plate for each boost item in use. Initialize builds the cells from GetUseItemList, and
 * Play then starts them 0.2 seconds apart without waiting for one to end, so their sweeps overlap.
 * Play before Initialize finds an empty list and shows nothing.
 */
using Korvan.AppBattle.Configs;
using Korvan.Modal;

namespace Korvan;

using ItemType = Domain.MasterModel.Items.ItemType;

/// <summary>Announces the boost items that were used for this battle, one after another.</summary>
public sealed class BattleStartItemAnimation : Component
{
    private const float Interval = 0.2f;

    private readonly List<BattleStartItemCell> m_useItemCellList = [];
    private readonly Template _battleStartItemCell = Template.Of<BattleStartItemCell>();

    /// <summary>
    /// The order of the array is the order in which the plates start.
    /// </summary>
    public static List<IItemInformationData> GetUseItemList()
    {
        (bool IsUsed, int Id)[] items =
        [
            (ItemUsageConfig.IsUseSkillChargeMax, 1),
            (ItemUsageConfig.IsUseDoubleReward, 3),
            (ItemUsageConfig.IsUsePowerUp, 4),
            (ItemUsageConfig.IsUseBattlePtBoost, 8),
        ];
        return [.. items.Where(item => item.IsUsed).Select(item => new ItemInformationData((int)ItemType.Item, item.Id))];
    }

    public void Initialize()
    {
        m_useItemCellList.Clear();
        foreach (var item in GetUseItemList())
        {
            var cell = _battleStartItemCell.Instantiate(Node).Require<BattleStartItemCell>();
            cell.SetUp(item);
            m_useItemCellList.Add(cell);
        }
    }

    public void Play() => StartRoutine(PlayCells());

    /// <summary>
    /// Initialize must not run while this is under way: it changes the list being enumerated, and
    /// the next step would throw.
    /// </summary>
    private IEnumerator PlayCells()
    {
        foreach (var cell in m_useItemCellList)
        {
            cell.PlayAnimation();
            yield return Wait.Seconds(Interval);
        }
    }

    private Node Layout() => Ui.Column("BattleStartItems", Kit.Gap).At(0, 40);
}
