using Korvan.App;

namespace Korvan.Domain.MasterModel;

/// <summary>
/// The columns that playable units and enemies share. <see cref="Chara.UnitData"/> explains the battle values. Each kind of row lists
/// its keys, since the two tables place these columns differently among their own.
/// </summary>
public abstract class CombatantRow : IHavePrimaryKey<int>
{
    public int Id;
    public int UnitId;
    public int GroupId;
    public string UnitCatchphrase = "";
    public string Name = "";
    public int Rare;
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
    public int ShowFlg;

    public int GetPrimaryKey() => UnitId;
}
