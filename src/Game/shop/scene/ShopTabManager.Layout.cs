/*
 * Builds four tab bars in the same place, one for each category, of which ChangeTab leaves one
 * active. The Shop and Exchange bars get their tabs here; the Event and GachaPoint bars start as
 * empty scroll views that CreateTabs fills from the server's answer.
 */
namespace Korvan;

public sealed partial class ShopTabManager
{
    private const float TabGap = Kit.Gap / 2;

    private Node _purchaseTab = null!;
    private Node _exchangeTab = null!;
    private Node _eventTab = null!;
    private Node _gachaPointTab = null!;
    /// <summary>
    /// The node inside the scroll view, not the view itself: tabs are added to it and its width is
    /// set by their number.
    /// </summary>
    private Node _eventTabScrollContent = null!;
    private Node _gachaPointTabScrollContent = null!;
    private ShopTab[] _purchaseTabs = [];
    private ShopTab[] _exchangeTabs = [];

    /// <summary>
    /// Returns the bar and hands out its tabs as an array, through which Init wires them and the
    /// highlighting finds them by TabType.
    /// </summary>
    private static Node FixedBar(string name, out ShopTab[] tabs, params Node[] faces) =>
        Ui.Layer(name, faces.BindAll(out tabs)).AsRow(TabGap).Align(Anchor.MiddleLeft);

    private static Node ScrollingBar(string name, out Node content) =>
        Ui.ScrollView(name, Ui.Node("Content").AsRow(TabGap).Align(Anchor.MiddleLeft).Bind(out content), horizontal: true).Stretch();

    private Node Layout() =>
        Ui.Node("Tabs",
            FixedBar("PurchaseTabs", out _purchaseTabs,
                ShopTab.Fixed(ShopTabType.Deals, "お得なパック"),
                ShopTab.Fixed(ShopTabType.Purchase, "虹宝玉の購入")).Bind(out _purchaseTab),
            FixedBar("ExchangeTabs", out _exchangeTabs,
                ShopTab.Fixed(ShopTabType.DiamondExchange, "虹宝玉"),
                ShopTab.Fixed(ShopTabType.PrizeItemExchange, "希少結晶"),
                ShopTab.Fixed(ShopTabType.FriendPointExchange, "フレンドPT"),
                ShopTab.Fixed(ShopTabType.SkillGrowExchange, "スキル素材")).Bind(out _exchangeTab),
            ScrollingBar("EventTabs", out _eventTabScrollContent).Bind(out _eventTab),
            ScrollingBar("GachaPointTabs", out _gachaPointTabScrollContent).Bind(out _gachaPointTab));
}
