/*
 * Parses and holds the tabs of the medal exchange, one for each event's shop. Parse sorts them
 * after reading, so the array can be shown from first to last.
 */
using Korvan.ApiBase.Response;

namespace Korvan.Api.Response.Shop;

/// <summary>The tabs of the medal exchange, highest priority first.</summary>
public sealed class EventPointItemTabResponse : JsonResponseBase
{
    public ShopEventPointTabData Data = null!;

    public static new EventPointItemTabResponse Parse(string json)
    {
        var response = SafeParse(json, new EventPointItemTabResponse());
        // An answer without Data or without tabs skips the sort and is returned as parsed.
        if (response.Data?.ShopEventPoint is { } tabs)
        {
            // Tabs of equal priority keep the order in which they arrived, because
            // OrderByDescending is stable.
            response.Data.ShopEventPoint = [.. tabs.OrderByDescending(tab => tab.Priority)];
        }

        return response;
    }

    /// <summary>The payload of the tab list.</summary>
    public sealed class ShopEventPointTabData
    {
        public TabProduct[] ShopEventPoint = null!;

        /// <summary>The tab of one event's exchange.</summary>
        public sealed class TabProduct
        {
            public int Id;
            public int ShopEventId;
            public int EventId;
            public string Name = null!;
            public string TabName = null!;
            public int Priority;
            public string StartDate = null!;
            public string EndDate = null!;
        }
    }
}
