using Korvan.Tolm;
using static Korvan.LocalUserDataSaveKey;

namespace Korvan;

using User = Domain.UserModel.User;

/// <summary>The device's settings record: identity, volumes, first-run flags and the data versions sent with each request.</summary>
public sealed class LocalUserDataController
{
    private const int DeviceIos = 1;
    private const int DeviceAndroid = 2;
    private const int DeviceUnknown = 3;

    public readonly string CHECK_SALT = Settings.Get("CheckSalt");
    public int device_type = DeviceUnknown;
    public string app_version = "1.0.0";
    public bool need_redownload_master;
    public bool need_redownload_assetbundle;
    public int master_version;
    public int assetbundle_version;
    public bool isFirstUser;

    // While the record loads, what it sets comes from the preferences, so nothing is written back.
    private bool _isLoading;

    // The player id that the login which made the account gave, until an answer to a request made as it shows that the server knows it
    // for this device. An answer spoilt on its way can name another player; stored, that id would leave every later start refused and
    // offered a new account. Until then the device id alone holds the account, and the server finds it by that.
    private string? _unconfirmedUserId;

    // Each stored setting goes into the preferences as it is set, so that whatever a screen changes is on the disk by the end of the
    // frame, before the screen shows it, however the game ends after that; setting the value that is stored already writes nothing.
    public int first_download { get; set => field = Kept(FIRST_DOWNLOAD, value); }

    public float sound_bgm_val { get; set => field = Kept(BGM_VOL, value); }

    public float sound_se_val { get; set => field = Kept(SE_VOL, value); }

    public float sound_voice_val { get; set => field = Kept(VOICE_VOL, value); }

    public int push_switch { get; set => field = Kept(PUSH_SWITCH, value); }

    public int today_news_view { get; set => field = Kept(TODAY_NEWS_VIEW, value); }

    public string new_unit_animation_group_id_list_view { get; set => field = Kept(NEW_UNIT_ANIMATION_GROUP_ID_LIST_VIEW, value); } = "";

    public int today_num { get; set => field = Kept(TODAY_NUM, value); }

    // The three first-run flags are stored inverted: 1 once the first time is over.
    public bool isFirstAppOpen { get; set => field = !Kept(FIRST_APP_OPEN, !value); }

    public bool isFirstAssetbundleDownloadStart { get; set => field = !Kept(FIRST_ASSETBUNDLE_START, !value); }

    public bool isFirstAssetbundleDownloadEnd { get; set => field = !Kept(FIRST_ASSETBUNDLE_END, !value); }

    public string user_id
    {
        get => User.Instance.UserId.Value ?? "";
        set => User.Instance.UserId.Value = value;
    }

    public string uuid
    {
        get => User.Instance.Uuid.Value ?? "";
        set => User.Instance.Uuid.Value = value;
    }

    public string uuid_check
    {
        get => User.Instance.UidHash.Value ?? "";
        set => User.Instance.UidHash.Value = value;
    }

    public AccountIdentity Identity => new(user_id, uuid, uuid_check);

    /// <summary>Whether the id is the one that the login which made the account gave, and the server has not yet confirmed it.</summary>
    public bool IsUnconfirmed(string userId) => userId != "" && userId == _unconfirmedUserId;

    /// <summary>The headers by which the server knows this device, in the order in which they are sent.</summary>
    public IEnumerable<(string Name, string Value)> IdentityHeaders =>
    [
        ("User-id", user_id),
        ("User-uuid", uuid),
        ("User-hash", uuid_check),
        ("Device-type", $"{device_type}"),
        ("App-version", app_version),
        ("Master-version-sum", $"{master_version}"),
        ("Assetbundle-version", $"{assetbundle_version}"),
    ];

    /// <summary>The check hash that goes with a device identifier.</summary>
    public string HashOf(string deviceId) => Util.Md5Sum(deviceId + CHECK_SALT);

    public void Init()
    {
        RegisterDeviceType_Android();
        app_version = Device.AppVersion;
        Load();
    }

    public void RegisterDeviceType_Android() => device_type = DeviceAndroid;

    public void RegisterDeviceType_iOS() => device_type = DeviceIos;

    public void Load()
    {
        _isLoading = true;
        try
        {
            LoadStored();
        }
        finally
        {
            _isLoading = false;
        }
    }

    private void LoadStored()
    {
        _unconfirmedUserId = null;
        uuid = EncryptedKeepstore.GetString(UUID) ?? "";
        uuid_check = HashOf(uuid);
        user_id = Prefs.GetString(USER_ID);
        sound_bgm_val = Prefs.GetFloat(BGM_VOL, 0.5f);
        sound_se_val = Prefs.GetFloat(SE_VOL, 0.5f);
        sound_voice_val = Prefs.GetFloat(VOICE_VOL, 1);
        today_news_view = Prefs.GetInt(TODAY_NEWS_VIEW);
        new_unit_animation_group_id_list_view = Prefs.GetString(NEW_UNIT_ANIMATION_GROUP_ID_LIST_VIEW);
        today_num = Prefs.GetInt(TODAY_NUM);
        GlobalData.Get().takeOver.Load();
        push_switch = Prefs.GetInt(PUSH_SWITCH);
        first_download = Prefs.GetInt(FIRST_DOWNLOAD);
        UpdateVersionUpData();

        isFirstUser = user_id == "";
        isFirstAppOpen = Prefs.GetInt(FIRST_APP_OPEN) == 0;
        isFirstAssetbundleDownloadStart = isFirstUser || Prefs.GetInt(FIRST_ASSETBUNDLE_START) == 0;
        isFirstAssetbundleDownloadEnd = isFirstUser || Prefs.GetInt(FIRST_ASSETBUNDLE_END) == 0;
        MirrixLogsSender.SetUserId(user_id);
    }

    public void UpdateVersionUpData()
    {
        if (Prefs.GetString(VERSIONUP_DELETE_DATA) != app_version)
        {
            Prefs.SetString(VERSIONUP_DELETE_DATA, app_version);
            Prefs.Save();
        }
    }

    /// <summary>Puts the record into the preferences without flushing them.</summary>
    public void UserDataSave()
    {
        EncryptedKeepstore.SetString(UUID, uuid);
        Prefs.SetString(USER_ID, IsUnconfirmed(user_id) ? "" : user_id);
        Prefs.SetFloat(BGM_VOL, sound_bgm_val);
        Prefs.SetFloat(SE_VOL, sound_se_val);
        Prefs.SetFloat(VOICE_VOL, sound_voice_val);
        Prefs.SetInt(PUSH_SWITCH, push_switch);
        Prefs.SetInt(TODAY_NEWS_VIEW, today_news_view);
        Prefs.SetString(NEW_UNIT_ANIMATION_GROUP_ID_LIST_VIEW, new_unit_animation_group_id_list_view);
        Prefs.SetInt(TODAY_NUM, today_num);
        Prefs.SetInt(FIRST_DOWNLOAD, first_download);
        SaveData.SetBool(FIRST_APP_OPEN, !isFirstAppOpen);
        SaveData.SetBool(FIRST_ASSETBUNDLE_START, !isFirstAssetbundleDownloadStart);
        SaveData.SetBool(FIRST_ASSETBUNDLE_END, !isFirstAssetbundleDownloadEnd);
    }

    /// <summary>
    /// Writes the record and waits for the write, before a request is made as the account that it holds: an account that the server
    /// keeps and the device has forgotten is lost. When the write does not hold, the game stops in the shut-down window that the
    /// failed write opens, naming the preferences.
    /// </summary>
    /// <returns>Whether the preferences, the account's entries among them, are on the disk.</returns>
    public bool KeepAccount() => Save();

    /// <summary>
    /// Takes the player id that the login which made the account has just given for one that the server is still to confirm: requests
    /// are made as it, but it is not stored until <see cref="ConfirmAccount"/>.
    /// </summary>
    public void AwaitConfirmation() => _unconfirmedUserId = user_id;

    /// <summary>An answer to a request made as the unconfirmed player id came back: it is the account's, and is kept as such.</summary>
    /// <returns>As <see cref="KeepAccount"/>.</returns>
    public bool ConfirmAccount()
    {
        _unconfirmedUserId = null;
        return KeepAccount();
    }

    /// <summary>The server refused the unconfirmed player id for this device: the device is again one that has never logged in.</summary>
    public void ForgetUnconfirmedAccount()
    {
        user_id = "";
        _unconfirmedUserId = null;
    }

    /// <summary>
    /// Puts the record into the preferences and writes them now; false when they could not be written, which the player has then been
    /// told in the shut-down window.
    /// </summary>
    public bool Save()
    {
        UserDataSave();
        return Prefs.Save();
    }

    public void GameDataSave(bool isSave)
    {
        if (isSave)
        {
            Prefs.Save();
        }
    }

    public void GameDataLoad()
    {
        Domain.User.Item.Instance.Setup();
        SoundManager.Instance.SetupSoundVolume();
        Save();
    }

    /// <summary>Wipes the preferences, so that the next start is a new player's.</summary>
    public IEnumerator Delete()
    {
        Debug.Log("UserDataDelete");
        var versionMarker = Prefs.GetString(VERSIONUP_DELETE_DATA);
        while (!string.IsNullOrEmpty(user_id))
        {
            Prefs.DeleteAll();
            user_id = Prefs.GetString(USER_ID);
            yield return null;
        }

        Prefs.SetString(VERSIONUP_DELETE_DATA, versionMarker);
        Load();
        GameDataLoad();
    }

    public IEnumerator CreateNewUser()
    {
        yield return Delete();
        ModalCommonMessage.Open(
            GameStrings.GetString(GameStrings.Key.CreateNewUserSuccessTitle),
            GameStrings.GetString(GameStrings.Key.CreateNewUserSuccessMessage),
            () => SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Title));
    }

    private int Kept(string key, int value) => Kept(value, () => Prefs.SetInt(key, value));

    private float Kept(string key, float value) => Kept(value, () => Prefs.SetFloat(key, value));

    private string Kept(string key, string value) => Kept(value, () => Prefs.SetString(key, value));

    private bool Kept(string key, bool value) => Kept(value, () => SaveData.SetBool(key, value));

    private T Kept<T>(T value, Action store)
    {
        if (!_isLoading)
        {
            store();
        }

        return value;
    }
}
