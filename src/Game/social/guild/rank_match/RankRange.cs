namespace Korvan.Domain.GuildBattle.RankMatch;

/// <summary>The rank classes, best first.</summary>
public enum RankType
{
    SSS,
    SS,
    S,
    A,
    B,
    C,
    D,
    E,
    F,
    G,
}

/// <summary>A rank class with its name and its neighbours.</summary>
public sealed class RankRange(RankType rankType) : ValueObject
{
    private const string PREFIX = "ランク";

    /// <summary>Reads a name such as "Aランク"; one that names no class is the lowest.</summary>
    public RankRange(string? rankText)
        : this(Enum.GetValues<RankType>().FirstOrDefault(type => type.ToString() == rankText?.Replace(PREFIX, ""), RankType.G))
    {
    }

    public RankType RankType => rankType;

    public string DisplayName => rankType + PREFIX;

    public RankRange GetUpper() => new(rankType == RankType.SSS ? rankType : rankType - 1);

    public RankRange GetLower() => new(rankType == RankType.G ? rankType : rankType + 1);

    public override bool Equals(object? obj) => obj is RankRange other && other.RankType == rankType;

    public override int GetHashCode() => rankType.ToString().GetHashCode();
}
