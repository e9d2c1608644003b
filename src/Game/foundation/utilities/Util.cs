using System.Text.RegularExpressions;

namespace Korvan;

/// <summary>Small shared operations: the text digest, the period test, bit flags and escape decoding.</summary>
public static partial class Util
{
    public static string Md5Sum(string strToEncrypt) => CryptoUtil.Md5Sum(strToEncrypt);

    /// <summary>Whether the game clock lies in the period, both ends included.</summary>
    public static bool IsPeriodInner(DateTime start, DateTime end) => TimeUtil.IsPeriodInner(App.DateTimeProvider.Now, start, end);

    public static void OrFlag(ref uint baseFlag, uint flag) => baseFlag |= flag;

    public static bool IsFlag(uint baseFlag, uint flag) => (baseFlag & flag) != 0;

    /// <summary>Decodes written-out line breaks and UTF-16 escapes. A malformed escape stays as it is.</summary>
    public static string checkUtf16(string _str) =>
        Utf16Escape().Replace(_str.Replace(@"\r\n", "\n"), match => $"{(char)Convert.ToUInt16(match.Groups[1].Value, 16)}");

    [GeneratedRegex(@"\\u([0-9A-Fa-f]{4})")]
    private static partial Regex Utf16Escape();
}
