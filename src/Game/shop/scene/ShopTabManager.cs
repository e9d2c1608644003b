/*
 * Manages the tabs above the shop's list. Fixed tabs exist from the start and are told apart by
 * ShopTabType, while event and gacha tabs are rebuilt from each server answer and told apart by
 * id. Taps go out through the actions given to SetTabAction; what the scene calls back only shows
 * a bar or lights a tab. Init must run once before fixed tabs respond.
 */
using Korvan.Api.Response.Shop;
using static Korvan.ShopSceneManager;

namespace Korvan;

/// <summary>The shop's four tab bars, of which that of the current category is shown.</summary>
public sealed partial class ShopTabManager : Component
{
    private const string _tabResourcesPath = "Prefabs/Shop/ShopTab";

    /// <summary>
    /// Holds the tabs that stand in the event bar's scroll content. CreateTabs renews both
    /// together, so the list does not keep destroyed tabs.
    /// </summary>
    private readonly List<ShopTab> _eventTabs = [];
    private readonly List<ShopTab> _gachaExchangeTabs = [];
    private ShopState _state;
    private Action<ShopTabType>? _tabClickAction;
    private Action<int>? _eventTabClickAction;
    private Action<int>? _gachaTabClickAction;

    /// <summary>The kinds of list that the shop shows.</summary>
    public enum ShopTabType
    {
        Purchase,
        Deals,
        DiamondExchange,
        PrizeItemExchange,
        FriendPointExchange,
        Event,
        SkillGrowExchange,
        GachaPoint,
        None,
    }

    /// <summary>
    /// Sizes the row for its tabs and scrolls it back to the start. Each tab counts with one
    /// spacing, the last one too: three tabs of 184 with a spacing of 4 make (4 + 184) * 3 = 564.
    /// </summary>
    public static void UpdateTabWidth(int count, float contentWidth, Node targetHorizontalObject)
    {
        targetHorizontalObject.Width((targetHorizontalObject.Require<RowLayout>().Spacing + contentWidth) * count);
        targetHorizontalObject.AnchoredPosition = targetHorizontalObject.AnchoredPosition with { X = 0 };
    }

    public void Init()
    {
        foreach (var tab in _purchaseTabs.Concat(_exchangeTabs))
        {
            // The action is looked up at the tap, not now, which lets SetTabAction come after
            // Init.
            tab.SetAction(type => _tabClickAction?.Invoke(type));
        }
    }

    public void SetTabAction(Action<ShopTabType> onTab, Action<int> onEventTab, Action<int> onGachaTab) =>
        (_tabClickAction, _eventTabClickAction, _gachaTabClickAction) = (onTab, onEventTab, onGachaTab);

    /// <summary>
    /// Only lights the matching tab. The tap itself goes through the action set in Init, and the
    /// scene calls this in return.
    /// </summary>
    public void OnClickPurchaseTab(ShopTabType iType) => _purchaseTabs.ForEach(tab => tab.ChangeTabImage(tab.TabType == iType));

    public void OnClickExchangeTab(ShopTabType iType) => _exchangeTabs.ForEach(tab => tab.ChangeTabImage(tab.TabType == iType));

    public void ChangeShopContents(ShopState state)
    {
        // None keeps the bar that is already showing.
        if (state != ShopState.None)
        {
            _state = state;
            ChangeTab();
        }
    }

    public void ChangeTab()
    {
        _purchaseTab.SetActive(_state == ShopState.Shop);
        _exchangeTab.SetActive(_state == ShopState.Exchange);
        _eventTab.SetActive(_state == ShopState.Event);
        _gachaPointTab.SetActive(_state == ShopState.GachaPoint);
    }

    /// <summary>
    /// Rebuilds the bar, then opens and lights one tab. The response must hold at least one tab
    /// when iShopEventId is not above zero.
    /// </summary>
    public void InitEventTab(EventPointItemTabResponse iResponse, int iShopEventId, Action<int> first)
    {
        var tabs = iResponse.Data.ShopEventPoint.Select(tab => Info(tab.ShopEventId, tab.TabName, OnClickEventTab));
        CreateTabs(_eventTabs, _eventTabScrollContent, ShopTabType.Event, tabs);
        OpenFirst(_eventTabs, iShopEventId, first);
    }

    public void InitGachaPointTab(GachaPointItemTabListApiResponse iResponse, int iGachaShopId, Action<int> first)
    {
        var tabs = iResponse.Data.ShopGachaPointTabList.Select(tab => Info(tab.ShopGachaPointId, tab.TabName, OnClickGachaTab));
        CreateTabs(_gachaExchangeTabs, _gachaPointTabScrollContent, ShopTabType.GachaPoint, tabs);
        OpenFirst(_gachaExchangeTabs, iGachaShopId, first);
    }

    /// <summary>
    /// The scene's action changes the list but not the lit tab, so the highlight is set here.
    /// </summary>
    public void OnClickEventTab(int iShopEventId)
    {
        _eventTabClickAction?.Invoke(iShopEventId);
        ChangeEventTab(iShopEventId);
    }

    public void OnClickGachaTab(int iGachaShopId)
    {
        _gachaTabClickAction?.Invoke(iGachaShopId);
        ChangeGachaTab(iGachaShopId);
    }

    public void ChangeEventTab(int iShopEventId) => Highlight(_eventTabs, iShopEventId);

    public void ChangeGachaTab(int iGachaShopId) => Highlight(_gachaExchangeTabs, iGachaShopId);

    /// <summary>
    /// Empties both server-fed bars, whichever category is showing; their width becomes 0.
    /// </summary>
    public void NoneTab()
    {
        CreateTabs(_eventTabs, _eventTabScrollContent, ShopTabType.Event, []);
        CreateTabs(_gachaExchangeTabs, _gachaPointTabScrollContent, ShopTabType.GachaPoint, []);
    }

    /// <summary>
    /// Binds the id into the click, since a tab calls its action without arguments.
    /// </summary>
    private static ShopTabInfo Info(int id, string name, Action<int> onClick) => new(id, name, () => onClick(id));

    private static void CreateTabs(List<ShopTab> tabs, Node container, ShopTabType type, IEnumerable<ShopTabInfo> infos)
    {
        tabs.Clear();
        container.DestroyChildren();
        foreach (var info in infos)
        {
            var tab = Templates.Require(_tabResourcesPath).Instantiate<ShopTab>(container);
            // The template starts as None, so the type is set on each new tab.
            tab.TabType = type;
            tab.SetTabInfo(info);
            tabs.Add(tab);
        }

        UpdateTabWidth(tabs.Count, ShopTab.Width, container);
    }

    /// <summary>
    /// A requested id above zero wins, otherwise the first tab opens. With tabs 12 and 15, a
    /// request of 0 opens 12 and a request of 15 opens 15. An empty list would throw at tabs[0], so
    /// the scene calls this only when tabs arrived.
    /// </summary>
    private static void OpenFirst(List<ShopTab> tabs, int requestedId, Action<int> first)
    {
        var id = requestedId > 0 ? requestedId : tabs[0].GetTabInfo()!.Id;
        first(id);
        Highlight(tabs, id);
    }

    /// <summary>
    /// Also unlights the others. A tab without info compares null with the id and stays unlit.
    /// </summary>
    private static void Highlight(List<ShopTab> tabs, int id) => tabs.ForEach(tab => tab.ChangeTabImage(tab.GetTabInfo()?.Id == id));
}
