/*
 * Fills and animates one plate: Layout builds the parts and the sweep, SetUp puts in the name,
 * description and picture, and PlayAnimation runs the sweep.
 */
using Korvan.Modal;

namespace Korvan;

/// <summary>One boost item's plate, which sweeps in, stays to be read and sweeps on before the start banner.</summary>
public sealed class BattleStartItemCell : Component
{
    public const string NAME_FORMAT = "【{0}】 発動！！";

    private Text _itemName = null!;
    private Text _itemDescription = null!;
    private Image _itemImage = null!;
    private Director _animation = null!;

    public void SetUp(IItemInformationData iItemData)
    {
        _itemName.Value = string.Format(NAME_FORMAT, iItemData.ItemName);
        _itemDescription.Value = iItemData.ItemDescription;
        AsyncSpriteLoadHelper.AsyncGetItemSprite(iItemData.ItemType, iItemData.ItemId, _itemImage);
    }

    public void PlayAnimation() => _animation.Play();

    private Node Layout()
    {
        var plate = Kit.Plate("Plate",
            Kit.Picture("Item").Size(64).Anchored(Anchor.MiddleLeft, 12).Bind(out _itemImage),
            Kit.Label("Name", "", Style.Gold).FontSize(22).Align(Anchor.MiddleLeft).Stretch(80, 8, 16, 46).Bind(out _itemName),
            Kit.Paragraph("Description", "", Style.LightSmall).Align(Anchor.MiddleLeft).Stretch(88, 36, 16, 6).Bind(out _itemDescription))
            .Untouchable().Size(560, 84).Group(0);
        // The plate enters from 480 to the right in 0.35 seconds, rests until 2.4 and leaves to
        // the left by 2.7; it starts to fade out only at 2.5.
        var sweep = new Clip().Track(plate, track => track
            .X((0, 480), (0.35f, 0, Ease.OutBack), (2.4f, 0), (2.7f, -480, Ease.InBack))
            .Fade((0, 0), (0.2f, 1), (2.5f, 1), (2.7f, 0)));
        // The clip moves the plate inside this node of the same size, so the cell itself keeps its
        // place in the column.
        return Ui.Node("BattleStartItemCell", plate).Size(560, 84).With<Director>(director => director.Clip = sweep).Bind(out _animation);
    }
}
