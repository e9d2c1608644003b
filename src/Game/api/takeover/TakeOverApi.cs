using System.Globalization;
using Korvan.Api.Response;
using Korvan.Domain.User;
using static Korvan.UrlDefine;

namespace Korvan.Api;

/// <summary>Moves an account from one device to another.</summary>
public static class TakeOverApi
{
    /// <summary>On the old device: has the server issue an id and a password, which the take-over controller then holds.</summary>
    public static void getTakeOver(Action? iSuccess) =>
        ApiRequest.Post(Kind.TakeOverGet, ("post", "empty")).OnFailure(failedCallback).Send<UserApiResponse>(response =>
        {
            var takeOver = GlobalData.Get().takeOver;
            takeOver.takeover_user_id = response.Data.User.UserId ?? "";
            takeOver.takeover_password = response.Data.User.Password ?? "";
            iSuccess?.Invoke();
        });

    /// <summary>
    /// On the new device: has the credentials confirmed, then runs the take-over. The confirmed id becomes the pending take-over's, which
    /// the run and the next start go by, so an answer that confirms another account than the one entered is offered for retry.
    /// </summary>
    public static void checkTakeOver(string iUserId, string iPassword) =>
        ApiRequest.Post(Kind.TakeOverCheck, ("UserId", iUserId), ("Password", iPassword)).OnFailure(failedCallback)
            .Needing<TakeOverApiResponse>("Data.UserId of the entered account", response => IsSameAccount(response.Data.UserId, iUserId))
            .Send<TakeOverApiResponse>(response =>
            {
                if (SavePending(response.Data.UserId, iPassword))
                {
                    runTakeOver(iUserId, iPassword);
                }
            });

    /// <summary>
    /// The answer gives the device its identity from now on, so one that is not whole, whose hash does not go with its device id or that
    /// names another account than the check confirmed is offered for retry rather than adopted.
    /// </summary>
    public static void runTakeOver(string iUserId, string iPassword) =>
        ApiRequest.Post(Kind.TakeOverRun, ("UserId", iUserId), ("Password", iPassword)).OnFailure(failedCallback)
            .Needing<TakeOverApiResponse>("Data.UidHash", response => IsWhole(response.Data))
            .Send<TakeOverApiResponse>(response => Adopt(response.Data));

    private static bool IsWhole(TakeOverApiResponse.TakeOverApiResponseData identity) =>
        identity is { UserId.Length: > 0, Uuid.Length: > 0 } && identity.UserId == GlobalData.Get().takeOver.takeover_user_id
        && identity.UidHash == GlobalData.Get().localUserData.HashOf(identity.Uuid);

    private static void Adopt(TakeOverApiResponse.TakeOverApiResponseData identity)
    {
        var local = GlobalData.Get().localUserData;
        (local.user_id, local.uuid, local.uuid_check) = (identity.UserId, identity.Uuid, identity.UidHash);
        takeOverSuccess();
        MirrixLogsSender.SetUserId(local.user_id);
    }

    // The server reads the entered id as a number, so "0042" and " 42" name the account that it confirms as "42".
    private static bool IsSameAccount(string? confirmed, string entered) =>
        confirmed is { Length: > 0 } && (confirmed == entered.Trim()
            || (long.TryParse(confirmed, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
                && long.TryParse(entered, NumberStyles.Integer, CultureInfo.InvariantCulture, out var typed) && id == typed));

    // Stored before the run, so that the next start can finish a take-over that was cut short; without it, the run is not sent.
    private static bool SavePending(string userId, string password)
    {
        var local = GlobalData.Get().localUserData;
        var takeOver = GlobalData.Get().takeOver;
        takeOver.takeover_user_id = userId;
        takeOver.takeover_uuid = local.uuid;
        takeOver.takeover_uuid_check = local.uuid_check;
        takeOver.takeover_password = password;
        takeOver.takeover_pre_user_id = local.user_id;
        takeOver.takeover_pre_uuid = local.uuid;
        takeOver.takeover_pre_uuid_check = local.uuid_check;
        takeOver.TakeOverSave();
        return local.KeepAccount();
    }

    private static void takeOverSuccess()
    {
        BattleDataController.Instance.DeleteInterruption();
        GlobalData.Get().localUserData.UserDataSave();
        LoginData.Instance.LoginBonusList = null;

        // Before the flush below, or a crash would leave the adopted account facing the tutorial.
        TutorialSystem.SetEndFlag();
        GlobalData.Get().takeOver.TakeOverDelete();

        // Unwritten, the pending record is still on the disk, and the next start settles the take-over from it.
        if (!GlobalData.Get().localUserData.KeepAccount())
        {
            return;
        }

        ModalCommonMessage.Open(
            GameStrings.GetString(GameStrings.Key.TakeoverFinishTitle),
            GameStrings.GetString(GameStrings.Key.TakeoverFinishMessage),
            () => SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Title));
    }

    private static bool failedCallback(int iCode, string iErrorMsg) =>
        iCode is >= 110011 and <= 110017 and not 110014 && APIError.Handle(GameStrings.Key.TakeoverFunctionErrorTitle, iErrorMsg);
}
