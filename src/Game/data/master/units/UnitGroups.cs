using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>Characters; several units can be the same character.</summary>
public sealed class UnitGroups : AbstractMaster<UnitGroups, UnitGroups.Data, int>
{
    /// <summary>Finds a character by its row id, which the data keeps equal to its group id.</summary>
    public static Data? Get(int iId) => Rows.Find(row => row.Id == iId);

    public static Data? GetByGroupId(int iGroupId) => Find(iGroupId);

    public static List<Data> GetAll() => Rows;

    public sealed class Data : IHavePrimaryKey<int>
    {
        public int Id;
        public int GroupId;
        public string Name = "";
        public string CvName = "";
        public int ShowFlg;
        public int DefaultUnitId;

        public int GetPrimaryKey() => GroupId;
    }
}
