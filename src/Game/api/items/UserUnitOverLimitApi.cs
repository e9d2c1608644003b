using Korvan.Api.Response;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>Raises a unit's level cap by one step. The caller applies the result to the user data.</summary>
public static class UserUnitOverLimitApi
{
    public static void Connect(int unitId, Action<UserUnitOverLimitApiResponse>? onSucceed) =>
        ApiRequest.Post(Kind.UseOverLimitItem, ("UnitId", unitId)).Send(onSucceed);
}
