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

    /// <summary>
    /// How many displaced devices are remembered. Each takes 39 bytes of the document, so the newest this many stay far under the bound
    /// of a stored value however often the account is taken over.
    /// </summary>
    public const int MostDisplaced = 256;

    /// <summary>
    /// Devices that held the account before a take-over, oldest first, so that each is told that its data went to another device rather
    /// than that its login failed. A device forgotten past <see cref="MostDisplaced"/> is told the latter, and may still take over.
    /// </summary>
    public List<string> DisplacedUuids { get; init; } = [];

    /// <summary>Remembers that the device of <paramref name="uuid"/> no longer holds the account.</summary>
    public void Displace(string uuid)
    {
        DisplacedUuids.Remove(uuid);
        DisplacedUuids.Add(uuid);
        DisplacedUuids.RemoveRange(0, Math.Max(0, DisplacedUuids.Count - MostDisplaced));
    }
}

/// <summary>The moment to hand a new player what they start with.</summary>
internal sealed record AccountCreated : PlayerEvent;

/// <summary>The player passed the title.</summary>
internal sealed record LoggedIn(bool IsFirstToday) : PlayerEvent;
