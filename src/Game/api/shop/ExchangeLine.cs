/*
 * Gives exchange goods their common fields and maps these to what ShopLine asks for. Subclasses
 * supply the currency's name and price, from which the purchase question is built.
 */
namespace Korvan.Api.Response.Shop;

/// <summary>A line that is exchanged for a currency of the game.</summary>
public abstract class ExchangeLine : ShopLine
{
    public int PrizeId;
    public int PrizeAmount;
    public int Priority;
    public string StartDate = null!;
    public int ExchangeCountLimit;

    public override string ItemBuyType => "交換";
    public override int ItemCountLimit => ExchangeCountLimit;
    public override int ItemPrizeId => PrizeId;
    public override int ItemAmount => PrizeAmount;
    public override ShopSceneManager.PurchaseType ItemPurchaseType => ShopSceneManager.PurchaseType.Exchange;

    protected virtual string CostQuestion => "個消費して\n交換しますか？";

    public override string ItemBuyCountMessage(int count) => $"{CostItemName}を{Highlight(TotalCost(count))}{CostQuestion}";

    /// <summary>
    /// Multiplies as long, since 50,000 times 50,000 is 2,500,000,000 and would overflow an int.
    /// </summary>
    protected string TotalCost(int count) => ((long)count * ItemPrice).ToString("N0");
}
