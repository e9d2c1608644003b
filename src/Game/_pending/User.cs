/*
 * One shared holder of the player's identifiers; the reactive wrappers stay the same objects for
 * its lifetime, so only their values change.
 */
namespace Korvan.Domain.UserModel;

public sealed class User
{
    public static User Instance { get; } = new();
    public ReactiveProperty<string?> UserId { get; } = new();
    public ReactiveProperty<string?> Uuid { get; } = new();
    public ReactiveProperty<string?> UidHash { get; } = new();
    public string? FakeTime { get; set; }
}
