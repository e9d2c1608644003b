using System.Text.Unicode;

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

    /// <summary>The key under which the plain preferences hold an entry of this store.</summary>
    public static string StoredKeyOf(string iKey) => Encipher(iKey);

    /// <summary>The name of the entry of this store that a stored key holds; null when the key is no name that this store wrote.</summary>
    /// <remarks>
    /// An IV that differs from the one that stored them only in bytes that the letters of names fill deciphers every name, though into
    /// another: only a name looked for and not found tells.
    /// </remarks>
    public static string? NameOf(string storedKey) => LooksEnciphered(storedKey) ? Deciphered(storedKey) : null;

    /// <summary>The value that a stored text holds, the empty value too; null when the text is no value that this store wrote.</summary>
    public static string? ValueOf(string storedText) => LooksEnciphered(storedText) ? Deciphered(storedText) : null;

    /// <summary>Whether a stored text has the form of an enciphered one, whichever cipher wrote it: Base64 of whole blocks.</summary>
    public static bool LooksEnciphered(string text) =>
        Convert.TryFromBase64String(text, new byte[text.Length], out var length) && length >= 16 && length % 4 == 0;

    private static string Encipher(string text) => Encrypt.encryptData(text, s_Key, s_Iv);

    // Another key can leave padding that looks right, but hardly ever UTF-8 before it.
    private static string? Deciphered(string text) =>
        Encrypt.decryptDataToByte(Convert.FromBase64String(text), s_Key, s_Iv) is { } plain && Utf8.IsValid(plain)
            ? System.Text.Encoding.UTF8.GetString(plain)
            : null;
}
