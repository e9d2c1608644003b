/*
 * Confirms a shop line and sends it off. Open stores the item and has SetUp fill the window; each
 * change of amount then goes through SetCount, which clamps it and refreshes the cost and the buy
 * button. A tap on that button hands store goods to BuyStoreItem, while an exchange is posted to
 * the endpoint found in Exchanges. When the exchange is answered, the user's data is updated, the
 * caller's success action runs and ModalItemGetConfirm takes this window's place.
 */
using Korvan.Api;
using Korvan.Api.Response;
using Korvan.Domain.MasterModel;
using Korvan.Domain.Shop;
using Korvan.Domain.User;
using Korvan.Domain.UserModel;
using Korvan.Shop;

namespace Korvan.Modal.Shop;

/// <summary>Confirms the purchase of a pack of gems, or an exchange and how many times over.</summary>
public sealed partial class ModalItemPurchase : ModalBase
{
    /// <summary>
    /// Gives each exchange its endpoint and the form field that carries the item's id. It also
    /// defines what an exchange is: IsExchange only looks for the key, so StoreItem and DealPack,
    /// which have none, go to BuyStoreItem. A new kind of exchange needs an entry here.
    /// </summary>
    private static readonly Dictionary<ItemType, (UrlDefine.Kind Endpoint, string IdField)> Exchanges = new()
    {
        [ItemType.Prize] = (UrlDefine.Kind.ShopPrizeItemPurchase, "ShopPrizeItemId"),
        [ItemType.EventPtExChange] = (UrlDefine.Kind.ShopEventPointItemPurchase, "ShopEventPointItemId"),
        [ItemType.FriendPtExChange] = (UrlDefine.Kind.ShopFriendPointItemPurchase, "ShopFriendPointItemId"),
        [ItemType.DiamondExChange] = (UrlDefine.Kind.ShopDiamondItemPurchase, "ShopDiamondItemId"),
        [ItemType.SkillGrowExChange] = (UrlDefine.Kind.ShopSkillGrowItemLineupPurchase, "ShopSkillGrowItemLineupId"),
        [ItemType.GachaPtExChange] = (UrlDefine.Kind.GachaPointItemPurchase, "ShopGachaPointItemId"),
    };

    private IShopItemData _shopItemData = null!;
    private ItemType _itemType;
    private Action? _successAction;
    private int _buyCount = 1;
    /// <summary>
    /// Upper bound for SetCount. It stays 99 unless the item brings a limit above zero.
    /// </summary>
    private int _buyMax = 99;
    /// <summary>
    /// Read only for EventPtExChange, whose balance belongs to one event. The overload for other
    /// items passes 0.
    /// </summary>
    private int _eventId;

    /// <summary>What the line is paid with.</summary>
    public enum ItemType
    {
        Prize,
        StoreItem,
        EventPtExChange,
        FriendPtExChange,
        DiamondExChange,
        SkillGrowExChange,
        DealPack,
        GachaPtExChange,
    }

    private bool IsExchange => Exchanges.ContainsKey(_itemType);

    public static void Open(IShopItemData iItemData, ItemType iItemType, Action? iSuccessAction) =>
        Open(new ShopEventPointItemData(0, iItemData), iItemType, iSuccessAction);

    public static void Open(ShopEventPointItemData iShopEventPointItemData, ItemType iItemType, Action? iSuccessAction)
    {
        var window = OpenOnce<ModalItemPurchase>();
        // Must be set before SetUp, which ends in SetCount and so already reads the wallet of this
        // event.
        window?._eventId = iShopEventPointItemData.EventId;
        window?.SetUp(iShopEventPointItemData.ItemData, iItemType, iSuccessAction);
    }

    public long GetItemWallet() =>
        _itemType == ItemType.EventPtExChange ? EventPointList.Instance.GetEventPoint(_eventId) : _shopItemData.CostItemPossessionNum;

    /// <summary>
    /// True when the wallet cannot pay for iCount, not when the count reaches its limit. With 250
    /// in hand and a price of 100, 2 gives false (250 &lt; 200) and 3 gives true (250 &lt; 300).
    /// The cast comes before the multiplication so that the product is not worked out in 32 bits.
    /// </summary>
    public bool IsBuyCountMax(int iCount) => GetItemWallet() < (long)iCount * _shopItemData.ItemPrice;

    /// <summary>
    /// Enabled goes false once an exchange is sent, so a later change of amount cannot make the
    /// button tappable again. Store goods are not checked against the wallet.
    /// </summary>
    public void UpdateCanBuy() => _buyButton.Interactable = _buyButton.Enabled && !(IsExchange && IsBuyCountMax(_buyCount));

    /// <summary>
    /// Checks the step against the wallet only; the bounds of 1 and _buyMax are kept by SetCount.
    /// </summary>
    public void ChangeBuyCounter(int addCount)
    {
        if (!IsBuyCountMax(_buyCount + addCount))
        {
            SoundManager.PlaySe(SoundManager.SE.Tap);
            SetCount(_buyCount + addCount);
        }
    }

    /// <summary>
    /// The division rounds down: 250 at a price of 100 gives 2. A price of zero would divide by
    /// zero, so it takes _buyMax instead. A wallet below the price gives 0, which SetCount raises
    /// to 1 with the button off.
    /// </summary>
    public void OnClickMaxButton() => SetCount(_shopItemData.ItemPrice > 0 ? GetItemWallet() / _shopItemData.ItemPrice : _buyMax);

    public void TouchButtonBuy()
    {
        if (!IsExchange)
        {
            BuyStoreItem.CloseAndBuy(this, _shopItemData, 0, _successAction);
        }
        else if (_buyButton.Enabled)
        {
            // Switched off before the request goes out, so that a second tap does not send the
            // exchange twice.
            _buyButton.Interactable = false;
            _buyButton.Enabled = false;
            SoundManager.PlaySe(SoundManager.SE.YesOk);
            Exchange(_buyCount);
        }
    }

    private static string GetAfterPurchaseText(IShopItemData item) =>
        $"所持数：<size=30>{ItemUtility.GetAmount(item.ItemPrizeId, (Items.ItemType)item.ItemPrizeType):#,0}</size>";

    /// <summary>
    /// The fields are stored first because SetCount reads them, and SetCount(1) comes last because
    /// it writes to the selector that Init has just prepared.
    /// </summary>
    private void SetUp(IShopItemData item, ItemType type, Action? success)
    {
        (_shopItemData, _itemType, _successAction) = (item, type, success);
        (_modalTitleText.Value, _nameText.Value, _descriptionText.Value) = (item.ItemBuyType, item.ItemName, item.ItemDescription);
        _itemIcon.Show(item.ItemPrizeType, item.ItemPrizeId, item.ItemImageName);
        _haveCountText.Value = GetAfterPurchaseText(item);
        _buyMax = item.ItemCountLimit > 0 ? item.ItemCountLimit : _buyMax;
        _limitCountText.Value = ShopCountText.Remaining("交換回数", item.ItemCountLimit);
        _limitCountText.Node.SetActive(item.ItemCountLimit > 0);
        _countionText.Node.SetActive(type == ItemType.DiamondExChange);

        // The look follows the item's own ItemPurchaseType, whereas payment follows the ItemType
        // given to Open. Callers must pass a pair that agrees.
        var isExchange = item.ItemPurchaseType == ShopSceneManager.PurchaseType.Exchange;
        _buyButtonText.Value = isExchange ? "交換する" : "購入する";
        _amountRow.SetActive(isExchange);
        Window.Height(isExchange ? ExchangeHeight : PurchaseHeight);
        _amountSelector.Init(ChangeBuyCounter, isLong: true);
        SetCount(1);
    }

    private void SetCount(long count)
    {
        // Takes a long because the wallet divided by the price may exceed an int. Clamping comes
        // before the cast: 5,000,000,000 becomes 99, not an overflowed number.
        _buyCount = (int)Math.Clamp(count, 1, _buyMax);
        _amountSelector.SetAmountView(_buyCount);
        _costText.Value = _shopItemData.ItemBuyCountMessage(_buyCount);
        UpdateCanBuy();
    }

    private void Exchange(int count)
    {
        var (endpoint, idField) = Exchanges[_itemType];
        var form = new Dictionary<string, string> { [idField] = $"{_shopItemData.ItemId}", ["Amount"] = $"{count}" };
        ShopApi.PurchaseItem(UrlDefine.UrlDic[endpoint], form, response =>
        {
            // The new balances go in first, so that the success action and the next window read
            // the state after the exchange.
            Reflect(response.Data.User);
            _successAction?.Invoke();
            AnalyticsLogsSender.ItemPurchase(_shopItemData, count);
            APIConnector.Instance.DestroyLoadingPanel();
            Close();
            ModalItemGetConfirm.Open(_shopItemData, _itemType, count);
        });
    }

    // The server sends only the currency that was spent.
    private static void Reflect(UserApiResponseUser? user) =>
        User.Instance.ReflectionResponseData(
            presents: user?.Presents,
            userAttribute: user?.UserAttribute,
            wallet: user?.Wallet,
            skillGrowItems: user?.SkillGrowItems,
            eventPoints: user?.EventPoints,
            gachaPoints: user?.GachaPoints);
}
