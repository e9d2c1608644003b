/*
 * Holds two race codes and tests membership; equality is positional, so (1, 2) and (2, 1) differ.
 */
namespace Korvan.Chara;

/// <summary>A unit's two race codes; 0 stands for none.</summary>
public sealed class UnitRace(int race1, int race2) : ValueObject
{
    public const int Boss = 10;

    public int Race1 => race1;

    public int Race2 => race2;

    /// <summary>
    /// Passing 0 matches an empty slot.
    /// </summary>
    public bool Contains(int race) => race == Race1 || race == Race2;

    public override bool Equals(object? obj) => obj is UnitRace other && Race1 == other.Race1 && Race2 == other.Race2;

    public override int GetHashCode() => HashCode.Combine(Race1, Race2);
}
