using Korvan.Tolm;
using static Korvan.LocalUserDataSaveKey;

namespace Korvan;

/// <summary>A pending account take-over: the account being taken over, and the identity that the device had before.</summary>
public sealed class TakeOverController
{
    public string takeover_user_id = "";
    public string takeover_uuid = "";
    public string takeover_uuid_check = "";
    public string takeover_password = "";
    public int takeover_new_user;
    public string takeover_pre_user_id = "";
    public string takeover_pre_uuid = "";
    public string takeover_pre_uuid_check = "";

    public string CHECK_SALT => GlobalData.Get().localUserData.CHECK_SALT;

    public void Load()
    {
        takeover_user_id = Prefs.GetString(TAKEOVER_USER_ID);
        takeover_uuid = EncryptedKeepstore.GetString(TAKEOVER_UUID) ?? "";
        takeover_uuid_check = Util.Md5Sum(takeover_uuid + CHECK_SALT);
        takeover_password = EncryptedKeepstore.GetString(TAKEOVER_PASSWORD) ?? "";
        takeover_new_user = Prefs.GetInt(TAKEOVER_NEW_USER);
        takeover_pre_user_id = Prefs.GetString(TAKEOVER_PRE_USER_ID);
        takeover_pre_uuid = EncryptedKeepstore.GetString(TAKEOVER_PRE_UUID) ?? "";
        takeover_pre_uuid_check = Util.Md5Sum(takeover_pre_uuid + CHECK_SALT);
    }

    public bool IsTakeOver() => !new[] { takeover_user_id, takeover_uuid, takeover_password }.Any(string.IsNullOrEmpty);

    public void TakeOverSave()
    {
        EncryptedKeepstore.SetString(TAKEOVER_UUID, takeover_uuid);
        Prefs.SetString(TAKEOVER_USER_ID, takeover_user_id);
        EncryptedKeepstore.SetString(TAKEOVER_PASSWORD, takeover_password);
        EncryptedKeepstore.SetString(TAKEOVER_PRE_UUID, takeover_pre_uuid);
        Prefs.SetString(TAKEOVER_PRE_USER_ID, takeover_pre_user_id);
        Prefs.Save();
    }

    public void TakeOverDelete()
    {
        takeover_user_id = takeover_uuid = takeover_password = takeover_pre_user_id = takeover_pre_uuid = "";
        Prefs.DeleteKey(TAKEOVER_USER_ID);
        EncryptedKeepstore.DeleteKey(TAKEOVER_UUID);
        EncryptedKeepstore.DeleteKey(TAKEOVER_PASSWORD);
        Prefs.DeleteKey(TAKEOVER_PRE_USER_ID);
        EncryptedKeepstore.DeleteKey(TAKEOVER_PRE_UUID);
        Prefs.Save();
    }

    public bool IsTakeOverNewUser() => takeover_new_user == 1;

    public void TakeOverNewUserSave()
    {
        Prefs.SetInt(TAKEOVER_NEW_USER, takeover_new_user);
        Prefs.Save();
    }

    /// <summary>Forgets the stored flag; the one in memory stays for this run.</summary>
    public void TakeOverNewUserDelete()
    {
        Prefs.DeleteKey(TAKEOVER_NEW_USER);
        Prefs.Save();
    }
}
