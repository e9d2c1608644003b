/*
 * Plays scenarios through AdventureManager and checks what they leave behind: the scene, its
 * input, the music and the order of the callbacks. Start begins a scenario whose callbacks write
 * their names into _calls, WaitUntilShown waits for the engine and the fade, and TurnPages taps
 * through the lines. The tests then let the scenario end, skip it, break its files or leave for
 * the title, and compare _calls with the callbacks due in that case.
 */
using Korvan.Adventure.UI;
using Korvan.Platform;

namespace Korvan.Tests;

using SceneName = SceneTransition.eSceneName;

public sealed class ScenarioTests : GameFixture
{
    /// <summary>
    /// Names of the callbacks in the order in which they ran. A comparison with the whole list also
    /// shows any that ran twice or should not have run.
    /// </summary>
    private readonly List<string> _calls = [];

    public ScenarioTests()
        : base(server: true) => LogIn();

    private static AdventureManager Manager => AdventureManager.Instance;

    [Fact]
    public void AScenarioPlaysOnTopPageByPageAndGivesTheSceneAndItsMusicBack()
    {
        AllowError("すでにシナリオ再生中だよ");
        // Kept from before the start, to be compared once the scenario has ended.
        var (home, music) = (Scenes.Active, SoundManager.Instance.SoundBgm.PlayingBgm);
        Start("main_1_2");
        // Refused while another scenario plays. Its callback must not run either: "second" is
        // absent from the list checked at the end.
        Assert.False(Manager.TryPlay("main_1_1", null, null, null, () => _calls.Add("second")));
        WaitUntilShown();
        Assert.False(home.InputEnabled);

        TurnPages(5);
        Assert.Contains(Node.FindComponents<AudioSource>(), source => source is { IsPlaying: true, Clip.Name: "tesvara_BGM_002" });
        Shot("scenario");
        Assert.Equal(2, Node.Find("ChatLog")!.GetAllInChildren<ScenarioMessageWindow>().Count);
        Assert.Equal(0, Node.Find("MessageWindows/Window1_Right")!.AnchoredPosition.X, 0.01f);

        Tap("LogButton");
        Shot("scenario-log");
        // Five turns on from the first page give six entries in the backlog, while the chat log on
        // the stage holds only two earlier lines.
        Assert.Equal(6, Node.Find("Backlog/WindowImage")!.Descendant("Content")!.Children.Count);
        Tap("ButtonClose");

        TurnPages(3);
        RunUntil(() => !Manager.IsPlaying);
        Assert.Equal(["prepare", "leaving", "finished"], _calls);
        Assert.True(home.InputEnabled);
        Assert.Equal(music, SoundManager.Instance.SoundBgm.PlayingBgm);

        // Tweens still start by themselves, or this window would neither open nor close.
        ModalCommonMessage.OpenBig("", "おわり");
        Play("tap ButtonOk\ngone ModalCommonMessageBig");
    }

    [Fact]
    public void TheBackKeyClosesTheLogOfAScenarioPlayedOverAWindowAndLeavesTheWindow()
    {
        var window = ModalCommonMessage.Open("", "下の窓", () => _calls.Add("window"));
        Start("main_1_2");
        WaitUntilShown();
        Tap("LogButton");
        // The first press closes the log. The second finds no log, and must still not reach the
        // window beneath the scenario.
        foreach (var _ in new[] { 1, 2 })
        {
            Driver.Back();
            Run(0.5f);
            Assert.Null(Node.Find("Backlog"));
            Assert.True(window.IsAlive() && !window.IsDuringCloseAnimation);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARequestDuringAnotherChangeWaitsItsTurnAndCanBeSkipped(bool onTop)
    {
        // No frame runs between this call and the request below, so the request arrives while the
        // change of scene is under way.
        SceneTransition.Instance.LoadLevel(SceneName.QuestSelect);
        if (onTop)
        {
            Manager.PlayScenario("main_3_3", onPostFinish: () => _calls.Add("finished"));
        }
        else
        {
            // Unlike a scenario on top, this one takes the place of the scene and is told which
            // scene to go to afterwards. Both ways must end in QuestSelect with its input on.
            Manager.LoadScenarioScene("main_3_3", SceneName.QuestSelect, onPostFinish: () => _calls.Add("finished"));
        }

        WaitUntilShown();

        // The scene beneath is the one that the change brought in, not the one that it took away.
        if (onTop)
        {
            Assert.False(Scenes.Find(nameof(SceneName.QuestSelect))!.InputEnabled);
        }

        Tap("SkipButton");
        RunUntil(() => !Manager.IsPlaying);
        Assert.Equal(["finished"], _calls);
        Assert.Equal("QuestSelect", Scenes.Active.Name);
        Assert.True(Scenes.Active.InputEnabled);
    }

    [Theory]
    [InlineData("no_such_story")]
    [InlineData("main_1_2")]
    public void AMissingOrUnreadableChapterShowsTheErrorAndThenEndsLikeAnyOther(string label)
    {
        // Spoils the file of main_1_2 only. The other label fails earlier, because the list does
        // not contain it, and the error allowed below is for that.
        Play("fault garbage main_1_2.chapter.asset");
        AllowError("アセットバンドルマニフェストに含まれてません");
        Start(label);
        RunUntil(() => Texts.Contains("シナリオエラー"));
        // The text can be found while the dialog is still opening, so its button is tapped a
        // little later.
        Run(0.5f);

        Tap("ButtonOk");
        RunUntil(() => !Manager.IsPlaying);
        // A failed scenario still runs its callbacks in full, so callers that wait for the end are
        // not left hanging.
        Assert.Equal(["prepare", "leaving", "finished"], _calls);
    }

    [Theory]
    [InlineData(1136, 640)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void TheEarlierLinesKeepToTheMiddleOfTheStageAndTheFiguresToItsSides(int width, int height)
    {
        // Right and left of the stage's middle line, in units: the chat log's part, and where the layers of the scenarios hold the
        // figures, whose faces keep beyond it.
        const float LogReach = 264;
        const float FigurePlace = 400;
        Screen.Resize(width, height);
        Start("main_2_3");
        WaitUntilShown();
        TurnPages(4);
        Shot($"scenario-log-{width}x{height}");

        // Turns a screen position into whole units from the middle, negative to the left. At a
        // width of 1136 and one pixel to the unit, 968 gives 400.
        static float FromTheMiddle(float x) => MathF.Round((x - (Screen.Width / 2f)) / Canvas.PixelsPerUnit);
        var log = Node.Find("ChatLog")!.GetAllInChildren<ScenarioMessageWindow>().Select(copy => copy.Node.ScreenRect()).ToList();
        // Layers without a sprite show no figure and are left out.
        var figures = Node.Find("Figures")!.Children.Where(figure => figure.Require<Image>().Sprite is not null)
            .Select(figure => FromTheMiddle(figure.ScreenRect().Center.X));

        Assert.Equal(2, log.Count);
        // Checks the left and the right edge of each copy, not just its centre.
        Assert.All(log.SelectMany<Rect, float>(copy => [copy.X, copy.Max.X]), x => Assert.InRange(FromTheMiddle(x), -LogReach, LogReach));
        Assert.Equal([-FigurePlace, FigurePlace], figures.Order());
    }

    [Fact]
    public void GoingToTheTitleAbandonsTheScenarioWithoutItsCallbacks()
    {
        Start("main_1_1");
        WaitUntilShown();

        SceneTransition.Instance.ToTitle();
        RunUntil(() => !Manager.IsPlaying);
        // "prepare" had already run before the scenario was abandoned; the callbacks for leaving
        // and finishing must not follow.
        Assert.Equal(["prepare"], _calls);
    }

    private void Start(string label) =>
        Manager.PlayScenario(label, () => _calls.Add("prepare"), () => _calls.Add("leaving"), () => _calls.Add("finished"));

    private void WaitUntilShown()
    {
        // The pattern is false while there is no engine as well as when the scenario has ended, so
        // this waits for one that is really playing and for the fade to finish.
        RunUntil(() => Node.FindComponent<ScenarioEngine>() is { IsEndScenario: false } && !SceneTransition.Instance.IsFading);
        Run(2);
    }

    private void TurnPages(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Play("tap 568,200");
            // Gives each page time to settle, so that the next tap turns a page instead of falling
            // into the change.
            Run(2);
        }
    }
}
