/*
 * Shows the name, amount and icon of the currency that the current shop tab is paid in.
 * SetPossession stores the tab and its ids, then UpdatePossesion works out the currency from them
 * and redraws or hides the plate. Later redraws reuse the stored tab and ids, so a caller passes
 * them again only when the tab changes.
 */
using Korvan.Domain.User;
using static Korvan.Domain.MasterModel.Items;
using static Korvan.ShopTabManager;

namespace Korvan;

/// <summary>How much the player holds of what the shown list costs. It hides where the header already says, or nothing is to say.</summary>
public sealed class UserPossessionCount : Component
{
    private Text _countText = null!;
    private Image _iconImage = null!;
    private ShopTabType _tabType = ShopTabType.None;
    private int _eventId;
    private int _gachaPointId;

    public void SetPossession(ShopTabType iTabType, int iEventId, int iGachaPointId)
    {
        (_tabType, _eventId, _gachaPointId) = (iTabType, iEventId, iGachaPointId);
        UpdatePossesion();
    }

    public void UpdatePossesion()
    {
        var currency = Currency();
        Node.SetActive(currency is not null);
        if (currency is var (name, held, icon))
        {
            _countText.Value = $"{name} <size=30>{held:#,0}</size>";
            AsyncSpriteLoader.AsyncGetSprite(SpriteManager.Atlas.Item, icon, "", _iconImage);
        }
    }

    /// <summary>
    /// Only these two balances trigger a redraw by themselves. Event points and gacha points are
    /// read at the moment of drawing, so a change to them shows after the next SetPossession or
    /// UpdatePossesion.
    /// </summary>
    protected override void OnStart() =>
        Observable.Merge(Wallet.Instance.PrizeToken, Wallet.Instance.FriendPoint).Subscribe(_ => UpdatePossesion()).AddTo(this);

    /// <summary>
    /// Null hides the plate: for an event whose point has no name, a gacha point id of 0 or below,
    /// or another tab. Event id 7 with a name gives the icon medal_icon_7.
    /// </summary>
    private (string Name, long Held, string Icon)? Currency() => _tabType switch
    {
        ShopTabType.PrizeItemExchange => ("希少結晶", Wallet.Instance.PrizeToken.Value, "prize_icon"),
        ShopTabType.FriendPointExchange => ("フレンドPT", Wallet.Instance.FriendPoint.Value, "friend_icon"),
        ShopTabType.Event when ItemUtility.GetName(ItemType.EventPoint, _eventId) is { Length: > 0 } name =>
            (name, EventPointList.Instance.GetEventPoint(_eventId), $"medal_icon_{_eventId}"),
        ShopTabType.GachaPoint when _gachaPointId > 0 => (
            ItemUtility.GetName(ItemType.GachaPoint, _gachaPointId),
            GachaPointList.Instance.GetGachaPoint(_gachaPointId),
            $"gacha_point_icon_{_gachaPointId}"),
        _ => null,
    };

    private Node Layout() =>
        Kit.Plate("Possession",
            Kit.Picture("Icon").Size(36).Anchored(Anchor.MiddleLeft, 12, 0).Bind(out _iconImage),
            Kit.Label("Count", "", Style.LightSmall).Align(Anchor.MiddleRight).Stretch(52, 0, 16, 2).Bind(out _countText));
}
