using static Korvan.Api.Response.LoginApiResponse.LoginApiResponseData;

namespace Korvan.Domain.User;

/// <summary>The login bonuses, and the word on a standing time, that the home screen has yet to show.</summary>
public sealed class LoginData
{
    public static LoginData Instance => UserDataStore.Kept<LoginData>();

    public List<LoginApiResponseBonus>? LoginBonusList { get; set; }

    /// <summary>What the login said of the player's time standing until the server's clock passes it; null when it said nothing.</summary>
    public string? ClockNotice { get; set; }

    public void ReflectionResponseData(IEnumerable<LoginApiResponseBonus>? bonuses) => LoginBonusList = bonuses?.ToList() ?? LoginBonusList;
}
