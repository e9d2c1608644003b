/*
 * Builds the friend page: five tabs down the left side and a board that holds the list and the
 * search form in the same place. The search form starts inactive, so that only one of the two
 * shows.
 */
namespace Korvan;

public sealed partial class FriendTabManager
{
    private Node Layout() =>
        Kit.Page("FriendPage",
            Kit.PageTitle("フレンド").Set<Image>(ribbon => ribbon.Node.Width(208)),
            Ui.Column("Tabs", Kit.Gap * 1.5f, Tabs().BindAll(out _tabButtons)).Anchored(Anchor.UpperLeft, 20, -68),
            Kit.Panel("Board",
                    Ui.Part<FriendContents>().Stretch(24, 20, 24, 28).Bind(out _friendContens).Bind(out _friendScrollView),
                    Ui.Part<FriendSearchContents>().Stretch(24, 20, 24, 28).Bind(out _friendSearchContens).Inactive())
                .Stretch(232, 8, 12, 4));

    /// <summary>
    /// The order must follow the values of FriendTabType, List = 0 to Recommend = 4, because
    /// ShowFriendInfo uses the value as an index into this array.
    /// </summary>
    private Node[] Tabs() =>
    [
        FriendTabButton.Build(FriendTabType.List, "heart", "フレンド", OnClickTab),
        FriendTabButton.Build(FriendTabType.Request, "clock", "申請中", OnClickTab),
        FriendTabButton.Build(FriendTabType.Order, "talk", "依頼", OnClickTab).Containing(Kit.Badge().Bind(out _requestBadge)),
        FriendTabButton.Build(FriendTabType.Search, "search", "ID検索", OnClickTab),
        FriendTabButton.Build(FriendTabType.Recommend, "star", "おすすめ", OnClickTab),
    ];
}
