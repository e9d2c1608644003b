/*
 * Asks the server for the entries of an exchange tab and keeps that many lines active, without
 * putting data into them. SetData stores the tab and picks the request, ReLoad repeats it, and
 * ShowItemList adds or hides lines to match the count.
 */
using Korvan.Api;
using Korvan.Domain.Shop;

namespace Korvan.Modal.Shop;

/// <summary>Keeps as many blank lines in a column as an exchange has entries.</summary>
public sealed class ShopShowLineupList : Component
{
    private int _selectTab;

    private Node _listView => Node;

    public void ReLoad() => SetData(_selectTab);

    public void SetData(int iTabId)
    {
        (_listView.LocalPosition, _selectTab) = (Vector2.Zero, iTabId);
        switch ((ShopTabManager.ShopTabType)iTabId)
        {
            // These tabs send no request; the empty list hides whatever lines the previous tab
            // left.
            case ShopTabManager.ShopTabType.Purchase or ShopTabManager.ShopTabType.Deals:
                ShowItemList([]);
                break;
            case ShopTabManager.ShopTabType.DiamondExchange:
                ShopApi.ConnectShopDiamondItem(answer => ShowItemList(answer.Data.ShopDiamondItem));
                break;
            case ShopTabManager.ShopTabType.PrizeItemExchange:
                ShopApi.ConnectShopPrizeItem(answer => ShowItemList(answer.Data.ShopPrizeItem));
                break;
            case ShopTabManager.ShopTabType.FriendPointExchange:
                ShopApi.ConnectShopFriendPointItem(answer => ShowItemList(answer.Data.ShopFriendPointItem));
                break;
            default:
                Debug.LogError($"There is no lineup for tab {iTabId}.");
                break;
        }
    }

    public void ShowItemList(IReadOnlyList<IShopItemData> iShopItemDatas)
    {
        // Hidden lines must be counted too. With 5 lines of which 3 are active, a call for 5
        // entries would otherwise create 2 more.
        var lines = _listView.GetAllInChildren<ShopItemLine>(includeInactive: true);
        while (lines.Count < iShopItemDatas.Count)
        {
            lines.Add(Templates.Require(ShopItemLine.TemplatePath).Instantiate<ShopItemLine>(_listView));
        }

        // Surplus lines are hidden and kept for later: 5 lines for 3 entries leave indexes 3 and 4
        // inactive.
        for (var i = 0; i < lines.Count; i++)
        {
            lines[i].Node.SetActive(i < iShopItemDatas.Count);
        }
    }
}
