namespace Korvan.Chara;

/// <summary>A unit's hit points in battle, and the share of them that screens show as HP.</summary>
public sealed class UnitMaxHp(float maxHp, float hpRate) : ValueObject
{
    public float Value => maxHp;

    public float DisplayValue => maxHp * hpRate;

    private (float, float) Pair => (maxHp, hpRate);

    public override bool Equals(object? obj) => obj is UnitMaxHp other && Pair.Equals(other.Pair);

    public override int GetHashCode() => Pair.GetHashCode();
}
