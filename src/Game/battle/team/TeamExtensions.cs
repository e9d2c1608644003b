using Korvan.Api.Response.Guild;
using Korvan.Chara;

namespace Korvan.AppBattle.Units;

/// <summary>Views of a team that leave its empty slots out.</summary>
public static class TeamExtensions
{
    public static IEnumerable<BattleCharaSortie> Sorties(this ITeam team) =>
        team.Slots.Select(slot => slot.Sortie).Where(sortie => sortie.UnitData is { UnitId: not 0 });

    public static IEnumerable<UnitData> Members(this ITeam team) => team.Sorties().Select(sortie => sortie.UnitData!);

    public static IEnumerable<BattleCharaSkill> Charges(this ITeam team) =>
        team.Slots.Select(slot => slot.Skill).OfType<BattleCharaSkill>();

    /// <summary>A guild team's five slots, empty ones included.</summary>
    internal static ISlot?[] InOrder(this Api.Response.Guild.ITeam? team) =>
        [team?.Slot1, team?.Slot2, team?.Slot3, team?.Slot4, team?.Slot5];
}
