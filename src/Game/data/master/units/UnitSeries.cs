/*
 * Holds the master rows for unit series, keyed by SeriesId and not by the row's own Id.
 */
using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>The series that units come from.</summary>
public sealed class UnitSeries : AbstractMaster<UnitSeries, UnitSeries.Data, int>
{
    public sealed class Data : IHavePrimaryKey<int>
    {
        public int Id;
        public int SeriesId;
        public string Name = "";

        public int GetPrimaryKey() => SeriesId;
    }
}
