/*
 * Pauses a battle behind a window and handles the way out of it. The resume button and the back
 * key go to Close, while the give-up button goes to TouchBattleFailed, which asks for confirmation
 * and then runs MoveToMap. MoveToMap reports a loss or a retirement to the server according to the
 * kind of battle, and only the answer to that request loads the next scene. LeaveQuest and
 * LeaveMatch are therefore callbacks, and calling them directly would leave without reporting a
 * result.
 */
using Korvan.Api;
using Korvan.AppBattle;
using Korvan.InAppMessaging;

namespace Korvan;

using Key = GameStrings.Key;
using SceneName = SceneTransition.eSceneName;

/// <summary>Holds a battle still, and offers to resume it or to give it up.</summary>
public sealed class ModalBattlePause : ModalBase
{
    private Button buttonResume = null!;
    private Button buttonGiveup = null!;
    private Text _stageName = null!;
    private Text _elapsedTime = null!;
    private Node _medalTimes = null!;
    private Text _goldTime = null!;
    private Text _silverTime = null!;
    private Text _bronzeTime = null!;

    private static BattleDataController Battle => BattleDataController.Instance;

    /// <summary>
    /// Read afresh at each use: the label keeps the time at which the window started, while a
    /// retirement sends the time at the moment of the request.
    /// </summary>
    private static float ElapsedSeconds => Locator.Current.Resolve<IBattleTimer>().Times.ElapsedSeconds;

    /// <summary>
    /// When OpenOnce returns null there is no window to set, and closeAction is dropped without
    /// being run.
    /// </summary>
    public static void Open(Action closeAction) => OpenOnce<ModalBattlePause>()?.CloseAction = closeAction;

    public override void Close()
    {
        CloseSe = SoundManager.SE.YesOk;
        base.Close();
    }

    public void TouchBattleFailed()
    {
        // Resuming has begun, and hiding the window now would leave the battle paused for good.
        if (IsDuringCloseAnimation)
        {
            return;
        }

        var question = GameStrings.GetString(Battle.IsPvP ? Key.GuildBattleInterruptMessage : Key.BattleInterruptMessage);
        ModalSelectYesNo.Open(GameStrings.GetString(Key.BattleInterruptTitle), question, MoveToMap, other: Node)
            .isOnceExecuteYesAction = true;
    }

    public void MoveToMap()
    {
        // Both buttons are locked before the request goes out, so a second tap can neither send
        // another result nor resume a battle that is being given up. Nothing here unlocks them
        // again: the way on is the success callback or onStuck, which goes to the title.
        buttonResume.Interactable = buttonGiveup.Interactable = false;
        SoundManager.Instance.SoundSe.StopAllLoopSe();
        SoundManager.Instance.SoundBgm.StopBgm();
        InAppMessagingBridge.SetSuppressed(false);
        if (Battle.GuildBattle.IsFreeMatch)
        {
            SendFreeMatchResult();
        }
        else if (Battle.GuildBattle.IsRankMatch)
        {
            SendRankMatchResult();
        }
        else
        {
            SendResult();
        }
    }

    public void SendResult() => BattleApi.connectResult(
        new BattleApi.ResultPostParam(ElapsedSeconds, BattleApi.eResultType.Retire), _ => LeaveQuest(), onStuck: APIError.GoToTitle);

    public void SendFreeMatchResult() =>
        FreeMatchResultApi.Connect(Battle.GuildBattle.OpponentId, isWin: false, _ => LeaveMatch(), onStuck: APIError.GoToTitle);

    public void SendRankMatchResult() => RankMatchResultApi.Connect(
        Battle.GuildBattle.RankMatchId, Battle.GuildBattle.OpponentId, isWin: false, _ => LeaveMatch(), onStuck: APIError.GoToTitle);

    protected override void OnStart()
    {
        // A battle without a stage is allowed here: the name is then set to null and the medal
        // times are left unfilled. The cast below drops fractions, so 83.9 seconds is shown as 83.
        _stageName.Value = Battle.Stage?.NameOnOneLine;
        _elapsedTime.Value = StageViews.Time((int)ElapsedSeconds);
        Battle.Stage?.ShowMedalTimes(_goldTime, _silverTime, _bronzeTime);
        _medalTimes.SetActive(!Battle.IsPvP);
    }

    private static void LeaveQuest()
    {
        // Needs a stage, unlike OnStart. Only SendResult leads here, after MoveToMap has ruled out
        // free and rank matches.
        AnalyticsLogsSender.LeaveStage(Battle.Stage!.EventId, Battle.Stage.StageId);
        SceneTransition.Instance.LoadLevel(SceneName.QuestSelect);
    }

    private static void LeaveMatch()
    {
        AnalyticsLogsSender.LeavePvP();
        SceneTransition.Instance.LoadLevel(SceneName.Guild);
    }

    [Template("Prefabs/Modal/" + nameof(ModalBattlePause))]
    private Node Layout() =>
        Kit.Window(WindowSize.Small,
            Kit.TitleBar("一時停止"),
            Kit.Body(
                Kit.Label("StageName", "", Style.Headline).Height(64).Bind(out _stageName),
                Kit.Well("Times",
                        Ui.Row("Elapsed", Kit.Gap,
                            Kit.Icon("clock"),
                            Kit.Label("Caption", "経過時間", Style.Caption),
                            Kit.Label("Time", "", Style.Number).FontSize(36).Bind(out _elapsedTime)),
                        StageViews.MedalTimes(Style.Body, out _goldTime, out _silverTime, out _bronzeTime).Bind(out _medalTimes))
                    .AsColumn(Kit.Gap).FlexibleWidth().FlexibleHeight()),
            Kit.ButtonRow(
                Kit.SecondaryButton("ButtonGiveup", "リタイア", TouchBattleFailed).Bind(out buttonGiveup),
                Kit.PrimaryButton("ButtonResume", "バトル再開", Close).AnswersBackKey().Bind(out buttonResume)));
}
