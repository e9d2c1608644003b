/*
 * Shows one shop tab at a time in a single recycled list. ChangeShopList, ShowEventExchange and
 * ShowGachaExchange record the tab and its id, and RefreshShopList then empties the grid, sets the
 * cell template and fetches the lines. The answer goes through Show, and the grid calls back into
 * Bind for its visible cells. These steps share the tab, the current lines and a request number.
 * Layout must have run before a refresh, as it supplies the nodes that are switched and filled. A
 * finished purchase comes back through BuyEnd, which fetches the tab again.
 */
using Korvan.Api;
using Korvan.Domain.Shop;
using static Korvan.ShopTabManager;

namespace Korvan.Modal.Shop;

/// <summary>The shop scene's one list, which fetches and shows the lines of whichever tab is chosen.</summary>
public sealed class ModalShopItemList : Component
{
    private const float _addBottomValue = 30;

    private static readonly Template _listItem = Template.Of<ShopItemLine>();
    private static readonly Template _listBanner = Template.Of<ShopDealsLine>();

    private Node _noneMessage = null!;
    private Node _userPossessionItemsButton = null!;
    private RecycleGridLayoutGroup _recycleGridlayoutGroup = null!;
    private ShopTabType _nowType = ShopTabType.None;
    private IShopItemData[] _shopStoreItem = [];
    private int _eventId;
    private int _gachaPointId;
    /// <summary>
    /// The number of the newest request. With requests 4 and 5 under way this is 5, so the answer
    /// to 4 is dropped even if it arrives last.
    /// </summary>
    private int _lastRequest;
    private Action? _buyEndAction;

    public static void TouchButtonItemList() => ModalItemList.Open();

    public static void ConnectStoreItemBonus() => ShopApi.connectStoreItemBonus(null);

    /// <summary>
    /// Choosing the tab already shown does nothing, so repeated taps send no further request.
    /// RefreshShopList fetches the same tab again.
    /// </summary>
    public void ChangeShopList(ShopTabType iType)
    {
        if (iType != _nowType)
        {
            _nowType = iType;
            RefreshShopList();
        }
    }

    /// <summary>
    /// Refreshes even when the event tab is already shown, because the event may be another one.
    /// The id is stored first, since Fetch puts it into the request.
    /// </summary>
    public void ShowEventExchange(int iEventId)
    {
        (_nowType, _eventId) = (ShopTabType.Event, iEventId);
        RefreshShopList();
    }

    public void ShowGachaExchange(int iGachaId)
    {
        (_nowType, _gachaPointId) = (ShopTabType.GachaPoint, iGachaId);
        RefreshShopList();
    }

    public void RefreshShopList()
    {
        _userPossessionItemsButton.SetActive(_nowType == ShopTabType.SkillGrowExchange);
        SetupScrollItem();
        var request = ++_lastRequest;
        Fetch(lines =>
        {
            // An answer for a tab that has been left since would be bound to the wrong kind of line.
            if (request == _lastRequest && this.IsAlive())
            {
                Show(lines ?? []);
            }
        });
    }

    public void NoneItems() => Show([]);

    public void SetBuyEndAction(Action iAction) => _buyEndAction = iAction;

    /// <summary>
    /// Handed to the lines as their purchase callback. A purchase can outlast the list, and a list
    /// that is gone neither fetches nor runs the action.
    /// </summary>
    public void BuyEnd()
    {
        if (this.IsAlive())
        {
            RefreshShopList();
            _buyEndAction?.Invoke();
        }
    }

    /// <param name="itemsButton">The scene's button to the owned items, which the list shows on the skill-item tab.</param>
    internal Node Layout(Node itemsButton)
    {
        _userPossessionItemsButton = itemsButton;
        return Kit.ListWell(
            Kit.RecycleList("ShopList", _listItem, ShopItemLine.Height).Bind(out _recycleGridlayoutGroup),
            Kit.EmptyNotice("NoneMessage", "ただいま取り扱い中の商品はありません").Bind(out _noneMessage));
    }

    protected override void OnStart() => _recycleGridlayoutGroup.onVisibleListItem = (cell, done) =>
    {
        Bind(cell.Node, _shopStoreItem[cell.index]);
        done();
    };

    private void Fetch(Action<IShopItemData[]?> show)
    {
        // A tab without a case, such as None, sends nothing and never calls show, so the grid
        // stays as empty as SetupScrollItem left it.
        switch (_nowType)
        {
            case ShopTabType.Purchase:
                ShopApi.ConnectShopStoreItem(answer => show(answer.Data.ShopStoreItem));
                break;
            case ShopTabType.Deals:
                ShopApi.ConnectDealPackStoreItem(answer => show(answer.Data.DealPacks));
                break;
            case ShopTabType.DiamondExchange:
                ShopApi.ConnectShopDiamondItem(answer => show(answer.Data.ShopDiamondItem));
                break;
            case ShopTabType.PrizeItemExchange:
                ShopApi.ConnectShopPrizeItem(answer => show(answer.Data.ShopPrizeItem));
                break;
            case ShopTabType.FriendPointExchange:
                ShopApi.ConnectShopFriendPointItem(answer => show(answer.Data.ShopFriendPointItem));
                break;
            case ShopTabType.SkillGrowExchange:
                ShopApi.ConnectShopSkillGrowExchangeItem(answer => show(answer.Data.ShopSkillGrowItemLineup));
                break;
            case ShopTabType.Event:
                ShopApi.ConnectShopEventPointItem(
                    new() { ["ShopEventId"] = $"{_eventId}" }, answer => show(answer.Data.ShopEventPointItem));
                break;
            case ShopTabType.GachaPoint:
                ShopApi.ConnectShopGachaPointExchangeItem(
                    new() { ["ShopGachaPointId"] = $"{_gachaPointId}" }, answer => show(answer.Data.ShopGachaPoint));
                break;
        }
    }

    private void SetupScrollItem()
    {
        var grid = _recycleGridlayoutGroup;
        var (template, height) = _nowType == ShopTabType.Deals ? (_listBanner, ShopDealsLine.Height) : (_listItem, ShopItemLine.Height);
        // No cell may be bound from here until the answer arrives: _shopStoreItem still holds the
        // former tab's lines, which may belong to the other template.
        grid.listItemCount = 0;
        grid.SetItemPrefab(template);
        grid.cellSize = new Vector2(0, height);
        grid.addBottom = _nowType is ShopTabType.Purchase or ShopTabType.Deals or ShopTabType.DiamondExchange ? 0 : _addBottomValue;
        grid.Init();
    }

    private void Show(IShopItemData[] lines)
    {
        // The array is replaced before the count is raised, because the grid binds by index. A
        // count of 10 over an older array of 3 would read past its end.
        _shopStoreItem = lines;
        _noneMessage.SetActive(lines.Length == 0);
        _recycleGridlayoutGroup.Init();
        _recycleGridlayoutGroup.listItemCount = lines.Length;
    }

    private void Bind(Node cell, IShopItemData line)
    {
        // The line's own type decides here, not the tab. The cell must hold the matching
        // component, which works because SetupScrollItem picks the banner template for Deals
        // alone.
        if (line is IShopDealsContent deal)
        {
            cell.Require<ShopDealsLine>().SetData(deal, BuyEnd);
        }
        else if (_nowType == ShopTabType.Event)
        {
            cell.Require<ShopItemLine>().SetData(_eventId, line, BuyEnd);
        }
        else
        {
            cell.Require<ShopItemLine>().SetData(_nowType, line, BuyEnd);
        }
    }
}
