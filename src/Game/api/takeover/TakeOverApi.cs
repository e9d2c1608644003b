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

    /// <summary>On the new device: has the credentials confirmed, then runs the take-over.</summary>
    public static void checkTakeOver(string iUserId, string iPassword) =>
        PostCredentials(Kind.TakeOverCheck, iUserId, iPassword, response =>
        {
            if (SavePending(response.Data.UserId, iPassword))
            {
                runTakeOver(iUserId, iPassword);
            }
        });

    public static void runTakeOver(string iUserId, string iPassword) =>
        PostCredentials(Kind.TakeOverRun, iUserId, iPassword, response =>
        {
            var local = GlobalData.Get().localUserData;
            local.user_id = response.Data.UserId;
            local.uuid = response.Data.Uuid;
            local.uuid_check = response.Data.UidHash;
            takeOverSuccess();
            MirrixLogsSender.SetUserId(local.user_id);
        });

    private static void PostCredentials(Kind kind, string userId, string password, Action<TakeOverApiResponse> onSuccess) =>
        ApiRequest.Post(kind, ("UserId", userId), ("Password", password)).OnFailure(failedCallback).Send(onSuccess);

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
