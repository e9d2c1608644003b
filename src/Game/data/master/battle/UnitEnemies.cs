using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>Enemy units with their stats and growth.</summary>
public sealed class UnitEnemies : AbstractMaster<UnitEnemies, UnitEnemies.Data, int>
{
    public static Data? Get(int iUnitId)
    {
        var row = Find(iUnitId);
        if (row is null)
        {
            Debug.LogWarning($"UnitEnemiesマスタが存在しません UnitId:{iUnitId}");
        }

        return row;
    }

    public static List<Data> GetListByGroupID(int iGroupId) => Rows.FindAll(row => row.GroupId == iGroupId);

    /// <remarks>The fields are in the order of the server's columns, which the cache file keeps.</remarks>
    public sealed class Data : IHavePrimaryKey<int>, ICombatantRow, PortraitIcon.Unit
    {
        public int Id;
        public int UnitId;
        public int GroupId;
        public string UnitCatchphrase = "";
        public string Name = "";
        public string Info = "";
        public int Race1;
        public int Race2;
        public int MovementType;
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
        public float WalkAnimeSpeed;
        public float StanceAnimeSpeed;
        public float AttackAnimeSpeed;
        public int Width;
        public int Height;
        public float LvupMaxHp;
        public float LvupAttack;
        public float LvupBaseAttack;
        public int Rare;
        public int ShowFlg;

        /// <summary>Optionally the id of another enemy whose pictures this one borrows.</summary>
        public string ImageName = "";
        public int IconPosX;
        public int IconPosY;

        public bool IsEnemy => true;

        public bool IsOpen => ShowFlg != 0;

        public bool IsUnread => false;

        int PortraitIcon.Unit.UnitId => UnitId;

        string PortraitIcon.Unit.Name => Name;

        int PortraitIcon.Unit.Race1 => Race1;

        int PortraitIcon.Unit.Race2 => Race2;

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
