using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Korvan.Tolm;

/// <summary>Rijndael in CBC mode, with blocks as long as the IV, and the byte scramble of the asset bundles.</summary>
/// <remarks>The IV is fixed on purpose: the enciphered preferences find an entry by enciphering its name again.</remarks>
public static class Encrypt
{
    // In bytes, both for the key and for the block, which is as long as the IV.
    private static readonly int[] RijndaelSizes = [16, 20, 24, 28, 32];

    /// <summary>What the settings that hold a key and an IV of the cipher must be for it to work.</summary>
    public static IEnumerable<SettingRule> CipherRules(string keySetting, string ivSetting) =>
    [
        new([keySetting], texts => RijndaelSizes.Contains(Encoding.UTF8.GetByteCount(texts[0])),
            "must be 16, 20, 24, 28 or 32 bytes long in UTF-8"),

        // The block size counts characters and the IV bytes, so the two agree only in ASCII.
        new([ivSetting], texts => Ascii.IsValid(texts[0]) && RijndaelSizes.Contains(texts[0].Length),
            "must be 16, 20, 24, 28 or 32 ASCII characters long"),
    ];

    /// <summary>What the settings whose texts the scramble joins must be: the content host scrambles with 32 letters or digits each.</summary>
    /// <remarks>The scramble takes the low byte of each character, so any text but ASCII would differ from the host's bytes.</remarks>
    public static IEnumerable<SettingRule> ScrambleRules(string keySetting, string ivSetting) =>
        [ScrambleRule(keySetting), ScrambleRule(ivSetting)];

    private static SettingRule ScrambleRule(string setting) =>
        new([setting], texts => texts[0].Length == ScrambleTextLength && texts[0].All(char.IsAsciiLetterOrDigit),
            $"must be {ScrambleTextLength} ASCII letters or digits");

    private const int ScrambleTextLength = 32;

    /// <summary>Empty when the cipher fails.</summary>
    public static byte[] encryptDataToByte(byte[] data, string key, string iv) => Transform(data, key, iv, isEncrypting: true) ?? [];

    /// <summary>Null when the bytes cannot be deciphered.</summary>
    public static byte[]? decryptDataToByte(byte[] data, string key, string iv) => Transform(data, key, iv, isEncrypting: false);

    public static string encryptData(string text, string key, string iv) => encryptData(Encoding.UTF8.GetBytes(text), key, iv);

    public static string encryptData(byte[] data, string key, string iv) => Convert.ToBase64String(encryptDataToByte(data, key, iv));

    public static string? decryptData(string text, string key, string iv) =>
        FromBase64(text) is { } data ? decryptData(data, key, iv) : null;

    public static string? decryptData(byte[] data, string key, string iv) =>
        decryptDataToByte(data, key, iv) is { } plain ? Encoding.UTF8.GetString(plain) : null;

    public static void encryptFile(string source, string destination, string key, string iv) =>
        ConvertFile(source, destination, data => encryptDataToByte(data, key, iv));

    public static void decryptFile(string source, string destination, string key, string iv) =>
        ConvertFile(source, destination, data => decryptDataToByte(data, key, iv));

    public static void encryptTextFile(string source, string destination, string key, string iv) =>
        ConvertFile(source, destination, data => Encoding.UTF8.GetBytes(encryptData(data, key, iv)));

    public static void decryptTextFile(string source, string destination, string key, string iv)
    {
        if (File.readTextFile(source) is { } text && FromBase64(text) is { } data && decryptDataToByte(data, key, iv) is { } plain)
        {
            File.writeFile(destination, plain);
        }
    }

    /// <summary>Scrambles in place. Doing it twice restores the bytes.</summary>
    public static byte[] ObfuscationData(byte[] data, string key, string iv)
    {
        var mask = key + iv;
        for (var i = 0; i < data.Length; i++)
        {
            data[i] ^= (byte)mask[i % mask.Length];
        }

        return data;
    }

    public static void ObfuscationFile(string source, string destination, string key, string iv) =>
        ConvertFile(source, destination, data => ObfuscationData(data, key, iv));

    private static void ConvertFile(string source, string destination, Func<byte[], byte[]?> convert)
    {
        if (File.readFile(source) is { } data && convert(data) is { } converted)
        {
            File.writeFile(destination, converted);
        }
    }

    private static byte[]? Transform(byte[] data, string key, string iv, bool isEncrypting)
    {
        try
        {
            var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(iv.Length * 8)), new Pkcs7Padding());
            cipher.Init(isEncrypting, new ParametersWithIV(new KeyParameter(Encoding.UTF8.GetBytes(key)), Encoding.UTF8.GetBytes(iv)));
            return cipher.DoFinal(data);
        }
        catch (Exception exception) when (exception is CryptoException or ArgumentException)
        {
            return Fail(exception);
        }
    }

    private static byte[]? FromBase64(string text)
    {
        try
        {
            return Convert.FromBase64String(text);
        }
        catch (FormatException exception)
        {
            return Fail(exception);
        }
    }

    private static byte[]? Fail(Exception exception)
    {
        FormattedLog.LogScene("{0}", exception.Message);
        return null;
    }
}
