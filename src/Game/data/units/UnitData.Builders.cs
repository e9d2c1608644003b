/*
 * Turns master-data rows into finished UnitData records, one constructor for each kind of
 * combatant. Playable and enemy units pass through the private CombatantRow constructor, which
 * copies the common columns and grows the stats, and the outer constructor body then adds what is
 * particular to its kind. Opponents start as playable units and have their side and skills
 * overwritten; bases start as walls and have the flag cleared. Because chained constructors run
 * first, each later body may read or replace what the earlier one set.
 */
using Korvan.AppBattle;
using Korvan.AppBattle.Units;
using Korvan.Domain;
using Korvan.Domain.MasterModel;

namespace Korvan.Chara;

using SkillSlots = Domain.MasterModel.UnitSkills;
using Unit = Domain.User.Unit;

public sealed partial class UnitData
{
    private const int EnemyMaxLevel = 100;

    public UnitData()
    {
    }

    /// <summary>A unit that the player owns.</summary>
    public UnitData(Unit iUnit)
        : this(iUnit.UnitMasterData, iUnit.Level, iUnit.MaxLevel, iUnit.OverLimit)
    {
    }

    /// <summary>A playable unit; without a row, the empty record. Only the battle passes <paramref name="iIsSupporter"/>.</summary>
    public UnitData(Units.Data? row, int iLevel, int iMaxLevel, int iOverLimit, bool iIsSupporter = false)
        : this(row, grownLevels: iLevel - 1)
    {
        // The return in the chained constructor ends only that body, so the null check is repeated
        // here; without it, reading row.AttackName would throw.
        if (row is null)
        {
            return;
        }

        // The cap limits the level that is shown; the stats have grown with the level as passed.
        Level = Math.Min(iLevel, iMaxLevel);
        MaxLv = iMaxLevel;
        OverLimit = iOverLimit;
        AttackName = row.AttackName;
        Cost = row.Cost;
        ReproductSpeed = row.ReproductSpeed;
        AvoidanceRate = row.GetAvoidanceRate();
        IsAlly = true;
        IsSupporter = iIsSupporter;

        // Only the displayed figures are split by these rates, while MaxHp.Value stays whole.
        // Without a rates entry, HP shows in full and defence shows as 0.
        var vitality = UnitVitalityRates.Get(UnitId);
        Defence = new(MaxHp.Value, vitality?.DefenceRateNormalized ?? 0);
        MaxHp = new(MaxHp.Value, vitality?.HpRateNormalized ?? 1);

        UserUnitSkillData = new UserUnitSkillData(UnitId);
        // GetFriend leaves iIsSupporter false and sets IsSupporter by initializer, so a friend
        // built for display never reads the battle controller here.
        var supporter = iIsSupporter ? BattleDataController.Instance.supporter : null;
        // A supporter whose active skill cannot be resolved gets null; the local player's skill is
        // used only when there is no supporter.
        ReleasedActiveSkill = supporter is null ? UserUnitSkillData.GetReleaseActiveSkillData() : ActiveSkillOf(supporter);
        ReleasedPassiveSkills = supporter?.GetReleasePassiveSkillDataList() ?? UserUnitSkillData.GetReleasePassiveSkillDataList();
    }

    /// <summary>A guild-battle opponent's unit, with the opponent's skills.</summary>
    public UnitData(VsPlayerUnit iUnit)
        : this(iUnit.UnitMaster, iUnit.Level, iUnit.MaxLevel, iUnit.OverLimit)
    {
        // The chained constructor has already marked the unit as an ally with the local player's
        // skills, so these assignments must follow it.
        IsVsPlayer = true;
        IsAlly = false;
        // The skill id comes from the master slot of this unit, rank and level from the opponent.
        ReleasedActiveSkill = iUnit.ActiveSkill is { } active
            ? SkillData.Find(SkillSlots.GetActiveSkillId(UnitId), active.SkillRank, active.SkillLevel, isPassive: false)
            : null;
        // A null list gives an empty one; null entries, unreleased skills and skills that Find
        // does not return are dropped, and the rest keep their order.
        ReleasedPassiveSkills =
        [
            .. (iUnit.PassiveSkills ?? [])
                .Where(skill => skill is { IsReleaseSkill: true })
                .Select(skill => SkillData.Find(skill!.SkillId, skill.SkillRank, skill.SkillLevel, isPassive: true))
                .OfType<SkillData>(),
        ];
    }

    /// <summary>A stage's enemy. Enemies have grown once already at level 1.</summary>
    public UnitData(UnitEnemies.Data row, int iLevel, int iDropCost)
        : this(row, grownLevels: iLevel)
    {
        Level = iLevel;
        MaxLv = EnemyMaxLevel;
        DropCost = iDropCost;
        Race = new(row.Race1, row.Race2);
        // UnitId was set by the chained constructor, so without a donor the enemy shows its own
        // pictures.
        ImageUnitId = FindPictureDonor(row)?.UnitId ?? UnitId;
    }

    /// <summary>A stage's enemy base.</summary>
    public UnitData(UnitBastions.Data row, int iLevel)
        : this(row, maxHp: StatGrowth.Grow(row.MaxHp, row.LvupMaxHp, iLevel), isAlly: false)
    {
        Level = iLevel;
        MaxLv = EnemyMaxLevel;
        // The chained wall constructor set this to true.
        IsWall = false;
        IsBastion = true;
    }

    /// <summary>A wall that a skill raises.</summary>
    public UnitData(UnitBastions.Data row, float maxHp, bool isAlly)
    {
        Level = 1;
        MaxLv = 1;
        UnitId = row.UnitId;
        Name = row.Name;
        MaxHp = new(maxHp, 1);
        Defence = new(maxHp, 0);
        Width = row.Width;
        Height = row.Height;
        IsAlly = isAlly;
        IsWall = true;
    }

    /// <summary>
    /// Level 5 arrives as 4 grown levels for a playable unit and as 5 for a stage enemy.
    /// </summary>
    private UnitData(CombatantRow? row, int grownLevels)
    {
        if (row is null)
        {
            return;
        }

        UnitId = row.UnitId;
        ImageUnitId = row.UnitId;
        GroupId = row.GroupId;
        Name = row.Name;
        Catchphrase = row.UnitCatchphrase;
        RareId = row.Rare;
        MaxHp = new(StatGrowth.Grow(row.MaxHp, row.LvupMaxHp, grownLevels), 1);
        // Reads the grown MaxHp, so it must come after that assignment.
        Defence = new(MaxHp.Value, 0);
        Attack = StatGrowth.Grow(row.Attack, row.LvupAttack, grownLevels);
        BaseAttack = StatGrowth.Grow(row.BaseAttack, row.LvupBaseAttack, grownLevels);
        WalkSpeed = row.WalkSpeed;
        AttackBefore = row.AttackBefore;
        AttackSpeed = row.AttackSpeed;
        AttackWait = row.AttackWait;
        Weight = row.Weight;
        KnockBackNumber = row.KnockBackNumber;
        KnockBackProbability = row.KnockBackProbability;
        FiringRange = row.FiringRange;
        AttackRange = row.AttackRange;
        WalkAnimeSpeed = row.WalkAnimeSpeed;
        StanceAnimeSpeed = row.StanceAnimeSpeed;
        AttackAnimeSpeed = row.AttackAnimeSpeed;
        Width = row.Width;
        Height = row.Height;
    }

    /// <summary>A unit as catalogues show it: at level 1, with the cap of every over-limit step.</summary>
    public static UnitData GetAlly(int iUnitId) =>
        new(Units.Get(iUnitId), 1, Units.GetMaxLevel(iUnitId, Unit.MaxOverLimit), Unit.MaxOverLimit);

    public static UnitData GetFriend(IFriendUnit iFriendUnit) =>
        GetFriend(iFriendUnit.UnitId, iFriendUnit.UnitLevel, iFriendUnit.UnitOverLimit);

    /// <summary>A friend's unit for display. Its skills are the local player's, not the friend's.</summary>
    public static UnitData GetFriend(int iUnitId, int iLevel, int iOverLimit) =>
        new(Units.Get(iUnitId), iLevel, Units.GetMaxLevel(iUnitId, iOverLimit), iOverLimit) { IsSupporter = true };

    /// <summary>
    /// Logs an error when the master data lacks the slot or skill, but returns null silently when
    /// the supporter simply brings no active skill.
    /// </summary>
    private static SkillData? ActiveSkillOf(SupportUnit supporter)
    {
        var slot = SkillSlots.GetInstance().GetData(supporter.UnitId)?.GetActiveSkill();
        if (slot is null || ActiveSkills.Get(slot.SkillId) is not { } skill)
        {
            Debug.LogError("ActiveSkillが設定されていません。UnitId = " + supporter.UnitId);
            return null;
        }

        return supporter.ActiveSkill is { } theirs ? new SkillData(skill, slot, theirs.Rank, theirs.Level, iIsPassive: false) : null;
    }

    /// <summary>
    /// An ImageName of "205" borrows from enemy 205, provided that row exists and has a standing
    /// sprite; a name that is not a number gives null.
    /// </summary>
    private static UnitEnemies.Data? FindPictureDonor(UnitEnemies.Data row) =>
        int.TryParse(row.ImageName, out var donorId)
        && UnitEnemies.Get(donorId) is { } donor
        && SpriteManager.GetCharaMotionNoSprite(donor.UnitId, SpriteManager.UnitMotion.Stand, iIsEnemy: true) is not null
            ? donor
            : null;
}
