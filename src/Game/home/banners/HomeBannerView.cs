/*
 * Shows one cell per banner in a snapping strip with arrows and page dots. Initialize replaces the
 * cells and resets the pager and the scroll position, and Clear removes the cells and hides the
 * strip. Finished snaps report their page to the pager through OnFinishSnap. The automatic paging
 * advances only when AutoBannerScroll is called, once per frame.
 */
using Korvan.Domain.HomeBanner;

namespace Korvan.Home;

/// <summary>The strip of banners, paged by swipe, by its arrows and by itself.</summary>
public sealed class HomeBannerView : Component
{
    public const float CellWidth = 432;
    public const float CellHeight = 144;

    private const int RestSeconds = 5;

    private readonly Template _cellObj = Template.Of<HomeBannerButton>();
    private ScrollSnapRect _scroll = null!;
    private Pager _pager = null!;
    private float GCounter;

    public void Clear()
    {
        DestroyCells();
        Node.SetActive(false);
    }

    public void Initialize(List<Banner> iList)
    {
        GCounter = 0;
        // The layout starts inactive, so this is what brings the strip up, and an empty list hides
        // it.
        Node.SetActive(iList.Count > 0);
        SetupLayout(iList);
    }

    public void TouchButtonArrowLeft() => PrevPage(iIsSe: true);

    public void TouchButtonArrowRight() => NextPage(iIsSe: true);

    public void PrevPage(bool iIsSe)
    {
        PlayTapIf(iIsSe);
        _scroll.ShowNextLeft(isBackEnd: true);
    }

    public void NextPage(bool iIsSe)
    {
        PlayTapIf(iIsSe);
        _scroll.ShowNextRight(isBackFirst: true);
        // Restarting the count gives the new page its full rest, also after a tap on the right
        // arrow.
        GCounter = 0;
    }

    /// <summary>One frame of the count to the next automatic page.</summary>
    public void AutoBannerScroll()
    {
        // The cast drops the fraction, so the page turns once the count has reached 6: 5.9 becomes
        // 5, which is not above 5.
        if ((int)GCounter > RestSeconds)
        {
            NextPage(iIsSe: false);
        }

        GCounter += Time.DeltaTime;
    }

    private static void PlayTapIf(bool isAudible)
    {
        if (isAudible)
        {
            SoundManager.PlaySe(SoundManager.SE.Tap);
        }
    }

    private void OnFinishSnap(int iXIndex, int iYindex) => _pager.SetPage(iXIndex);

    private void SetupLayout(List<Banner> iBannerList)
    {
        DestroyCells();
        foreach (var banner in iBannerList)
        {
            var cell = _cellObj.Instantiate<HomeBannerButton>(_scroll.Content);
            cell.Init(banner.LinkType, banner.Link);
            // The picture arrives later, but the cell already has its link and can be tapped.
            AsyncSpriteLoadHelper.AsyncGetHomeBannerSprite(banner.ImagePath, cell.Node.Require<Image>());
        }

        _pager.Initialize(iBannerList.Count);
        _pager.SetPage(0);
        _scroll.SetStatus(iBannerList.Count, 0);
        // Assigned rather than added, so repeated calls to Initialize do not stack up handlers.
        _scroll.FinishSnapAction = OnFinishSnap;
        _scroll.SetDefaultPosition(0, 0);
    }

    /// <summary>
    /// The copy is needed because destroying a cell changes the list of children being walked.
    /// Immediate destruction clears the old cells before SetupLayout adds new ones.
    /// </summary>
    private void DestroyCells() => _scroll.Content.Children.ToList().ForEach(cell => cell.DestroyImmediate());

    private Node Layout() =>
        Ui.Node("HomeBanners",
                Kit.Plate("Frame").Stretch(-7, -7, -7, -28),
                Kit.Pages("Strip", CellWidth, CellHeight).Clipped(cornerRadius: 9).Bind(out _scroll),
                Kit.LeftArrow("BannerLeft", TouchButtonArrowLeft).Scaled(0.8f).At(-6, 0),
                Kit.RightArrow("BannerRight", TouchButtonArrowRight).Scaled(0.8f).At(6, 0),
                Kit.Dots().CenteredOn(Anchor.LowerCenter, 0, -12).Bind(out _pager))
            .Size(CellWidth, CellHeight).Inactive();
}
