/*
 * Sets up the player's slots, either from the line-up and the battle's records or from a snapshot
 * in which each slot is its own JSON text.
 */
namespace Korvan.AppBattle.Units;

/// <summary>The player's six slots: five from the chosen team, and the supporter's.</summary>
public sealed class Team : ITeam, IInterruptible
{
    public const int SupporterSlot = Domain.User.Unit.SortieUnitMax;

    public Team(IUnitDataProvider unitDataProvider)
    {
        var lineUp = UnitDataProvider.LineUp;
        // Slots are numbered from 1, and the last takes the supporter whatever the line-up says. A
        // number missing from the line-up asks for id 0, and a lookup without a match still makes
        // an empty slot, so positions do not shift.
        Slots =
        [
            .. Enumerable.Range(1, SupporterSlot).Select(index => new TeamUnit(
                Affiliation.Ally,
                index == SupporterSlot ? unitDataProvider.Supporter : unitDataProvider.GetAlly(lineUp.GetValueOrDefault(index)),
                index)),
        ];
    }

    public Team(string json) => FromInterruption(json);

    public IReadOnlyList<TeamUnit> Slots { get; private set; } = [];

    public string MakeInterruption() => Json.Write(new Interruption { TeamUnitJsons = [.. Slots.Select(slot => slot.MakeInterruption())] });

    /// <summary>
    /// Builds new slot objects, so references to the earlier ones no longer belong to the team.
    /// Surplus entries are dropped.
    /// </summary>
    public void FromInterruption(string json) =>
        Slots = [.. Json.Parse<Interruption>(json).TeamUnitJsons.Take(SupporterSlot).Select(slot => new TeamUnit(slot))];

    internal sealed class Interruption
    {
        public string[] TeamUnitJsons = [];
    }
}
