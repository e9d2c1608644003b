/*
 * Fixes the opponent's slots at construction from the server's team and the battle's records, and
 * refuses to be saved or restored.
 */
namespace Korvan.AppBattle.Units;

/// <summary>A guild-battle opponent's five slots. In a quest there are none.</summary>
public sealed class VsPlayerTeam(IUnitDataProvider unitDataProvider, Api.Response.Guild.ITeam? team) : ITeam, IInterruptible
{
    private const string NeverResumed = "A guild battle is never resumed.";

    public IReadOnlyList<TeamUnit> Slots { get; } = BattleDataController.Instance.IsPvP
        ? [.. team.InOrder().Select((slot, i) =>
            new TeamUnit(Affiliation.Enemy, unitDataProvider.GetVsPalyerUnit(slot?.UnitId ?? 0), i + 1))]
        : [];

    public string MakeInterruption() => throw new NotSupportedException(NeverResumed);

    public void FromInterruption(string json) => throw new NotSupportedException(NeverResumed);
}
