namespace Korvan.Tolm;

/// <summary>Preferences whose names and values are both enciphered.</summary>
public static class EncryptedKeepstore
{
    private static string s_Key => Settings.Get("PrefsKey");

    private static string s_Iv => Settings.Get("PrefsIv");

    public static void SetString(string iKey, string iValue) => Prefs.SetString(Encipher(iKey), Encipher(iValue));

    /// <summary>The default when there is no entry; null when there is one that cannot be deciphered.</summary>
    public static string? GetString(string iKey, string? iDefault = "") =>
        Prefs.GetString(Encipher(iKey)) is { Length: > 0 } stored ? Encrypt.decryptData(stored, s_Key, s_Iv) : iDefault;

    public static void SetInt(string iKey, int iValue) => SetString(iKey, iValue.ToString());

    public static void SetFloat(string iKey, float iValue) => SetString(iKey, iValue.ToString());

    public static void SetBool(string iKey, bool iValue) => SetString(iKey, iValue.ToString());

    public static int GetInt(string iKey, int iDefault = 0) => int.TryParse(GetString(iKey), out var value) ? value : iDefault;

    public static float GetFloat(string iKey, float iDefault = 0) => float.TryParse(GetString(iKey), out var value) ? value : iDefault;

    public static bool GetBool(string iKey, bool iDefault = false) => bool.TryParse(GetString(iKey), out var value) ? value : iDefault;

    public static void DeleteKey(string iKey) => Prefs.DeleteKey(Encipher(iKey));

    /// <summary>Deletes the plain preferences too.</summary>
    public static void DeleteAll() => Prefs.DeleteAll();

    public static void Save() => Prefs.Save();

    private static string Encipher(string text) => Encrypt.encryptData(text, s_Key, s_Iv);
}
