/*
 * Plays free and ranked guild battles through the endpoints and checks points, orbs, prizes,
 * seasons and the stored match reports. A match is a Start followed by a Result with the same
 * opponent; FightFreeAsync and FightRankedAsync do both, while StartRankedAsync stops after the
 * first so that a test can report late or not at all. Report sizes are measured by BytesSent, and
 * the generators build reports around GuildReport.MostBytes. Seasons change by moving the shared
 * test clock.
 */
using System.Text;
using System.Text.Json;
using CsCheck;

namespace Korvan.LocalServer.Tests;

public sealed class GuildBattleTests : ServerTest
{
    private const string Free = "GuildBattle/FreeMatch";
    private const string Rank = "GuildBattle/RankMatch";

    // Characters that JSON escapes, that take several bytes in UTF-8, or both; and a plain one.
    private static readonly string[] Pieces = ["\u0001", "\"", "\\", "\u2028", "ア", "😀", "a"];

    /// <summary>Reports as long as a report may be, as a hostile client would make them.</summary>
    private static readonly Gen<string> LongestReports = Gen.Int[0, Pieces.Length - 1].Array[4000, 17_000].Select(picks =>
    {
        // The running total is changed inside the TakeWhile condition below, which works because
        // the pieces are drawn lazily, one by one, as the loop appends them.
        var (report, bytes) = (new StringBuilder(), 0);
        // Stops at the first piece that would pass the limit, so a report never exceeds MostBytes;
        // it may be shorter when the picks run out first.
        foreach (var piece in picks.Select(pick => Pieces[pick]).TakeWhile(piece => (bytes += BytesSent(piece)) <= GuildReport.MostBytes))
        {
            report.Append(piece);
        }

        return report.ToString();
    });

    /// <summary>Reports of one character repeated, up to the longest that a text field used to take.</summary>
    private static readonly Gen<string> RepeatedReports = Gen.Select(Gen.Int[0, Pieces.Length - 1], Gen.Int[1, 32_768], (pick, length) =>
        string.Concat(Enumerable.Repeat(Pieces[pick], length / Pieces[pick].Length)));

    [Fact]
    public async Task TheGuildTeamFollowsTheQuestTeamFromLoginToLoginUntilItIsSaved()
    {
        var client = await NewPlayerAsync(player => player.AddUnit(102001));
        await client.PostAsync("Team/Save", new { TeamId = 1, Members = "0,102001,0,0,0" });
        // Saving the quest team does not touch the guild team at once; the next login copies it
        // over.
        Assert.Equal(101001, (await client.UserAsync()).Int("GuildBattleTeam.Slot1"));
        await client.LoginAsync();
        Assert.Equal(102001, (await client.UserAsync()).Int("GuildBattleTeam.Slot2"));

        // A unit the player does not own is refused.
        Assert.NotEqual(200, await client.CodeOfAsync("GuildBattle/Team/Save", new { Members = "112002,0,0,0,0" }));
        // From this save on the guild team stands alone: the login below must not bring back the
        // quest team with 102001 in slot 2.
        await client.PostAsync("GuildBattle/Team/Save", new { Members = "0,0,0,0,101001" });
        await client.LoginAsync();
        var team = (await client.GetAsync("GuildBattle/Team"))["User.GuildBattleTeam"];
        Assert.Equal([0, 0, 0, 0, 101001], Enumerable.Range(1, 5).Select(slot => team.Int($"Slot{slot}")));
    }

    [Fact]
    public async Task FiveFreeWinsSpendThePointsAndEarnOnePrize()
    {
        var client = await NewPlayerAsync(player => player.Grant(Reward.Diamonds(10)));
        var opponents = (await client.GetAsync(Free)).List("Opponents");
        // Before any match is fought there is neither a prize to take nor a heal to buy.
        Assert.NotEqual(200, await client.CodeOfAsync($"{Free}/RewardReceive"));
        Assert.NotEqual(200, await client.CodeOfAsync("User/HealBattlePoint"));
        foreach (var (index, opponent) in opponents.Take(5).Index())
        {
            // The report holds escaped quotes, braces and a tag, with the index to tell the
            // matches apart; the history must give it back character for character.
            var form = new { OpponentUserId = opponent.Int("Opponent"), ResultType = 1, Json = $$"""{"Nickname":"\"{<b>{{index}}}\""}""" };
            await client.PostAsync($"{Free}/Start", form);
            var result = await client.PostAsync($"{Free}/Result", form);
            Assert.Equal(opponent.Int("AcquirableExperience"), result.Int("BattleResult.AcquireExperience"));
            Assert.Equal(form.Json, (await client.GetAsync("GuildBattle/History")).Text("Histories.0.Json"));
            // A match takes one result: sending the same form again is refused.
            Assert.Equal(120002, await client.CodeOfAsync($"{Free}/Result", form));
        }

        var last = new { OpponentUserId = opponents[5].Int("Opponent") };
        // The five matches used up the points, so a sixth cannot start until the heal below, which
        // takes all 10 diamonds.
        Assert.NotEqual(200, await client.CodeOfAsync($"{Free}/Start", last));
        Assert.Equal(0, (await client.PostAsync("User/HealBattlePoint")).Int("User.Wallet.FreeDiamond"));
        // The points are back, so this refusal is due to the opponent, who was already beaten.
        Assert.NotEqual(200, await client.CodeOfAsync($"{Free}/Start", new { OpponentUserId = opponents[0].Int("Opponent") }));
        await client.PostAsync($"{Free}/Start", last);
        // Once the sixth match has started, the list shows no results, although five of its
        // opponents had been beaten.
        Assert.All((await client.GetAsync(Free)).List("Opponents"), opponent => Assert.Equal(0, opponent.Int("Result")));

        Assert.Single((await client.PostAsync($"{Free}/RewardReceive")).List("User.Presents"));
        Assert.NotEqual(200, await client.CodeOfAsync($"{Free}/RewardReceive"));
    }

    [Fact]
    public async Task ThirtyOneMatchesWithHostileReportsKeepTheNewestThirtyAndNoStoredValuePast64Kb()
    {
        var client = await NewPlayerAsync();
        // Newest first, like the history. It lives outside the sampled action because the same
        // player fights on through all iterations, so each check also covers reports from earlier
        // ones; this is also why the sampling runs on one thread.
        List<string> kept = [];
        // LongestReports is named twice to be drawn two times in three. An array of 31 is one more
        // than the history keeps.
        await Gen.OneOf(LongestReports, LongestReports, RepeatedReports).Array[31].SampleAsync(
            async reports =>
            {
                foreach (var report in reports)
                {
                    var code = await FightFreeAsync(client, report);
                    // Repeated reports can go over the limit, so the expected code is worked out
                    // from the size of each one.
                    Assert.Equal(BytesSent(report) <= GuildReport.MostBytes ? 200 : ErrorCode.InvalidRequest, code);
                    // A refused report adds nothing, so it must not push an older one out of the
                    // history either.
                    kept.InsertRange(0, code == 200 ? [report] : []);
                }

                var history = (await client.GetAsync("GuildBattle/History")).List("Histories").ConvertAll(entry => entry.Text("Json"));
                Assert.Equal(kept.Take(30), history);

                // The history's answer takes thirty in any case: only the rows tell that the older ones are gone.
                var rows = Scalar("SELECT count(*) FROM guild_reports WHERE player = $0", int.Parse(client.UserId));
                Assert.Equal(Math.Min(kept.Count, 30), Convert.ToInt32(rows));
                Assert.InRange(LargestStoredValue(), 0, MostBytesInAValue);
            },
            iter: 3,
            threads: 1,
            print: reports => string.Join(", ", reports.Select(report => $"{report.Length} units in {BytesSent(report)} B")));

        // A report a character too long is refused, and the match stays open for one that is not.
        var tooLong = LongestReports.Single();
        // Each added character is escaped to six bytes, so the loop ends at most 6 bytes past the
        // limit.
        while (BytesSent(tooLong) <= GuildReport.MostBytes)
        {
            tooLong += Pieces[0];
        }

        var opponent = (await client.GetAsync(Free)).List("Opponents").First(opponent => opponent.Int("Result") == 0).Int("Opponent");
        await client.WithPlayerAsync(player => player.BattlePoints.Refill(1));
        await client.PostAsync($"{Free}/Start", new { OpponentUserId = opponent });
        var refused = new { OpponentUserId = opponent, ResultType = 1, Json = tooLong };
        Assert.Equal(ErrorCode.InvalidRequest, await client.CodeOfAsync($"{Free}/Result", refused));
        // The refusal did not use up the match: the same opponent can still be reported without a
        // new start.
        await client.PostAsync($"{Free}/Result", new { OpponentUserId = opponent, ResultType = 1, Json = "{}" });
        Assert.Equal("{}", (await client.GetAsync("GuildBattle/History")).Text("Histories.0.Json"));
    }

    [Fact]
    public async Task OrbsMoveWithResultsAndEachHurdlePaysOnce()
    {
        var client = await NewPlayerAsync();
        // With no orbs yet a loss takes nothing; further down, with 15 in hand, it takes 3.
        Assert.Equal(0, (await FightRankedAsync(client, wins: false)).Int("OrbDiff"));
        var win = await FightRankedAsync(client, wins: true);
        // The win goes from 0 to 15 orbs and so passes the hurdle at 10.
        Assert.Equal((15, "Gランク", 10), (win.Int("OrbDiff"), win.Text("BeforeRank"), win.Int("Reward.0.Hurdle")));
        Assert.Single((await client.GetAsync(Rank)).List("Rewarded"));

        // Neither an unreported match nor a loss is free, and coming back over the hurdle pays nothing.
        var form = await StartRankedAsync(client, wins: true);
        Assert.Equal(-3, (await FightRankedAsync(client, wins: false)).Int("OrbDiff"));
        // Starting the next match closed the unreported one, so its result comes too late.
        Assert.Equal(120007, await client.CodeOfAsync($"{Rank}/Result", form));
        // 15 - 3 for the match left unreported - 3 for the loss = 9, just under the hurdle at 10.
        Assert.Equal(9, (await client.UserAsync()).Int("GuildBattleRankMatchOrbs.0.Amount"));
        var comeback = await FightRankedAsync(client, wins: true);
        Assert.Empty(comeback.List("Reward"));

        // The player now has 9 plus the win's orbs. Adding NextRankNeedOrb - 1 stops one orb short
        // of the next rank, so the rank must stay; the single orb added after that must change it.
        var season = await SetOrbsAsync(client, 9 + comeback.Int("OrbDiff") + comeback.Int("NextRankNeedOrb") - 1);
        Assert.Equal(comeback.Text("AfterRank"), season.Text("MyRank.MyRankRangeName"));
        season = await SetOrbsAsync(client, season.Int("User.GuildBattleRankMatchOrbs.0.Amount") + 1);
        Assert.NotEqual(comeback.Text("AfterRank"), season.Text("MyRank.MyRankRangeName"));
    }

    [Fact]
    public async Task TheNextSeasonRefusesALateResultAndCrownsTheChampionOnce()
    {
        var client = await NewPlayerAsync();
        await FightRankedAsync(client, wins: true);
        var seasonId = (await SetOrbsAsync(client, 5000)).Int("RankMatch.Id");
        // Started in this season but reported only after the clock has moved past its end.
        var late = await StartRankedAsync(client, wins: true);
        var other = await NewPlayerAsync();
        Assert.Equal(5000, (await other.GetAsync($"{Rank}/Ranking?RankMatchId={seasonId}")).Int("Ranking.0.Orb"));
        Assert.False((await client.SendAsync("User")).Bool("Badge.IsShowRankMatchBadge"));

        Time.Now = Time.Now.AddDays(14);
        Assert.Equal(120006, await client.CodeOfAsync($"{Rank}/Result", late));
        Assert.True((await client.SendAsync("User")).Bool("Badge.IsShowRankMatchBadge"));
        // The first look at the new season hands out the old one's prizes, and the rank is back at
        // the lowest; the second look below finds nothing more to hand out.
        var next = await client.GetAsync(Rank);
        Assert.Equal((seasonId + 1, "Gランク"), (next.Int("RankMatch.RankMatchId"), next.Text("MyRank.MyRankRangeName")));
        Assert.Contains(next.List("Rewarded"), prize => (prize.Int("PresentType"), prize.Int("PresentObjectId")) == (11, 9));
        Assert.Empty((await client.GetAsync(Rank)).List("Rewarded"));

        // Makes the old season's prizes due again, so the next look lists them once more.
        await client.PostAsync("Debug/RankMatchResetRewards", new { RankMatchId = seasonId });
        Assert.NotEmpty((await client.GetAsync(Rank)).List("Rewarded"));
    }

    /// <summary>
    /// Counts the text as it travels in JSON, escapes included and the two enclosing quotes left
    /// out: "a" is 1 byte, U+0001 is 6.
    /// </summary>
    private static int BytesSent(string text) => Encoding.UTF8.GetByteCount(JsonSerializer.Serialize(text, Json.Answer)) - 2;

    /// <returns>The code of the result.</returns>
    private static async Task<int> FightFreeAsync(TestClient client, string report)
    {
        // Needs an opponent without a result in the list.
        var opponent = (await client.GetAsync(Free)).List("Opponents").First(opponent => opponent.Int("Result") == 0).Int("Opponent");
        // Gives the point that the start will spend, so that a long run of matches never stops for
        // lack of points.
        await client.WithPlayerAsync(player => player.BattlePoints.Refill(1));
        await client.PostAsync($"{Free}/Start", new { OpponentUserId = opponent });
        return await client.CodeOfAsync($"{Free}/Result", new { OpponentUserId = opponent, ResultType = 1, Json = report });
    }

    /// <summary>
    /// Starts a match against the last opponent listed and returns the form, which already holds
    /// the wanted result; the caller posts it to Result at once, later or never.
    /// </summary>
    private static async Task<object> StartRankedAsync(TestClient client, bool wins)
    {
        var season = await client.GetAsync(Rank);
        var form = new
        {
            RankMatchId = season.Int("RankMatch.RankMatchId"),
            OpponentUserId = season.List("Opponents")[^1].Int("Opponent"),
            ResultType = wins ? 1 : 2,
            Json = "{}",
        };
        await client.PostAsync($"{Rank}/Start", form);
        return form;
    }

    private static async Task<Answer> FightRankedAsync(TestClient client, bool wins) =>
        (await client.PostAsync($"{Rank}/Result", await StartRankedAsync(client, wins)))["BattleResult"];

    /// <summary>
    /// Sets the orbs in the current season, then reads the season anew so that the rank in the
    /// answer matches them.
    /// </summary>
    private static async Task<Answer> SetOrbsAsync(TestClient client, int orbs)
    {
        var seasonId = (await client.GetAsync(Rank)).Int("RankMatch.RankMatchId");
        await client.PostAsync("Debug/RankMatchSetScore", new { TargetUserId = client.UserId, RankMatchId = seasonId, Score = orbs });
        return await client.GetAsync(Rank);
    }
}
