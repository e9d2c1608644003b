namespace Korvan.Domain.MasterModel;

/// <summary>What playable units and enemies share. <see cref="Chara.UnitData"/> explains the battle values.</summary>
/// <remarks>
/// An interface rather than a base class of fields: each row keeps its fields in the order of the server's columns, which
/// the cache file keeps.
/// </remarks>
public interface ICombatantRow
{
    int UnitId { get; }

    int GroupId { get; }

    string UnitCatchphrase { get; }

    string Name { get; }

    int Rare { get; }

    float WalkSpeed { get; }

    float MaxHp { get; }

    float Attack { get; }

    float BaseAttack { get; }

    float AttackBefore { get; }

    float AttackSpeed { get; }

    float AttackWait { get; }

    float Weight { get; }

    int KnockBackNumber { get; }

    int KnockBackProbability { get; }

    float FiringRange { get; }

    float AttackRange { get; }

    float WalkAnimeSpeed { get; }

    float StanceAnimeSpeed { get; }

    float AttackAnimeSpeed { get; }

    int Width { get; }

    int Height { get; }

    float LvupMaxHp { get; }

    float LvupAttack { get; }

    float LvupBaseAttack { get; }
}
