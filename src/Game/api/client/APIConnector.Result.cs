using System.Text.Json;
using Korvan.Api;
using Korvan.ApiBase.Response;
using Korvan.Common;
using Korvan.Domain.User;

namespace Korvan;

public sealed partial class APIConnector
{
    /// <summary>The code that a failure function receives when no answer came in time.</summary>
    public const int TimeOutCode = -1;

    /// <summary>The code that a failure function receives when the connection failed or the answer could not be read or used.</summary>
    public const int TransportFailureCode = -2;

    // The success handling of the head has begun. Still set at a time-out, it means that the handling threw half-way.
    private bool m_IsReceived;

    // The device has logged in again since the server last confirmed a player id that a login gave.
    private bool m_HasLoggedInAgain;

    // The login put before a refused request is a step of asking that request again, so its answer does not end the failures in a row.
    private ConnectOne? m_LogInAgain;

    private void Result(ConnectOne head, WebRequest request)
    {
        m_Connecting = false;
        var response = ReadAnswer(head, request.Text);
        if (response is not null && RefusesUnconfirmedAccount(response))
        {
            LogInAgainBefore(head);
        }
        else if (response is not null && !CheckError(head, response))
        {
            OnErrorFlag = true;
        }
        else if (response?.OtherAccountNamed(m_Asker, head.g_MakesAccount) is { } field)
        {
            // Kept, it would become the device's account, and the next start would offer a new one in its place. Nothing else of it
            // is believed either, not even the data versions that would send the game back to the title.
            Fail(head, $"The answer names another account in its {field}.");
        }
        else if (response is not null && head.g_CheckMasterVersion && CheckChangedData(response))
        {
            DestroyLoadingPanel();
        }
        else if (response is null || request.Error is not null)
        {
            Fail(head, request.Error ?? "The answer could not be read.");
        }
        else if (response.MissingPart is { } part)
        {
            Fail(head, $"The answer came without {part}.");
        }
        else
        {
            Succeed(head, response);
        }
    }

    /// <summary>Null when the body is empty or unreadable; a raw endpoint accepts any body.</summary>
    private static JsonResponseBase? ReadAnswer(ConnectOne head, string body)
    {
        if (Debug.IsEnable && body.Length > 0)
        {
            Debug.Log($"WWW Connect Response : {head.g_Url}\nresult :{SecretMask.Body(body)}");
        }

        try
        {
            return head.g_Parser(body) is { IsUnreadable: false } response ? response : null;
        }
        catch (JsonException)
        {
            return null;
        }
        catch (Exception exception)
        {
            // A parser that tidies its lists can trip over JSON of an unexpected shape; it has not read the answer either.
            Debug.LogError($"WWW Connect Unreadable : {head.g_Url}\n{exception}");
            return null;
        }
    }

    private void Succeed(ConnectOne head, JsonResponseBase response)
    {
        if (!KeepConfirmedAccount(response))
        {
            // The failed write has opened the shut-down window, and an account that the device may forget must not be played on.
            ClearConnectAll(true);
            DestroyLoadingPanel();
            return;
        }

        m_IsReceived = true;
        if (!string.IsNullOrEmpty(response.ServerTime))
        {
            App.ServerTime.Instance.SyncTime(response.GetServerTime());
        }

        head.g_Successful?.Invoke(response);
        if (!response.IsRaw)
        {
            KeepEnvelopeData(response);
        }

        ToNextConnection(head);
        if (m_ConnectList.Count == 0)
        {
            DestroyLoadingPanel();
        }
    }

    // An answer to a request made as the player id that the login which made the account gave, whose own record names that id, shows
    // that the server knows it for this device; it is then kept before anything more is sent. The server answers some requests, such as
    // the title's version check, whoever asks, so an answer without the record says nothing of the id. False when it could not be kept.
    private bool KeepConfirmedAccount(JsonResponseBase response)
    {
        var local = GlobalData.Get().localUserData;
        if (!local.IsUnconfirmed(m_Asker.UserId) || !response.AccountRecords.Any(record => record.UserId == m_Asker.UserId))
        {
            return true;
        }

        m_HasLoggedInAgain = false;
        return local.ConfirmAccount();
    }

    private bool RefusesUnconfirmedAccount(JsonResponseBase response) =>
        !response.IsRaw && IsUnknownAccount(response.Code) && GlobalData.Get().localUserData.IsUnconfirmed(m_Asker.UserId);

    // The login that made the account named an id that the server does not give this device, as an answer spoilt on its way can. The
    // id is forgotten and the device logs in by its device id alone, which the server maps to the account that it made, and then asks
    // again as that. The first time this goes unseen; if the new id is refused too, the player is offered the retry of a faulty answer.
    private void LogInAgainBefore(ConnectOne refused)
    {
        Debug.Log("WWW Connect Account Refused : " + refused.g_Url);
        GlobalData.Get().localUserData.ForgetUnconfirmedAccount();
        // The login goes first; the refused request and those behind it wait for it.
        var waiting = m_ConnectList.ToList();
        m_ConnectList.Clear();
        LoginApi.ConnectLoginBonus(null);
        m_LogInAgain = m_ConnectList[0];
        m_ConnectList.AddRange(waiting);
        if (m_HasLoggedInAgain)
        {
            Fail(refused, "The server refuses the player id that the login gave.");
            return;
        }

        m_HasLoggedInAgain = true;
        ReleaseRequest();
        RenewNonce();
    }

    private static void KeepEnvelopeData(JsonResponseBase response)
    {
        if (response.Telop is not null)
        {
            TelopManager.Instance.SetTelopData(response.Telop);
        }

        if (response.Badge is not null)
        {
            Badge.Instance.ReflectionResponseData(response.Badge);
        }

        Subscription.Instance.ReflectionResponseData(response);
    }

    private void TimeOut(ConnectOne head)
    {
        m_Connecting = false;
        var text = "WWW Connect TimeOut : " + head.g_Url;
        Debug.Log(text);
        if (!CallerHandles(head, TimeOutCode, text))
        {
            OpenTimeoutModal();
        }
    }

    private void Fail(ConnectOne head, string error)
    {
        Debug.Log("WWW Connect Failed : " + error);
        OnErrorFlag = true;
        if (!CallerHandles(head, TransportFailureCode, error))
        {
            OpenFailedModal();
        }
    }

    private bool CallerHandles(ConnectOne head, int code, string message)
    {
        // A failure function that throws has handled nothing, and must not keep the client's own dialog from opening.
        var isHandled = false;
        Guard.Run(() => isHandled = head.g_Failed?.Invoke(code, message) is true);
        if (!isHandled)
        {
            return false;
        }

        // The caller has given the request up, so it must not hold back those queued behind it.
        m_ConnectList.RemoveAll(connection => ReferenceEquals(connection, head));
        ReleaseRequest();
        RenewNonce();
        DestroyLoadingPanel();
        return true;
    }

    /// <summary>True when the server's data has moved on, which stops the game until the title has loaded the new data.</summary>
    private bool CheckChangedData(JsonResponseBase iResponse)
    {
        if (iResponse.IsRaw || !TutorialSystem.Instance.IsEnded())
        {
            return false;
        }

        AdventureManager.Instance.Version = iResponse.AdvAssetBundleVersion;
        var local = GlobalData.Get().localUserData;
        var masterChanged = iResponse.IsChangedMaster(local.master_version);
        var bundlesChanged = iResponse.IsChangedAssetBundle(local.assetbundle_version);
        if (masterChanged)
        {
            local.need_redownload_master = true;
            local.master_version = iResponse.MasterVersionSum;
        }

        if (bundlesChanged)
        {
            local.need_redownload_assetbundle = true;
            local.assetbundle_version = iResponse.AssetBundleVersion;
        }

        if (!masterChanged && !bundlesChanged)
        {
            return false;
        }

        ClearConnectAll(true);

        // The new versions are recorded now, so no later answer would stop the game again.
        m_IsPause = true;
        OpenDialog(() => APIError.Show(GameStrings.Key.UpdateDataTitle, GameStrings.Key.UpdateDataMessage, RestartAtTitle));
        return true;
    }
}
