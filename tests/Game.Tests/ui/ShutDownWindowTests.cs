using CsCheck;

namespace Korvan.Tests;

/// <summary>
/// The shut-down window is the game's last word: a window that another failure opens before or after it, such as one whose button goes
/// back to the title, is reached neither by a tap nor by the back key while it is up, and no scene is changed under it.
/// </summary>
public sealed class ShutDownWindowTests : GameFixture
{
    private const string Common = "sprites/common";

    private static readonly Func<Action, ModalBase>[] Openers =
    [
        pressed => ModalCommonMessage.Open("データを保存できません", "次のファイルを削除も保存もできません。", pressed),
        pressed => ModalCommonMessage.OpenBig("", "通信が不安定なため接続できませんでした", pressed),
        pressed => ModalSelectYesNo.Open("", "もう一度試しますか？", pressed, pressed),
    ];

    [Fact]
    public void No_window_opened_before_or_after_the_shut_down_window_is_reached_while_it_is_up()
    {
        var openers = Gen.Int[0, Openers.Length - 1].List[0, 3];
        Gen.Select(openers, openers).Sample(
            (before, after) =>
            {
                // A sample that failed, as while shrinking, leaves its windows.
                Node.FindComponents<ModalBase>().ForEach(window => window.Node.Destroy());
                Step();
                var pressed = 0;
                before.ForEach(opener => Openers[opener](() => pressed++));
                ModalShutDown.Open("アプリを終了します。");
                after.ForEach(opener => Openers[opener](() => pressed++));
                Run(0.5f);

                var shutDown = Assert.Single(Node.FindComponents<ModalShutDown>());
                Assert.Same(shutDown, ModalBase.Front);
                foreach (var button in Node.FindComponents<ModalBase>().Where(window => window != shutDown)
                    .SelectMany(window => window.Node.GetAllInChildren<Button>()))
                {
                    var hit = HitTest.Top(button.Node.ScreenRect().Center)?.Node;
                    Assert.True(hit?.IsWithin(shutDown.Node) == true, $"{button.Node.Path} is reached at {hit?.Path}");
                }

                Driver.Back();
                Run(0.5f);
                Assert.Equal((0, shutDown), (pressed, ModalBase.Front));
            },
            iter: 30,
            threads: 1,
            print: sample => $"before [{string.Join(", ", sample.Item1)}], after [{string.Join(", ", sample.Item2)}]");
    }

    // What a failure that loses something tells, with a path as long as a deep data folder gives, on the smallest, the tallest and the
    // widest screen.
    [Fact]
    public void The_windows_that_tell_of_a_lost_write_are_legible_at_every_screen_size()
    {
        var prefs = $"/home/{new string('a', 40)}/.local/share/{new string('b', 60)}/korvan/prefs.json";
        Action[] windows =
        [
            .. Enum.GetValues<PrefsKept>().Select(kept => (Action)(() =>
                ModalShutDown.Open(UnsavedPreferences.NoticeOf(new PrefsWriteFailure(prefs, "Read-only file system", kept))))),
            () => ModalCommonMessage.Open(
                "データを保存できません",
                "次のファイルを削除も保存もできません。\nfiles/sprites___02_update___05_event___01_banner___home_banner___home_banner_1\n"
                    + "端末の空き容量と権限を確かめてください。").Verbatim(),
        ];
        foreach (var (width, height) in new[] { (1136, 640), (1024, 768), (2520, 1080) })
        {
            Screen.Resize(width, height);
            Step(2);
            foreach (var open in windows)
            {
                open();
                Run(0.5f);
                var window = Assert.Single(Node.FindComponents<ModalBase>()).Node;
                Assert.DoesNotContain(window.GetAllInChildren<Text>(), text => text.Overflows);
                Play("legible");
                window.DestroyImmediate();
                Step();
            }
        }
    }

    // A change of scene would take the window away with the scene and leave the game to be played without what failed.
    [Theory]
    [InlineData("load")]
    [InlineData("title")]
    public void No_change_of_scene_is_made_while_the_shut_down_window_is_up(string change)
    {
        var scene = Scenes.Active.Name;
        ModalShutDown.Open("アプリを終了します。");
        if (change == "load")
        {
            SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Home);
        }
        else
        {
            SceneTransition.Instance.ToTitle();
        }

        Run(10);
        Assert.Equal((scene, false), (Scenes.Active.Name, SceneTransition.Instance.IsFading));
        Assert.Same(Assert.Single(Node.FindComponents<ModalShutDown>()), ModalBase.Front);
    }

    // The downloads' own window, whose OK goes back to the title, opens while the preferences' failure ends the game.
    [Fact]
    public void A_downloaded_file_that_cannot_be_removed_leaves_the_shut_down_window_in_front()
    {
        var host = new ScriptedHost();
        WebRequest.Handler = host;
        host.Publish("scenes");
        host.Publish(Common, "common");
        host.Publish(TitleResourceLoadChecker.TitleBundle, "title");
        AssetCheck.Run(Driver);

        using var locked = new LockedFolder(AssetManager.GetLocalBundlePath(Common)!);
        ModalShutDown.Open("設定を保存できません。");
        AssetCheck.Begin();
        RunUntil(() => Texts.Any(text => text.Contains("sprites___common")));
        Driver.Back();
        Run(10);

        Assert.Same(Assert.Single(Node.FindComponents<ModalShutDown>()), ModalBase.Front);
    }
}
