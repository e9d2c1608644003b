using Korvan.Api.Response;
using Korvan.Domain.User;
using Korvan.Domain.UserModel;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>The daily login.</summary>
public static class LoginApi
{
    /// <summary>
    /// A device without a player id gets its own here, which the client keeps once an answer to the next request made as it has come
    /// back; one that the server refuses for the device is forgotten, and the device logs in again.
    /// </summary>
    public static void ConnectLoginBonus(Action<LoginApiResponse>? iSuccess, Func<int, string, bool>? iFailed = null) =>
        ApiRequest.Post(Kind.Login, ("post", "empty")).MakingAccount().OnFailure(iFailed).Send<LoginApiResponse>(response =>
        {
            var local = GlobalData.Get().localUserData;
            var isNew = local.user_id == "";
            Reflect(response);
            if (isNew && local.user_id != "")
            {
                local.AwaitConfirmation();
            }

            iSuccess?.Invoke(response);
        });

    private static void Reflect(LoginApiResponse response)
    {
        User.Instance.ReflectionLoginResponseData(response.Data.User);
        LoginData.Instance.ReflectionResponseData(response.Data.LoginBonus);
        LoginData.Instance.ClockNotice = response.Data.ClockNotice;
        FriendHistoryData.Instance.ReflectionResponseData(response.Data.FriendHistory);
        Ranking.Instance.ReflectionResponseData(response.Data.RankingResult);
    }
}
