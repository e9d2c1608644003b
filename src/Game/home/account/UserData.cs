using Korvan.Api;

namespace Korvan;

/// <summary>The device's identity, and the requests with which the title opens the player's account.</summary>
public static class UserData
{
    private const uint LoginDone = 1;
    private const uint UserDataLoaded = 2;
    private const int AlreadyTakenOver = 110010;

    private static bool isWait;

    static UserData() => Statics.OnReset(() => isWait = false);

    private enum Standing
    {
        Unknown,
        LogsIn,
        TakenOver,
    }

    private static LocalUserDataController Local => GlobalData.Get().localUserData;

    /// <summary>Makes sure that the device has an id, kept on the disk before anything is sent with it.</summary>
    /// <returns>False when a new id could not be kept, which has stopped the game in the shut-down window.</returns>
    public static bool createUUID()
    {
        var isKept = true;
        if (Local.uuid == "")
        {
            (Local.uuid, Local.user_id) = (Rng.NewGuid().ToString(), "");
            isKept = Local.KeepAccount();
        }

        Local.uuid_check = Local.HashOf(Local.uuid);
        return isKept;
    }

    /// <summary>Runs the action once the device has an account, first making one if it has never logged in.</summary>
    public static void EnsureAccount(Action then)
    {
        // A first login that failed leaves a uuid without an id, which the server does not know either.
        if (Local.uuid != "" && Local.user_id != "")
        {
            then();
            return;
        }

        if (!createUUID())
        {
            return;
        }

        LoginApi.ConnectLoginBonus(_ =>
        {
            GlobalData.Get().takeOver.TakeOverNewUserDelete();
            Local.UserDataSave();
            then();
            MirrixLogsSender.SetUserId(Local.user_id);
        });
    }

    /// <summary>Logs in and loads the player's data, leaving out whichever of the two has its bit in the mask already.</summary>
    public static IEnumerator apiConnectUserData(uint iConnectedFlag, Action<uint> iFlagCallback, Action<bool> iConnectCallback)
    {
        (uint Bit, Func<AwaitedRequest> Send)[] steps = [(LoginDone, LoadLoginBonusData), (UserDataLoaded, LoadUserData)];
        foreach (var (index, (bit, send)) in steps.Index())
        {
            ShowProgress(index, steps.Length);
            if ((iConnectedFlag & bit) != 0)
            {
                continue;
            }

            var request = send();
            yield return request;
            if (!request.Succeeded)
            {
                iConnectCallback(false);
                yield break;
            }

            iFlagCallback(bit);
        }

        ShowProgress(steps.Length, steps.Length);
        iConnectCallback(true);
    }

    public static AwaitedRequest LoadLoginBonusData() => new(done => LoginApi.ConnectLoginBonus(_ => done()));

    public static AwaitedRequest LoadUserData() => new(done => UserApi.connectGetUserData(_ => done()));

    /// <summary>Tries the login without any dialog. Success together with an error means that the account was taken over.</summary>
    public static void CheckUserData(Action<bool, bool> callback) =>
        LoginApi.ConnectLoginBonus(_ => callback(true, false), (code, _) =>
        {
            // A request that got no answer stays at the head of the queue, and nobody is going to retry this one.
            APIConnector.Instance.ClearConnectAll(true);
            callback(code == AlreadyTakenOver, true);
            return true;
        });

    /// <summary>Finds out whether a take-over that was cut short took effect, and settles on the identity that logs in.</summary>
    public static IEnumerator _CheckUserData(Action<bool> iCallback)
    {
        var pending = GlobalData.Get().takeOver;
        var before = (pending.takeover_pre_user_id, pending.takeover_pre_uuid, pending.takeover_pre_uuid_check);
        var standing = Standing.Unknown;
        yield return TryAs(before, found => standing = found);
        if (standing == Standing.TakenOver)
        {
            yield return TryAs((pending.takeover_user_id, pending.takeover_uuid, pending.takeover_uuid_check), found => standing = found);
            if (standing == Standing.LogsIn)
            {
                // The identity and the end of the pending record reach the disk in one write, so that no crash leaves either alone.
                BattleDataController.Instance.DeleteInterruption();
                Local.UserDataSave();
                pending.TakeOverDelete();
                if (!Local.KeepAccount())
                {
                    yield break;
                }
            }
            else
            {
                (Local.user_id, Local.uuid, Local.uuid_check) = before;
            }
        }

        switch (standing)
        {
            case Standing.LogsIn:
                pending.TakeOverDelete();
                iCallback(true);
                break;
            case Standing.TakenOver:
                ModalShutDown.Open(GameStrings.GetStringFormat(GameStrings.Key.UserTakeoverBothErrorMessageFormat, Local.user_id));
                break;
            default:
                iCallback(false);
                break;
        }
    }

    private static IEnumerator TryAs((string UserId, string Uuid, string Hash) identity, Action<Standing> report)
    {
        (Local.user_id, Local.uuid, Local.uuid_check) = identity;
        report(Standing.Unknown);
        isWait = true;
        CheckUserData((isSuccess, isError) =>
        {
            isWait = false;
            report(!isSuccess ? Standing.Unknown : isError ? Standing.TakenOver : Standing.LogsIn);
        });
        yield return Wait.While(() => isWait && APIConnector.Instance.WaitingConnectionCount > 0);
    }

    private static void ShowProgress(int done, int total)
    {
        if (WaitingBoard.Find() is { } board)
        {
            board.progressText.Value = $"{done}/{total}";
            board.progressSlider.Max = 1;
            board.progressSlider.Value = (float)done / total;
        }
    }
}
