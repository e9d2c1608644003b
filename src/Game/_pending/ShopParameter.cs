/*
 * Get hands every caller the same mutable object, so a tab or event id set in one place is seen
 * everywhere.
 */
namespace Korvan;

public sealed class ShopParameter
{
    private static readonly ShopParameter Instance = new();

    public ShopTabManager.ShopTabType ShopTabType { get; set; } = ShopTabManager.ShopTabType.None;

    public int ShopEventId { get; set; }

    public static ShopParameter Get() => Instance;
}
