using Korvan.Chara;
using Korvan.Modal;

namespace Korvan.Common.UI;

/// <summary>Any kind of reward: a unit's icon or an item's picture, with its details on a long press.</summary>
public sealed partial class ItemIcon : Component
{
    private const string TemplatePath = "Prefabs/ItemIcon";

    private CharaIcon charaIcon = null!;
    private Image itemImage = null!;
    private Tolm.ButtonExtension itemButton = null!;
    private bool _openModal;

    public static ItemIcon Create(Node parent) => Templates.Require(TemplatePath).Instantiate<ItemIcon>(parent);

    /// <summary>With an image name, that sprite of the item atlas stands in for the item's own picture.</summary>
    public void Show(int itemType, int itemId, string? iImageName = null)
    {
        var isUnit = Domain.MasterModel.Items.IsChara(itemType);
        charaIcon.Node.SetActive(isUnit);
        itemButton.Node.SetActive(!isUnit);
        if (isUnit)
        {
            charaIcon.SetData(UnitData.GetAlly(itemId), iShowDetail: true);
            return;
        }

        itemButton.onLongPress.RemoveAdded();
        itemButton.onLongPress.Add(() => ShowItemDetail(itemType, itemId));

        // A kind without a picture must not keep that of the cell's last reward.
        itemImage.Sprite = null;
        if (string.IsNullOrEmpty(iImageName))
        {
            AsyncSpriteLoadHelper.AsyncGetItemSprite(itemType, itemId, itemImage, isSetNativeSize: true);
        }
        else
        {
            AsyncSpriteLoader.AsyncGetSprite(SpriteManager.Atlas.Item, iImageName, "", itemImage, SetIsSetNativeSize: true);
        }
    }

    /// <summary>At <see cref="UnitScale"/> a unit is as large as an item.</summary>
    public void SetCharaIconScale(float iScale) => charaIcon.Node.Scale = new Vector2(iScale);

    private void ShowItemDetail(int itemType, int itemId)
    {
        if (!_openModal && ModalItemDetail.Open(itemType, itemId) is { } window)
        {
            _openModal = true;
            window.CloseAction = () => _openModal = false;
        }
    }
}
