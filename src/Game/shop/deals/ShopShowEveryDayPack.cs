/*
 * Shows the newest entry of the daily pack answer as a card and lays a veil with a countdown over
 * it while the pack can't be bought again. ShowEveryDayStoreItem fills the texts that Layout has
 * bound, so the layout has to exist before an answer is shown. A purchase starts by adding a
 * BuyStoreItem component to the node, and taps are throttled by a counter that OnUpdate runs down.
 */
using Korvan.Api.Response.Shop;

namespace Korvan.Modal.Shop;

/// <summary>A panel that advertises the daily pack and says when it can be bought again. The pack itself is sold as a deal.</summary>
public sealed class ShopShowEveryDayPack : Component
{
    /// <summary>
    /// Counted in calls of OnUpdate, not in seconds, so the pause gets shorter as the update rate
    /// rises.
    /// </summary>
    private const int Interval = 10;

    private Text _payCostText = null!;
    private Node _content = null!;
    private Node _soldOutObj = null!;
    private Text _repurchaseText = null!;
    private Text _soldOutPriceText = null!;
    private int _tapDisableTime;

    public static void TouchButtonDetail() => ModalEveryDayPackDescription.Open(null);

    public void TouchButtonBuy()
    {
        if (CanTouch())
        {
            Node.GetOrAdd<BuyStoreItem>();
        }
    }

    /// <summary>
    /// Asking has a side effect: a true answer starts the pause. After one accepted tap the counter
    /// stands at 10 and the next ten updates bring it to 0; a tap refused meanwhile leaves it as it
    /// is, so hammering the button does not lengthen the wait.
    /// </summary>
    public bool CanTouch()
    {
        var passes = _tapDisableTime == 0;
        _tapDisableTime = passes ? Interval : _tapDisableTime;
        return passes;
    }

    public void ShowEveryDayStoreItem(EveryDayStoreItemApiResponse iResponse)
    {
        // An empty list gives null, which hides the card, and the veil too because null > 0 is
        // false. With RemainingDay at 3 both are active and the veil counts three days.
        var pack = iResponse.Data.ShopEveryDayStoreItem.LastOrDefault();
        _content.SetActive(pack is not null);
        _soldOutObj.SetActive(pack?.RemainingDay > 0);
        _payCostText.Value = _soldOutPriceText.Value = $"￥{pack?.Price.ToStringComma()}";
        _repurchaseText.Value = $"再度購入まで\nあと{pack?.RemainingDay}日";
    }

    protected override void OnUpdate() => _tapDisableTime = Math.Max(0, _tapDisableTime - 1);

    [Template("Prefabs/Shop/ShopShowEveryDayPack")]
    private Node Layout() =>
        Ui.Node("ShopShowEveryDayPack",
            Kit.Card("Content",
                Kit.ItemPicture("diamond_pack_3", 88),
                Kit.Line("Name", "まいにち虹宝玉パック", Style.Name),
                Kit.SmallButton("ButtonDetail", "詳細", TouchButtonDetail),
                Kit.SmallButton("ButtonBuy", "", TouchButtonBuy, Tone.Rose).Bind(out _payCostText))
                .AsRow(12).Padding(12, 0).Stretch().Bind(out _content),
            Kit.Veil("SoldOut",
                Kit.Label("TextRepurchaseDate", "", Style.Light).Bind(out _repurchaseText),
                Kit.Plate("Image", Kit.Label("PriceText", "", Style.Light).Bind(out _soldOutPriceText))
                    .Size(136, 48).Anchored(Anchor.MiddleRight, -12, 0)).Touchable().Inactive().Bind(out _soldOutObj))
            .Size(720, ShopDealsLine.Height);
}
