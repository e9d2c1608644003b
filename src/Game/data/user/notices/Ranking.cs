/*
 * Keeps the latest ranking text with a flag for showing it.
 */
namespace Korvan.Domain.User;

/// <summary>The ranking text of the last login.</summary>
public sealed class Ranking
{
    public static Ranking Instance => UserDataStore.UntilTitle<Ranking>();

    public string? RankingResult { get; private set; }

    public bool isCanShowRanking { get; set; }

    public void ReflectionResponseData(string? rankingResult)
    {
        RankingResult = rankingResult;
        // Raised for a null text too, so check RankingResult before showing it.
        isCanShowRanking = true;
    }
}
