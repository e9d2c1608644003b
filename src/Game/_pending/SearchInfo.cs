/*
 * CreateByEnemy returns a new object on each call, so callers share no state.
 */
namespace Korvan.Modal.StageWhereAppears;

public sealed class SearchInfo
{
    public static SearchInfo CreateByEnemy(int enemyId) => new();
}
