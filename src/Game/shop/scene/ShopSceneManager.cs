/*
 * Runs the shop scene by keeping the tabs, the shared list, the shopkeeper and the display of the
 * user's possessions in step. Shop and Exchange have fixed tabs and open at once, while Event and
 * GachaPoint first ask the server for theirs. Both ways meet in ChangeShowList, which switches the
 * tab bar and then opens one list. OnStart wires up the taps and opens the category that
 * ShopParameter asks for.
 */
using Korvan.Api;
using Korvan.CommonSceneManager;
using Korvan.Modal;
using static Korvan.ShopTabManager;

namespace Korvan;

/// <summary>The shop: four categories, each with its tabs above one shared list.</summary>
public sealed partial class ShopSceneManager : AbstractSceneManager
{
    /// <summary>
    /// This and _exchangeType hold the last tab chosen in their category, so that coming back to
    /// the category opens it again.
    /// </summary>
    private ShopTabType _shopTabType = ShopTabType.Deals;
    private ShopTabType _exchangeType = ShopTabType.DiamondExchange;

    /// <summary>The categories.</summary>
    public enum ShopState
    {
        Shop,
        Exchange,
        Event,
        GachaPoint,
        None,
    }

    /// <summary>Whether a shop line costs real money or a currency of the game.</summary>
    public enum PurchaseType
    {
        Purchase,
        Exchange,
    }

    public static void OpenTrade() => ModalWebView.Open(ModalWebView.Page.Trade);

    public static void OpenPayment() => ModalWebView.Open(ModalWebView.Page.Payment);

    /// <summary>
    /// For Event and GachaPoint the list is changed by the handler of the server's answer, so
    /// nothing more is done here.
    /// </summary>
    public void ClickCategory(ShopState iState)
    {
        if (!RequestTabs(iState, 0))
        {
            ChangeShowList(iState, 0);
        }
    }

    /// <summary>
    /// iEventId matters only to Event and GachaPoint; the fixed categories open their remembered
    /// tab instead.
    /// </summary>
    public void ChangeShowList(ShopState iState, int iEventId)
    {
        _tabManager.ChangeShopContents(iState);
        _shopkeeper.Introduce(iState);
        _tradeButtons.SetActive(iState == ShopState.Shop);
        switch (iState)
        {
            case ShopState.Shop or ShopState.Exchange:
                OnClickTab(iState == ShopState.Shop ? _shopTabType : _exchangeType);
                break;
            case ShopState.Event:
                OnClickEventTab(iEventId);
                break;
            case ShopState.GachaPoint:
                OnClickGachaTab(iEventId);
                break;
        }
    }

    /// <summary>
    /// Reached both by a tap on a fixed tab and from ChangeShowList, so either way the list, the
    /// lit tab and the possessions change together.
    /// </summary>
    public void OnClickTab(ShopTabType iType)
    {
        _shopItemList.ChangeShopList(iType);
        SelectFixedTab(iType);
        _userPossessionCount.SetPossession(iType, 0, 0);
    }

    public void OnClickEventTab(int iEventId)
    {
        _shopItemList.ShowEventExchange(iEventId);
        _userPossessionCount.SetPossession(ShopTabType.Event, iEventId, 0);
    }

    public void OnClickGachaTab(int iGachaId)
    {
        _shopItemList.ShowGachaExchange(iGachaId);
        _userPossessionCount.SetPossession(ShopTabType.GachaPoint, 0, iGachaId);
    }

    /// <summary>
    /// Passes InitEventTab a callback that opens the list of the tab it settles on. iShopEventId
    /// above zero asks for that event; 0 leaves the choice to the first tab.
    /// </summary>
    public void TouchButtonChangeToEventPtExChange(int iShopEventId) => ShopApi.ConnectShopEventPointTab(response =>
        ShowServerTabs(ShopState.Event, response.Data.ShopEventPoint, first => _tabManager.InitEventTab(response, iShopEventId, first)));

    public void ChangeToGachaPointExchange(int iGachaId) => ShopApi.ConnectShopGachaPointTab(
        response => ShowServerTabs(
            ShopState.GachaPoint, response.Data.ShopGachaPointTabList, first => _tabManager.InitGachaPointTab(response, iGachaId, first)),
        () => Debug.Log("ガチャポイント交換取得失敗"));

    public void NoneItem()
    {
        _shopItemList.NoneItems();
        _tabManager.NoneTab();
        _userPossessionCount.SetPossession(ShopTabType.None, 0, 0);
    }

    public void BuyEnd()
    {
        _userPossessionCount.UpdatePossesion();
        _shopkeeper.Thank();
    }

    protected override void OnStart()
    {
        SoundManager.Instance.SoundBgm.PlayBgm(SoundManager.BGM.Map);
        SoundManager.Instance.SoundVoice.PlaySystemVoice(SoundManager.SystemVoice.ToShop);
        _categoryManager.Init(ClickCategory);
        _tabManager.Init();
        _tabManager.SetTabAction(OnClickTab, OnClickEventTab, OnClickGachaTab);
        SetupShopView();
        _shopItemList.SetBuyEndAction(BuyEnd);
    }

    /// <summary>
    /// Turns the wish in ShopParameter into a category and a tab. FriendPointExchange, for example,
    /// gives Exchange and is stored in _exchangeType, so ChangeShowList then opens it. With no wish
    /// the shop opens on Deals.
    /// </summary>
    private void SetupShopView()
    {
        var wish = ShopParameter.Get();
        var category = wish.ShopTabType switch
        {
            ShopTabType.DiamondExchange or ShopTabType.PrizeItemExchange or ShopTabType.FriendPointExchange => ShopState.Exchange,
            ShopTabType.Event => ShopState.Event,
            ShopTabType.GachaPoint => ShopState.GachaPoint,
            _ => ShopState.Shop,
        };
        // SkillGrowExchange falls to the Shop category above. Selecting it would only change the
        // tab remembered for Exchange, so that is left as it is.
        if (wish.ShopTabType != ShopTabType.SkillGrowExchange)
        {
            SelectFixedTab(wish.ShopTabType);
        }

        RequestTabs(category, wish.ShopEventId);
        _categoryManager.ChangeCategory(category);
        ChangeShowList(category, 0);
        // ShopParameter outlives the scene, so the wish is cleared here; otherwise the next visit
        // would open the same tab again.
        wish.ShopTabType = ShopTabType.None;
    }

    /// <summary>
    /// Lights the tab and remembers it in one step, through the assignment inside the argument.
    /// Event, GachaPoint and None match neither case, because their tabs are not fixed.
    /// </summary>
    private void SelectFixedTab(ShopTabType type)
    {
        switch (type)
        {
            case ShopTabType.Purchase or ShopTabType.Deals:
                _tabManager.OnClickPurchaseTab(_shopTabType = type);
                break;
            case not (ShopTabType.Event or ShopTabType.GachaPoint or ShopTabType.None):
                _tabManager.OnClickExchangeTab(_exchangeType = type);
                break;
        }
    }

    /// <summary>False for a category whose tabs are fixed.</summary>
    private bool RequestTabs(ShopState category, int selectedId)
    {
        Action<int>? request = category switch
        {
            ShopState.Event => TouchButtonChangeToEventPtExChange,
            ShopState.GachaPoint => ChangeToGachaPointExchange,
            _ => null,
        };
        request?.Invoke(selectedId);
        return request is not null;
    }

    /// <summary>
    /// Opens the server's tabs, or an empty category when the array is null or has no entries. The
    /// length check also protects createTabs, which reads the first tab when no id is asked for.
    /// </summary>
    private void ShowServerTabs(ShopState category, Array? tabs, Action<Action<int>> createTabs)
    {
        if (tabs is { Length: > 0 })
        {
            createTabs(id => ChangeShowList(category, id));
            return;
        }

        // Switches to the category's bar first and empties it afterwards. The other way round,
        // ChangeShowList would ask for the list of id 0 after the clearing.
        ChangeShowList(category, 0);
        NoneItem();
    }
}
