using System.Globalization;
using System.Text.RegularExpressions;

namespace Korvan.LocalServer;

/// <summary>
/// The standard offset of the machine's zone, which a database that keeps no zone takes. The runtime reads <c>TZ</c> only as the name
/// of a zone file, and takes anything else as UTC, a rule such as "JST-9" included: that is read here by its standard offset, and a
/// <c>TZ</c> that is neither gives none, never UTC.
/// </summary>
internal static partial class MachineZone
{
    /// <summary>
    /// The standard offset of <paramref name="zone"/> at <paramref name="at"/>, or of the zone that <paramref name="variable"/>, the
    /// machine's <c>TZ</c>, writes as a rule where the runtime found no zone of that name; null where it is neither, or no zone's.
    /// </summary>
    public static TimeSpan? StandardOffset(TimeZoneInfo zone, DateTimeOffset at, string? variable)
    {
        var offset = variable is { Length: > 0 } && !IsZoneFile(variable) ? RuleOffset(variable) : Standard(zone, at);
        return offset is { } read && ZoneOffset.IsReal(read) ? read : null;
    }

    // Summer time is left out: a zone's standard offset is the same all year.
    private static TimeSpan Standard(TimeZoneInfo zone, DateTimeOffset at) =>
        zone.IsDaylightSavingTime(at) ? zone.BaseUtcOffset : zone.GetUtcOffset(at);

    // As the runtime looks it up, after an optional ":": a file's path, or a path within the machine's zones. The runtime takes a file
    // that is no zone's ("/etc/passwd", "/dev/null") as UTC as well, so it counts only where it begins as a zone file does.
    private static bool IsZoneFile(string variable)
    {
        var name = variable.StartsWith(':') ? variable[1..] : variable;
        if (name == "")
        {
            return false;
        }

        var path = Path.IsPathRooted(name) ? name : Path.Combine(Environment.GetEnvironmentVariable("TZDIR") ?? "/usr/share/zoneinfo", name);
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
            Span<byte> magic = stackalloc byte[4];
            return file.ReadAtLeast(magic, magic.Length, throwOnEndOfStream: false) == magic.Length && magic.SequenceEqual("TZif"u8);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    // A rule: the standard time's name and its offset west of UTC, then what summer time it has, which the calendar leaves out.
    private static TimeSpan? RuleOffset(string rule)
    {
        if (Rule().Match(rule) is not { Success: true } match)
        {
            return null;
        }

        var parts = match.Groups["offset"].Value.TrimStart('+', '-').Split(':').Select(part => int.Parse(part, CultureInfo.InvariantCulture))
            .ToArray();
        if (parts[0] > 24 || parts.Skip(1).Any(part => part > 59))
        {
            return null;
        }

        var west = new TimeSpan(parts[0], parts.ElementAtOrDefault(1), parts.ElementAtOrDefault(2));
        return match.Groups["offset"].Value.StartsWith('-') ? west : -west;
    }

    // std offset [dst [offset] [,start[/time],end[/time]]], a name being three letters or more, or <…> of letters, digits and signs.
    [GeneratedRegex(
        """
        ^(?<std>[A-Za-z]{3,}|<[A-Za-z0-9+-]{3,}>)(?<offset>[+-]?[0-9]{1,2}(:[0-9]{2}(:[0-9]{2})?)?)
        (
            ([A-Za-z]{3,}|<[A-Za-z0-9+-]{3,}>)([+-]?[0-9]{1,2}(:[0-9]{2}(:[0-9]{2})?)?)?
            ((,(J[0-9]{1,3}|[0-9]{1,3}|M(1[0-2]|[1-9])\.[1-5]\.[0-6])(/[+-]?[0-9]{1,3}(:[0-9]{2}(:[0-9]{2})?)?)?){2})?
        )?\z
        """,
        RegexOptions.IgnorePatternWhitespace | RegexOptions.CultureInvariant)]
    private static partial Regex Rule();
}
