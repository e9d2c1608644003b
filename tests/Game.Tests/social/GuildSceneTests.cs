/*
 * Plays the guild scene and its match windows against a local server, starting from the player
 * whom the constructor logs in. Most tests run a script of taps and waits, then read the game's
 * own state. Where tapping would add nothing, a test goes straight to the code: WinFreeMatches
 * wins through the API, the result windows are opened directly, and the history cell is shown
 * alone and filled twice.
 */
using Korvan.Api;
using Korvan.AppBattle.Result.UI;
using Korvan.Domain.MasterModel;
using Korvan.Domain.User;
using Korvan.GuildHistory;
using Korvan.LocalServer;

namespace Korvan.Tests;

using Record = Api.Response.GuildBattleHistoryApiResponse;

public sealed class GuildSceneTests : GameFixture
{
    public GuildSceneTests()
        : base(server: true) => LogIn();

    /// <summary>
    /// The fault stops only the first join, so the second round of RankMatchButton and ButtonYes
    /// succeeds. The last tap on RankMatchButton must lead to the menu with no ButtonYes between,
    /// since the player has joined by then.
    /// </summary>
    [Fact]
    public void AFailedJoinIsAskedAgain() => Play("""
        go Guild
        fault-code 100405 GuildBattle/RankMatch/Join
        tap RankMatchButton
        tap ButtonYes
        wait "通信エラー"
        dismiss
        tap RankMatchButton
        tap ButtonYes
        tap RankMatchMenu/BackButton
        tap RankMatchButton
        wait RankMatchMenu
        """);

    [Fact]
    public async Task WithoutASeasonTheRankMatchIsShut()
    {
        // A player's time never goes back, so only one whose time began before the first season can see none.
        var id = int.Parse(GlobalData.Get().localUserData.user_id);
        // Puts both the fake time and the latest time seen on the day before the script's
        // 2020-01-01, so that the script still moves the clock forward.
        await Server.Game.RunAsync(world =>
            world.Find(id)!.Account.FakeTime = world.Find(id)!.State<PlayerClock>().Latest = new DateTime(2019, 12, 31));
        Play("""
            debug-api SetFakeTime FakeTime=2020-01-01
            go Guild
            wait "現在ランクマッチは開催されていません"
            poke RankMatchButton
            run 1
            """);
        // The script lets time run after the poke, so a question that was merely slow to open
        // would be found here.
        Assert.Null(Node.Find("ModalSelectYesNo"));
    }

    [Fact]
    public void FiveWinsBringARewardAndLeaveAPointToBeBought()
    {
        // Must come before the scene is entered, as the script expects the reward to be waiting
        // there.
        WinFreeMatches(5);
        Play("""
            go Guild
            tap FreeMatchButton
            tap ReceiveRewardButton
            tap ModalPresentSentSingle/ButtonClose
            expect-text RewardListButton 報酬まであと5勝
            scroll-to "対戦する" ModalPvPUserList/List
            tap "対戦する"
            grant diamond 0 9
            tap ModalPvPStartConfirm/BattleStartButton
            tap ButtonYes
            wait "虹宝玉不足"
            tap ButtonNo#2
            grant diamond 0 1
            tap ButtonYes
            gone ModalSelectYesNo
            """);
        // Nine diamonds fall short and the tenth is enough, so 9 + 1 - 10 leaves 0. ButtonNo#2
        // turns down only the notice of the shortage; the question beneath stays open and takes
        // the second ButtonYes.
        Assert.Equal((0, 1), (Wallet.Instance.Diamond, GuildBattlePoint.Instance.Point.Value));
    }

    [Fact]
    public void ATeamSavedInTheConfirmationShowsThereAtOnce()
    {
        Driver.Grant(Items.ItemType.Chara, 102001);
        Play("""
            debug-api AddUnitExp UnitId=102001 Exp=1000
            go Guild
            tap FreeMatchButton
            tap BattleStartButton
            tap ModalPvPStartConfirm/TeamButton
            tap UnitSlot1
            tap CharaIcon102001
            tap YesButton
            tap CloseTeamButton
            tap ButtonYes
            """);
        // A second call, because the level is put into the text before the script runs and is
        // right only once the experience has been added.
        Play($"expect-text Player/Icons Lv.{UnitList.Instance.GetUnit(102001)!.Level}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AResultThatTheServerRefusesLeadsToTheTitle(bool isFree)
    {
        // No match has been started on the server, so it has none to which this result could
        // belong.
        if (isFree)
        {
            ModalFreeMatchResult.Open(1, isWin: true);
        }
        else
        {
            ModalRankMatchResult.Open(1, 1, isWin: true);
        }

        Play("""
            wait "終了し"
            tap "OK"
            scene Title
            """);
    }

    [Fact]
    public void AReusedHistoryCellKeepsNothingOfItsLastRow()
    {
        var cell = Show(Ui.Part<GuildHistoryCell>().Size(960, 112)).Require<GuildHistoryCell>();
        ShowOpponent(new() { Nickname = "前", TitleImage = "1", SupportUnit = new() { UnitId = 101001, Level = 30 } });
        Assert.Contains("Lv.30", Texts);

        // The second row has no title and an empty supporter, so whatever the cell fails to reset
        // would still show the first row's values.
        ShowOpponent(new() { Nickname = "<size=99>後</size>", SupportUnit = new() });
        Assert.DoesNotContain("Lv.30", Texts);
        Assert.False(cell.Node.Child("Introduction/Heading/HonourTitle/Image")!.ActiveSelf);
        Assert.Contains("<size=99>後</size>", Texts);
        // Of 2024-03-05 07:08:09 the cell shows neither the year nor the seconds.
        Assert.Contains("03/05 07:08", Texts);

        void ShowOpponent(Record.Opponent opponent)
        {
            cell.Initialize(_ => { }, new() { Json = new() { BattleDateAt = "2024-03-05 07:08:09", Opponent = opponent } });
            Step();
        }
    }

    private void WinFreeMatches(int count)
    {
        // Takes the first opponents of the list, which must hold at least as many as are asked
        // for, or the slice throws. Each result is sent without waiting for the answer to its
        // start, so the order of the requests matters.
        GuildBattleApi.ConnectFreeMatch(list => Array.ForEach(list.Data.Opponents[..count], opponent =>
        {
            GuildBattleApi.StartFreeMatch(
                opponent.Opponent, started => GuildBattlePoint.Instance.ReflectionResponseDate(started.Data.User.GuildBattlePoint));
            FreeMatchResultApi.Connect(opponent.Opponent, isWin: true, onSucceed: null);
        }));
        // The calls above only send requests; waiting for the connector to fall idle lets the
        // caller rely on the wins.
        RunUntil(() => !APIConnector.Instance.IsConnecting);
    }
}
