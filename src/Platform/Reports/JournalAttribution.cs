/*
 * Writes launches, events and revenue as journal entries under one source name, and answers the
 * tracking question at once, before the call returns.
 */
namespace Korvan.Platform;

/// <summary>Attribution events that go to the journal.</summary>
public sealed class JournalAttribution(Journal journal) : IAttribution
{
    private const string Source = "attribution";

    public bool IsEnabled { get; set; }

    /// <summary>
    /// The app token is not written to the entry, only the mode.
    /// </summary>
    public void Launch(string appToken, bool isSandbox = false) =>
        journal.Write(Source, $"launch {(isSandbox ? "sandbox" : "production")}");

    // An Android device does not ask.
    public void RequestTrackingAuthorization(Action<bool> onAnswer) => onAnswer(true);

    public void TrackEvent(string token) => journal.Write(Source, token);

    public void TrackRevenue(string token, double amount, string currency) => journal.Write(Source, $"{token} {amount} {currency}");
}
