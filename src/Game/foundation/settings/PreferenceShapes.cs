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

    /// <summary>Makes every read of the preferences refuse a key stored with another kind than its own.</summary>
    public static void Declare() => Prefs.Declare(ProblemOf);

    /// <summary>
    /// Why a stored key and value do not go together: a key above with another kind, or an enciphered entry whose value is not an
    /// enciphered text. Keys that nothing here names, such as sort orders, may hold any kind; a read of another kind gives its default.
    /// </summary>
    public static string? ProblemOf(string key, object value)
    {
        if (Kinds.TryGetValue(key, out var kind))
        {
            return value.GetType() == kind ? null : $"\"{key}\" holds {NameOf(value.GetType())} where {NameOf(kind)} belongs";
        }

        // An empty or undecipherable value would read as no device identifier, and the title would make a new one.
        return EncryptedKeepstore.IsEntryName(key) && !(value is string text && EncryptedKeepstore.IsValue(text))
            ? $"an enciphered entry holds {(value is string ? "a text that does not decipher" : NameOf(value.GetType()))}"
            : null;
    }

    private static string NameOf(Type kind) => kind == typeof(int) ? "an integer" : kind == typeof(float) ? "a float" : "a text";
}
