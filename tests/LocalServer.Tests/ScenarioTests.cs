/*
 * Reads scenarios as a new player and checks the response type of each answer and the reward paid.
 */
namespace Korvan.LocalServer.Tests;

public sealed class ScenarioTests : ServerTest
{
    [Fact]
    public async Task OnlyAReachedScenarioPlaysAndACharactersStoryIsRewardedOnce()
    {
        var client = await NewPlayerAsync();

        Assert.Equal(2, (await client.PostAsync("Scenario/Read", new { ScenarioId = 1303 })).Int("ResponseType"));
        Assert.Equal(2, (await client.PostAsync("Scenario/Read", new { ScenarioId = 9112 })).Int("ResponseType"));

        var first = await client.PostAsync("Scenario/Read", new { ScenarioId = 9101 });
        Assert.Equal((1, 30), (first.Int("ResponseType"), first.Int("Rewarded.Amount")));
        // The same id again gives type 3, neither the rewarded 1 nor the refused 2.
        Assert.Equal(3, (await client.PostAsync("Scenario/Read", new { ScenarioId = 9101 })).Int("ResponseType"));
    }
}
