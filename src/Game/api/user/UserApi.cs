/*
 * Builds the requests for the player's own record and for a friend's profile, each as a chain that
 * starts with ApiRequest and ends in Send. The whole-record fetch, the profile save and the
 * stamina heal pass Send two callbacks: one writes the answer into User.Instance, the other tells
 * the caller. The remaining requests only hand the answer to the caller. Where an answer must hold
 * certain parts, Needing names them before Send.
 */
using Korvan.Api.Response;
using Korvan.Domain.UserModel;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>Requests that fetch and change the player's own record.</summary>
public static class UserApi
{
    /// <summary>
    /// SaveProfile compares the server's error code with this; on a match the message goes to
    /// iRefused if the caller gave one.
    /// </summary>
    private const int RefusedTextCode = 100405;

    // The whole record, which the server always sends with the player's fetch; only a battle under way and a worn title may be
    // absent. Any other part that is null or left out spoils the answer, rather than leaving what the title reset in its place.
    private static readonly (string Name, Func<UserApiResponse.UserApiResponseData.UserApiResponseUser, object?> Part)[] WholeRecord =
    [
        ("Wallet", user => user.Wallet), ("UserAttribute", user => user.UserAttribute), ("GuildBattlePoint", user => user.GuildBattlePoint),
        ("HomeUnit", user => user.HomeUnit), ("Profile", user => user.Profile), ("Presents", user => user.Presents),
        ("Items", user => user.Items), ("ExpItems", user => user.ExpItems), ("SkillGrowItems", user => user.SkillGrowItems),
        ("Teams", user => user.Teams), ("Units", user => user.Units), ("EventPoints", user => user.EventPoints),
        ("Stages", user => user.Stages), ("UnitActiveSkills", user => user.UnitActiveSkills),
        ("UnitPassiveSkills", user => user.UnitPassiveSkills), ("GachaTickets", user => user.GachaTickets),
        ("GuildBattleTeam", user => user.GuildBattleTeam), ("Titles", user => user.Titles),
        ("GuildBattleRankMatchOrbs", user => user.GuildBattleRankMatchOrbs), ("ScoutTickets", user => user.ScoutTickets),
        ("GachaPoints", user => user.GachaPoints),
    ];

    /// <summary>
    /// Aggregate folds WholeRecord into the request, one Needing check per entry: the Wallet entry
    /// adds a check named "Data.User.Wallet" that fails when the wallet is null. An empty array
    /// passes, as only null is tested. A part newly added to the record is not checked until it has
    /// an entry in WholeRecord.
    /// </summary>
    public static void connectGetUserData(Action<UserApiResponse>? iSuccess, Action? iFailed = null) =>
        WholeRecord.Aggregate(ApiRequest.Get(Kind.User), (request, each) =>
                request.Needing<UserApiResponse>($"Data.User.{each.Name}", response => each.Part(response.Data.User) is not null))
            .OnFailure(iFailed).Send(response => User.Instance.ReflectionResponseData(response.Data), iSuccess);

    /// <summary>
    /// Passes on only the Data part and stores nothing in User.Instance. With a null iSuccess the
    /// answer is dropped.
    /// </summary>
    public static void ConnectProfile(Action<UserProfileApiResponse.UserProfileApiResponseData>? iSuccess, Action? iFailed = null) =>
        ApiRequest.Get(Kind.UserProfile).OnFailure(iFailed).Send<UserProfileApiResponse>(response => iSuccess?.Invoke(response.Data));

    /// <summary>
    /// Attaches no failure callback, so the caller hears of success only.
    /// </summary>
    public static void ConnectFriendProfile(string iFriendId, Action<UserFriendProfileApiResponse> iSuccess) =>
        ApiRequest.Get(Kind.FriendProfile, ("FriendId", iFriendId)).Send(iSuccess);

    /// <param name="iRefused">Hears the server's reason for refusing the texts, in place of the error dialog.</param>
    public static void SaveProfile(
        string iNickname, string iComment, Action<UserApiResponseProfile>? iSuccess,
        Action? iFailed = null, Action<string>? iRefused = null) =>
        ApiRequest.Post(Kind.UserProfile, ("Nickname", iNickname), ("Comment", iComment))
            .OnFailure(iFailed, (code, message) => code == RefusedTextCode && iRefused is not null && Handle(iRefused, message))
            .Needing<UserProfileApiResponse>("Data.User.Profile", response => response.Data.User.Profile is not null)
            .Send<UserProfileApiResponse>(
                response => User.Instance.ReflectionResponseData(response.Data.User.Profile),
                response => iSuccess?.Invoke(response.Data.User.Profile!));

    /// <summary>
    /// Leaves User.Instance as it was; the answer goes to iSuccess alone.
    /// </summary>
    public static void SetTitle(int iTitleId, Action<UserProfileApiResponse>? iSuccess, Action? iFailed = null) =>
        ApiRequest.Post(Kind.Title, ("TitleId", iTitleId)).OnFailure(iFailed).Send(iSuccess);

    /// <summary>
    /// Hands over the stamina part alone, by named argument, and attaches no failure callback.
    /// </summary>
    public static void HealStaminaOnceDay(Action<HealStaminaOnceDayApiResponse>? onSucceed) =>
        ApiRequest.Post(Kind.HealStaminaOnceDay)
            .Send(response => User.Instance.ReflectionResponseData(userAttribute: response.Data.User.UserAttribute), onSucceed);

    /// <summary>
    /// Returns true so that it can close the &amp;&amp; chain in SaveProfile. With another code, or
    /// a null iRefused, the chain is false before it gets here.
    /// </summary>
    private static bool Handle(Action<string> refused, string message)
    {
        refused(APIConnector.WithoutSuggestion(message));
        return true;
    }
}
