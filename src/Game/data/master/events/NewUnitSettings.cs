/*
 * Looks up advertising periods by NewUnitSettingId and lists those open now, judging the date
 * texts through OpenPeriod.
 */
using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>The periods in which new units are advertised.</summary>
public sealed class NewUnitSettings : AbstractMaster<NewUnitSettings, NewUnitSettings.Data, int>
{
    /// <summary>The setting's row, or a new empty one.</summary>
    public static Data Get(int iNewUnitSettingsId)
    {
        // Errors are ignored so that a missing setting logs a warning without running the
        // assertion in GetData.
        var row = Find(iNewUnitSettingsId, ignoreError: true);
        if (row is null)
        {
            Debug.LogWarning("データが無い");
        }

        // The substitute has UnitId 0 and empty dates, and missing dates count as open, so its
        // IsOpen is true.
        return row ?? new Data();
    }

    public static List<Data> GetOpenList() => Rows.FindAll(row => row.IsOpen());

    public sealed class Data : IHavePrimaryKey<int>
    {
        public int Id;
        public int NewUnitSettingId;
        public int NewUnitSettingGroupId;
        public int UnitId;
        public string StartDate = "";
        public string EndDate = "";

        public int GetPrimaryKey() => NewUnitSettingId;

        public bool IsOpen() => new OpenPeriod(StartDate, EndDate).IsOpen;
    }
}
