using static Korvan.Api.Response.LoginApiResponse.LoginApiResponseData;

namespace Korvan.Domain.User;

/// <summary>The login bonuses that the home screen has yet to show.</summary>
public sealed class LoginData
{
    public static LoginData Instance => UserDataStore.Kept<LoginData>();

    public List<LoginApiResponseBonus>? LoginBonusList { get; set; }

    public void ReflectionResponseData(IEnumerable<LoginApiResponseBonus>? bonuses) => LoginBonusList = bonuses?.ToList() ?? LoginBonusList;
}
