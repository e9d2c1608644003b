using Korvan.Api.Response;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>The requests of the friend screens. None of them changes the user data.</summary>
public static class FriendApi
{
    /// <summary>Fetches the friend lists; with a form, sends a friend request first.</summary>
    public static void ConnectFriendRequest(
        Action<FriendApiResponse>? success, Action? failed = null, Dictionary<string, string>? form = null) =>
        Send(ApiRequest.To(Kind.FriendRequest, form), success, failed);

    public static void ConnectRecommendUsers(Action<FriendRecommendApiResponse>? success, Action? failed, int searchCount) =>
        Send(ApiRequest.Get(Kind.FriendRecommendUsers, ("SearchCount", searchCount)), success, failed);

    // A search that finds nobody answers with a player whose friend code is empty, and who has no unit.
    public static void ConnectFriendSearch(string friendId, Action<FriendSearchApiResponse>? success, Action? failed = null) =>
        Send(
            ApiRequest.Get(Kind.FriendSearch, ("FriendId", friendId)).Needing<FriendSearchApiResponse>(
                "Data.TargetUser.Unit", response => response.Data.TargetUser is not { FriendId.Length: > 0, Unit: null }),
            success,
            failed);

    public static void ConnectFriendRemove(Dictionary<string, string> form, Action<FriendApiResponse>? success, Action? failed = null) =>
        Send(ApiRequest.To(Kind.FriendRemove, form), success, failed);

    public static void ConnectFriendRequestCancel(
        Dictionary<string, string> form, Action<FriendApiResponse>? success, Action? failed = null) =>
        Send(ApiRequest.To(Kind.FriendRequestCancel, form), success, failed);

    public static void ConnectFriendRequestReject(
        Dictionary<string, string> form, Action<FriendApiResponse>? success, Action? failed = null) =>
        Send(ApiRequest.To(Kind.FriendRequestReject, form), success, failed);

    public static void ConnectFriendRequestApprove(
        Dictionary<string, string> form, Action<FriendApiResponse>? success, Action? failed = null) =>
        Send(ApiRequest.To(Kind.FriendRequestApprove, form), success, failed);

    /// <summary>The server's reasons for refusing a friend action, but for 112005, which has the client's own window.</summary>
    internal static bool IsRefusal(int code) => code is (>= 112003 and <= 112012 and not 112005) or 113001;

    private static void Send<T>(ApiRequest request, Action<T>? success, Action? failed) where T : ApiBase.Response.JsonResponseBase =>
        request.OnFailure(failed, HandleCode).Send(success);

    private static bool HandleCode(int code, string message) =>
        IsRefusal(code) && APIError.Handle(GameStrings.Key.FriendLimitFailure, message);
}
