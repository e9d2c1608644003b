/*
 * Gives callers one shared instance, built when the type is initialised.
 */
namespace Korvan.Domain.User;

public sealed class Item
{
    public static Item Instance { get; } = new();

    public void Setup()
    {
    }
}
