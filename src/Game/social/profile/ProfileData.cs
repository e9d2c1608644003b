/*
 * Reduces a profile answer to the values a profile view reads, with an empty profile, an empty
 * string or 0 where user fields are null. The constructor for another player runs the first one,
 * then overwrites part of its result.
 */
using Korvan.Api.Response;
using static Korvan.Api.Response.UserProfileApiResponse;
using static Korvan.Api.Response.UserProfileApiResponse.UserProfileApiResponseData;

namespace Korvan.UserProfile;

/// <summary>What a profile shows, from the answer about the player or about someone else.</summary>
public sealed class ProfileData
{
    public ProfileData(UserProfileApiResponseData own)
    {
        Profile = own.User.Profile ?? new();
        ProfileSummary = own.ProfileSummary;
        CreatedAt = own.User.CreatedAt ?? "";
        HomeUnit = own.User.HomeUnit?.Slot1 ?? 0;
        FriendId = own.User.FriendId ?? "";
    }

    public ProfileData(UserFriendProfileApiResponse other)
        : this(other.Data)
    {
        // A fresh object, so that only the nickname and comment carry over.
        Profile = new() { Nickname = Profile.Nickname, Comment = Profile.Comment };
        UserLevel = ProfileSummary.UnitLevelSum;
        FriendId = "";
    }

    public UserApiResponseProfile Profile { get; }

    public ProfileApiResponseProfileSummary ProfileSummary { get; }

    public string CreatedAt { get; }

    public int HomeUnit { get; }

    public int UserLevel { get; }

    public string FriendId { get; }
}
