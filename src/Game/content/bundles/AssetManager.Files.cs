using System.IO.Hashing;
using System.Text;
using Korvan.Platform;

namespace Korvan;

public sealed partial class AssetManager
{
    public static string s_Key => Settings.Get("BundleKey");

    public static string s_Iv => Settings.Get("BundleIv");

    // The CRC list as last read or written; none until a bundle's check first needs it.
    private static Dictionary<string, uint>? mLocalCRCList;

    // The size of each bundle in the host's list that the asset check of this run read; none before it.
    private static IReadOnlyDictionary<string, long>? mListedSizes;

    private static string CrcListPath => Path.Combine(Device.PersistentPath, "CRCList");

    /// <summary>Names come from the host and become file names, so one that could leave the folder is refused.</summary>
    public static bool IsSafeBundleName(string iBundleName) =>
        iBundleName is not ("" or "." or "..") && !iBundleName.AsSpan().ContainsAny('\\', ':')
        && !iBundleName.AsSpan().ContainsAnyInRange('\0', '\u001f');

    /// <summary>Null for a name that is not safe.</summary>
    public static string? GetLocalBundlePath(string iBundleName) =>
        IsSafeBundleName(iBundleName) ? $"{Device.PersistentPath}/{iBundleName.Replace("/", "___")}" : null;

    /// <summary>The file's bytes, unscrambled when asked; none when it is missing or was no plain file, which is then removed.</summary>
    public static byte[]? ReadFile(string? path, bool iIsDecrypt) =>
        Unscrambled(path is null ? null : DownloadedFile.Read(path, ReadBounds.Bundle), iIsDecrypt);

    /// <summary>None when the file is missing or its bytes are not those that the CRC list records; such a file is removed.</summary>
    public static Bundle? BundleLoadFromCacheSync(string iBundleName) =>
        ReadBundleFile(iBundleName, RecordedCRC(iBundleName), iIsDecrypt: true) is { } bytes ? Bundle.FromMemory(bytes) : null;

    public static uint GetCRC32(byte[] iBytes) => Crc32.HashToUInt32(iBytes);

    /// <summary>Whether a plain file stands at the bundle's place; anything else there is removed.</summary>
    public static bool CheckExistBundle(string iBundleName) => GetLocalBundlePath(iBundleName) is { } path && DownloadedFile.Exists(path);

    /// <summary>False when the file cannot be removed, once the player has been told.</summary>
    public static bool ClearOldBundle(string iBundleName, Action? afterTold = null) =>
        GetLocalBundlePath(iBundleName) is not { } path || DownloadedFile.Remove(path, afterTold);

    /// <summary>
    /// Deletes every file directly inside the persistent folder; its subfolders stay. False at the first that cannot be deleted, which is
    /// named to the player; <paramref name="afterTold"/> runs when the window closes.
    /// </summary>
    public static bool ClearAllLocalBundles(Action? afterTold = null)
    {
        ForgetCRCList();
        return DownloadedFile.Folder(Path.Combine(Device.DataPath, Device.PersistentFolderName), afterTold) is { } folder
            && Directory.GetFiles(folder).All(path => DownloadedFile.Remove(path, afterTold));
    }

    public static string GetFileName(string path) => LastPart(path).Split('.')[0];

    /// <summary>Writes the CRC list, or adds to its end; what the device holds is judged by it from then on.</summary>
    public static void CreateCRCList(IEnumerable<KeyValuePair<string, uint>> pairs, bool add_write)
    {
        var pairList = pairs.ToList();
        var lines = string.Concat(pairList.Select(pair => $"{pair.Key},{pair.Value}\n"));
        _ = add_write ? DownloadedFile.Append(CrcListPath, lines) : DownloadedFile.Write(CrcListPath, Encoding.UTF8.GetBytes(lines));
        if (mLocalCRCList is { } recorded)
        {
            if (!add_write)
            {
                recorded.Clear();
            }

            pairList.ForEach(pair => recorded[pair.Key] = pair.Value);
        }
    }

    /// <summary>False when there is no list. An append may have been cut short or repeated: bad lines are skipped, the last wins.</summary>
    public static bool GetCRCList(IDictionary<string, uint> pairs)
    {
        if (DownloadedFile.Read(CrcListPath, ReadBounds.CrcList) is not { } bytes)
        {
            return false;
        }

        foreach (var line in Encoding.UTF8.GetString(bytes).Split('\n'))
        {
            if (line.Split(',') is [var name, var number] && uint.TryParse(number, out var crc))
            {
                pairs[name] = crc;
            }
        }

        return true;
    }

    /// <summary>What the CRC list records for a bundle, read once and then kept in step with each write; 0 when it is not there.</summary>
    internal static uint RecordedCRC(string iBundleName)
    {
        if (mLocalCRCList is null)
        {
            mLocalCRCList = [];
            GetCRCList(mLocalCRCList);
        }

        return mLocalCRCList.GetValueOrDefault(iBundleName);
    }

    public static void ForgetCRCList() => mLocalCRCList = null;

    /// <summary>From now on a bundle of the host's list may hold no more than the size that the list gives it.</summary>
    internal static void KnowListedSizes(IReadOnlyDictionary<string, long> sizes) => mListedSizes = sizes;

    /// <summary>What a bundle's file may hold: the size that the host's list gives it, else what any bundle may.</summary>
    internal static long MostBytesOf(string iBundleName) =>
        mListedSizes?.TryGetValue(iBundleName, out var size) == true ? size : ReadBounds.Bundle;

    /// <summary>The one read of a bundle's file: its bytes count only when their CRC is the one expected of the bundle.</summary>
    private static byte[]? ReadBundleFile(string iBundleName, uint iExpectedCRC, bool iIsDecrypt) =>
        GetLocalBundlePath(iBundleName) is { } path
            ? Unscrambled(
                DownloadedFile.Read(path, MostBytesOf(iBundleName), bytes => IsExpected(iExpectedCRC, GetCRC32(bytes))), iIsDecrypt)
            : null;

    /// <summary>The same check as a read's, streamed, for the start, which only needs to know.</summary>
    private static bool HoldsBundleFile(string iBundleName, uint iExpectedCRC, Action afterTold) =>
        GetLocalBundlePath(iBundleName) is { } path
        && DownloadedFile.Check(path, MostBytesOf(iBundleName), stream => IsExpected(iExpectedCRC, CRC32Of(stream)), afterTold);

    private static bool IsExpected(uint iExpectedCRC, uint crc) => iExpectedCRC != 0 && crc == iExpectedCRC;

    private static uint CRC32Of(Stream stream)
    {
        var hash = new Crc32();
        hash.Append(stream);
        return hash.GetCurrentHashAsUInt32();
    }

    private static byte[]? Unscrambled(byte[]? bytes, bool iIsDecrypt) =>
        bytes is not null && iIsDecrypt ? Tolm.Encrypt.ObfuscationData(bytes, s_Key, s_Iv) : bytes;

    /// <summary>
    /// Adds to <paramref name="names"/> each listed bundle that is new, changed or not held intact, and deletes every outdated file. A file
    /// that cannot be deleted ends the comparison early, with <paramref name="onStuck"/> called once the player has been told.
    /// </summary>
    public static IEnumerator GetDownloadUrlsAsync(IReadOnlyDictionary<string, uint> pairs, ICollection<string> names, Action? onStuck = null)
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
        foreach (var (name, crc) in pairs)
        {
            if (!IsHeld(name, crc, local))
            {
                names.Add(name);
                if (!ClearOldBundle(name, BackToTitle))
                {
                    onStuck?.Invoke();
                    yield break;
                }

                driver.SetWaitingBoardProgress((float)names.Count / pairs.Count, $"{names.Count}/{pairs.Count}");
            }

            if (Clock.UtcNow - lastPause >= TimeSpan.FromSeconds(1))
            {
                yield return null;
                lastPause = Clock.UtcNow;
            }
        }

        yield return null;
    }

    // A bundle fetched on demand is checked when it is read; one that the start fetches is checked here, so that a damaged one is
    // fetched again with the rest.
    private static bool IsHeld(string name, uint crc, Dictionary<string, uint> local) =>
        local.TryGetValue(name, out var recorded) && recorded == crc
        && (BundleList.IsOnDemand(name) || HoldsBundleFile(name, crc, BackToTitle));

    private static void BackToTitle() => SceneTransition.Instance.LoadLevel(SceneTransition.eSceneName.Title);

    private static string LastPart(string path) => path[(path.LastIndexOf('/') + 1)..];
}
