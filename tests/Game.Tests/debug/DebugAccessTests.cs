/*
 * Checks who can reach the debug tools and how debug start-up is timed. The fixture runs a server
 * without its debug option, and the tests set preferences or the build flag before starting the
 * services, which read them at that point. AssertTurnedAway then tries to open the debug scene
 * directly.
 */
using Korvan.DebugInitialize;

namespace Korvan.Tests;

public class DebugAccessTests() : GameFixture(server: true)
{
    [Fact]
    public void Without_the_debug_option_no_button_link_or_stored_address_leads_to_the_tools()
    {
        Prefs.SetString("URL_REPLACE_DEBUG", "http://127.0.0.1:9");
        Boot.StartServices();
        // Logging in succeeds only because the stored address, where no server is expected to
        // answer, is ignored.
        LogIn();
        Assert.Null(Node.FindComponent<DebugButton.DebugButton>());
        Assert.Null(SceneTransition.FindLinkedScene("debug"));

        AssertTurnedAway();
        Play("tap-until Splash MenuButton");
        Assert.Null(Node.FindComponent<DebugButton.DebugButton>());
    }

    [Fact]
    public void A_debug_build_loads_the_stored_address_and_needs_the_tables_for_its_scene()
    {
        Application.IsDebugBuild = true;
        Prefs.SetString("URL_REPLACE_DEBUG", "http://127.0.0.1:9");
        Boot.StartServices();
        Assert.Equal("http://127.0.0.1:9/v1/", UrlDefine.GetPrefix());
        // Even a debug build is sent back here, as no login has loaded the tables.
        AssertTurnedAway();
    }

    [Fact]
    public void A_debug_start_holds_its_host_for_two_frames()
    {
        var host = Node.Create("Host").Add<Spin>();
        var processor = new InitializeProcessor();
        Assert.False(processor.IsInitialized());

        processor.Initialize();
        // Starting does not finish at once: one step later the processor is still busy, and the
        // second step completes it.
        processor.StartInitialize(host);
        Step();
        Assert.False(processor.IsInitialized());
        Step();
        Assert.True(processor.IsInitialized());
        Assert.Contains(typeof(InitializeUserData), AssemblyUtility.GetInterfaces<App.IInitializeData>());
    }

    /// <summary>
    /// The load itself completes, so the proof lies in the missing tab and the return to the title.
    /// </summary>
    private void AssertTurnedAway()
    {
        var load = Scenes.Load("Debug");
        RunUntil(() => load.IsDone);
        Assert.Null(Node.Find("TabOther"));
        Driver.WaitForScene("Title");
    }
}
