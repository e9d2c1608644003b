namespace Korvan.Driver;

/// <summary>A unit of a team that is made up for a battle.</summary>
public sealed record Fighter(int UnitId, int Level = 1)
{
    /// <summary>How many of its passive skills are released: by default, those that a player has at this level.</summary>
    public int Passives { get; init; } = Level >= 15 ? 2 : Level >= 5 ? 1 : 0;

    /// <summary>Reads "UNIT" or "UNIT:LEVEL".</summary>
    public static Fighter Parse(string text) => text.Split(':') switch
    {
        [var id] when int.TryParse(id, out var unitId) => new(unitId),
        [var id, var at] when int.TryParse(id, out var unitId) && int.TryParse(at, out var level) => new(unitId, level),
        _ => throw new DriverException($"\"{text}\" is neither UNIT nor UNIT:LEVEL."),
    };
}
