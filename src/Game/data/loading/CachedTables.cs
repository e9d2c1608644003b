using System.IO.Hashing;
using System.Text;
using Korvan.App;

namespace Korvan;

/// <summary>
/// What each file of the master-data cache was kept as, beside the versions: the table, its version as the host gave it, and a digest
/// of the text. A cached file is used only as that table and version, so one swapped with another table's, or an older one put back,
/// is downloaded again, though it deciphers and reads as rows.
/// </summary>
internal sealed class CachedTables
{
    private const string FileName = "CachedTables";

    private readonly Dictionary<string, Entry> _kept;

    private CachedTables(Dictionary<string, Entry> kept) => _kept = kept;

    /// <summary>What the cache holds by the record of the last check that ran to its end; nothing where there is no such record.</summary>
    public static CachedTables Read() =>
        Json.TryParse<Record>(LocalFileSystem.LoadLocalMasterData(FileName), out var record)
            ? new CachedTables(record.Tables?.DistinctBy(entry => entry.Name).ToDictionary(entry => entry.Name) ?? [])
            : new CachedTables([]);

    /// <summary>Whether a cached text is the table and version that the host gives now, as it was kept.</summary>
    public bool Holds(string name, int version, string cached) =>
        _kept.TryGetValue(name, out var entry) && entry.Version == version && entry.Digest == DigestOf(cached);

    /// <summary>Records the text of a table at the version that the host gives it, as what the cache now holds for it.</summary>
    public void Keep(string name, int version, string cached) =>
        _kept[name] = new Entry { Name = name, Version = version, Digest = DigestOf(cached) };

    public void Save() => LocalFileSystem.SaveLocalMasterData(Json.Write(new Record { Tables = [.. _kept.Values] }), FileName);

    private static string DigestOf(string text) => Convert.ToHexStringLower(XxHash128.Hash(Encoding.UTF8.GetBytes(text)));

    private sealed class Record
    {
        public Entry[]? Tables;
    }

    private sealed class Entry
    {
        public string Name = "";
        public int Version;
        public string Digest = "";
    }
}
