using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>The playable units with their stats and growth.</summary>
public sealed class Units : AbstractMaster<Units, Units.Data, int>
{
    /// <summary>Unit ids above this belong to enemies.</summary>
    public const int EnemyThreshold = 200000;

    private const int LevelsPerOverLimit = 10;

    public static Data? Get(int iUnitId)
    {
        var row = Find(iUnitId, ignoreError: true);
        if (row is null && iUnitId >= 1)
        {
            Debug.LogWarning($"ユニットマスタが存在しません UnitId:{iUnitId}");
        }

        return row;
    }

    public static int GetMaxLevel(int iUnitId, int iOverLimit) => GetMaxLevel(iUnitId) + LevelsPerOverLimit * iOverLimit;

    public static int GetMaxLevel(int iUnitId) => Get(iUnitId)?.Rare switch
    {
        1 or 2 => 40,
        3 => 50,
        4 => 60,
        _ => 0,
    };

    /// <summary>The units that lists show.</summary>
    public static List<Data> GetAll() => Rows.FindAll(row => row.ShowFlg == 1);

    public static List<Data> GetListByGroupId(int iGroupId) => GetAll().FindAll(row => row.GroupId == iGroupId);

    public static string GetBattleStyleText(int iBattleStyle) =>
        iBattleStyle is >= 1 and <= 5 ? GameStrings.GetString(GameStrings.Key.BattleStyle1 + (iBattleStyle - 1)) : "";

    /// <remarks>The fields are in the order of the server's columns, which the cache file keeps.</remarks>
    public sealed class Data : IHavePrimaryKey<int>, ICombatantRow
    {
        public int Id;
        public int UnitId;
        public int GroupId;
        public string UnitCatchphrase = "";
        public string Name = "";
        public int SeriesId;
        public string AttackName = "";
        public int Rare;
        public int MovementType;
        public int BattleStyle;
        public int Cost;
        public float ReproductSpeed;
        public float WalkSpeed;
        public float MaxHp;
        public float Attack;
        public float BaseAttack;
        public float AttackBefore;
        public float AttackSpeed;
        public float AttackWait;
        public float Weight;
        public int KnockBackNumber;
        public int KnockBackProbability;
        public float FiringRange;
        public float AttackRange;
        public int AvoidanceRate;
        public float WalkAnimeSpeed;
        public float StanceAnimeSpeed;
        public float AttackAnimeSpeed;
        public int Width;
        public int Height;
        public int ExpTableId;
        public float LvupMaxHp;
        public float LvupAttack;
        public float LvupBaseAttack;
        public string BustUpImage = "";
        public int ShowFlg;

        public string Info => $"{UnitCatchphrase}:{Name}{AttackName}";

        public float GetMaxHp(int iLevel) => iLevel <= 0 ? MaxHp : StatGrowth.Grow(MaxHp, LvupMaxHp, iLevel - 1);

        public float GetMaxAttack(int iLevel) => iLevel <= 0 ? Attack : StatGrowth.Grow(Attack, LvupAttack, iLevel - 1);

        public int GetAvoidancePermyriad() => AvoidanceRate;

        public float GetAvoidancePercent() => AvoidanceRate / 100f;

        public float GetAvoidanceRate() => AvoidanceRate / 10000f;

        public int GetPrimaryKey() => UnitId;

        int ICombatantRow.UnitId => UnitId;

        int ICombatantRow.GroupId => GroupId;

        string ICombatantRow.UnitCatchphrase => UnitCatchphrase;

        string ICombatantRow.Name => Name;

        int ICombatantRow.Rare => Rare;

        float ICombatantRow.WalkSpeed => WalkSpeed;

        float ICombatantRow.MaxHp => MaxHp;

        float ICombatantRow.Attack => Attack;

        float ICombatantRow.BaseAttack => BaseAttack;

        float ICombatantRow.AttackBefore => AttackBefore;

        float ICombatantRow.AttackSpeed => AttackSpeed;

        float ICombatantRow.AttackWait => AttackWait;

        float ICombatantRow.Weight => Weight;

        int ICombatantRow.KnockBackNumber => KnockBackNumber;

        int ICombatantRow.KnockBackProbability => KnockBackProbability;

        float ICombatantRow.FiringRange => FiringRange;

        float ICombatantRow.AttackRange => AttackRange;

        float ICombatantRow.WalkAnimeSpeed => WalkAnimeSpeed;

        float ICombatantRow.StanceAnimeSpeed => StanceAnimeSpeed;

        float ICombatantRow.AttackAnimeSpeed => AttackAnimeSpeed;

        int ICombatantRow.Width => Width;

        int ICombatantRow.Height => Height;

        float ICombatantRow.LvupMaxHp => LvupMaxHp;

        float ICombatantRow.LvupAttack => LvupAttack;

        float ICombatantRow.LvupBaseAttack => LvupBaseAttack;
    }
}
