using Korvan.Api;
using Korvan.Api.Response;

namespace Korvan.Domain.User;

/// <summary>The unit shown on the home screen.</summary>
public sealed class HomeUnit
{
    public static HomeUnit Instance => UserDataStore.UntilTitle<HomeUnit>();

    public int Slot1 { get; set; }

    /// <summary>Tells the server the unit in <see cref="Slot1"/>, and takes over what the server then holds.</summary>
    public static void SaveHomeUnit() =>
        ApiRequest.Post(UrlDefine.Kind.UserHomeUnit, ("Slot1", Instance.Slot1))
            .Send<UserHomeUnitApiResponse>(response => Instance.Slot1 = response.Data?.User?.HomeUnit?.Slot1 ?? Instance.Slot1);

    public void ReflectionResponseData(UserApiResponseHomeUnit? homeUnit) => Slot1 = homeUnit?.Slot1 ?? Slot1;
}
