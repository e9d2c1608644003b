/*
 * Wraps text in a colour tag and hands it to Debug, so other builds than debug write nothing.
 */
namespace Korvan;

/// <summary>Debug log lines in colour.</summary>
public static class CustomDebug
{
    public static void Log(string text, Color color) => Debug.Log(Coloured(text, color));

    public static void LogWarning(string text, Color color) => Debug.LogWarning(Coloured(text, color));

    private static string Coloured(string text, Color color) =>
        $"<color=#{Digits(color.R)}{Digits(color.G)}{Digits(color.B)}{Digits(color.A)}>{text}</color>";

    /// <summary>
    /// Clamping first keeps every channel at two hex digits: 0.5 gives 127.5, rounds to 128 and
    /// prints 80.
    /// </summary>
    private static string Digits(float channel) => $"{(int)MathF.Round(Math.Clamp(channel, 0, 1) * 255):X2}";
}
