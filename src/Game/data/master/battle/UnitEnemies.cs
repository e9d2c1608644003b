/*
 * Finds enemy rows by unit id or by group, and lets a row serve directly as the unit that a
 * PortraitIcon shows.
 */
using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>Enemy units with their stats and growth.</summary>
public sealed class UnitEnemies : AbstractMaster<UnitEnemies, UnitEnemies.Data, int>
{
    public static Data? Get(int iUnitId)
    {
        // Errors are not ignored here, so a miss first runs the assertion in GetData, then logs
        // the warning below and returns null.
        var row = Find(iUnitId);
        if (row is null)
        {
            Debug.LogWarning($"UnitEnemiesマスタが存在しません UnitId:{iUnitId}");
        }

        return row;
    }

    /// <summary>
    /// A new list in table order, empty when no row has the group; its elements are the table's
    /// live rows.
    /// </summary>
    public static List<Data> GetListByGroupID(int iGroupId) => Rows.FindAll(row => row.GroupId == iGroupId);

    /// <summary>
    /// The keys include ones that this class does not declare itself, such as UnitId and MaxHp.
    /// </summary>
    [JsonKeys(
        "Id", "UnitId", "GroupId", "UnitCatchphrase", "Name", "Info", "Race1", "Race2", "MovementType", "WalkSpeed", "MaxHp",
        "Attack", "BaseAttack", "AttackBefore", "AttackSpeed", "AttackWait", "Weight", "KnockBackNumber", "KnockBackProbability",
        "FiringRange", "AttackRange", "WalkAnimeSpeed", "StanceAnimeSpeed", "AttackAnimeSpeed", "Width", "Height", "LvupMaxHp",
        "LvupAttack", "LvupBaseAttack", "Rare", "ShowFlg", "ImageName", "IconPosX", "IconPosY")]
    public sealed class Data : CombatantRow, PortraitIcon.Unit
    {
        public string Info = "";
        public int Race1;
        public int Race2;

        /// <summary>Optionally the id of another enemy whose pictures this one borrows.</summary>
        public string ImageName = "";
        public int IconPosX;
        public int IconPosY;

        public bool IsEnemy => true;

        public bool IsOpen => ShowFlg != 0;

        public bool IsUnread => false;

        /// <summary>
        /// Implemented explicitly because the row holds these values in fields of the same names,
        /// and a field cannot implement an interface property.
        /// </summary>
        int PortraitIcon.Unit.UnitId => UnitId;

        string PortraitIcon.Unit.Name => Name;

        int PortraitIcon.Unit.Race1 => Race1;

        int PortraitIcon.Unit.Race2 => Race2;
    }
}
