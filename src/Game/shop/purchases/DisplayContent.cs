/*
 * Composes the title, message and button label of the window from the entry, the kind of purchase
 * and the count. A scenario has its own message and points to the gallery, while other entries
 * name what was bought and, except for store items, add where it went.
 */
using Korvan.Domain.MasterModel;
using Korvan.Domain.Shop;
using static Korvan.GameStrings;

namespace Korvan.Modal.Shop;

using Key = GameStrings.Key;

/// <summary>The words of the window that follows a purchase or an exchange.</summary>
public sealed class DisplayContent(IShopItemData item, ModalItemPurchase.ItemType type, int count)
{
    public bool IsScenario => item.ItemPrizeType == (int)Items.ItemType.Scenario;

    public string Title => GetStringFormat(Key.ItemGetConfirmModalTitle, item.ItemBuyType);

    public string Message => IsScenario ? GetString(Key.ItemGetConfirmModalScenarioMessage) : WhatWasBought + WhereItWent;

    public string ButtonLabel => GetString(IsScenario ? Key.ItemGetConfirmModalToGalleryButton : Key.ItemGetConfirmModalToPresentButton);

    private string WhatWasBought => GetStringFormat(Key.ItemGetConfirmModalPurchaseMessage, item.ItemName, count.ToStringComma(), GetString(Verb));

    /// <summary>
    /// Follows the entry's own purchase type; the constructor's type decides only WhereItWent.
    /// </summary>
    private Key Verb => item.ItemPurchaseType == ShopSceneManager.PurchaseType.Exchange
        ? Key.ItemGetConfirmModalExchangeSuffix
        : Key.ItemGetConfirmModalPurchaseSuffix;

    /// <summary>
    /// The line break belongs to the suffix, so a store item's message does not end in an empty
    /// line.
    /// </summary>
    private string WhereItWent =>
        type == ModalItemPurchase.ItemType.StoreItem ? "" : "\n" + GetString(Key.ItemGetConfirmModalPurchaseToPresentSuffix);
}
