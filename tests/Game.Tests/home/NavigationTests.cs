using System.Runtime.CompilerServices;
using CsCheck;
using Korvan.Common;
using R3;

namespace Korvan.Tests;

using SceneName = SceneTransition.eSceneName;

public class NavigationTests : GameFixture
{
    public NavigationTests()
        : base(server: true)
    {
        Templates.Register(typeof(NavigationTests).Assembly);
        LogIn();
    }

    private static SceneTransition Navigator => SceneTransition.Instance;

    [Fact]
    public void A_change_waits_for_the_server_and_drops_other_changes_meanwhile()
    {
        List<string> events = [];
        Navigator.preLoadLevel.Subscribe(next => events.Add($"{Navigator.GetSceneName()} to {next}"));
        Navigator.addFadedAction(() => events.Add("covered"));
        Play("fault stall User");
        Api.UserApi.connectGetUserData(_ => events.Add("answered"));

        Navigator.LoadLevel(SceneName.None, _ => events.Add("loaded"));
        Navigator.LoadLevel(SceneName.Title);
        Run(3);
        Play("release\ntap ModalCommonMessage/ButtonOk");
        RunUntil(() => !Navigator.IsFading);
        Navigator.LoadPrevLevel();
        Driver.WaitForScene("Home");

        Assert.Equal(["Home to None", "answered", "covered", "loaded", "None to Home"], events);
    }

    [Fact]
    public void Going_to_the_title_cuts_a_set_up_short()
    {
        Driver.Go(SceneName.None);
        Assert.True(Navigator.IsFading);

        Navigator.ToTitle();

        Assert.Equal(0, ModalBase.GetModalCanvas().Parent!.Require<Canvas>().SortOrder);
        WaitFor("Splash");
        RunUntil(() => !Navigator.IsFading);
    }

    // The title would take the window away; cutting the change short instead would leave the screen covered over it, or the windows
    // lowered under the cover, and the game could not be ended.
    [Fact]
    public void A_change_under_way_when_the_game_begins_to_end_lets_the_shut_down_window_be_answered_whatever_asks_for_the_title()
    {
        var asks = new (string Name, Action Ask)[]
        {
            ("to the title", () => Navigator.ToTitle()),
            ("load the title", () => Navigator.LoadLevel(SceneName.Title)),
        };
        Gen.Select(Gen.OneOf(Gen.Const(SceneName.Mission), Gen.Const(SceneName.None)), Gen.Int[0, 40], Gen.Int[0, asks.Length - 1]).Sample(
            (target, frames, ask) =>
            {
                // The last sample leaves its windows, a change that may wait on them and, if it failed, perhaps the cover.
                RunUntil(() =>
                {
                    Node.FindComponents<ModalBase>().ForEach(window => window.Node.Destroy());
                    return !Navigator.IsFading;
                });
                Step();
                Driver.Go(SceneName.Home);
                var pressed = 0;

                Navigator.LoadLevel(target);
                Step(frames);
                ModalShutDown.Open("アプリを終了します。", () => pressed++);
                asks[ask].Ask();
                Run(3);

                Assert.NotEqual(nameof(SceneName.Title), Scenes.Active.Name);
                Driver.Tap("ModalShutDown/ButtonOk", limit: 1);
                Assert.Equal(1, pressed);
            },
            iter: 16,
            threads: 1,
            print: sample => $"to {sample.Item1}, the window after {sample.Item2} frames, then {asks[sample.Item3].Name}");
    }

    [Fact]
    public void A_scene_laid_on_top_gives_way_to_the_one_beneath_again()
    {
        Navigator.AddLevel(SceneName.None);
        Tap("ModalCommonMessage/ButtonOk");
        RunUntil(() => !Navigator.IsFading);
        Assert.Equal(("None", "Home"), (Navigator.GetSceneName(), Navigator.AddSceneParent));

        Navigator.UnloadLevel(SceneName.None);
        RunUntil(() => !Navigator.IsFading);

        Assert.Equal(("Home", ""), (Navigator.GetSceneName(), Navigator.AddSceneParent));
        Assert.True(Assert.Single(Scenes.Loaded).InputEnabled);
    }

    [Fact]
    public void An_announced_maintenance_crosses_the_screen_once_and_a_running_one_leads_to_the_title()
    {
        Server.Faults.Ticker = "まもなくメンテナンスを行います";
        Api.UserApi.connectGetUserData(null);
        Driver.Go(SceneName.Home);
        WaitFor("TelopWindow");
        WaitUntilGone("TelopWindow");

        TelopManager.Instance.OpenTelop();
        Server.Faults.Maintenance = "14:00～17:00";
        Api.UserApi.connectGetUserData(null);
        WaitFor("ModalMaintenance");
        Assert.Contains("メンテナンス予定時間\n14:00～17:00", Texts);
        Assert.Null(Node.Find("TelopWindow"));
        Tap("ButtonTitle");
        Driver.WaitForScene("Title");
    }

    // Decoded pixels lie outside the managed heap, and only the finalizers of the pictures that nothing refers to any more free them.
    // A collection that the runtime may decline, as it does when the heap has taken little since the last, would keep those of the
    // scenes left behind, long lived as the title's and home's are, through the battle.
    [Fact]
    public void A_battle_starts_once_the_pictures_that_nothing_refers_to_are_freed_however_little_the_heap_has_taken()
    {
        var left = PictureThatLivedLongAndIsDropped();

        Driver.StartBattle(1, 1, new Driver.Fighter(101001));

        Assert.False(left.TryGetTarget(out _), "A picture that nothing refers to outlived the change into the battle.");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<Texture> PictureThatLivedLongAndIsDropped()
    {
        var picture = Texture.Generate(256, 256, (_, _) => Color.White);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.True(picture.HasPixels && GC.GetGeneration(picture) == GC.MaxGeneration);
        return new WeakReference<Texture>(picture);
    }

    /// <summary>A scene whose set-up lasts until the player has answered a window.</summary>
    private sealed class AskingScene : Component, ISceneInitializer
    {
        public IEnumerator Initialize()
        {
            var window = ModalCommonMessage.Open("", "準備中");
            yield return Wait.While(() => window.IsAlive());
        }

        [Scene(nameof(SceneName.None))]
        private Node Layout() => Ui.Canvas("Canvas");
    }
}
