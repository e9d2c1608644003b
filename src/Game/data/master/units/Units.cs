/*
 * Looks up playable units by id and derives their level cap, battle style text, and hit points and
 * attack at a given level. Get is the shared way in for single units, and it applies no ShowFlg
 * test. Lists start from GetAll, which keeps only rows with ShowFlg 1, so a hidden unit is missing
 * from GetListByGroupId as well.
 */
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
        // Ids below 1 also return null but log nothing; the warning is kept for ids that could
        // name a unit.
        if (row is null && iUnitId >= 1)
        {
            Debug.LogWarning($"ユニットマスタが存在しません UnitId:{iUnitId}");
        }

        return row;
    }

    /// <summary>
    /// With Rare 3 and two over-limits the cap is 50 + 10 x 2 = 70.
    /// </summary>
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

    /// <summary>
    /// The key is found by offset from BattleStyle1, so the five style keys must stay consecutive
    /// and in order.
    /// </summary>
    public static string GetBattleStyleText(int iBattleStyle) =>
        iBattleStyle is >= 1 and <= 5 ? GameStrings.GetString(GameStrings.Key.BattleStyle1 + (iBattleStyle - 1)) : "";

    [JsonKeys(
        "Id", "UnitId", "GroupId", "UnitCatchphrase", "Name", "SeriesId", "AttackName", "Rare", "MovementType", "BattleStyle",
        "Cost", "ReproductSpeed", "WalkSpeed", "MaxHp", "Attack", "BaseAttack", "AttackBefore", "AttackSpeed", "AttackWait",
        "Weight", "KnockBackNumber", "KnockBackProbability", "FiringRange", "AttackRange", "AvoidanceRate", "WalkAnimeSpeed",
        "StanceAnimeSpeed", "AttackAnimeSpeed", "Width", "Height", "ExpTableId", "LvupMaxHp", "LvupAttack", "LvupBaseAttack",
        "BustUpImage", "ShowFlg")]
    public sealed class Data : CombatantRow
    {
        public int SeriesId;
        public string AttackName = "";
        public int BattleStyle;
        public int Cost;
        public float ReproductSpeed;
        /// <summary>
        /// Counted in ten-thousandths: 250 reads as 2.5 from GetAvoidancePercent and 0.025 from
        /// GetAvoidanceRate.
        /// </summary>
        public int AvoidanceRate;
        public int ExpTableId;
        public string BustUpImage = "";

        public string Info => $"{UnitCatchphrase}：{Name}{AttackName}";

        /// <summary>
        /// Level 1 is the base, so growth counts iLevel - 1 steps: MaxHp 100 with LvupMaxHp 2.5 at
        /// level 4 adds floor(7.5) = 7, giving 107.
        /// </summary>
        public float GetMaxHp(int iLevel) => iLevel <= 0 ? MaxHp : StatGrowth.Grow(MaxHp, LvupMaxHp, iLevel - 1);

        public float GetMaxAttack(int iLevel) => iLevel <= 0 ? Attack : StatGrowth.Grow(Attack, LvupAttack, iLevel - 1);

        public int GetAvoidancePermyriad() => AvoidanceRate;

        public float GetAvoidancePercent() => AvoidanceRate / 100f;

        public float GetAvoidanceRate() => AvoidanceRate / 10000f;
    }
}
