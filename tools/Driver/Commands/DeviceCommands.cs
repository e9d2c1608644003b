/*
 * Damages what the game has stored on the device, and checks that a bundle arrived whole.
 * SpoilDownload takes the existing entry away and puts a damaged copy, a folder, a looping link or
 * a wrong file in its place. ExpectDownload fetches the bundle from the content host and compares
 * it byte by byte. Both turn a name into a path through PathOf.
 */
using System.Net.Http;

namespace Korvan.Driver;

/// <summary>What a failing disk or another program does to the files that the game keeps.</summary>
internal static class DeviceCommands
{
    private const int Block = 4096;

    private enum Spoiling
    {
        /// <summary>One byte in every 4,096 changed.</summary>
        Flip,
        Folder,
        Loop,
        File,
    }

    [Command("spoil-download", "damage a bundle's file (by the bundle's name), CRCList, the master cache or the files folder: flip, folder, loop or file")]
    private static void SpoilDownload(string file, Spoiling spoiling)
    {
        var path = PathOf(file);
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            throw new DriverException($"There is no {path}.");
        }

        // Has to be read before the entry is removed, since Flip writes these bytes back. A folder
        // yields none, so flipping one leaves an empty file in its place.
        var bytes = File.Exists(path) ? File.ReadAllBytes(path) : [];
        // The path must be free: neither a folder nor a link can be created where a file still
        // stands.
        PathEntry.Remove(path);
        switch (spoiling)
        {
            case Spoiling.Flip:
                // Starts in the middle of a block: a file of 10,000 bytes is changed at 2,048 and
                // 6,144. It takes more than 2,048 bytes for anything to change.
                for (var at = Block / 2; at < bytes.Length; at += Block)
                {
                    bytes[at] ^= 0x5a;
                }

                File.WriteAllBytes(path, bytes);
                break;
            case Spoiling.Folder:
                // The inner folder keeps the outer one from being empty, so a delete that is not
                // recursive fails on it.
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case Spoiling.Loop:
                // The link points to itself, so opening it can never reach a file.
                File.CreateSymbolicLink(path, path);
                break;
            case Spoiling.File:
                File.WriteAllText(path, "not what was here");
                break;
        }
    }

    [Command("expect-download", "fail unless a bundle's file holds the bytes that the content host serves")]
    private static void ExpectDownload(string bundle)
    {
        var path = PathOf(bundle);
        using var http = new HttpClient();
        var served = http.GetByteArrayAsync(Const.Global.GetAssetBundleUrl(Const.Global.AssetBaseUrl + bundle)).GetAwaiter().GetResult();
        // Asked before the comparison, so that the message can name the problem instead of only
        // saying that the content differs.
        if (PlainFile.ProblemAt(path) is { } problem)
        {
            throw new DriverException($"{path} is no plain file: {problem}.");
        }

        if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(served))
        {
            throw new DriverException($"{path} does not hold what the content host serves.");
        }
    }

    private static string PathOf(string file) => file switch
    {
        "files" => Path.Combine(Device.DataPath, "files"),
        "master" => App.LocalFileSystem.GetLocalMasterDataDirectoryPath(),
        "CRCList" => Path.Combine(Device.PersistentPath, "CRCList"),
        _ => AssetManager.GetLocalBundlePath(file) ?? throw new DriverException($"{file} is no bundle's name."),
    };
}
