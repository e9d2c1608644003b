/*
 * Fills a player's present box beyond what may wait in it, then checks that the player can still
 * log in, open it and receive, and that what the database stores stays within its bounds. The
 * first test draws histories with CsCheck, sends them oldest first by moving the clock, and ends
 * by measuring the stored values in the database file. The second follows one overflow whose
 * losses can be counted by hand. The drawn cases share one server and clock, so they run on one
 * thread and each sets Time.Now back to where it began.
 */
using CsCheck;
using Microsoft.Data.Sqlite;

namespace Korvan.LocalServer.Tests;

/// <summary>However many presents play sends, and however long they wait, the box never locks its player out.</summary>
public sealed class PresentBoxTests : ServerTest
{
    private const int MostBytesInAKeptAnswer = 1024 * 1024;

    // Goods that play sends to the box, units and titles among them, which never expire.
    private static readonly Reward[] Goods =
    [
        Reward.Diamonds(50), new(RewardKind.ExpGrow, 1, 3), new(RewardKind.SkillGrow, 14, 2), new(RewardKind.Item, 9, 1),
        new(RewardKind.GachaTicket, 901, 1), new(RewardKind.Chara, 102001, 1), new(RewardKind.Title, 3, 1), Reward.PrizeTokens(99_999),
    ];

    // The longest that content makes a comment, with room to spare, and a short one.
    private static readonly string[] Comments = ["ミッション報酬：" + new string('祭', 60), "フリーマッチの勝利報酬です。"];

    [Fact]
    public async Task APlayerWithTheFullestBoxStillLogsInReceivesAndReadsTheirRecord()
    {
        var presents = Gen.Select(Gen.Int[0, Goods.Length - 1], Gen.Int[0, Comments.Length - 1], Gen.Int[0, 90], Gen.Bool);
        await Gen.Select(presents.List[0, 2400], Gen.Int[0, 2400], Gen.Bool).SampleAsync(
            async (sent, receivedAt, holdsEverything) =>
            {
                // The player's time never goes back, so the player joins before the oldest present and play sends them as time goes on.
                var start = Time.Now;
                // One day more than the greatest age drawn, 90, so that the player exists before
                // the first present is sent.
                Time.Now = start.AddDays(-91);
                var client = await NewPlayerAsync(player => player.RecordClear(Master.Stage(1, 3), seconds: 41));
                if (holdsEverything)
                {
                    await client.PostAsync("Debug/AddUnitAll");
                    await client.PostAsync("Debug/AddTitles");
                }

                // Oldest first, as play sends them; some received along the way, as a player who opens the box now and then.
                foreach (var batch in sent.OrderByDescending(present => present.Item3).Index().Chunk(100))
                {
                    await client.WithPlayerAsync(player =>
                    {
                        foreach (var (index, (good, comment, age, _)) in batch)
                        {
                            player.World.Clock = start.AddDays(-age);
                            player.SendPresent(Goods[good], Comments[comment]);
                            // True for one present at most, and for none when the position drawn
                            // lies past the end of the list: then nothing is received along the
                            // way.
                            if (index == receivedAt)
                            {
                                // Marks what is in the box at this moment, and ??= keeps any
                                // earlier date. Presents sent afterwards are still waiting at the
                                // end.
                                player.PresentBox.Presents.ForEach(present => present.ReceivedAt ??= player.Now);
                            }
                        }
                    });
                }

                Time.Now = start;
                await client.LoginAsync();
                var user = await client.UserAsync();
                var box = await client.PostAsync("Present", new { dummy = "dummy" });
                // Received presents may still be listed in the answer, so they are filtered out
                // before the count is held against the limit.
                var waiting = box["User"].List("Presents").Where(present => !present.Bool("IsReceived")).ToList();
                Assert.InRange(waiting.Count, 0, PresentBox.MostWaiting);
                await client.PostAsync("Present/Receive", new { Id = string.Join(',', waiting.Select(present => present.Int("Id"))) });
                Assert.True(user.Has("Presents"));
                AssertEveryValueWithinItsBound();
            },
            iter: 16,
            threads: 1,
            print: sample => $"{sample.Item1.Count} presents, received at {sample.Item2}, {(sample.Item3 ? "holding everything" : "new")}");
    }

    [Fact]
    public async Task AFullBoxLetsItsOldestGoodsGoBeforeAnyUnitAndShowsThemOnceAddedUpAsExpired()
    {
        var unit = new Reward(RewardKind.Chara, 102001, 1);
        var client = await NewPlayerAsync(player =>
        {
            player.RecordClear(Master.Stage(1, 3), seconds: 41);
            // Sent first and so the oldest: if age alone decided, the unit would be the first to
            // go.
            player.SendPresent(unit, "");
            // With the unit this makes three more than may wait. The three oldest goods go,
            // numbers 0, 1 and 2: twice 10 diamonds and one ExpGrow, hence the 20 and the 1
            // expected below.
            for (var sent = 0; sent < PresentBox.MostWaiting + 2; sent++)
            {
                player.SendPresent(sent % 2 == 0 ? Reward.Diamonds(10) : new Reward(RewardKind.ExpGrow, 1, 1), "");
            }
        });

        var box = await client.PostAsync("Present", new { dummy = "dummy" });
        var expired = box.List("ExpiredPresents").Select(present => (present.Int("PresentType"), present.Int("PresentObjectId"), present.Int("Amount")));
        Assert.Equal([(4, 0, 20), (8, 1, 1)], expired.Order());
        var waiting = box["User"].List("Presents");
        Assert.Equal(PresentBox.MostWaiting, waiting.Count);
        Assert.Contains(waiting, present => present.Int("PresentType") == (int)RewardKind.Chara);
        // Asking again shows nothing, since the first answer has already told the player of the
        // loss.
        Assert.Empty((await client.PostAsync("Present", new { dummy = "dummy" })).List("ExpiredPresents"));
    }

    private void AssertEveryValueWithinItsBound()
    {
        using var database = new SqliteConnection($"Data Source={Path.Combine(DataFolder, "korvan.db")};Mode=ReadOnly");
        database.Open();
        using var command = database.CreateCommand();
        // Measured in bytes, not characters, which matters for Japanese comments at three bytes a
        // character in UTF-8. On an empty table max gives NULL, which GetInt64 cannot read, so
        // this is to be called after requests have left a row in both.
        command.CommandText = """
            SELECT (SELECT max(octet_length(json)) FROM documents), (SELECT max(octet_length(answer)) FROM last_answers)
            """;
        using var reader = command.ExecuteReader();
        reader.Read();
        Console.WriteLine($"largest document {reader.GetInt64(0)}, largest kept answer {reader.GetInt64(1)}");
        Assert.InRange(reader.GetInt64(0), 0, PresentBox.MostBytes);
        Assert.InRange(reader.GetInt64(1), 0, MostBytesInAKeptAnswer);
    }
}
