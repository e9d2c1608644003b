/*
 * Shows one shop entry with its price, remaining count and running deadline, and opens the
 * purchase window for it. SetData fills the line, OnUpdate keeps the deadline current, and
 * TouchConfirmButton passes on the entry stored last. An event entry is held twice, alone and
 * paired with its event id, and the pair wins when the button is pressed. Cells are reused, so
 * SetData must leave nothing over from the entry before.
 */
using Korvan.Domain.Shop;
using Korvan.Shop;
using static Korvan.ShopTabManager;

namespace Korvan.Modal.Shop;

using PurchaseKind = ModalItemPurchase.ItemType;

/// <summary>One product or exchange in a shop list.</summary>
public sealed partial class ShopItemLine : Component
{
    /// <summary>
    /// Compared with ItemCostType on the diamond tab only; on other tabs the same number adds
    /// nothing to the button's label.
    /// </summary>
    private const int PaidGemsOnly = 2;

    /// <summary>
    /// A tab that is missing here, such as Deals, opens no purchase window from this line: a press
    /// plays its sound and ends.
    /// </summary>
    private static readonly Dictionary<ShopTabType, PurchaseKind> Kinds = new()
    {
        [ShopTabType.Purchase] = PurchaseKind.StoreItem,
        [ShopTabType.DiamondExchange] = PurchaseKind.DiamondExChange,
        [ShopTabType.PrizeItemExchange] = PurchaseKind.Prize,
        [ShopTabType.FriendPointExchange] = PurchaseKind.FriendPtExChange,
        [ShopTabType.Event] = PurchaseKind.EventPtExChange,
        [ShopTabType.SkillGrowExchange] = PurchaseKind.SkillGrowExChange,
        [ShopTabType.GachaPoint] = PurchaseKind.GachaPtExChange,
    };

    private ShopTabType _shopType;
    private IShopItemData? _itemData;
    private ShopEventPointItemData? _item;
    private DateTime? _endDate;
    private Action? _buyEndAction;

    /// <summary>
    /// A span of 2 days 5 hours shows 2 days, one of 5 hours 30 minutes shows both numbers, and a
    /// deadline that has passed shows zeros. Days must be tested first, since Hours leaves whole
    /// days out.
    /// </summary>
    public static string DeadlineText(TimeSpan remaining) => remaining switch
    {
        { Days: > 0 } => $"終了まで {remaining.Days}日",
        { Ticks: > 0 } => $"終了まで {remaining.Hours}時間{remaining.Minutes}分",
        _ => "終了まで 0時間0分",
    };

    public void SetData(int iEventId, IShopItemData iItemData, Action? iBuyEndAction)
    {
        SetData(ShopTabType.Event, iItemData, iBuyEndAction);
        // Set after the shared overload, which clears _item so that a reused cell does not keep an
        // earlier event.
        _item = new ShopEventPointItemData(iEventId, iItemData);
    }

    public void SetData(ShopTabType iTab, IShopItemData iItemData, Action? iBuyEndAction)
    {
        (_shopType, _itemData, _item, _buyEndAction) = (iTab, iItemData, null, iBuyEndAction);
        // A missing or unreadable date gives null, which makes OnUpdate hide the deadline.
        _endDate = DateTime.TryParse(iItemData.ItemEndDate, out var end) ? end : null;
        _defaultBg.SetActive(!iItemData.IsSubscription);
        _subscriptionBg.SetActive(iItemData.IsSubscription);
        (_itemNameText.Value, _priceText.Value) = (iItemData.ItemName, iItemData.ItemPriceText);
        var isPaidOnly = iTab == ShopTabType.DiamondExchange && iItemData.ItemCostType == PaidGemsOnly;
        _buyText.Value = iItemData.ItemBuyType + (isPaidOnly ? "する（有償）" : "する");
        _campaignCountText.Value = LineCountText(iTab == ShopTabType.Purchase ? "購入回数" : "交換回数", iItemData.ItemCountLimit);
        // Only a limit of exactly zero blocks the button.
        _purchaseButton.Interactable = iItemData.ItemCountLimit != 0;
        _itemIcon.Show(iItemData.ItemPrizeType, iItemData.ItemPrizeId, iTab == ShopTabType.Purchase ? iItemData.ItemImageName : null);
        // Called at once so that a reused cell does not show the former entry's deadline until the
        // next update.
        OnUpdate();
    }

    public void TouchConfirmButton()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);

        // The line may show another entry, or be gone, by the time the purchase ends.
        var buyEnd = _buyEndAction;
        if (_item is not null)
        {
            ModalItemPurchase.Open(_item, PurchaseKind.EventPtExChange, SuccessAction);
        }
        else if (_itemData is not null && Kinds.TryGetValue(_shopType, out var kind))
        {
            ModalItemPurchase.Open(_itemData, kind, SuccessAction);
        }

        void SuccessAction()
        {
            SoundManager.Instance.SoundVoice.PlaySystemVoice(SoundManager.SystemVoice.ShopBuy);
            buyEnd?.Invoke();
        }
    }

    protected override void OnUpdate()
    {
        _campaignBuyDeadlineText.Node.SetActive(_endDate is not null);
        if (_endDate is { } end)
        {
            _campaignBuyDeadlineText.Value = DeadlineText(end - App.DateTimeProvider.Now);
        }
    }

    // A sold-out line says so in the words of an exchange, on every tab.
    private static string LineCountText(string kind, int limit) => ShopCountText.Remaining(limit == 0 ? "交換回数" : kind, limit);
}
