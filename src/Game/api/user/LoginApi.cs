using Korvan.Api.Response;
using Korvan.Domain.User;
using Korvan.Domain.UserModel;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>The daily login.</summary>
public static class LoginApi
{
    public static void ConnectLoginBonus(Action<LoginApiResponse>? iSuccess, Func<int, string, bool>? iFailed = null) =>
        ApiRequest.Post(Kind.Login, ("post", "empty")).OnFailure(iFailed).Send(Reflect, iSuccess);

    private static void Reflect(LoginApiResponse response)
    {
        User.Instance.ReflectionLoginResponseData(response.Data.User);
        LoginData.Instance.ReflectionResponseData(response.Data.LoginBonus);
        FriendHistoryData.Instance.ReflectionResponseData(response.Data.FriendHistory);
        Ranking.Instance.ReflectionResponseData(response.Data.RankingResult);
    }
}
