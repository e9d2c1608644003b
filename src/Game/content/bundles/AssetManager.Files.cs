using System.Buffers.Binary;
using System.IO.Hashing;

namespace Korvan;

public sealed partial class AssetManager
{
    private const string CrcFileSuffix = "_crc";

    public static string s_Key => Settings.Get("BundleKey");

    public static string s_Iv => Settings.Get("BundleIv");

    private static string CrcListPath => Path.Combine(Device.PersistentPath, "CRCList");

    /// <summary>Names come from the host and become file names, so one that could leave the folder is refused.</summary>
    public static bool IsSafeBundleName(string iBundleName) =>
        iBundleName is not ("" or "." or "..") && !iBundleName.AsSpan().ContainsAny('\\', ':');

    /// <summary>Null for a name that is not safe.</summary>
    public static string? GetLocalBundlePath(string iBundleName) =>
        IsSafeBundleName(iBundleName) ? $"{Device.PersistentPath}/{iBundleName.Replace("/", "___")}" : null;

    public static byte[]? ReadFile(string? path, bool iIsDecrypt)
    {
        var bytes = path is null ? null : Tolm.File.readFile(path);
        return bytes is not null && iIsDecrypt ? Tolm.Encrypt.ObfuscationData(bytes, s_Key, s_Iv) : bytes;
    }

    public static Bundle? BundleLoadFromCacheSync(string iBundleName) =>
        ReadFile(GetLocalBundlePath(iBundleName), iIsDecrypt: true) is { } bytes ? Bundle.FromMemory(bytes) : null;

    public static uint GetCRC32(byte[] iBytes) => Crc32.HashToUInt32(iBytes);

    public static bool CheckExistBundle(string iBundleName) => File.Exists(GetLocalBundlePath(iBundleName));

    public static void ClearOldBundle(string iBundleName)
    {
        if (GetLocalBundlePath(iBundleName) is { } path && File.Exists(path))
        {
            File.Delete(path);
        }
    }

    /// <summary>Deletes every file directly inside the persistent folder; its subfolders stay.</summary>
    public static void ClearAllLocalBundles() => Array.ForEach(Directory.GetFiles(Device.PersistentPath), File.Delete);

    public static string GetFileName(string path) => LastPart(path).Split('.')[0];

    public static void CreateCRCList(IEnumerable<KeyValuePair<string, uint>> pairs, bool add_write)
    {
        var lines = string.Concat(pairs.Select(pair => $"{pair.Key},{pair.Value}\n"));
        if (add_write)
        {
            File.AppendAllText(CrcListPath, lines);
        }
        else
        {
            AtomicFile.WriteText(CrcListPath, lines);
        }
    }

    /// <summary>False when there is no list. An append may have been cut short or repeated: bad lines are skipped, the last wins.</summary>
    public static bool GetCRCList(IDictionary<string, uint> pairs)
    {
        if (!File.Exists(CrcListPath))
        {
            return false;
        }

        foreach (var line in File.ReadLines(CrcListPath))
        {
            if (line.Split(',') is [var name, var number] && uint.TryParse(number, out var crc))
            {
                pairs[name] = crc;
            }
        }

        return true;
    }

    public static void CreateLocalCRC32Cache(string path)
    {
        var bytes = new byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, GetCRC32(File.ReadAllBytes(path)));
        AtomicFile.Write(path + CrcFileSuffix, bytes);
    }

    public static bool HasLocalCRC32Cache(string iBundleName) => CheckExistBundle(iBundleName + CrcFileSuffix);

    public static uint LoadLocalCRC32Cache(string iBundleName) =>
        ReadFile(GetLocalBundlePath(iBundleName + CrcFileSuffix), iIsDecrypt: false) is { Length: sizeof(uint) } bytes
            ? BinaryPrimitives.ReadUInt32BigEndian(bytes)
            : 0;

    /// <summary>Adds to <paramref name="names"/> each listed bundle that is new or changed, and deletes every outdated file.</summary>
    public static IEnumerator GetDownloadUrlsAsync(IReadOnlyDictionary<string, uint> pairs, ICollection<string> names)
    {
        var driver = AssetBundleLoad.Instance;
        driver.SetWaitingBoard(0, 1, isDownload: false);
        var local = new Dictionary<string, uint>();
        GetCRCList(local);
        foreach (var dropped in local.Keys.Where(name => !pairs.ContainsKey(name)))
        {
            ClearOldBundle(dropped);
        }

        var lastPause = Clock.UtcNow;
        foreach (var (name, _) in pairs.Where(pair => !local.TryGetValue(pair.Key, out var held) || held != pair.Value))
        {
            names.Add(name);
            ClearOldBundle(name);
            driver.SetWaitingBoardProgress((float)names.Count / pairs.Count, $"{names.Count}/{pairs.Count}");
            if (Clock.UtcNow - lastPause >= TimeSpan.FromSeconds(1))
            {
                yield return null;
                lastPause = Clock.UtcNow;
            }
        }

        yield return null;
    }

    private static string LastPart(string path) => path[(path.LastIndexOf('/') + 1)..];
}
