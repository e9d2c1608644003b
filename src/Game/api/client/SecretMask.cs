using System.Text.RegularExpressions;

namespace Korvan;

/// <summary>Writes forms and answers for the log with the values that would give away an account or a purchase hidden.</summary>
internal static partial class SecretMask
{
    private const string SecretKeys = "Password|Uuid|UidHash|Receipt|DebugKey";
    private const string Hidden = "***";

    public static string Form(IReadOnlyDictionary<string, string> form) =>
        string.Join(", ", form.Select(field => $"{field.Key}:{(SecretKey().IsMatch(field.Key) ? Hidden : field.Value)}"));

    /// <summary>Works on the text, since an answer that was cut off or is not JSON gets logged too.</summary>
    public static string Body(string body) => SecretMember().Replace(body, $"${{key}}\"{Hidden}\"");

    [GeneratedRegex($"^({SecretKeys})$", RegexOptions.IgnoreCase)]
    private static partial Regex SecretKey();

    [GeneratedRegex($$"""(?<key>"({{SecretKeys}})"\s*:\s*)("(\\.|[^"\\])*"?|[^,}\s]*)""", RegexOptions.IgnoreCase)]
    private static partial Regex SecretMember();
}
