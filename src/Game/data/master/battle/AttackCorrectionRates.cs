using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>Damage rates between the movement types of an attacker and its target.</summary>
public sealed class AttackCorrectionRates : AbstractMaster<AttackCorrectionRates, AttackCorrectionRates.Data, int>
{
    public List<Data> GetDataList(int iTargetMovementType) => Rows.FindAll(row => row.TargetMovementType == iTargetMovementType);

    /// <summary>The pairing's row, or a new empty one, whose rate is 0.</summary>
    public Data GetData(int iTargetMovementType, int iMovementType) =>
        Rows.Find(row => row.TargetMovementType == iTargetMovementType && row.MovementType == iMovementType) ?? new Data();

    public sealed class Data : IHavePrimaryKey<int>
    {
        public int Id;
        public int TargetMovementType;
        public int MovementType;
        public float Rate;

        public int GetPrimaryKey() => Id;
    }
}
