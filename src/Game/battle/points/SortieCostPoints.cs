namespace Korvan.AppBattle;

/// <summary>A side's battle-point level, the points it holds, their cap, and the step in which level-ups get dearer.</summary>
public readonly record struct SortieCostPoints(int level, int costPoint, int limit, int additiveLevelUpCost)
{
    public const int MaxLevel = 8;

    public SortieCostPoints(int additiveLevelUpCost)
        : this(level: 1, costPoint: 0, limit: 0, additiveLevelUpCost)
    {
    }

    public int LevelUpCost => level * additiveLevelUpCost;

    public bool IsMaxLevel => level >= MaxLevel;
}
