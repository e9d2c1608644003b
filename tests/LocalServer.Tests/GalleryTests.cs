/*
 * Checks the gallery's unread marks, its badge and its defeat counts through the server's HTTP
 * interface. One test reads entries until the badge goes out, then adds a unit to light it again;
 * the other reports battles and looks at which enemies open.
 */
namespace Korvan.LocalServer.Tests;

public sealed class GalleryTests : ServerTest
{
    private const int FirstEnemy = 201001;
    private const int LastBoss = 209003;

    [Fact]
    public async Task TheBadgeStaysUntilEverythingOpenHasBeenRead()
    {
        var client = await NewPlayerAsync();
        // The badge still shows after the first unit is read because scenario 9101 is unread too;
        // reading that puts it out.
        Assert.True((await client.SendAsync("Gallery/Read", new { UnitId = 101001, UnitEnemyId = 0 })).Bool("Badge.IsShowGalleryBadge"));
        Assert.False((await client.SendAsync("Scenario/Read", new { ScenarioId = 9101 })).Bool("Badge.IsShowGalleryBadge"));

        // A look at a unit that the player lacks does not use up her mark.
        await client.PostAsync("Gallery/Read", new { UnitId = 101002, UnitEnemyId = 0 });
        // Added only after the early look, so the unit must still come up as new.
        await client.WithPlayerAsync(player => player.AddUnit(101002));

        var gallery = await client.SendAsync("Gallery");
        Assert.True(gallery.Bool("Badge.IsShowGalleryBadge"));
        Assert.Equal(101002, Assert.Single(gallery.List("Data.Units.Unit"), IsNew).Int("UnitId"));
        var locked = gallery.List("Data.Scenarios").Single(row => row.Int("ScenarioId") == 9102);
        Assert.Contains("ネルカを仲間にする", locked.Text("ReadableConditionText"));
    }

    [Fact]
    public async Task BattlesUnlockTheirEnemiesAndCountDefeats()
    {
        var client = await NewPlayerAsync();
        for (var battle = 0; battle < 2; battle++)
        {
            await client.PostAsync("Battle/Start", new { TeamId = 1, EventId = 1, StageId = 1, ItemId = "" });
            await client.PostAsync("Battle/Result", new
            {
                ResultType = 1,
                ClearTime = 30,
                ExpUpRate = 0,
                DefeatUnitHistory = $"{FirstEnemy}:3,{LastBoss}:1",
                SkillHistory = "",
                SallyHistory = "",
            });
        }

        // Two battles with three defeats each make 6. The last boss was reported once in each
        // battle too, yet her count stays 0 and the last entry stays closed.
        Assert.Equal(6, (await client.PostAsync("Gallery/EnemyDetail", new { UnitEnemyId = FirstEnemy })).Int("DefeatCount"));
        Assert.Equal(0, (await client.PostAsync("Gallery/EnemyDetail", new { UnitEnemyId = LastBoss })).Int("DefeatCount"));
        var enemies = (await client.GetAsync("Gallery")).List("Units.UnitEnemy");
        Assert.Equal((true, false), (IsNew(enemies[0]), enemies[^1].Bool("IsOpen")));
    }

    private static bool IsNew(Answer entry) => entry.Bool("IsOpen") && entry.Bool("IsUnread");
}
