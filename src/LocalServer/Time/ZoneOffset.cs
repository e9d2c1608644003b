using System.Globalization;
using System.Text.RegularExpressions;

namespace Korvan.LocalServer;

/// <summary>An offset from UTC as the operator writes it ("+09:00", "-08:00", or as the start names it, "UTC+09:00").</summary>
internal static partial class ZoneOffset
{
    /// <summary>No zone lies further from UTC than this.</summary>
    public static readonly TimeSpan Furthest = TimeSpan.FromHours(14);

    /// <summary>How the start names a zone: "UTC+09:00", "UTC-03:30", "UTC+00:00".</summary>
    public static string Format(TimeSpan offset) =>
        $"UTC{(offset < TimeSpan.Zero ? '-' : '+')}{offset.Duration().ToString("hh\\:mm", CultureInfo.InvariantCulture)}";

    /// <summary>Whether a zone can lie <paramref name="offset"/> from UTC: in whole minutes, at most <see cref="Furthest"/> either way.</summary>
    public static bool IsReal(TimeSpan offset) => offset.Duration() <= Furthest && offset.Ticks % TimeSpan.TicksPerMinute == 0;

    /// <summary>Reads "±HH:MM", with or without "UTC" before it, as an offset that a zone can have.</summary>
    public static bool TryParse(string text, out TimeSpan offset)
    {
        offset = default;
        if (Written().Match(text) is not { Success: true } match || int.Parse(match.Groups["minutes"].Value) > 59)
        {
            return false;
        }

        var size = new TimeSpan(int.Parse(match.Groups["hours"].Value), int.Parse(match.Groups["minutes"].Value), 0);
        offset = match.Groups["sign"].Value == "-" ? -size : size;
        return IsReal(offset);
    }

    [GeneratedRegex(@"^(UTC)?(?<sign>[+-])(?<hours>[0-9]{2}):(?<minutes>[0-9]{2})\z", RegexOptions.CultureInvariant)]
    private static partial Regex Written();
}
