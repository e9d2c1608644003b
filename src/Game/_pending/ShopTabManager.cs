namespace Korvan;

public sealed class ShopTabManager
{
    public enum ShopTabType
    {
        Event = 5,
        None = 8,
    }
}
