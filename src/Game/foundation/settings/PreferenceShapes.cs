using Korvan.Tolm;
using static Korvan.LocalUserDataSaveKey;

namespace Korvan;

/// <summary>The kind of value that each key of the account, the settings and the tutorial's progress is stored with.</summary>
public static class PreferenceShapes
{
    private static readonly Dictionary<string, Type> Kinds = new Dictionary<string, Type>
    {
        [USER_ID] = typeof(string),
        [BGM_VOL] = typeof(float),
        [SE_VOL] = typeof(float),
        [VOICE_VOL] = typeof(float),
        [TODAY_NEWS_VIEW] = typeof(int),
        [NEW_UNIT_ANIMATION_GROUP_ID_LIST_VIEW] = typeof(string),
        [TODAY_NUM] = typeof(int),
        [FIRST_DOWNLOAD] = typeof(int),
        [AGREEMENT] = typeof(int),
        [TAKEOVER_USER_ID] = typeof(string),
        [TAKEOVER_NEW_USER] = typeof(int),
        [TAKEOVER_PRE_USER_ID] = typeof(string),
        [PUSH_SWITCH] = typeof(int),
        [VERSIONUP_DELETE_DATA] = typeof(string),
        [FIRST_APP_OPEN] = typeof(int),
        [FIRST_ASSETBUNDLE_START] = typeof(int),
        [FIRST_ASSETBUNDLE_END] = typeof(int),
        [TutorialSystem.END_TUTORIAL_KEY] = typeof(int),
    }.Concat(PictureTutorialManager.SaveNames.Select(name => KeyValuePair.Create(name, typeof(int)))).ToDictionary();

    // The enciphered entries that hold the account, each with the plain account id that it goes with. Losing one would strand the
    // account: a lost device id makes a new account at the title, a lost take-over entry leaves a take-over cut short unsettled. Every
    // other enciphered entry (banner marks, rank-match confirmations, the battle resume snapshot) falls back to its default instead.
    private static readonly (string Id, string Entry)[] AccountEntries =
    [
        (USER_ID, UUID), (TAKEOVER_USER_ID, TAKEOVER_UUID), (TAKEOVER_USER_ID, TAKEOVER_PASSWORD),
        (TAKEOVER_PRE_USER_ID, TAKEOVER_PRE_UUID),
    ];

    /// <summary>Makes every read of the preferences refuse a key stored with another kind than its own, or an account in part.</summary>
    public static void Declare() => Prefs.Declare(ProblemOf, ProblemOfAll);

    /// <summary>
    /// Why a stored key and value do not go together: a key above with another kind, or an entry that holds the account whose value is
    /// not an enciphered text. Keys that nothing here names, such as sort orders, may hold any kind; a read of another kind gives its
    /// default, as does an enciphered entry that holds no part of the account and does not decipher.
    /// </summary>
    public static string? ProblemOf(string key, object value)
    {
        if (Kinds.TryGetValue(key, out var kind))
        {
            return value.GetType() == kind ? null : $"\"{key}\" holds {NameOf(value.GetType())} where {NameOf(kind)} belongs";
        }

        return EncryptedKeepstore.NameOf(key) is { } name && AccountEntries.Any(pair => pair.Entry == name)
            && !(value is string text && EncryptedKeepstore.ValueOf(text) is not null)
            ? $"the enciphered \"{name}\" holds {(value is string ? "a text that does not decipher" : NameOf(value.GetType()))}"
            : null;
    }

    /// <summary>
    /// Why the entries together do not hold a whole account: an enciphered name that the cipher of the settings does not read, or an
    /// account id without its device id or take-over credentials beside it, the empty text included.
    /// </summary>
    public static string? ProblemOfAll(IReadOnlyDictionary<string, object> stored)
    {
        if (stored.Keys.Any(key => EncryptedKeepstore.LooksEnciphered(key) && stored[key] is string text
            && EncryptedKeepstore.LooksEnciphered(text) && EncryptedKeepstore.NameOf(key) is null))
        {
            return "their enciphered entries do not decipher with the \"PrefsKey\" and \"PrefsIv\" of the settings; "
                + "start with the ones that stored them";
        }

        foreach (var (id, entry) in AccountEntries)
        {
            if (stored.GetValueOrDefault(id) is string { Length: > 0 } account
                && !(stored.GetValueOrDefault(EncryptedKeepstore.StoredKeyOf(entry)) is string text
                    && EncryptedKeepstore.ValueOf(text) is { Length: > 0 }))
            {
                return $"they hold the account id \"{account}\" under \"{id}\" but no \"{entry}\" beside it: that entry was lost or "
                    + "emptied, or the \"PrefsKey\" and \"PrefsIv\" of the settings are not the ones that stored it";
            }
        }

        return null;
    }

    private static string NameOf(Type kind) => kind == typeof(int) ? "an integer" : kind == typeof(float) ? "a float" : "a text";
}
