/*
 * Parses and holds the goods of an event's medal exchange. Parse reads the JSON through SafeParse
 * and then sorts the lines, so readers can use the array in its given order. PointProduct adapts
 * each line to ExchangeLine, with its price counted in medals.
 */
using Korvan.ApiBase.Response;

namespace Korvan.Api.Response.Shop;

/// <summary>The goods of one event's medal exchange, highest priority first.</summary>
public sealed class EventPointItemApiResponse : JsonResponseBase
{
    public EventPointItemApiResponseData Data = null!;

    /// <summary>
    /// This hides the base method rather than overriding it, so a call through the base class would
    /// skip the sort.
    /// </summary>
    public static new EventPointItemApiResponse Parse(string json)
    {
        var response = SafeParse(json, new EventPointItemApiResponse());
        if (response.Data?.ShopEventPointItem is { } lines)
        {
            // The sort is stable: priorities 1, 5, 5 become 5, 5, 1, and the two equal lines keep
            // the order they arrived in.
            response.Data.ShopEventPointItem = [.. lines.OrderByDescending(line => line.Priority)];
        }

        return response;
    }

    /// <summary>The payload of the medal list.</summary>
    public sealed class EventPointItemApiResponseData
    {
        public PointProduct[] ShopEventPointItem = null!;

        /// <summary>A line that costs event medals. The exchange dialog looks up the medals held itself.</summary>
        public sealed class PointProduct : ExchangeLine
        {
            public uint Id;
            public int ShopEventPointItemId;
            public int ShopEventId;
            public int PrizeType;
            public int EventPointCost;
            public int IsSubscription;

            public override int ItemId => ShopEventPointItemId;
            public override string CostItemName => "イベントメダル";
            public override int ItemPrice => EventPointCost;
            public override string ItemPriceText => $"メダル：{EventPointCost.ToStringComma()}個";
            public override int ItemPrizeType => PrizeType;
            public override bool isSubscription => IsSubscription == 1;

            /// <summary>
            /// Follows the highlighted total in the base message; 10 medals at a count of 3 put 30
            /// before it.
            /// </summary>
            protected override string CostQuestion => "個消費して\n購入しますか？";
        }
    }
}
