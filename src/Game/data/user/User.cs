using Korvan.Domain.User;

namespace Korvan.Domain.UserModel;

/// <summary>The player's identity and home-screen counters, and the way in for every answer that carries user data.</summary>
public sealed partial class User
{
    private const int _presentMaxCount = 200;

    public User() => GetPresentCount();

    public static User Instance => UserDataStore.Kept<User>();

    public ReactiveProperty<int> Id { get; } = new();

    public ReactiveProperty<string?> UserId { get; } = new();

    public ReactiveProperty<string?> ApiToken { get; } = new();

    public ReactiveProperty<string?> Uuid { get; } = new();

    public ReactiveProperty<string?> UidHash { get; } = new();

    public ReactiveProperty<string?> Password { get; } = new();

    public ReactiveProperty<string?> DeviceToken { get; } = new();

    public ReactiveProperty<int> DeviceType { get; } = new();

    public ReactiveProperty<int> Status { get; } = new();

    /// <summary>The server's test date, which replaces the game clock while it reads as a date.</summary>
    public string? FakeTime { get; set; }

    public ReactiveProperty<int> PresentCount { get; } = new();

    public ReactiveProperty<int> NoticeCount { get; } = new();

    /// <summary>The sum of the levels of all owned units.</summary>
    public ReactiveProperty<int> Level { get; } = new();

    /// <summary>Recounts the unreceived presents into <see cref="PresentCount"/>.</summary>
    public void GetPresentCount() => PresentCount.Value = Math.Min(PresentList.Instance.GetPresentList().Count, _presentMaxCount);

    public void UpdateUserData() => GetPresentCount();
}
