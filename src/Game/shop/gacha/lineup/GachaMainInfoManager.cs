/*
 * Shows whichever gacha was selected last and turns a tap on one of its roll buttons into a
 * confirmation window. UpdateGachaInfo stores the item, which the tap handlers read later, and
 * rebuilds the buttons from its settings. Init supplies the action that a confirmed roll runs; it
 * is read only at the tap, so it may be set after a gacha is shown but must be set before one is
 * rolled.
 */
using Korvan.Domain.Purchasing;
using Korvan.Domain.User;
using Korvan.Modal;
using static Korvan.Api.Response.GachaApiResponse;

namespace Korvan;

/// <summary>The selected gacha: its banner, its description, what the player holds for it and its roll buttons.</summary>
public sealed partial class GachaMainInfoManager : Component
{
    private const float defaultButtonParentWidth = 676;
    private const float gachaPointButtonParentWidth = 520;

    private readonly Template _rollButton = Template.Of<GachaRollButton>();
    private Image _mainBanner = null!;
    private Text _infoText = null!;
    private Node _stepButton = null!;
    private Node _rollButtonParents = null!;
    private Text _ticketNumText = null!;
    private Node _gachaPointGroup = null!;
    private Text _gachaPointText = null!;
    private Image _gachaPointIcon = null!;
    private Action<GachaRollData>? _rollAction;
    private GachaApiResponseShopItem _gachaItem = null!;

    public void Init(Action<GachaRollData> iAction) => _rollAction = iAction;

    public void UpdateGachaInfo(GachaApiResponseShopItem iGachaItem)
    {
        _gachaItem = iGachaItem;
        _infoText.Value = iGachaItem.Description;
        _stepButton.SetActive(iGachaItem.StepUpGachaSetting is not null);
        // The buttons belong to the previous gacha and are made anew, so no old handler or price
        // stays behind.
        _rollButtonParents.DestroyChildren();
        foreach (var setting in iGachaItem.GachaSettings)
        {
            _rollButton.Instantiate<GachaRollButton>(_rollButtonParents)
                .Setup(setting, OnClickRoll, setting == iGachaItem.GachaSettings[^1]);
        }

        // The parent is the plate with the ticket icon, so both vanish together unless some
        // setting costs tickets.
        _ticketNumText.Node.Parent!.SetActive(iGachaItem.GachaSettings.Any(setting => (CostType)setting.CostType == CostType.GachaTicket));
        _ticketNumText.Value = $"チケット所持数：{GachaTicket.Instance.GetTicketAmount(iGachaItem.GachaShopItemId).ToStringComma()}";
        AsyncSpriteLoadHelper.AsyncGetGachaBannerSprite(iGachaItem.BannerImageName, _mainBanner);
        UpdatGachaPoint(iGachaItem);
    }

    /// <summary>
    /// A point id of 0 means the gacha gives no points: the group is hidden and the buttons are
    /// centred. Otherwise they move to the right, and with two or more settings the row also
    /// narrows from 676 to 520 to leave room for the group.
    /// </summary>
    private void UpdatGachaPoint(GachaApiResponseShopItem iGachaItem)
    {
        var pointId = iGachaItem.GachaPointId;
        _gachaPointGroup.SetActive(pointId != 0);
        _rollButtonParents
            .Width(pointId != 0 && iGachaItem.GachaSettings.Length > 1 ? gachaPointButtonParentWidth : defaultButtonParentWidth)
            .Anchored(pointId != 0 ? Anchor.LowerRight : Anchor.LowerCenter);
        if (pointId != 0)
        {
            _gachaPointText.Value = GachaPointList.Instance.GetGachaPoint(pointId).ToStringComma();
            AsyncSpriteLoader.AsyncGetSprite(
                SpriteManager.Atlas.Item, $"gacha_point_icon_{pointId}", "", _gachaPointIcon, SetIsSetNativeSize: true);
        }
    }

    private void OnClickRoll(GachaApiResponseGachaSetting iSetting)
    {
        // Copies the setting into a request of its own, with the number from the answer cast to
        // CostType. Nothing is sent yet: the roll action runs only if the player agrees in the
        // window.
        var roll = new GachaRollData(
            _gachaItem.GachaShopItemId, iSetting.GachaId, (CostType)iSetting.CostType, iSetting.CostAmount, iSetting.OutPerRoll);
        ModalGachaConfirm.OpenOnce(new GachaConfirmParam(roll, iSetting.OutPerRollLabel, _rollAction));
    }

    private void OnClickNotice()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        ModalWebView.OpenNotice(ModalWebView.Page.NoticeOne, "", _gachaItem.NoticeId);
    }

    private void OnClickProvision()
    {
        SoundManager.PlaySe(SoundManager.SE.Tap);
        ModalWebView.OpenGachaShopItemView(
            ModalWebView.Page.GachaProbability, $"?GachaShopItemId={_gachaItem.GachaShopItemId}&Step=1", Node);
    }

    /// <summary>
    /// The setting can't be null here, because the button is active only for a gacha that has one.
    /// </summary>
    private void OnClickSteps() =>
        ModalGachaStepUpDetail.Open(_gachaItem.GachaShopItemId, _gachaItem.StepUpGachaSetting!, isPlayAnimation: false);

    private void OnClickGachaPointExchange()
    {
        // The tab and the point id are written before the scene change, so that they are in place
        // when the shop loads. The id travels in the field for the shop's event.
        var shop = ShopParameter.Get();
        (shop.ShopTabType, shop.ShopEventId) = (ShopTabManager.ShopTabType.GachaPoint, _gachaItem.GachaPointId);
        SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Shop);
    }
}
