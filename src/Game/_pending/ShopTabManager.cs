/*
 * Fixes the tabs' numeric values; None is 8, so a default value of 0 matches no member.
 */
namespace Korvan;

public sealed class ShopTabManager
{
    public enum ShopTabType
    {
        Event = 5,
        GachaPoint = 7,
        None = 8,
    }
}
