namespace Korvan.Tests;

public class ServerWiringTests() : GameFixture(server: true)
{
    [Fact]
    public void Game_time_waits_for_an_answer_unless_the_server_stalls_it()
    {
        var url = Settings.Get("TutorialPageUrl");
        var prompt = WebRequest.Get(url).Send();
        Step();
        Assert.NotEqual(0, prompt.StatusCode);

        Play("fault stall *");
        var stalled = WebRequest.Get(url).Send();
        Run(90);
        Assert.False(stalled.IsDone);

        Play("release");
        Step();
        Assert.True(stalled.IsDone);
    }
}
