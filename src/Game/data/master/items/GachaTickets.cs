using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>Tickets that pay for a gacha roll, keyed by the roll they pay for.</summary>
public sealed class GachaTickets : AbstractMaster<GachaTickets, GachaTickets.Data, int>
{
    public sealed class Data : IHavePrimaryKey<int>
    {
        public int Id;
        public int GachaShopItemId;
        public string Name = "";
        public string Description = "";

        public int GetPrimaryKey() => GachaShopItemId;
    }
}
