/*
 * Turns ids and file names into the atlas, page and sprite name that the inherited loading calls
 * expect. Items get their name from their kind and id, while most banners and trophies go through
 * GetNumbered, which rebuilds the name from the number at the end of a file name. Page then
 * converts a number to the atlas page that holds it. The methods are static and keep no state
 * here.
 */
namespace Korvan;

using ItemType = Domain.MasterModel.Items.ItemType;

/// <summary>One call for each kind of picture: works out its atlas, page and name, and fetches it into an image or a callback.</summary>
public sealed partial class AsyncSpriteLoadHelper : AsyncSpriteLoader
{
    /// <summary>
    /// A static class cannot have a base class, so a private constructor is what rules out
    /// instances while the loader's members stay inherited.
    /// </summary>
    private AsyncSpriteLoadHelper()
    {
    }

    /// <summary>The number after the last <paramref name="iFindString"/>; 0, which names no picture, when it is not a number.</summary>
    public static int GetSubstringName(string iResourceName, string iFindString) =>
        int.TryParse(iResourceName.Split(iFindString)[^1], out var number) ? number : 0;

    /// <summary>
    /// Units have their own atlas and naming, so they take the icon route. A kind without a picture
    /// name loads nothing and leaves onFinish uncalled.
    /// </summary>
    public static void AsyncGetItemSprite(
        ItemType iKind, int iId, Image? iImage, OnFinishLoadSprite? onFinish = null, bool isSetNativeSize = false)
    {
        if (iKind == ItemType.Chara)
        {
            AsyncGetCharaIconSprite(iId, iImage, onFinish, isSetNativeSize);
        }
        else if (ItemSpriteName(iKind, iId) is { } name)
        {
            AsyncGetSprite(Atlas.Item, name, "", iImage, onFinish, isSetNativeSize);
        }
    }

    /// <summary>
    /// The cast does not check the number: one that matches no kind falls through to the null name
    /// and loads nothing.
    /// </summary>
    public static void AsyncGetItemSprite(
        int iKind, int iId, Image? iImage, OnFinishLoadSprite? onFinish = null, bool isSetNativeSize = false) =>
        AsyncGetItemSprite((ItemType)iKind, iId, iImage, onFinish, isSetNativeSize);

    public static void AyncGetRewardSprite(ItemType iRewardType, Image iImage, int iRewardId) =>
        AsyncGetItemSprite(iRewardType, iRewardId, iImage);

    /// <summary>
    /// Same name as the ExpGrow picture in ItemSpriteName, with "_2" added for the version without
    /// a frame.
    /// </summary>
    public static void AsyncGetExpItemNoFrameSprite(
        int iId, Image? iImage, OnFinishLoadSprite? onFinish = null, bool isSetNativeSize = false) =>
        AsyncGetSprite(Atlas.Item, $"expitem_icon_{iId}_2", "", iImage, onFinish, isSetNativeSize);

    public static void AsyncGetSkillGrowItemNoFrameSprite(
        int iId, Image? iImage, OnFinishLoadSprite? onFinish = null, bool isSetNativeSize = false) =>
        AsyncGetSprite(Atlas.Item, $"skillitem_icon_{iId}_2", "", iImage, onFinish, isSetNativeSize);

    public static void AsyncGetEventBannerSprite(int iImageName, Image iImage)
    {
        var (name, page) = ($"event_select_bnr_{iImageName}", Page(iImageName, EventBannerNumPerAtlas));
        AsyncTryGetSprite(Atlas.EventBanner, name, page, name, page, iImage, isSetNativeSize: true);
    }

    public static void AsyncGetHomeBannerSprite(string iFileName, Image image) =>
        GetNumbered(Atlas.HomeBanner, "home_ui_banner_btn_", iFileName, HomeBannerNumPerAtlas, image);

    /// <summary>
    /// The id may be a bare number or end in one after an underscore: "7" and "gacha_banner_7" both
    /// give "gacha_banner_7".
    /// </summary>
    public static void AsyncGetGachaBannerSprite(string bannerId, Image image) =>
        GetNumbered(Atlas.GachaBanner, "gacha_banner_", bannerId, GachaBannerBigNumPerAtlas, image);

    public static void AsyncGetGachaBannerSmallSprite(string bannerId, Image image) =>
        GetNumbered(Atlas.GachaBannerSizeS, "gacha_banner_s_", bannerId, GachaBannerSmallNumPerAtlas, image);

    public static void AsyncTrophySprite(string iFileName, Image image) =>
        GetNumbered(Atlas.Trophy, "trophy_", iFileName, TrophyNumPerAtlas, image);

    public static void AsyncRankMatchBannerSprite(string iFileName, Image image) =>
        GetNumbered(Atlas.RankMatchBanner, "rank_match_banner_", iFileName, RankMatchBannerPerAtlas, image);

    /// <summary>
    /// The id is a number already, so name and page are built directly, without the parsing in
    /// GetNumbered.
    /// </summary>
    public static void AsyncGetPanelMissionHeaderSprite(int iHeaderImageId, Image iImage) => AsyncGetSprite(
        Atlas.PanelMissionHeader, $"panel_mission_header_{iHeaderImageId}", Page(iHeaderImageId, PanelMissionHeaderPerAtlas), iImage);

    public static void AsyncGetPanelMissionCompleteSprite(int iCompleteImageId, Image iImage) => AsyncGetSprite(
        Atlas.PanelMissionComplete,
        $"panel_mission_complete_{iCompleteImageId}",
        Page(iCompleteImageId, PanelMissionCompletePerAtlas),
        iImage);

    /// <summary>
    /// Null stands for a kind with no picture in the item atlas. Kinds whose name leaves out the id
    /// show the same picture whatever id is passed.
    /// </summary>
    private static string? ItemSpriteName(ItemType kind, int id) => kind switch
    {
        ItemType.Item => $"item_icon_{id}",
        ItemType.EventPoint => $"medal_icon_{id}",
        ItemType.Diamond => "diamond_icon_1",
        ItemType.PrizeToken => "prize_icon",
        ItemType.Scenario => "scenario_icon",
        ItemType.ExpGrow => $"expitem_icon_{id}",
        ItemType.SkillGrow => $"skillitem_icon_{id}",
        ItemType.GachaTicket => "gachaticket_icon_xxx",
        ItemType.Title => "title_icon",
        ItemType.ScoutTicket => "tradeticket_icon_1",
        _ => null,
    };

    /// <summary>
    /// Only the number survives from the file name; the rest comes from the prefix. If a page held
    /// 10 trophies, "trophy_25" would give sprite "trophy_25" on page 3.
    /// </summary>
    private static void GetNumbered(Atlas atlas, string prefix, string fileName, int pageSize, Image image)
    {
        // Parsing drops leading zeros, so "trophy_007" asks for "trophy_7". Text that does not end
        // in a number gives 0.
        var number = GetSubstringName(fileName, "_");
        AsyncGetSprite(atlas, prefix + number, Page(number, pageSize), image, SetIsSetNativeSize: true);
    }

    /// <summary>
    /// Numbers and pages both count from 1, hence the shift before and after the integer division:
    /// with 10 to a page, 10 is still on page 1 and 11 opens page 2.
    /// </summary>
    private static string Page(int number, int pageSize) => $"{(number - 1) / pageSize + 1}";
}
