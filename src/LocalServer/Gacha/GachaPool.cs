namespace Korvan.LocalServer;

/// <summary>The chance of every unit in one draw. Both the draw and the page of rates read it, so they cannot disagree.</summary>
internal sealed class GachaPool
{
    public GachaPool(Master master, int poolId)
    {
        var rows = master.All<PoolRow>().Where(row => row.PoolId == poolId).ToList();
        var unnamed = master.All<UnitRow>().Where(unit => rows.TrueForAll(row => row.UnitId != unit.UnitId)).ToLookup(unit => unit.Rare);
        double total = rows.Sum(row => row.Weight);
        Odds =
        [
            .. from row in rows
               let units = row.UnitId == 0 ? unnamed[row.Rare].ToList() : [master.Unit(row.UnitId)]
               from unit in units
               orderby unit.Rare descending
               select (unit, row.Weight / total / units.Count),
        ];
    }

    /// <summary>Rarest first; the chances add up to 1.</summary>
    public IReadOnlyList<(UnitRow Unit, double Chance)> Odds { get; }

    public UnitRow Draw(Random random)
    {
        var left = random.NextDouble();
        return Odds.FirstOrDefault(entry => (left -= entry.Chance) < 0, Odds[^1]).Unit;
    }

    [Table("server/GachaPools")]
    private sealed record PoolRow(int PoolId, int Rare, int UnitId, int Weight);
}
