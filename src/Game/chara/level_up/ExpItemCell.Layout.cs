/*
 * Builds the row's nodes and binds them to the fields that Initialize and the amount methods write
 * to, so the layout has to exist before either is called.
 */
namespace Korvan.Team.UI;

public sealed partial class ExpItemCell
{
    private Node Layout()
    {
        // Built ahead of the tree, because its plus button must already be bound when it is marked
        // as a tutorial target.
        var selector = Kit.AmountSelector(numberWidth: 80).Bind(out _amountSelector);
        _amountSelector.plusButton.Node.TutorialTarget();
        return Kit.Card("ExpItemCell",
                Kit.Picture("ItemIcon").Size(76).Bind(out _itemIcon).Containing(Kit.CornerLabel("ItemNum", "", 76).Bind(out _itemNum)),
                Ui.Column("Texts", 0,
                    Kit.Line("ItemName", "", Style.Name).FontSize(20).Bind(out _itemName),
                    Kit.Line("TotalExp", "", Style.Caption).Bind(out _totalExp)).Width(1).FlexibleWidth(),
                selector,
                Kit.SmallButton("MaxButton", "MAX", OnTouchMaxButton, Tone.Navy).Width(80).Bind(out _maxButton))
            .AsRow(Kit.Gap).Padding(12, 0).Height(92).FlexibleWidth();
    }
}
