/*
 * Holds the visible contents of a present row and gives PresentCell setters for them, so that the
 * cell need not know the text nodes. Formatting is done by the cell; the values are shown here as
 * they come.
 */
namespace Korvan.PresentBox;

/// <summary>The texts and the icon of one row of presents.</summary>
public sealed class PresentCellView : Component
{
    private Text _nameText = null!;
    private Text _amountText = null!;
    private Text _obtainDateText = null!;
    private Text _descriptionText = null!;
    private Common.UI.ItemIcon _itemIcon = null!;

    public string NameText { set => _nameText.Value = value; }

    public string AmountText { set => _amountText.Value = value; }

    public string ObtainDateTime { set => _obtainDateText.Value = value; }

    public string DescriptionText { set => _descriptionText.Value = value; }

    /// <summary>
    /// An icon needs both numbers, the type and the id within that type.
    /// </summary>
    public void SetItemIcon(int iType, int iValueId) => _itemIcon.Show(iType, iValueId);

    /// <summary>
    /// Must run before the setters, because it binds the fields they write to. The button comes
    /// from the caller, which keeps its own reference to show or hide it.
    /// </summary>
    public Node Layout(Node button) =>
        Kit.Card("PresentCell",
                Kit.ItemIcon("ItemIcon", 72).Bind(out _itemIcon),
                Ui.Column("Words", 2,
                        Ui.Row("Heading", Kit.Gap,
                                Kit.Label("Name", "", Style.Name).Bind(out _nameText),
                                Kit.Line("Amount", "", Style.Accent).FontSize(22).Bind(out _amountText),
                                Kit.Label("Date", "", Style.Caption).FontSize(15).Bind(out _obtainDateText))
                            .FlexibleWidth(),
                        Kit.Paragraph("Comment", "", Style.Small).Align(Anchor.MiddleLeft).Height(40).FlexibleWidth().Bind(out _descriptionText))
                    .FlexibleWidth(),
                button)
            .AsRow(Kit.Gap * 2).Padding(12, 0, 16, 4).Height(96);
}
