/*
 * Holds six menu flags that are copied together from the badge part of an answer; an answer
 * without that part leaves them as they were.
 */
using Korvan.ApiBase.Response;

namespace Korvan.Domain.User;

/// <summary>Which menu entries have something new, as of the latest answer.</summary>
public sealed class Badge
{
    public static Badge Instance => UserDataStore.UntilTitle<Badge>();

    public bool IsShowMissionBadge { get; set; }

    public bool IsShowGalleryBadge { get; set; }

    public bool IsShowFriendBadge { get; set; }

    public bool IsShowPanelMissionBadge { get; set; }

    public bool IsShowRankMatchBadge { get; set; }

    public bool IsShowFreeGachaBadge { get; set; }

    public void ReflectionResponseData(JsonResponseBase.JsonResponseBaseBadgeData? badge)
    {
        if (badge is null)
        {
            return;
        }

        // Each flag is overwritten, true or false, so a value set through a public setter lasts
        // only until the next answer that carries badge data.
        IsShowMissionBadge = badge.IsShowMissionBadge;
        IsShowGalleryBadge = badge.IsShowGalleryBadge;
        IsShowFriendBadge = badge.IsShowFriendBadge;
        IsShowPanelMissionBadge = badge.IsShowPanelMissionBadge;
        IsShowRankMatchBadge = badge.IsShowRankMatchBadge;
        IsShowFreeGachaBadge = badge.IsShowFreeGachaBadge;
    }
}
