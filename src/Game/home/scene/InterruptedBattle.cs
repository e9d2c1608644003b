/*
 * Decides what becomes of a battle whose snapshot was saved but never finished. Settle stops at
 * once if no snapshot loads; otherwise it fetches the event data and takes one of three ways:
 * report a PvP battle as lost, delete the snapshot of a quest that can no longer go on, or ask the
 * player whether to resume. The snapshot is held by BattleDataController and reached through
 * Saved.
 */
using Korvan.Api;
using Korvan.Domain.Event;
using Korvan.Domain.User;

namespace Korvan.Home;

/// <summary>Deals with a battle that was left unfinished: a quest may be resumed, a guild battle is lost.</summary>
public static class InterruptedBattle
{
    private static BattleDataController Saved => BattleDataController.Instance;

    private static bool ExistsBattleInterruption => Saved.battleInterruption is { HasBattlefield: true };

    public static IEnumerator Settle()
    {
        if (!Saved.LoadInterruption())
        {
            yield break;
        }

        var hasEvents = false;
        LoadEvent(() => hasEvents = true);
        // Ends on the answer or when the request is given up; hasEvents tells the two apart.
        yield return RequestWait.UntilSettled(() => hasEvents);

        // Without the events a running one would be taken for closed, so the snapshot waits for the next visit.
        if (!hasEvents)
        {
            yield break;
        }

        if (Saved.IsPvP)
        {
            ReportLoss();
        }
        else if (CheckBattleEnded())
        {
            Saved.DeleteInterruption();
        }
        else
        {
            OfferToResume();
        }
    }

    private static void LoadEvent(Action onLoaded)
    {
        APIConnector.Instance.ShowLoadingPanel();
        EventApi.ConnectStart(response =>
        {
            // Loaded before onLoaded is called, because CheckBattleEnded reads EventData once the
            // wait is over.
            EventData.LoadFromJSON(response);
            onLoaded();
        });
    }

    private static void ReportLoss()
    {
        // A free match is reported by its opponent alone, a rank match also by its match id. The
        // analytics entry follows only when the result call answers.
        var match = Saved.GuildBattle;
        if (match.IsFreeMatch)
        {
            FreeMatchResultApi.Connect(match.OpponentId, isWin: false, _ => AnalyticsLogsSender.LosePvP());
        }
        else
        {
            RankMatchResultApi.Connect(match.RankMatchId, match.OpponentId, isWin: false, _ => AnalyticsLogsSender.LosePvP());
        }
    }

    /// <summary>
    /// True while the tutorial is unfinished, or for an event stage whose event is missing from
    /// EventData or whose battle has ended. After the tutorial, a quest outside events gives false
    /// and is offered for resuming.
    /// </summary>
    private static bool CheckBattleEnded() =>
        !TutorialSystem.Instance.IsEnded()
        || (Saved is { IsEvent: true, Stage: { } stage }
            && (!EventData.HasData(stage.EventId) || Battle.Instance.IsEndedBattle(stage.EventId, stage.StageId)));

    private static void OfferToResume()
    {
        Log.Info("A battle was left unfinished; the player is asked whether to resume it.");
        ModalSelectYesNo.Open(
            GameStrings.GetString(GameStrings.Key.HavingIntteruptionDataTitle),
            GameStrings.GetString(GameStrings.Key.HavingIntteruptionDataMessage),
            onYes: LoadBattleInterruption,
            onNo: Abandon).isOnceExecuteYesAction = true;
    }

    private static void LoadBattleInterruption()
    {
        // Set before the scene change; it is false if the snapshot is null or has no battlefield.
        Saved.existsInterruption = ExistsBattleInterruption;
        SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Battle);
    }

    private static void Abandon()
    {
        // Logged before the deletion, because the ids come from the snapshot; a missing one is
        // logged as 0.
        AnalyticsLogsSender.LeaveStage(Saved.battleInterruption?.EventId ?? 0, Saved.battleInterruption?.StageId ?? 0);
        Saved.DeleteInterruption();
    }
}
