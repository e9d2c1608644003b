namespace Korvan.Chara;

/// <summary>The share of a unit's hit points that screens show as defence. The battle knows no defence of its own.</summary>
public sealed class UnitDefence(float maxHp, float defenceRate) : ValueObject
{
    public float DisplayValue => maxHp * defenceRate;

    private (float, float) Pair => (maxHp, defenceRate);

    public override bool Equals(object? obj) => obj is UnitDefence other && Pair.Equals(other.Pair);

    public override int GetHashCode() => Pair.GetHashCode();
}
