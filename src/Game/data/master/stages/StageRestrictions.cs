using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>The team rules that stages impose, in groups.</summary>
public sealed class StageRestrictions : AbstractMaster<StageRestrictions, StageRestrictions.Data, int>
{
    public List<Data> GetDataList(int iRestrictionId) => Rows.FindAll(row => row.RestrictionId == iRestrictionId);

    public sealed class Data : IHavePrimaryKey<int>
    {
        public int Id;
        public int RestrictionId;

        /// <summary>1 rarity, 2 character, 3 battle style.</summary>
        public int RestrictionType;
        public int RestrictionValue;

        public int GetPrimaryKey() => Id;
    }
}
