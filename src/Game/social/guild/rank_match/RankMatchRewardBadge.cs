using Korvan.Tolm;
using static Korvan.Api.Response.RankMatchApiResponse;

namespace Korvan;

/// <summary>Remembers the orb rewards as they were last seen, to tell when another has been earned.</summary>
public sealed class RankMatchRewardBadge : SingletonScenelet<RankMatchRewardBadge>
{
    private const string REWARD_BADGE_KEY = "RankMatchRewardBadge";

    public bool IsShowRankMatchRewardBadge { get; private set; }

    public static OrbReward[] GetRankMatchReward() =>
        Json.TryParse(EncryptedKeepstore.GetString(REWARD_BADGE_KEY), out RankMatch? season) ? season?.OrbRewards ?? [] : [];

    public void SetRankMatchReward(OrbReward[] orbRewards)
    {
        EncryptedKeepstore.SetString(REWARD_BADGE_KEY, Json.Write(new RankMatch { OrbRewards = orbRewards }));
        IsShowRankMatchRewardBadge = false;
    }

    /// <summary>Raises the badge if more of the season's rewards are received than were seen.</summary>
    public void Compare(OrbReward[] current)
    {
        if (GetRankMatchReward() is [var seen, ..] && current is [var first, ..] && seen.RankMatchId != first.RankMatchId)
        {
            SetRankMatchReward([]);
        }

        IsShowRankMatchRewardBadge = GetRankMatchReward().Count(reward => reward.IsReceived) < current.Count(reward => reward.IsReceived);
    }
}
