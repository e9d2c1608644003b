using Korvan.ApiBase.Response;
using Korvan.Platform;

namespace Korvan;

/// <summary>The one client of the game API: it sends the queued requests one at a time, in order.</summary>
public sealed partial class APIConnector : SingletonScenelet<APIConnector>
{
    public const float DEFAULT_TIME_OUT = 60f;

    private readonly List<ConnectOne> m_ConnectList = [];
    private float _TimeOutInterval = DEFAULT_TIME_OUT;
    private WebRequest? m_request;
    private bool m_Connecting;
    private float m_TimeCounter;
    private string m_Nonce = "";

    // The client waits for the player's answer to a dialog.
    private bool m_IsPause;

    // A finished request stays live after a failure, and must not be handled again.
    private bool m_IsHandedOver;

    // The account that the request in flight named in its headers, which its answer has to name too.
    private AccountIdentity m_Asker;

    public bool IsConnecting => m_Connecting;

    /// <summary>The number of queued requests, the one in flight included.</summary>
    public int WaitingConnectionCount => m_ConnectList.Count;

    /// <summary>The last outcome was an error code or a transport failure.</summary>
    public bool OnErrorFlag { get; private set; }

    /// <summary>
    /// Queues a POST of the form, or a GET without one. The failure function answers whether it dealt with the failure. An answer longer
    /// than <paramref name="iMostBytes"/> fails as a broken one does.
    /// </summary>
    public void WWW(
        string iUrl,
        IReadOnlyDictionary<string, string>? iDic,
        Func<string, JsonResponseBase> iParser,
        Action<JsonResponseBase>? iSuccess = null,
        Func<int, string, bool>? iFailed = null,
        bool iCheckMasterVersion = true,
        Action? iStuck = null,
        bool iMakesAccount = false,
        long iMostBytes = ReadBounds.ApiAnswer) =>
        Enqueue(new(iUrl, iDic, g_IsDispConnecting: true, iCheckMasterVersion, iParser, iSuccess, iFailed, iStuck, iMakesAccount, iMostBytes));

    /// <summary>Like <see cref="WWW"/>, but a slow answer never brings up the loading panel.</summary>
    public void WWWBackground(
        string iUrl,
        IReadOnlyDictionary<string, string>? iDic,
        Func<string, JsonResponseBase> iParser,
        Action<JsonResponseBase>? iSuccess = null,
        Func<int, string, bool>? iFailed = null,
        bool iCheckMasterVersion = true) =>
        Enqueue(new(iUrl, iDic, g_IsDispConnecting: false, iCheckMasterVersion, iParser, iSuccess, iFailed));

    public void SetTimeout(float time)
    {
        if (time > 0)
        {
            _TimeOutInterval = time;
        }
    }

    /// <summary>Drops every request without calling any of its functions.</summary>
    public void ClearConnectAll(bool iClearRetryCount)
    {
        if (iClearRetryCount)
        {
            m_RetryCount = 0;
        }

        m_ConnectList.Clear();
        ReleaseRequest();
        RenewNonce();
    }

    /// <summary>Sends the head of the queue again, with the same nonce so that the server can tell it is a repeat.</summary>
    public void ReConnect()
    {
        OnErrorFlag = false;
        ReleaseRequest();
    }

    protected override void OnCreated()
    {
        if (KeepOne())
        {
            RenewNonce();
        }
    }

    protected override void OnUpdate()
    {
        if (m_IsPause)
        {
            KeepDialogInReach();
            return;
        }

        if (m_ConnectList is not [var head, ..])
        {
            return;
        }

        if (m_request is null)
        {
            Connect(head);
        }
        else if (m_request.IsDone && !m_IsHandedOver)
        {
            m_IsHandedOver = true;
            Result(head, m_request);
        }
        else
        {
            KeepWaiting(head);
        }
    }

    private void Enqueue(ConnectOne connection)
    {
        OnErrorFlag = false;
        m_ConnectList.Add(connection);
        Debug.Log("WWW Connect Set : " + connection.g_Url);
    }

    private void Connect(ConnectOne head)
    {
        m_TimeCounter = 0;
        m_Connecting = true;
        m_IsReceived = false;
        m_IsHandedOver = false;
        Debug.Log("WWW Connect Start : " + head.g_Url);
        m_Asker = GlobalData.Get().localUserData.Identity;
        m_request = CreateRequest(head).SetRequestHeader(Headers()).Send();
    }

    private static WebRequest CreateRequest(ConnectOne head)
    {
        if (head.g_Dic is null)
        {
            return WebRequest.Get(head.g_Url, head.g_MostBytes);
        }

        Debug.Log("WWW PostData : " + SecretMask.Form(head.g_Dic));
        return WebRequest.Post(head.g_Url, new WebForm(head.g_Dic), head.g_MostBytes);
    }

    private (string Name, string Value)[] Headers() => [.. GlobalData.Get().localUserData.IdentityHeaders, ("nonce", m_Nonce)];

    private void KeepWaiting(ConnectOne head)
    {
        m_TimeCounter += Time.UnscaledDeltaTime;
        if (m_TimeCounter >= LoadingPanelDelay && head.g_IsDispConnecting && Node.Find(WaitingBoard.OBJ_NAME) is null)
        {
            ShowLoadingPanel();
        }

        if (m_TimeCounter >= _TimeOutInterval)
        {
            m_TimeCounter = 0;
            TimeOut(head);
        }
    }

    private void ToNextConnection(ConnectOne finished)
    {
        if (!ReferenceEquals(finished, m_LogInAgain))
        {
            m_RetryCount = 0;
        }

        // Not simply the head: the success action may have cleared the queue and started a new one.
        m_ConnectList.RemoveAll(connection => ReferenceEquals(connection, finished));
        ReleaseRequest();
        RenewNonce();
    }

    private void ReleaseRequest()
    {
        m_request?.Dispose();
        m_request = null;
        m_Connecting = false;
        m_TimeCounter = 0;
        m_IsPause = false;
    }

    private void RenewNonce() => m_Nonce = Util.Md5Sum($"{(float)Time.RealElapsed}{GlobalData.Get().localUserData.CHECK_SALT}");

    private sealed record ConnectOne(
        string g_Url,
        IReadOnlyDictionary<string, string>? g_Dic,
        bool g_IsDispConnecting,
        bool g_CheckMasterVersion,
        Func<string, JsonResponseBase> g_Parser,
        Action<JsonResponseBase>? g_Successful,
        Func<int, string, bool>? g_Failed,
        Action? g_Stuck = null,
        bool g_MakesAccount = false,
        long g_MostBytes = ReadBounds.ApiAnswer);
}
