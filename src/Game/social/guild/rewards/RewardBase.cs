/*
 * Gives reward cells their common look and filling. A subclass builds its layout with Row, which
 * binds the fields, and its public Show chooses the name and figure and hands them to the
 * protected overload.
 */
using Korvan.Common.UI;
using Korvan.Domain.GuildBattle;

namespace Korvan.Modal.GuildBattle;

/// <summary>A cell of a reward list: an icon, a name, and a figure on the right.</summary>
public abstract class RewardBase : Component
{
    private ItemIcon _itemIcon = null!;
    private Text _nameText = null!;
    private Text _figureText = null!;

    public abstract void Show(IRewardItem item);

    protected void Show(IRewardItem item, string name, string figure)
    {
        _itemIcon.Show(item.ItemType, item.ItemId);
        (_nameText.Value, _figureText.Value) = (name, figure);
    }

    /// <summary>
    /// The prefix and suffix are fixed when the cell is built, and Show changes just the figure
    /// between them: with the prefix "×", an amount of 5 reads "×5".
    /// </summary>
    protected Node Row(string prefix = "", string suffix = "") =>
        Kit.Card("Reward",
            Kit.ItemIcon("Icon", 64).Bind(out _itemIcon),
            Kit.Line("Name").Bind(out _nameText),
            Ui.Row("Figure", 2,
                Kit.Label("Prefix", prefix, Style.Caption),
                Kit.Label("Value", "", Style.Number).Bind(out _figureText),
                Kit.Label("Suffix", suffix, Style.Caption))).AsRow(Kit.Gap).Padding(12, 0, 16, 2);
}
