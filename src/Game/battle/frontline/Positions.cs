using Korvan.AppBattle.Configs;

namespace Korvan.AppBattle.Frontline;

/// <summary>How far each side reaches into the field, attack ranges included, each measured from its own end.</summary>
public readonly record struct Positions(int FieldSize, float ally, float enemy)
{
    public int FieldSizeWithoutAllyLinePos => FieldSize - (int)UnitConfig.AllyDefenseLinePosition;

    public bool Equals(Positions other) => GetHashCode() == other.GetHashCode();

    public override int GetHashCode() => FieldSize ^ (ally.GetHashCode() << 2) ^ (enemy.GetHashCode() >> 2);

    public override string ToString() => $"({FieldSize},{ally},{enemy})";
}
