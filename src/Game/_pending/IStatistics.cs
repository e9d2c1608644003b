/*
 * Gives read-only access to a battle's experience rate and to its tallies of enemies, allies and
 * skills, each a count under an integer key.
 */
namespace Korvan.AppBattle;

public interface IStatistics
{
    int ExpUpRate { get; }
    IReadOnlyDictionary<int, int> DeadEnemyCountDict { get; }
    IReadOnlyDictionary<int, int> SortieAllyCountDict { get; }
    IReadOnlyDictionary<int, int> UsedSkillCountDict { get; }
    IReadOnlyDictionary<int, int> UsedSkillUnitCountDict { get; }
    IReadOnlyDictionary<int, int> DeadAllyCountDict { get; }
}
