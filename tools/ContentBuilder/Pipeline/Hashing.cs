using System.IO.Hashing;
using System.Runtime.InteropServices;

namespace Korvan.ContentBuilder;

/// <summary>Keys and version numbers derived from content.</summary>
public static class Hashing
{
    private const ulong HighestVersion = 999_999;

    /// <summary>32 hexadecimal digits.</summary>
    public static string Key(params IEnumerable<string> texts)
    {
        var hash = new XxHash128();
        foreach (var text in texts)
        {
            hash.Append(MemoryMarshal.AsBytes(text.AsSpan()));
            hash.Append([0, 0]);
        }

        return Convert.ToHexStringLower(hash.GetCurrentHash());
    }

    /// <summary>Never 0, which the client reads as "not given", and no longer than the six digits of a version folder.</summary>
    public static int Version(string content) => (int)(XxHash3.HashToUInt64(MemoryMarshal.AsBytes(content.AsSpan())) % HighestVersion) + 1;
}
