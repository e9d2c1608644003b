namespace Korvan.Platform;

/// <summary>
/// The most bytes that the game takes in of each kind of thing that it reads from a host, or from what it kept of one. A host that sends
/// more is refused as one that sent a broken answer, once it has sent one byte too many. Each bound is many times the largest real one.
/// </summary>
public static class ReadBounds
{
    private const long Megabyte = 1024 * 1024;

    /// <summary>
    /// An answer of the game API but a table's. The largest is the player's own for one who holds every unit, item and title with a full
    /// present box of 500: 138,481 bytes, and 136,551 for the rank match that carries the same player. Among 10,000 players the largest
    /// are the recommended friends (38,885 bytes for 50), the ranking (31,900) and the rank match (26,177); a 10+1 gacha roll is 27,519.
    /// </summary>
    public const long ApiAnswer = 4 * Megabyte;

    /// <summary>One master table's answer: the largest, StageRewardLineups, is 23,938 bytes.</summary>
    public const long TablesAnswer = 16 * Megabyte;

    /// <summary>A master table as it was kept, enciphered: a table's answer at its bound, once deciphered, fits well inside.</summary>
    public const long CachedTable = 32 * Megabyte;

    /// <summary>The content host's bundle list: 21,668 bytes for the 419 bundles of the sample game.</summary>
    public const long BundleList = 4 * Megabyte;

    /// <summary>
    /// The content host's manifest: 28,684 bytes for the same bundles. The scenario host's list of chapters is one too, of 1,494 bytes.
    /// </summary>
    public const long Manifest = 4 * Megabyte;

    /// <summary>What the device records of the bundles it holds: a line for each of some 15,000 bundles of the longest name a file may have.</summary>
    public const long CrcList = 4 * Megabyte;

    /// <summary>
    /// One bundle, whatever its list says: the largest, a story character's picture, is 1,087,610 bytes. A chapter of the scenario host is
    /// one too, of at most 3,018 bytes.
    /// </summary>
    public const long Bundle = 64 * Megabyte;

    /// <summary>A web page: the longest, the help page, is 2,431 bytes.</summary>
    public const long Page = 2 * Megabyte;

    /// <summary>A picture of a web page: the largest, a notice's, is 72,510 bytes.</summary>
    public const long PagePicture = 8 * Megabyte;
}
