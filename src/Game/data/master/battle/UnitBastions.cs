/*
 * Looks up bases and wall bodies by UnitId through the inherited Find.
 */
using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>Enemy bases, and the bodies of the walls that skills raise.</summary>
public sealed class UnitBastions : AbstractMaster<UnitBastions, UnitBastions.Data, int>
{
    public static Data? Get(int iUnitId) => Find(iUnitId);

    public sealed class Data : IHavePrimaryKey<int>
    {
        public int Id;
        public int UnitId;
        public string Name = "";
        public float MaxHp;
        public int Width;
        public int Height;
        public float LvupMaxHp;
        public int ShowFlg;

        /// <summary>
        /// The key is UnitId, not Id; a merge keeps only the first of several rows that share it.
        /// </summary>
        public int GetPrimaryKey() => UnitId;
    }
}
