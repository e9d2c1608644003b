using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>How screens split a unit's hit points into the figures shown as HP and as defence.</summary>
public sealed class UnitVitalityRates : AbstractMaster<UnitVitalityRates, UnitVitalityRates.Data, int>
{
    public static Data? Get(int iUnitId)
    {
        var row = Find(iUnitId, ignoreError: true);
        if (row is null)
        {
            Debug.LogWarning($"マスタが存在しません UnitId:{iUnitId}");
        }

        return row;
    }

    public sealed class Data : IHavePrimaryKey<int>
    {
        public int UnitId;
        public int HpRate;
        public int DefenceRate;

        public float HpRateNormalized => HpRate / (float)(HpRate + DefenceRate);

        public float DefenceRateNormalized => DefenceRate / (float)(HpRate + DefenceRate);

        public int GetPrimaryKey() => UnitId;
    }
}
