namespace Korvan.LocalServer;

/// <summary>The result codes that all features share. A feature keeps its own codes in its folder.</summary>
internal static class ErrorCode
{
    /// <summary>A missing, malformed or unknown value. The client shows the message and stays where it is.</summary>
    public const int InvalidRequest = 100405;

    /// <summary>Too little of something, or too much to hold. The client shows the message and stays where it is.</summary>
    public const int CannotAfford = InvalidRequest;

    public const int UnknownUser = 100402;

    /// <summary>The user hash does not follow from the uuid with this server's salt. The client shuts down with the message.</summary>
    public const int OtherSalt = 100403;

    /// <summary>
    /// The server cannot keep its save, and kept nothing of the request. The client shuts down with the message, which names the file.
    /// </summary>
    public const int SaveFailed = OtherSalt;

    public const int BadCredentials = 100404;
    public const int ReturnHome = 100500;
    public const int ReturnToTitle = 100501;
    public const int Maintenance = 100503;
    public const int TakenOver = 110010;
}
