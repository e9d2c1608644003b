using Korvan.ApiBase.Response;

namespace Korvan.Api.Response.Shop;

/// <summary>The tabs of the gacha-point exchange.</summary>
public sealed class GachaPointItemTabListApiResponse : SafeResponse<GachaPointItemTabListApiResponse>
{
    public ShopGachaPointTabListData Data = null!;

    /// <summary>The payload of the tab list.</summary>
    public sealed class ShopGachaPointTabListData
    {
        public ShopGachaPointTabData[] ShopGachaPointTabList = null!;
    }

    /// <summary>The tab of one kind of gacha point.</summary>
    public sealed class ShopGachaPointTabData
    {
        public int ShopGachaPointId;
        public int GachaPointId;
        public string Name = null!;
        public string TabName = null!;
        public int Priority;
        public string StartDate = null!;
        public string EndDate = null!;
    }
}
