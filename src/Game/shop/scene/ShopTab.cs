using static Korvan.ShopTabManager;

namespace Korvan;

/// <summary>One tab above the shop's list. The selected one cannot be tapped.</summary>
public sealed class ShopTab : Component
{
    public const float Width = 184;

    private Text _tabName = null!;
    private Button _tabButton = null!;
    private ShopTabInfo? _tabInfo;

    public ShopTabType TabType { get; set; }

    public static Node Fixed(ShopTabType type, string label) => Ui.Part<ShopTab>(tab => tab.Face(type, label));

    public void SetAction(Action<ShopTabType> action) => _tabButton.Clicked.Add(() => action(TabType));

    public void SetTabInfo(ShopTabInfo iTabInfo)
    {
        (_tabInfo, _tabName.Value) = (iTabInfo, iTabInfo.TabName);
        _tabButton.Clicked.Add(iTabInfo.ClickAction);
    }

    public ShopTabInfo? GetTabInfo() => _tabInfo;

    public void ChangeTabImage(bool isSelect) => _tabButton.SetChosen(isSelect);

    [Template("Prefabs/Shop/ShopTab")]
    private Node Layout() => Face(ShopTabType.None, "").Named("ShopTab");

    private Node Face(ShopTabType type, string label)
    {
        TabType = type;
        return Kit.Tab($"Tab{type}", label).Size(Width, 44).Choosable().Bind(out _tabButton).Bind(out _tabName);
    }
}

/// <summary>What the server says about the tab of an event shop or a gacha-point exchange, and what a tap on it does.</summary>
public sealed record ShopTabInfo(int Id, string TabName, Action ClickAction);
