namespace Korvan;

/// <summary>The preference keys of the settings record and of the take-over record.</summary>
public static class LocalUserDataSaveKey
{
    public const string UUID = "UUID";
    public const string USER_ID = "USER_ID";
    public const string BGM_VOL = "BGM_VOL";
    public const string SE_VOL = "SE_VOL";
    public const string VOICE_VOL = "VOICE_VOL";
    public const string TODAY_NEWS_VIEW = "TODAY_NEWS_VIEW";
    public const string NEW_UNIT_ANIMATION_GROUP_ID_LIST_VIEW = "NEW_UNIT_ANIMATION_GROUP_ID_LIST_VIEW";
    public const string TODAY_NUM = "TODAY_NUM";
    public const string FIRST_DOWNLOAD = "FIRST_DOWNLOAD";
    public const string AGREEMENT = "AGREEMENT";
    public const string TAKEOVER_USER_ID = "TAKEOVER_USER_ID";
    public const string TAKEOVER_UUID = "TAKEOVER_UUID";
    public const string TAKEOVER_PASSWORD = "TAKEOVER_PASSWORD";
    public const string TAKEOVER_NEW_USER = "TAKEOVER_NEW_USER";
    public const string TAKEOVER_PRE_USER_ID = "TAKEOVER_PRE_USER_ID";
    public const string TAKEOVER_PRE_UUID = "TAKEOVER_PRE_UUID";
    public const string PUSH_SWITCH = "PUSH_SWITCH";
    public const string VERSIONUP_DELETE_DATA = "VERSIONUP_DELETE_DATA";
    public const string FIRST_APP_OPEN = "FIRST_APP_OPEN";
    public const string FIRST_ASSETBUNDLE_START = "FIRST_ASSETBUNDLE_START";
    public const string FIRST_ASSETBUNDLE_END = "FIRST_ASSETBUNDLE_END";
}
