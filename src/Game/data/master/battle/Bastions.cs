using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>The one row that sets the economy of sortie points.</summary>
public sealed class Bastions : AbstractMaster<Bastions, Bastions.Data, int>
{
    public Data? GetData() => GetData(0);

    public sealed class Data : IHavePrimaryKey<int>
    {
        /// <summary>The capacity at sortie level 1.</summary>
        public int CostPointSizeInit;

        /// <summary>The step of the capacity, and of the level-up cost, per sortie level.</summary>
        public int CostPointSizeLevelup;

        /// <summary>The base gain per second.</summary>
        public int GetMoneyInit;

        public int GetPrimaryKey() => 0;
    }
}
