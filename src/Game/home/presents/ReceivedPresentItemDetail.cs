/*
 * Shows one reward as a row: the item's type and id decide the icon, name and description, while
 * the amount can be given separately. Layout binds the four fields that Show writes to, so the row
 * has to be built before it is filled.
 */
using Korvan.Domain;

namespace Korvan.PresentBox.UI;

/// <summary>A row that shows one reward with its description and amount.</summary>
public sealed class ReceivedPresentItemDetail : Component
{
    private Common.UI.ItemIcon itemIcon = null!;
    private Text itemName = null!;
    private Text description = null!;
    private Text amount = null!;

    public void Show(IItem item) => Show(item, item.Amount);

    /// <summary>
    /// Ignores the item's own Amount, so that rewards of 3 and 5 of the same item can be shown as a
    /// single row of 8.
    /// </summary>
    public void Show(IItem item, long total)
    {
        itemIcon.Show(item.Type, item.Id);
        itemName.Value = ItemUtility.GetName(item.Type, item.Id);
        description.Value = ItemUtility.GetInfo(item.Type, item.Id);
        amount.Value = total.ToStringComma();
    }

    private Node Layout() =>
        Kit.Card("Item",
                Kit.ItemIcon("ItemIcon", 80).Bind(out itemIcon),
                Ui.Column("Words", 0,
                        Kit.Line("Name", "", Style.Name).Bind(out itemName),
                        Kit.Paragraph("Description", "", Style.Small).Align(Anchor.MiddleLeft).Height(48).FlexibleWidth().Bind(out description))
                    .FlexibleWidth(),
                Ui.Row("Count", 2,
                    Kit.Label("Times", "×", Style.Caption),
                    Kit.Label("Amount", "", Style.Accent).Bind(out amount)))
            .AsRow(Kit.Gap * 2).Padding(12, 0, 24, 4).Height(104).FlexibleWidth();
}
