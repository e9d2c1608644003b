using Korvan.Domain.MasterModel;
using Korvan.Domain.User;

namespace Korvan.Team.UI;

/// <summary>One item that a skill's growth costs: how many are needed and how many the player holds.</summary>
public abstract class SkillItemCell : Component
{
    private Image _itemIcon = null!;
    private Text _itemName = null!;
    private Text _needAmountText = null!;
    private Text _haveAmountText = null!;

    /// <summary>Writes what is needed as "×3" and what is held after it as "(1,090)", in rose while it falls short.</summary>
    protected void Show(int itemId, int needAmount)
    {
        var held = SkillGrowItem.Instance.GetSkillGrowItem(itemId);
        AsyncSpriteLoadHelper.AsyncGetSkillGrowItemNoFrameSprite(itemId, _itemIcon);
        _itemName.Value = ItemUtility.GetName(Items.ItemType.SkillGrow, itemId);
        _needAmountText.Value = $"×{needAmount.ToStringComma()}";
        _haveAmountText.Value = held < needAmount ? $"(<color=#ff0c86>{held.ToStringComma()}</color>)" : $"({held.ToStringComma()})";
    }

    protected Node CellLayout(float width) =>
        Kit.Card("ItemCell",
                Kit.Picture("ItemIcon").Size(72).Bind(out _itemIcon),
                Ui.Column("Texts", 0,
                    Kit.Line("ItemName", "", Style.Small).Bind(out _itemName),
                    Ui.Row("Amounts", Kit.Gap / 2,
                        Kit.Label("NeedAmount", "", Style.Number).Bind(out _needAmountText),
                        Kit.Line("HaveAmount", "", Style.Caption).Bind(out _haveAmountText)).FlexibleWidth()).Width(1).FlexibleWidth())
            .AsRow(Kit.Gap / 2).Padding(Kit.Gap, 0).Size(width, 96);
}
