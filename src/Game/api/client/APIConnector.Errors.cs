/*
 * Decides what the player sees when a request fails and how the queue goes on. Server errors,
 * time-outs and failed connections all pass through PauseOrShutDown, which pauses the client and
 * counts the failure. Within the limit, a dialog follows whose button resumes, retries or clears
 * the queue and leaves for home or title; past it, the shut-down window opens instead.
 */
using Korvan.ApiBase.Response;
using Korvan.Common;
using static Korvan.GameStrings;

namespace Korvan;

using Key = GameStrings.Key;

public sealed partial class APIConnector
{
    /// <summary>
    /// The fifth failure still gets its usual dialog; the sixth raises the count to 6 and opens the
    /// shut-down window.
    /// </summary>
    private const int MaxFailuresInARow = 5;

    private int m_RetryCount;

    /// <summary>Forgets this device's account and remembers that the player chose to start afresh.</summary>
    public IEnumerator CreateNewUser()
    {
        var global = GlobalData.Get();
        // Waits for the new local account before the takeover flag is set and saved. As an
        // iterator, the method does nothing until a coroutine runs it.
        yield return global.localUserData.CreateNewUser();
        global.takeOver.takeover_new_user = 1;
        global.takeOver.TakeOverNewUserSave();
    }

    internal void RestartAtTitle()
    {
        // The queue is emptied before the scene changes, so no old request waits behind the title.
        ClearConnectAll(true);
        APIError.GoToTitle();
    }

    /// <summary>The codes by which the server says that it knows no such account for this device.</summary>
    private static bool IsUnknownAccount(int code) => code is 100402 or 100404 or 100409;

    /// <summary>True when the answer carries no error code. An error drops the whole queue.</summary>
    private bool CheckError(ConnectOne head, JsonResponseBase iResponse)
    {
        if (iResponse.IsSuccessed())
        {
            return true;
        }

        // The head is still held as a parameter, so its failure function and stuck action can run
        // after the queue is gone.
        ClearConnectAll(false);
        // Past the limit the caller's failure function is not asked at all.
        if (PauseOrShutDown(Key.ConnectionUnstableErrorRetryMessage))
        {
            return false;
        }

        var message = iResponse.Message ?? "";
        Debug.Log("WWW Connect Error : " + iResponse.Code);
        Debug.Log("WWW Connect Error Dev Comment : " + message);
        // The caller gets the message with the restart advice appended; WithoutSuggestion can cut
        // it off again.
        if (!CallerHandles(head, iResponse.Code, WithSuggestion(message)))
        {
            // Adding the delegates makes one button do both: lift the pause, then run the stuck
            // action. A null g_Stuck leaves just Resume.
            OpenDialog(() => OpenErrorModal(iResponse.Code, message, onDismissed: Resume + head.g_Stuck));
            DestroyLoadingPanel();
        }

        return false;
    }

    /// <summary><paramref name="onDismissed"/> is the button of those dialogs that lead nowhere by themselves.</summary>
    private void OpenErrorModal(int code, string message, Action onDismissed)
    {
        var userId = GlobalData.Get().localUserData.user_id;
        switch (code)
        {
            // The guard keeps the list of unknown-account codes in IsUnknownAccount, which the
            // login retry also uses.
            case var _ when IsUnknownAccount(code):
                var explanation = GetStringFormat(Key.UserNotFoundErrorMessageFormat, userId);
                OfferNewUser(Key.UserNotFoundErrorTitle, $"{explanation}\nエラーID = {code}");
                break;
            case 100403:
                ModalShutDown.Open(message);
                // This window is not given onDismissed, so the pause is lifted here at once.
                Resume();
                break;
            case 100405:
                APIError.Show(Key.ConnectionErrorTitle, message, onDismissed);
                break;
            case 100500:
                APIError.Show("", message, RestartAtHome);
                break;
            case 100501:
                APIError.Show("", message, RestartAtTitle);
                break;
            case 100503 or 100510:
                AnnounceMaintenance(message);
                break;
            // Shows fixed texts, so the server's message is not used for these codes.
            case >= 106000 and <= 106002:
                APIError.Show(Key.HaveUpdateErrorTitle, Key.HaveUpdateErrorMessage, RestartAtTitle);
                break;
            // Must stand before the range 109000 to 109007, which contains it: this code leads
            // home, its neighbours to the title.
            case 109003:
                APIError.Show(Key.ConnectionErrorTitle, message, RestartAtHome);
                break;
            case (>= 109000 and <= 109007) or 121002:
                APIError.Show(Key.ErrorDefaultTitle, message, RestartAtTitle);
                break;
            case 110010:
                OfferNewUser(Key.AlreadyTakeoverErrorTitle, GetStringFormat(Key.AlreadyTakeoverErrorMessageFormat, userId));
                break;
            case 112005:
                APIError.ShowSmall(Key.FriendLimitFailure, message, onDismissed);
                break;
            default:
                // The advice is added here because OpenErrorModal receives the bare message.
                APIError.Show(Key.ConnectionErrorTitle, WithSuggestion(message), onDismissed);
                break;
        }
    }

    private void OpenTimeoutModal()
    {
        Debug.Log("===Connection Timeout!!===");
        if (PauseOrShutDown(Key.ConnectionErrorShutDownMessage))
        {
            return;
        }

        // Success handling had already begun, so the player is sent to the title rather than left
        // to wait for the same request.
        if (m_IsReceived)
        {
            OpenDialog(APIError.ReturnToTitle);
        }
        else
        {
            // The head is still queued, so lifting the pause is enough for the client to go on
            // with it.
            OpenDialog(() => APIError.Show(Key.ConnectingTitle, Key.ConnectingMessage, Resume));
        }
    }

    private void OpenFailedModal()
    {
        Debug.Log("===Connection Failed!!===");
        if (PauseOrShutDown(Key.ConnectionUnstableErrorRetryMessage))
        {
            return;
        }

        // Unlike a server error, a failed connection leaves the queue in place, so there is still
        // a request to repeat on yes. On no, GiveUp clears it.
        OpenDialog(() => APIError.Ask(Key.ConnectionFailedTitle, GetString(Key.ConfirmRetryYesNoMessage), ReConnect, onNo: GiveUp));
    }

    private void GiveUp()
    {
        DestroyLoadingPanel();
        RestartAtTitle();
    }

    /// <summary>Counts a failure and pauses. True when it was one too many, and the shut-down window has opened.</summary>
    private bool PauseOrShutDown(Key farewell)
    {
        // Set before the count is checked, so the client is paused in both outcomes, and the timer
        // starts again from 0.
        m_IsPause = true;
        m_TimeCounter = 0;
        if (++m_RetryCount <= MaxFailuresInARow)
        {
            return false;
        }

        OpenDialog(() => ModalShutDown.Open(GetString(farewell)));
        return true;
    }

    /// <summary>
    /// No account is created without a yes. The queue is cleared first, so nothing queued for the
    /// old account is left when the new one is made.
    /// </summary>
    private void OfferNewUser(Key title, string message) =>
        APIError.Ask(title, message, onNo: () => Application.Quit(), onYes: () =>
        {
            ClearConnectAll(true);
            StartRoutine(CreateNewUser());
        });

    private void AnnounceMaintenance(string period)
    {
        ModalMaintenance.Open(period);
        // The window's button only leads to the title and does not lift the pause, so it is lifted
        // here.
        Resume();
        TelopManager.Instance.SetTelopData(null);
        TelopManager.Instance.CloseTelop();
    }

    private void RestartAtHome()
    {
        // Same order as RestartAtTitle: empty the queue, then change the scene.
        ClearConnectAll(true);
        APIError.GoHome();
    }

    private void Resume() => m_IsPause = false;

    /// <summary>The server's own words in a message that a failure function is handed, without the advice to restart.</summary>
    internal static string WithoutSuggestion(string message) =>
        message.EndsWith(GetString(Key.SuggestAppsTryMessage), StringComparison.Ordinal) ? message[..^GetString(Key.SuggestAppsTryMessage).Length] : message;

    /// <summary>
    /// Counterpart of WithoutSuggestion; both must use the same key, or the advice could no longer
    /// be cut off.
    /// </summary>
    private static string WithSuggestion(string message) => message + GetString(Key.SuggestAppsTryMessage);
}
