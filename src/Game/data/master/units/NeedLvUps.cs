using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>Experience curves: the total experience needed to reach each level.</summary>
public sealed class NeedLvUps : AbstractMaster<NeedLvUps, NeedLvUps.Data, (uint NeedLvupId, uint Lv)>
{
    public static List<Data> GetDataAll(int iExpTableId) => Rows.FindAll(row => row.NeedLvupId == iExpTableId);

    public static uint GetTotalExp(int iExpTableId, int iLevel) => Get(iExpTableId, iLevel)?.NeedLvupExp ?? 0;

    /// <summary>The experience between a level and a higher one; 0 when either is not on the curve.</summary>
    public static uint GetNeedExp(int iExpTableId, int iBeforeLevel, int iAfterLevel) =>
        iBeforeLevel < iAfterLevel && Get(iExpTableId, iBeforeLevel) is { } before && Get(iExpTableId, iAfterLevel) is { } after
            ? after.NeedLvupExp - before.NeedLvupExp
            : 0;

    /// <summary>The level that a total reaches: never below the curve's first, and 1 for an unknown curve.</summary>
    public static int GetLevel(int iExpTableId, uint iTotalExp)
    {
        var reached = GetDataAll(iExpTableId).TakeWhile((row, index) => index == 0 || iTotalExp >= row.NeedLvupExp);
        return (int)(reached.LastOrDefault()?.Lv ?? 1);
    }

    private static Data? Get(int expTableId, int level) => Find(((uint)expTableId, (uint)level));

    public sealed class Data : IHavePrimaryKey<(uint NeedLvupId, uint Lv)>
    {
        public uint NeedLvupId;
        public uint Lv;
        public uint NeedLvupExp;

        public (uint NeedLvupId, uint Lv) GetPrimaryKey() => (NeedLvupId, Lv);
    }
}
