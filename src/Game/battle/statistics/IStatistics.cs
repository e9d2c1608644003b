namespace Korvan.AppBattle;

/// <summary>What happened in a battle, as its result reports it. Each table keeps its keys in the order they were first counted.</summary>
public interface IStatistics
{
    /// <summary>The highest experience bonus of any skill, in per cent.</summary>
    int ExpUpRate { get; }

    IReadOnlyDictionary<int, int> DeadEnemyCountDict { get; }

    IReadOnlyDictionary<int, int> SortieAllyCountDict { get; }

    IReadOnlyDictionary<int, int> UsedSkillCountDict { get; }

    IReadOnlyDictionary<int, int> UsedSkillUnitCountDict { get; }

    /// <summary>Fallen allies by character group.</summary>
    IReadOnlyDictionary<int, int> DeadAllyCountDict { get; }

    void AddDeadEnemy(int iUnitId);

    void AddSortieAlly(int iUnitId);

    void AddUsedSkill(int iSkillId);

    void AddUsedUnitSkill(int iUnitId);

    void AddDeadAllyGroupId(int iUnitGroupId);

    /// <summary>Raises the bonus; a lower one changes nothing.</summary>
    void SetExpUpRate(int expUpRate);

    void Clear();
}
