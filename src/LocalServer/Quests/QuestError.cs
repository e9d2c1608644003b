namespace Korvan.LocalServer;

/// <summary>The result codes of quest battles.</summary>
internal static class QuestError
{
    /// <summary>The client forgets its saved battle and goes home.</summary>
    public const int NoOpenBattle = 107000;

    /// <summary>The client goes home.</summary>
    public const int EventClosed = 107001;

    /// <summary>The client goes home.</summary>
    public const int StageLocked = 107002;

    /// <summary>The client only shows the message.</summary>
    public const int Refused = 107007;
}
