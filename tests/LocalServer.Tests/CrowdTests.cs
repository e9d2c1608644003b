namespace Korvan.LocalServer.Tests;

public sealed class CrowdTests : ServerTest
{
    // A player's last answer is kept for a re-send, so every list of other players must stay short enough to be kept, even among a
    // crowd with the longest names and comments, and whatever a client asks for.
    [Fact]
    public async Task NoListOfOtherPlayersGrowsAStoredValuePast64Kb()
    {
        var viewer = await NewPlayerAsync();
        await Server.Game.RunAsync(world =>
        {
            var (player, season) = (world.Find(int.Parse(viewer.UserId))!, Season.At(world.Now)!);
            foreach (var index in Enumerable.Range(0, 120))
            {
                var other = world.CreatePlayer(Guid.NewGuid().ToString());
                (other.Profile.Nickname, other.Profile.Comment) = (new string('名', 10), new string('言', 40));
                other.State<RankMatches>().Join(season).Orbs = index;

                // The longest lists of friends and of requests both ways, beside the request that a simulated player sent.
                if (index < 39)
                {
                    var (mine, theirs) = index switch
                    {
                        < 20 => (player.FriendBook.Friends, other.FriendBook.Friends),
                        < 30 => (player.FriendBook.Asked, other.FriendBook.AskedBy),
                        _ => (player.FriendBook.AskedBy, other.FriendBook.Asked),
                    };
                    mine.Add(other.Id);
                    theirs.Add(player.Id);
                }
            }
        });

        var seasonId = (await viewer.GetAsync("GuildBattle/RankMatch")).Int("RankMatch.RankMatchId");
        foreach (var asked in new[] { 50, 100 })
        {
            Assert.Equal(50, (await viewer.GetAsync($"Friend/RecommendUsers?SearchCount={asked}")).List("RecommendUsers").Count);
        }

        string[] lists =
        [
            "Friend/RecommendUsers?SearchCount=100", "FriendRequest", "BattleSupport?EventId=1&StageId=1", "GuildBattle/FreeMatch",
            $"GuildBattle/RankMatch/Ranking?RankMatchId={seasonId}", "GuildBattle/RankMatch",
        ];
        foreach (var list in lists)
        {
            await viewer.SendAsync(list);
            Assert.True(LargestStoredValue() <= MostBytesInAValue, list);
        }
    }
}
