/*
 * Checks how the game and its local server are joined: game time against pending answers, and the
 * permissions of the server's folder.
 */
namespace Korvan.Tests;

using File = System.IO.File;

public class ServerWiringTests() : GameFixture(server: true)
{
    [Fact]
    public void Game_time_waits_for_an_answer_unless_the_server_stalls_it()
    {
        var url = Settings.Get("TutorialPageUrl");
        var prompt = WebRequest.Get(url, 1 << 20).Send();
        Step();
        Assert.NotEqual(0, prompt.StatusCode);

        Play("fault stall *");
        var stalled = WebRequest.Get(url, 1 << 20).Send();
        // Ninety seconds of game time go by without an answer, whereas the earlier request was
        // answered within one step.
        Run(90);
        Assert.False(stalled.IsDone);

        Play("release");
        Step();
        Assert.True(stalled.IsDone);
    }

    [Fact]
    public void The_local_server_makes_its_folder_in_the_data_folder_for_the_user_alone()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        _ = Server;

        var mode = File.GetUnixFileMode(Path.Combine(Device.DataPath, "server"));
        // Equality means mode 700 exactly, so any group or other bit fails.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute, mode);
    }
}
