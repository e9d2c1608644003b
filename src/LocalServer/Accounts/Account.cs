namespace Korvan.LocalServer;

/// <summary>What is known about an account apart from its play.</summary>
[Saved("account")]
internal sealed class Account
{
    public DateTime CreatedAt { get; set; }

    public DateTime? LastLoginAt { get; set; }

    /// <summary>On how many days the player has logged in.</summary>
    public int LoginDays { get; set; }

    public int DeviceType { get; set; }

    public string DeviceToken { get; set; } = "";

    /// <summary>A test date at which this player's clock stands still.</summary>
    public DateTime? FakeTime { get; set; }

    /// <summary>Devices that held the account before a take-over.</summary>
    public HashSet<string> DisplacedUuids { get; init; } = [];
}

/// <summary>The moment to hand a new player what they start with.</summary>
internal sealed record AccountCreated : PlayerEvent;

/// <summary>The player passed the title.</summary>
internal sealed record LoggedIn(bool IsFirstToday) : PlayerEvent;
