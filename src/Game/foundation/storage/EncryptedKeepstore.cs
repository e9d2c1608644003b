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

    /// <summary>
    /// Whether this store's key and IV read stored texts: the name of every enciphered entry deciphers, and each entry of
    /// <paramref name="partners"/> is found whenever its plain partner holds a value.
    /// </summary>
    /// <remarks>
    /// An IV that differs from the one that stored them only in bytes that the letters of names fill deciphers every entry, though into
    /// other names: the partners tell.
    /// </remarks>
    public static bool CanRead(IReadOnlyDictionary<string, string> stored, IEnumerable<(string Plain, string Enciphered)> partners) =>
        stored.All(entry => !IsEnciphered(entry.Key) || !IsEnciphered(entry.Value) || Deciphers(entry.Key))
        && partners.All(pair => stored.GetValueOrDefault(pair.Plain, "") == "" || stored.ContainsKey(Encipher(pair.Enciphered)));

    /// <summary>Whether a stored key is the enciphered name of an entry of this store.</summary>
    public static bool IsEntryName(string storedKey) => IsEnciphered(storedKey) && Deciphers(storedKey);

    /// <summary>Whether a stored text is a value that this store wrote: the empty value too enciphers to a text that is not empty.</summary>
    public static bool IsValue(string storedText) => IsEnciphered(storedText) && Deciphers(storedText);

    private static string Encipher(string text) => Encrypt.encryptData(text, s_Key, s_Iv);

    // Another key can leave padding that looks right, but hardly ever UTF-8 before it.
    private static bool Deciphers(string text) =>
        Encrypt.decryptDataToByte(Convert.FromBase64String(text), s_Key, s_Iv) is { } plain && Utf8.IsValid(plain);

    // Each block size of the cipher is a whole number of 4-byte words, the smallest 16 bytes.
    private static bool IsEnciphered(string text) =>
        Convert.TryFromBase64String(text, new byte[text.Length], out var length) && length >= 16 && length % 4 == 0;
}
