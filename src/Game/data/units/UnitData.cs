namespace Korvan.Chara;

/// <summary>The battle-ready description of an ally, opponent, enemy, base or wall, which screens and the battle share.</summary>
public sealed partial class UnitData
{
    public int Level { get; init; }

    public int UnitId { get; init; }

    public int GroupId { get; init; }

    public string Name { get; init; } = "";

    public string Catchphrase { get; init; } = "";

    public string AttackName { get; init; } = "";

    public UnitRace Race { get; init; } = new(0, 0);

    /// <summary>The battle points that a sortie costs.</summary>
    public int Cost { get; init; }

    /// <summary>Seconds before the unit can be sortied again.</summary>
    public float ReproductSpeed { get; init; }

    public float WalkSpeed { get; init; }

    public UnitMaxHp MaxHp { get; init; } = new(0, 1);

    public UnitDefence Defence { get; init; } = new(0, 0);

    /// <summary>The damage of one attack against units.</summary>
    public float Attack { get; init; }

    /// <summary>The damage of one attack against bases and walls.</summary>
    public float BaseAttack { get; init; }

    /// <summary>Seconds of an attack's preparation.</summary>
    public float AttackBefore { get; init; }

    /// <summary>Seconds of the attack itself.</summary>
    public float AttackSpeed { get; init; }

    /// <summary>Seconds of the pause after an attack.</summary>
    public float AttackWait { get; init; }

    /// <summary>How far a knock-back pushes the unit.</summary>
    public float Weight { get; init; }

    public int KnockBackNumber { get; init; }

    public int KnockBackProbability { get; init; }

    /// <summary>How far an attack reaches.</summary>
    public float FiringRange { get; init; }

    /// <summary>How many targets one attack can hit.</summary>
    public float AttackRange { get; init; }

    /// <summary>The chance to avoid an attack, from 0 to 1.</summary>
    public float AvoidanceRate { get; init; }

    public float WalkAnimeSpeed { get; init; }

    public float StanceAnimeSpeed { get; init; }

    public float AttackAnimeSpeed { get; init; }

    public int Width { get; init; }

    public int Height { get; init; }

    public int MaxLv { get; init; }

    public int RareId { get; init; }

    public int OverLimit { get; init; }

    /// <summary>The unit whose pictures are shown; an enemy may borrow another's.</summary>
    public int ImageUnitId { get; init; }

    public bool IsBastion { get; init; }

    public bool IsWall { get; init; }

    public bool IsAlly { get; init; }

    public bool IsSupporter { get; init; }

    /// <summary>Whether the unit belongs to a guild-battle opponent.</summary>
    public bool IsVsPlayer { get; init; }

    /// <summary>The battle points that an enemy's fall yields.</summary>
    public int DropCost { get; init; }

    /// <summary>The skill slots, always from the local player's records; null for enemies, bases and walls.</summary>
    public UserUnitSkillData? UserUnitSkillData { get; init; }

    /// <summary>The active skill that the unit brings into battle.</summary>
    public SkillData? ReleasedActiveSkill { get; init; }

    /// <summary>The passive skills that the unit brings into battle, in slot order.</summary>
    public List<SkillData> ReleasedPassiveSkills { get; init; } = [];

    public bool IsEnemy => !IsAlly;

    /// <summary>An enemy from the stage tables, as opposed to a guild-battle opponent's unit.</summary>
    public bool IsStageEnemy => !IsAlly && !IsVsPlayer;

    public bool IsBoss => Race.Contains(UnitRace.Boss);

    /// <summary>Attack speed as screens show it: 1000 less the cycle in hundredths of a second, at least 1; 0 without a cycle.</summary>
    public float AttackTotalSpeed
    {
        get
        {
            var cycle = Math.Round((double)(AttackBefore + AttackSpeed + AttackWait), 1, MidpointRounding.AwayFromZero);
            return cycle <= 0 ? 0 : Math.Max(1000 - (int)(cycle * 100.0), 1);
        }
    }

    public float DamagePerSecond => Attack / ((1000 - AttackTotalSpeed) / 100);

    /// <summary>The figure that adds up to a team's strength.</summary>
    public float Strength => WalkSpeed * 10 + (MaxHp.Value + AttackRange * DamagePerSecond);

    /// <summary>The active slot's skill, released or not.</summary>
    public SkillData? GetActiveSkillData() => UserUnitSkillData?.GetActiveSkillData();

    public bool IsMatchRace(int iRace) => iRace != 0 && Race.Contains(iRace);

    /// <summary>By value, but the skill slots by reference: two builds of one player unit differ, two of one enemy do not.</summary>
    public override bool Equals(object? obj) => obj is UnitData other && Compared(this).Equals(Compared(other));

    public override int GetHashCode() => HashCode.Combine(UnitId, Level, IsAlly, UserUnitSkillData);

    private static object Compared(UnitData unit) =>
    (
        (unit.Level, unit.UnitId, unit.GroupId, unit.Name, unit.Catchphrase, unit.AttackName, unit.Race),
        (unit.Cost, unit.ReproductSpeed, unit.WalkSpeed, unit.MaxHp, unit.Defence, unit.Attack, unit.BaseAttack),
        (unit.AttackBefore, unit.AttackSpeed, unit.AttackWait, unit.Weight, unit.KnockBackNumber, unit.KnockBackProbability),
        (unit.FiringRange, unit.AttackRange, unit.AvoidanceRate, unit.WalkAnimeSpeed, unit.StanceAnimeSpeed, unit.AttackAnimeSpeed),
        (unit.Width, unit.Height, unit.MaxLv, unit.RareId, unit.OverLimit, unit.ImageUnitId, unit.DropCost),
        (unit.IsBastion, unit.IsAlly, unit.IsSupporter, unit.IsVsPlayer, unit.UserUnitSkillData)
    );
}
