/*
 * Lets the local server refuse an event request while a change of scene is waiting for it, and
 * checks that the error window can still be answered: after code 1 the scene opens, after 100500
 * the player lands at home.
 */
using Korvan.Api;

namespace Korvan.Tests;

using SceneName = SceneTransition.eSceneName;

/// <summary>The error policy where it meets the navigator.</summary>
public sealed class ErrorsInTheGameTests() : GameFixture(server: true)
{
    [Theory]
    [InlineData(1, SceneName.Team)]
    [InlineData(100500, SceneName.Home)]
    public void ARefusalThatAChangeOfSceneWasWaitingForCanStillBeAnswered(int code, SceneName destination)
    {
        LogIn();
        Play($"fault-code {code} Event");
        EventApi.ConnectStart(null);
        SceneTransition.Instance.LoadLevel(SceneName.Team);

        Play("scene Team");
        TapText("OK");

        var isAnswered = false;
        // This second request must succeed, which shows that the queue runs again.
        EventApi.ConnectStart(_ => isAnswered = true);
        RunUntil(() => isAnswered && !SceneTransition.Instance.IsFading);
        Assert.Equal(destination.ToString(), Scenes.Active.Name);
    }
}
