namespace Korvan.Domain.User;

/// <summary>The orbs that the player has won in rank matches.</summary>
public sealed class RankMatchOrbList
{
    private List<RankMatchOrb> rankMatchOrbs = [];

    public static RankMatchOrbList Instance => UserDataStore.UntilTitle<RankMatchOrbList>();

    public void ReflectionResponseData(IEnumerable<UserApiResponseGuildBattleRankMatchOrb>? orbs) =>
        rankMatchOrbs = orbs?.Select(orb => new RankMatchOrb(orb.RankMatchId, orb.Amount, orb.IsReceived == 1)).ToList() ?? rankMatchOrbs;

    public RankMatchOrb? Get(int rankMatchId) => rankMatchOrbs.Find(orb => orb.RankMatchId == rankMatchId);
}

/// <summary>The orbs held in one rank match.</summary>
public sealed record RankMatchOrb(int RankMatchId, int Amount, bool IsReceived);
