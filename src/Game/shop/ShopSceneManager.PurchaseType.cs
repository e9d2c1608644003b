namespace Korvan;

public partial class ShopSceneManager
{
    /// <summary>Whether a shop line costs real money or a currency of the game.</summary>
    public enum PurchaseType
    {
        Purchase,
        Exchange,
    }
}
