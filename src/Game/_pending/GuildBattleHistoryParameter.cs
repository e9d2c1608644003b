/*
 * Writes the type and outcome of a guild battle as JSON, with 1 for a win and 2 otherwise.
 */
namespace Korvan;

public static class GuildBattleHistoryParameter
{
    public static string Create(GuildBattleType type, bool isWin) =>
        Json.Write(new Api.Response.GuildBattleHistoryApiResponse.Json { GuildBattleType = (int)type, ResultType = isWin ? 1 : 2 });
}
