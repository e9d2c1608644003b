namespace Korvan.Domain.User;

/// <summary>The unit shown on the home screen.</summary>
public sealed class HomeUnit
{
    public static HomeUnit Instance => UserDataStore.UntilTitle<HomeUnit>();

    public int Slot1 { get; set; }

    public void ReflectionResponseData(UserApiResponseHomeUnit? homeUnit) => Slot1 = homeUnit?.Slot1 ?? Slot1;
}
