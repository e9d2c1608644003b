/*
 * Valid passes for restriction ids of 0 and above; -1 fails.
 */
namespace Korvan;

public sealed class StageRestrictionAll(int restrictionId)
{
    public bool Valid(Domain.User.Team team) => restrictionId >= 0;
}
