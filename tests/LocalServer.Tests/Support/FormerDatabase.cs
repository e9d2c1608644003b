using System.IO.Compression;

namespace Korvan.LocalServer.Tests;

/// <summary>
/// A database that the version before the tables held their own rules made and left, as SQL that makes it: two players on devices,
/// one of them with a guild match report, both with orbs in a season, beside the simulated players.
/// </summary>
internal static class FormerDatabase
{
    /// <summary>The form that the database says that it is of, the last before the tables held their own rules.</summary>
    public const int Form = 2;

    public static string Sql { get; } = Read();

    private static string Read()
    {
        using var packed = typeof(FormerDatabase).Assembly.GetManifestResourceStream("form-2-database.sql.gz")!;
        using var sql = new StreamReader(new GZipStream(packed, CompressionMode.Decompress));
        return sql.ReadToEnd();
    }
}
