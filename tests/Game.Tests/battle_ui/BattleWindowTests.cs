/*
 * Checks where the player ends up after a battle, above all when the local server refuses a
 * request on the way. Refuse arms an error for one request path and has to run before the action
 * that sends that request. Depart walks from the quest list to the start button, StartBattle also
 * waits until the battle is on screen, and End brings about a win, a loss or a retirement.
 * ExpectMessageThen closes the refusal's message and waits for the scene that must follow.
 */
using Korvan.AppBattle.Result.UI;
using Korvan.LocalServer;

namespace Korvan.Tests.BattleWindows;

public sealed class BattleWindowTests : GameFixture
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each one starts with its own login.
    /// </summary>
    public BattleWindowTests()
        : base(server: true) => LogIn();

    /// <summary>
    /// Code 107000 leads Home, while the other codes lead to the Title, whichever way the battle
    /// ended.
    /// </summary>
    [Theory]
    [InlineData("win", 107007, "Title")]
    [InlineData("win", 100405, "Title")]
    [InlineData("win", 107000, "Home")]
    [InlineData("lose", 107007, "Title")]
    [InlineData("retire", 999999, "Title")]
    public void ARefusedResultLeadsOnAfterItsMessage(string ending, int code, string scene)
    {
        StartBattle(stageId: 2);
        Refuse("Battle/Result", code);
        End(ending);
        ExpectMessageThen(scene);
    }

    [Theory]
    [InlineData("GuildBattle/FreeMatch/Result", 120002)]
    [InlineData("GuildBattle/RankMatch/Result", 120007)]
    public void GivingUpAMatchThatTheServerForgotLeadsToTheTitle(string path, int code)
    {
        StartBattle(stageId: 2);
        Play("tap-until battle_header_btn_menu_1 ButtonGiveup");
        // The battle was started as a stage and becomes a match only now, with the pause menu
        // already open, so that giving up reports to the match's own path.
        var (battle, opponent) = (BattleDataController.Instance, new AppBattle.GuildBattle.InterruptibleUser(null));
        if (code == 120002)
        {
            battle.SetFreeMatch(1, opponent);
        }
        else
        {
            battle.SetRankMatch(1, 1, opponent);
        }

        Refuse(path, code);
        Play("tap ButtonGiveup\ntap ButtonYes");
        ExpectMessageThen("Title");
        // Nothing may be left to resume, or the player would be led back into a match that the
        // server no longer knows.
        Assert.False(battle.LoadInterruption());
    }

    [Fact]
    public void ARefusedContinueLeavesTheOfferOpen()
    {
        Play("grant diamond 0 50");
        StartBattle(stageId: 2);
        // The refusal meets the first attempt. After its message is closed the offer is still
        // there, and the second attempt goes through.
        Refuse("Battle/Result", 107007);
        ModalBattleLose.Open();
        Play("tap YesButton\ntap ButtonYes\ntap \"OK\"\ntap YesButton\ntap ButtonYes\ngone ModalBattleLose");
        // An empty wallet shows that the second attempt was paid for with the 50 granted above.
        Assert.Equal(0, Domain.User.Wallet.Instance.Diamond);
    }

    [Fact]
    public void ARefusedStartScenarioStillLeadsToTheBattleAndARefusedEndScenarioToTheTitle()
    {
        Refuse("Scenario/Read", 100405);
        Depart(stageId: 5);
        ExpectMessageThen("Battle");

        // Armed a second time, since the first refusal was used up by the scenario before the
        // battle.
        Refuse("Scenario/Read", 100405);
        ModalBattleResult.Open(59.9f);
        // The 59.9 seconds passed in must read 00:59, so the fraction is dropped and not rounded
        // up to a minute.
        Play("wait \"00:59\"\ntap ModalLevelUpEffect/ButtonClose\ntap-until \"OK\" ButtonShare\ntap ModalBattleResult/ButtonClose");
        ExpectMessageThen("Title");
    }

    [Fact]
    public void ABossStageIsFramedByItsTwoScenarios()
    {
        Depart(stageId: 5);
        Play("tap SkipButton\nscene Battle");
        RunUntil(() => !SceneTransition.Instance.IsFading);

        End("win");
        Play("tap ModalLevelUpEffect/ButtonClose\ntap-until \"OK\" ButtonShare\ntap ModalBattleResult/ButtonClose\nwait SkipButton");
        // Read while the skip button shows, so the label belongs to the scenario that follows the
        // win. Skipping it leads to the quest list, where the next stage is marked as new.
        Assert.Equal("main_1_4", AdventureManager.Instance.PlayingScenarioLabel);
        Play("tap SkipButton\nscene QuestSelect\nwait stage_1_6/New");
    }

    // As on a desktop with nothing to open folders, or with something that does.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheResultsShareTellsWhereThePictureIsWheneverItsFolderCannotBeShown(bool isShown)
    {
        var shown = new List<string>();
        // Returning true tells the game that the folder was shown. Without a viewer there is
        // nothing to call, and the notice has to name the place.
        Device.FolderViewer = isShown ? folder => { shown.Add(folder); return true; } : null;
        StartBattle(stageId: 2);
        End("win");
        Play("tap-until \"OK\" ModalBattleResult/ButtonShare\ntap ModalBattleResult/ButtonShare\nrun 1");

        var picture = Assert.Single(Directory.GetFiles(Path.Combine(Device.DataPath, "screenshots"), "*.png"));
        var notice = $"保存先のフォルダーを開けませんでした。\n画像は次の場所にあります。\n{picture}";
        // Texts are picked by the word for picture. With a viewer none may appear, and without one
        // both the saved message and the notice with the full path must.
        Assert.Equal(isShown ? [] : ["画像を保存しました", notice], Texts.Where(text => text.Contains("画像")));
        Assert.Equal(isShown ? [Path.GetDirectoryName(picture)!] : [], shown);
    }

    [Fact]
    public void OneMoreBattleDoesNotSaveTheFinishedFieldAsItsOwn()
    {
        // Stage 2 counts as cleared beforehand, where Depart would by default clear only up to
        // stage 1.
        StartBattle(stageId: 2, cleared: 2);
        End("win");
        Play("tap ButtonOneMoreBattle\ntap BattleStartButton");
        // Looks at the saved battle while the screen is still fading, before the new battle can
        // have a field of its own.
        RunUntil(() => SceneTransition.Instance.IsFading);
        Assert.False(BattleDataController.Instance.battleInterruption!.HasBattlefield);
    }

    [Fact]
    public void APassiveSkillThatASkipUnlocksWorksAtOnce()
    {
        static int Unlocked() => Domain.User.UnitPassiveSkillList.Instance.GetList().Count(skill => skill.IsRelease);
        Play("debug-api ClearStage EventId=1 StageId=15\ngrant item 7 1\ngo QuestSelect\ntap stage_1_15\ntap RemoveSupporterButton");
        var before = Unlocked();

        Play("tap BattleSkipButton\ntap ButtonYes\ntap ModalLevelUpEffect/ButtonClose\nwait ModalSkillReleaseEffect");

        Assert.True(Unlocked() > before);
    }

    /// <summary>
    /// The message serves as a marker that ExpectMessageThen looks for, so the two texts must stay
    /// the same.
    /// </summary>
    private void Refuse(string path, int code) => Server.Faults.Inject(path, new Fault(FaultKind.Code) { Code = code, Message = "ことわり" });

    private void ExpectMessageThen(string scene) => Play($"wait \"ことわり\"\ntap ModalCommonMessageBig/ButtonOk\nscene {scene}");

    /// <summary>
    /// Clears the stage before the wanted one unless told otherwise, so that it is open: for stage
    /// 5 that is stage 4.
    /// </summary>
    private void Depart(int stageId, int? cleared = null) => Play($"""
        debug-api ClearStage EventId=1 StageId={cleared ?? stageId - 1}
        go QuestSelect
        tap stage_1_{stageId}
        tap RemoveSupporterButton
        tap BattleStartButton
        """);

    private void StartBattle(int stageId, int? cleared = null)
    {
        Depart(stageId, cleared);
        Play("scene Battle");
        // The scene counts as reached before the fade has ended, so this waits until the battle is
        // uncovered.
        RunUntil(() => !SceneTransition.Instance.IsFading);
    }

    /// <summary>
    /// A win or a loss opens its window directly, without any fighting, and the loss also declines
    /// the continue. Any other word retires through the pause menu.
    /// </summary>
    private void End(string ending)
    {
        switch (ending)
        {
            case "win":
                ModalBattleResult.Open(30);
                break;
            case "lose":
                ModalBattleLose.Open();
                Tap("NoButton");
                break;
            default:
                Play("tap-until battle_header_btn_menu_1 ButtonGiveup\ntap ButtonGiveup\ntap ButtonYes");
                break;
        }
    }
}
