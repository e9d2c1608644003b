namespace Korvan.Modal.StageWhereAppears;

/// <summary>What stages can be searched by.</summary>
public enum SearchType
{
    Enemy,
}

/// <summary>A search for stages.</summary>
public sealed record SearchInfo(SearchType searchType, int id)
{
    public static SearchInfo CreateByEnemy(int iEnemyId) => new(SearchType.Enemy, iEnemyId);
}
