/*
 * Turns the battle held by BattleDataController into the JSON of one history record. Create takes
 * the player from GuildBattleHistory and the opponent from GuildBattle, and copies both teams slot
 * by slot into the record's own types.
 */
using Korvan.Api.Response.Guild;

namespace Korvan;

using Record = Api.Response.GuildBattleHistoryApiResponse;

/// <summary>Writes the history record that goes with a guild battle's result, while the battle's context still holds that battle.</summary>
public static class GuildBattleHistoryParameter
{
    /// <summary>
    /// The history cell and the detail window compare ResultType with this value alone, so anything
    /// else reads there as a loss.
    /// </summary>
    public const int Won = 1;
    public const int Lost = 2;

    /// <summary>
    /// BattleDateAt is the moment of this call, not the start of the battle.
    /// </summary>
    public static string Create(GuildBattleType type, bool isWin) => Json.Write(new Record.Json
    {
        GuildBattleType = (int)type,
        BattleDateAt = App.DateTimeProvider.Now.ToString("yyyy-MM-dd HH:mm:ss"),
        ResultType = isWin ? Won : Lost,
        User = GetUser(),
        Opponent = GetOpponent(),
    });

    /// <summary>
    /// Without a history context, or a user in it, the record's User is null, and the detail window
    /// then leaves that side unfilled.
    /// </summary>
    private static Record.User? GetUser() => BattleDataController.Instance.GuildBattleHistory?.User is { } user
        ? new() { Nickname = user.NickName, TitleImage = user.TitleImage, Team = GetTeam(user.Team) }
        : null;

    /// <summary>
    /// GuildBattle itself must be set by now; a missing Opponent is what becomes null.
    /// </summary>
    private static Record.Opponent? GetOpponent() => BattleDataController.Instance.GuildBattle.Opponent is not { } opponent ? null : new()
    {
        Nickname = opponent.Nickname,
        Comment = opponent.Comment,
        TitleImage = opponent.TitleImage,
        Team = GetTeam(opponent.Team),
        SupportUnit = GetSlot(opponent.SupportUnit),
    };

    private static Record.Team? GetTeam(ITeam? team) => team is null ? null : new()
    {
        Slot1 = GetSlot(team.Slot1),
        Slot2 = GetSlot(team.Slot2),
        Slot3 = GetSlot(team.Slot3),
        Slot4 = GetSlot(team.Slot4),
        Slot5 = GetSlot(team.Slot5),
    };

    /// <summary>
    /// An empty slot stays null, so the other units keep their places in the team.
    /// </summary>
    private static Record.Slot? GetSlot(ISlot? slot) => slot is null ? null : new() { UnitId = slot.UnitId, Level = slot.Level };
}
