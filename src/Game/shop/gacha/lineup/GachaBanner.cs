/*
 * Shows one gacha's small banner and reports taps on it by shop item id. SetupBanner must come
 * first, since the stored key, the selection test and the tap all read the item it keeps. A tap
 * goes to the list, which then calls UnSelectBanner on each banner, so a banner never marks itself
 * as selected. The NEW tag follows a flag in the local store.
 */
using Korvan.Api.Response;
using Korvan.Tolm;

namespace Korvan;

/// <summary>One gacha in the list. It is marked as new until it has been tapped once on this device.</summary>
public sealed class GachaBanner : Component
{
    public const float Height = 96;

    private const string BANNER_KEY = "GachaBanner";
    private const float _unselectScale = 0.78f;

    private Image _bannerImage = null!;
    private Node _newImage = null!;
    private GachaSelectAnimation _selectAnimation = null!;
    private Action<int>? _action;
    private GachaApiResponse.GachaApiResponseShopItem _gachaItem = null!;

    /// <summary>
    /// One flag per gacha: item 12 is stored under GachaBanner12. Changing the prefix would make
    /// tapped banners count as new again.
    /// </summary>
    private string Key => BANNER_KEY + _gachaItem.GachaShopItemId;

    public void SetupBanner(Action<int> iAction, GachaApiResponse.GachaApiResponseShopItem iBannerItem)
    {
        (_action, _gachaItem, Node.Name) = (iAction, iBannerItem, BANNER_KEY + iBannerItem.GachaShopItemId);
        // A key that was never written reads as true, which is what makes an unseen gacha new.
        // Only a tap writes false.
        SwitchNewImage(EncryptedKeepstore.GetBool(Key, iDefault: true));
        AsyncSpriteLoadHelper.AsyncGetGachaBannerSmallSprite(iBannerItem.BannerImageName, _bannerImage);
    }

    /// <summary>Draws the banner as selected when the id is its own, and as not selected otherwise.</summary>
    public void UnSelectBanner(int id)
    {
        var isSelected = id == _gachaItem.GachaShopItemId;
        Node.Scaled(isSelected ? 1 : _unselectScale);
        _bannerImage.Color = isSelected ? Color.White : Color.Grey(0.5f);
        _selectAnimation.EnableSelector(isSelected);
    }

    private void SwitchNewImage(bool iVisible) => _newImage.SetActive(iVisible);

    private void OnClickBanner()
    {
        _action?.Invoke(_gachaItem.GachaShopItemId);
        EncryptedKeepstore.SetBool(Key, false);
        SwitchNewImage(false);
        SoundManager.PlaySe(SoundManager.SE.Tap);
    }

    private Node Layout() =>
        Ui.Node("GachaBanner",
                Kit.Picture("BannerImage").Bind(out _bannerImage),
                Kit.Tag("New", "NEW", Palette.Rose).Scaled(1.2f).Anchored(Anchor.UpperRight, Kit.Gap, 6).Bind(out _newImage),
                Ui.Part<GachaSelectAnimation>().Bind(out _selectAnimation))
            .Size(256, Height).Pressable(OnClickBanner);
}
