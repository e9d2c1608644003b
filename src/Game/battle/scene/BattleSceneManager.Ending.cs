/*
 * Leads the battle from the verdict to the result window. OnJudged, subscribed to the judge in
 * OnStart, resets StateGameEnd, starts a short pause clock and locks the menu button. From then on
 * OnUpdate calls StepEnding once a frame while nothing pauses the scene, and a call takes at most
 * one step: scroll, pause, first banner, second banner, result. StartBanners picks the pair of
 * banners that the later steps poll, so it has to run before FirstBanner is reached. Continue can
 * put the state back to Scrolling for a further verdict.
 */
using Korvan.App;
using Korvan.AppBattle.Result.UI;
using Korvan.Domain.User;
using Korvan.InAppMessaging;

namespace Korvan.AppBattle;

public sealed partial class BattleSceneManager
{
    private const float WinPauseSeconds = 0.5f;
    private const float LosePauseSeconds = 0.2f;
    private const float WinBannerDelaySeconds = 1.2f;

    private readonly WaitGameTimeObject HomeDestroyTime = new();
    private IAnimation _battleResultAnimationStart = null!;
    private IAnimation _battleResultAnimationEnd = null!;

    /// <summary>The steps from the verdict to the result window.</summary>
    public enum EndingState
    {
        Scrolling,
        Pausing,
        Announcing,
        FirstBanner,
        SecondBanner,
        OpeningResult,
        /// <summary>
        /// StepEnding has no case for this value, so the machine rests here and OpenResult runs
        /// once for a verdict.
        /// </summary>
        Done = 10,
    }

    public EndingState StateGameEnd { get; private set; }

    /// <summary>One of the main team speaks; with nobody in it, nobody does.</summary>
    private static void PlayJudgedVoice(bool isWin)
    {
        var mainTeam = TeamList.Instance.GetMainTeam()?.Slot ?? [];
        // A missing supporter becomes id 0 and is dropped by the filter, as is a unit outside the
        // main team. Repeats are kept, so an id that occurs twice has two entries in the draw.
        var speakers = UnitList.Instance.GetUnits()
            .Select(unit => unit.UnitId)
            .Append(Battle.supporter?.UnitId ?? 0)
            .Where(unitId => unitId > 0 && mainTeam.ContainsValue(unitId))
            .ToList();
        if (speakers.Count > 0)
        {
            var voice = isWin ? SoundManager.BattleVoice.Win : SoundManager.BattleVoice.Lose;
            SoundManager.Instance.SoundVoice.PlayBattleVoice(speakers[Rng.Range(0, speakers.Count)], voice);
        }
    }

    private void OnJudged(bool isWin)
    {
        Log.Info(isWin ? "The battle is won." : "The battle is lost.");
        // Once the judge reports IsJudged, IsWorthSaving turns down the saves on app pause and
        // quit, so the snapshot is written here.
        Battle.MakeInterruption();
        StateGameEnd = EndingState.Scrolling;
        HomeDestroyTime.startTime(isWin ? WinPauseSeconds : LosePauseSeconds);
        _battleUI.MenuButton.Interactable = false;
    }

    private void StepEnding()
    {
        switch (StateGameEnd)
        {
            case EndingState.Scrolling:
                // The state stays put until the callback runs, so ScrollTo is called again on each
                // frame of the scroll.
                _scroller.ScrollTo(judge.IsWin ? 1 : 0, () => StateGameEnd = EndingState.Pausing);
                break;
            case EndingState.Pausing when HomeDestroyTime.checkWaitTime():
                StateGameEnd = EndingState.Announcing;
                StartBanners();
                break;
            case EndingState.Announcing:
                StateGameEnd = EndingState.FirstBanner;
                BgmPlayer.PlayEnd(judge.IsWin);
                PlayJudgedVoice(judge.IsWin);
                break;
            // On a win this is already polled while Celebrate waits out its 1.2 seconds, so the
            // banner must not report an end between Initialize and Play.
            case EndingState.FirstBanner when _battleResultAnimationStart.IsEnded():
                StateGameEnd = EndingState.SecondBanner;
                _battleResultAnimationEnd.Play();
                break;
            case EndingState.SecondBanner when _battleResultAnimationEnd.IsEnded():
                StateGameEnd = EndingState.OpeningResult;
                break;
            case EndingState.OpeningResult:
                StateGameEnd = EndingState.Done;
                InAppMessagingBridge.SetSuppressed(false);
                OpenResult();
                break;
        }
    }

    private void StartBanners()
    {
        _battleResultAnimationStart = judge.IsWin ? _winAnimationStart : _loseAnimationStart;
        _battleResultAnimationEnd = judge.IsWin ? _winAnimationEnd : _loseAnimationEnd;
        _battleResultAnimationStart.Initialize();
        _battleResultAnimationEnd.Initialize();
        if (judge.IsWin)
        {
            StartRoutine(Celebrate());
        }
        else
        {
            _battleResultAnimationStart.Play();
        }
    }

    private IEnumerator Celebrate()
    {
        SoundManager.PlaySe(SoundManager.SE.BattleGoal);
        _winTimelineEffect.Node.SetActive(true);
        _winTimelineEffect.Play();
        // Runs beside this routine, so the banner's delay does not wait for the timeline effect to
        // finish.
        StartRoutine(_winTimelineEffect.CoroutineEndDestroy());

        yield return Wait.Seconds(WinBannerDelaySeconds);
        _winEffect.Node.SetActive(true);
        _winEffect.Play();
        _battleResultAnimationStart.Play();
    }

    private void OpenResult()
    {
        var match = Battle.GuildBattle;
        // Only a lost quest stops here, with the battle display left visible. A lost free or rank
        // match goes on to its own result window, which is told of the loss through judge.IsWin.
        if (!match.IsFreeMatch && !match.IsRankMatch && !judge.IsWin)
        {
            ModalBattleLose.Open();
            return;
        }

        // Every result stands on the field alone; only a lost quest may go on, under the display.
        _battleUI.Node.TweenFade(0, ModalBase.AnimationTime);
        if (match.IsFreeMatch)
        {
            ModalFreeMatchResult.Open(match.OpponentId, judge.IsWin);
        }
        else if (match.IsRankMatch)
        {
            ModalRankMatchResult.Open(match.RankMatchId, match.OpponentId, judge.IsWin);
        }
        else
        {
            ModalBattleResult.Open(timer.Times.ElapsedSeconds);
        }
    }
}
