/*
 * Shows the outcome of a completed purchase or exchange. Open fetches the window and Show fills it
 * from a DisplayContent made of the item, the way of paying and the count. That content is kept,
 * because GoToGoods reads it on the later tap to choose between the gallery and the present box.
 */
using Korvan.Common.UI;
using Korvan.Domain.Shop;
using Korvan.PresentBox;

namespace Korvan.Modal.Shop;

/// <summary>Shows what was just bought, and leads on to where it waits.</summary>
public sealed class ModalItemGetConfirm : ModalBase
{
    private Text _modalTitleText = null!;
    private Text _itemDescriptionText = null!;
    private Text _buttonText = null!;
    private Node _buyButton = null!;
    private ItemIcon _itemIcon = null!;
    private DisplayContent _content = null!;

    public static ModalItemGetConfirm? Open(IShopItemData iItemData, ModalItemPurchase.ItemType iItemType, int iBuyCount)
    {
        // OpenOnce can yield null; then nothing is filled in and the caller gets null back.
        var window = OpenOnce<ModalItemGetConfirm>();
        window?.Show(iItemData, new DisplayContent(iItemData, iItemType, iBuyCount));
        return window;
    }

    private void Show(IShopItemData item, DisplayContent content)
    {
        _content = content;
        (_modalTitleText.Value, _itemDescriptionText.Value, _buttonText.Value) = (content.Title, content.Message, content.ButtonLabel);
        _itemIcon.Show(item.ItemPrizeType, item.ItemPrizeId);
        // Hides the button that leads on when the item does not ask for it, which leaves only the
        // ways to close the window.
        _buyButton.SetActive(item.IsShowPresentButton);
    }

    private void GoToGoods()
    {
        // The list behind is being fetched again, and no window closes meanwhile.
        if (IsDuringCloseAnimation || APIConnector.Instance.IsConnecting)
        {
            return;
        }

        // This window closes before the gallery is loaded or the present box opens, so it does not
        // stay behind either.
        Close();
        if (_content.IsScenario)
        {
            SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Gallery);
        }
        else
        {
            ModalPresentBox.Open();
        }
    }

    [Template("Prefabs/Modal/ModalItemGetConfirm")]
    private Node Layout() =>
        Kit.Window(WindowSize.Medium with { Height = 424 },
            Kit.TitleBar().Bind(out _modalTitleText),
            Kit.Body(
                Ui.Node("Goods", Kit.Rays(232), Kit.ItemIcon("Icon").Bind(out _itemIcon)).Size(168),
                Kit.Message("Message").Bind(out _itemDescriptionText)),
            Kit.ButtonRow(
                Kit.SecondaryButton("ButtonBack", "閉じる", Close).AnswersBackKey(),
                Kit.PrimaryButton("ButtonGo", "", GoToGoods).Bind(out _buyButton).Bind(out _buttonText)),
            Kit.CloseCorner());
}
