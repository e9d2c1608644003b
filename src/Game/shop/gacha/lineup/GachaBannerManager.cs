/*
 * Builds one banner per gacha and keeps exactly one selected while there are any. Setup replaces
 * the whole list and then selects the first entry through the same OnClickBanner that taps use, so
 * the receiver of the action hears of the initial choice too. An empty list shows the notice and
 * reports nothing.
 */
using Korvan.Api.Response;

namespace Korvan;

/// <summary>The list of the gachas on offer, of which one is selected.</summary>
public sealed class GachaBannerManager : Component
{
    private readonly Template _bannerObj = Template.Of<GachaBanner>();
    private ScrollView _scrollView = null!;
    private Node _content = null!;
    private Node _emptyNotice = null!;
    private GachaBanner[] _banners = [];
    private Action<int>? _bannerAction;

    /// <summary>Builds the list anew, with the used-up gachas last, and selects the first.</summary>
    public void Setup(GachaApiResponse iResponse, Action<int> iBannerClickAction)
    {
        _content.DestroyChildren();
        _bannerAction = iBannerClickAction;
        // False sorts before true and OrderBy is stable, so used-up gachas move to the end and the
        // rest keep their order. Only the first setting is looked at: first settings with 0, 3 and
        // 5 rolls left come out as 3, 5, 0. A gacha without settings doesn't count as used up.
        var items = iResponse.Data.ShopItem.OrderBy(item => item.GachaSettings.FirstOrDefault()?.RemainingRollCount == 0).ToArray();
        _banners = Array.ConvertAll(items, AddBanner);
        _emptyNotice.SetActive(items.Length == 0);
        UpdateContentSize();
        _scrollView.VerticalPosition = 1;
        if (items is [var first, ..])
        {
            // Goes past the banner's own tap handler, so being selected by default does not clear
            // its NEW tag.
            OnClickBanner(first.GachaShopItemId);
        }
    }

    public void OnClickBanner(int iBannerId)
    {
        _banners.ForEach(banner => banner.UnSelectBanner(iBannerId));
        _bannerAction?.Invoke(iBannerId);
    }

    private GachaBanner AddBanner(GachaApiResponse.GachaApiResponseShopItem item)
    {
        var banner = _bannerObj.Instantiate<GachaBanner>(_content);
        banner.SetupBanner(OnClickBanner, item);
        return banner;
    }

    /// <summary>
    /// Reserves one row more than there are banners. Three banners at a spacing of 8 would give (96
    /// + 8) * 4 = 416.
    /// </summary>
    private void UpdateContentSize() =>
        _content.Height((GachaBanner.Height + _content.Require<ColumnLayout>().Spacing) * (_banners.Length + 1));

    private Node Layout() =>
        Ui.Node("BannerList",
                Kit.Veil("Shade"),
                Ui.ScrollView("Banners", Ui.Node("Content").AsColumn().Align(Anchor.UpperCenter).Padding(0, Kit.Gap).Bind(out _content))
                    .Stretch().Bind(out _scrollView),
                Kit.Label("Empty", "開催中のガチャはありません", Style.Light).Bind(out _emptyNotice).Inactive())
            .Span(Vector2.Zero, Vector2.UnitY, new Insets(16, 56, -16 - 312, Kit.Gap));
}
