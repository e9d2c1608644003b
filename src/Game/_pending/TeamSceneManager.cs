/*
 * CheckNeedToSave answers false whatever the state of the team.
 */
namespace Korvan.Team;

public sealed class TeamSceneManager : Component
{
    public bool CheckNeedToSave() => false;
}
