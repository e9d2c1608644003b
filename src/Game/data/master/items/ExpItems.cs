/*
 * Looks up experience items by ExpItemId and filters them by battle style.
 */
using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>Items that give a unit experience.</summary>
public sealed class ExpItems : AbstractMaster<ExpItems, ExpItems.Data, int>
{
    /// <summary>
    /// An unknown id gives 0 without an assertion, the same result as an item whose Exp is 0.
    /// </summary>
    public static uint GetExp(int iExpItemId) => Find(iExpItemId, ignoreError: true)?.Exp ?? 0;

    /// <summary>
    /// Returns a new list, empty when no item has the style.
    /// </summary>
    public static List<Data> GetDataList(int iBattleStyle) => Rows.FindAll(row => row.BattleStyle == iBattleStyle);

    public sealed class Data : IHavePrimaryKey<int>
    {
        public int Id;
        public int ExpItemId;
        public string Name = "";
        public string Info = "";
        public int BattleStyle;
        public uint Exp;

        public int GetPrimaryKey() => ExpItemId;
    }
}
