using System.Text;
using System.Text.Unicode;
using Korvan.Platform;
using Korvan.Tolm;

namespace Korvan.App;

using File = System.IO.File;

/// <summary>The enciphered cache of the master tables, and the copy of them that ships for the tutorial.</summary>
public static class LocalFileSystem
{
    public const string PREFIX_MASTER_NAME = "Master";
    public const string PREFIX_TUTORIAL_MASTER_NAME = "TutorialMaster";

    private static string s_Key => Settings.Get("MasterCacheKey");

    private static string s_Iv => Settings.Get("MasterCacheIv");

    /// <summary>Whatever stands in the place of the folder or the file is replaced; where it cannot be, the player is told.</summary>
    public static void SaveLocalData(string directory, string path, string json)
    {
        if (DownloadedFile.Folder(directory) is not null)
        {
            DownloadedFile.Write(path, Encoding.UTF8.GetBytes(Encrypt.encryptData(json, s_Key, s_Iv)));
        }
    }

    /// <summary>
    /// "" when nothing is stored, and when what stood in the place of the folder or the file was no plain one, which is then removed;
    /// null when a file is there but cannot be deciphered.
    /// </summary>
    public static string? LoadLocalData(string directory, string path) =>
        DownloadedFile.FolderExists(directory) && DownloadedFile.Read(path, ReadBounds.CachedTable) is { } bytes
            ? Encrypt.decryptData(Encoding.UTF8.GetString(bytes), s_Key, s_Iv)
            : "";

    /// <summary>Removes what stands at the path; where it cannot be, the player is told.</summary>
    public static void DeleteLocalData(string path) => DownloadedFile.Remove(path);

    /// <summary>
    /// Removes every file directly inside the folder, which stays. False at the first that cannot be removed, which is named to the
    /// player; <paramref name="afterTold"/> runs when the window closes.
    /// </summary>
    public static bool DeleteLocalDataAll(string directory, Action? afterTold = null) =>
        FilesIn(directory).All(path => DownloadedFile.Remove(path, afterTold));

    public static void CopyLocalDataAll(string directory, string copyDirectory, params string[] ignoreNames)
    {
        foreach (var path in FilesIn(directory).Where(path => !ignoreNames.Any(path.Contains)))
        {
            AtomicFile.Write($"{copyDirectory}/{Path.GetFileName(path)}", File.ReadAllBytes(path));
        }
    }

    public static void SaveLocalMasterData(string json, string name) =>
        SaveLocalData(GetLocalMasterDataDirectoryPath(), GetLocalMasterDataFileFullPath(name), json);

    /// <inheritdoc cref="LoadLocalData"/>
    public static string? LoadLocalMasterData(string name) =>
        LoadLocalData(GetLocalMasterDataDirectoryPath(), GetLocalMasterDataFileFullPath(name));

    public static void DeleteLocalMasterData(string name) => DeleteLocalData(GetLocalMasterDataFileFullPath(name));

    /// <inheritdoc cref="DeleteLocalDataAll"/>
    public static bool DeleteLocalMasterDataAll(Action? afterTold = null) => DeleteLocalDataAll(GetLocalMasterDataDirectoryPath(), afterTold);

    public static string GetLocalMasterDataDirectoryPath() => $"{Device.PersistentPath}/{CryptoUtil.Md5Sum(PREFIX_MASTER_NAME)}";

    public static string GetLocalMasterDataFileFullPath(string name) =>
        $"{GetLocalMasterDataDirectoryPath()}/{GetLocalMasterDataName(name)}";

    public static string GetLocalMasterDataName(string name) => CryptoUtil.Md5Sum(name.Replace("/", "___"));

    /// <summary>Null when the table did not ship or cannot be deciphered.</summary>
    public static string? LoadLocalTutorialMasterData(string name) =>
        Resources.Load<TextAsset>(GetLocalTutorialMasterDataFileFullPath(name)) is { } asset
            ? Encrypt.decryptData(asset.Text, s_Key, s_Iv)
            : null;

    /// <summary>Whether a key and IV read the copy of the tables that ships, enciphered as the content was built; true if none ships.</summary>
    public static bool CanReadTutorialMasterData(string key, string iv) =>
        Resources.Load<TextAsset>(GetLocalTutorialMasterDataFileFullPath(Domain.MasterModel.Items.FILE_NAME)) is not { } table
        || (Encrypt.decryptDataToByte(Convert.FromBase64String(table.Text), key, iv) is { } plain && Utf8.IsValid(plain));

    public static string GetLocalTutorialMasterDataDirectoryPath() => PREFIX_TUTORIAL_MASTER_NAME;

    public static string GetLocalTutorialMasterDataFileFullPath(string name) =>
        $"{GetLocalTutorialMasterDataDirectoryPath()}/{GetLocalMasterDataName(name)}";

    private static string[] FilesIn(string directory) => Directory.Exists(directory) ? Directory.GetFiles(directory) : [];
}
