using System.Text;
using System.Text.Json;

namespace Korvan.LocalServer;

/// <summary>The text that a client posts with a guild match's result, kept for the history, which only its writer gets back.</summary>
internal static class GuildReport
{
    /// <summary>
    /// What a report may take, in bytes, as it is sent back inside a JSON answer, which is never less than what it takes when stored.
    /// The client's own take about 10 KB, most of it the skills of both teams.
    /// </summary>
    public const int MostBytes = 16 * 1024;

    /// <summary>The report of a result form, refused where it is missing or too long.</summary>
    public static string Read(Form form)
    {
        var report = form.Text("Json", MostBytes);
        Refusal.Unless(BytesSent(report) <= MostBytes, ErrorCode.InvalidRequest, "対戦の記録が長すぎます。");
        return report;
    }

    // A character that JSON escapes takes up to six bytes there, for one byte in the database.
    private static int BytesSent(string report) => Encoding.UTF8.GetByteCount(JsonSerializer.Serialize(report, Json.Answer)) - 2;
}
