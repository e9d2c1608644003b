using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Text;
using System.Text.Json;

namespace Korvan.ContentBuilder;

/// <summary>A written file: the key of what it was made from, and the CRC-32 and size of its bytes.</summary>
public sealed record Receipt(string Key, uint Crc, long Size);

/// <summary>The built content. A ledger spares the files that are up to date and sweeps away those that are no longer made.</summary>
public sealed class OutputFolder
{
    private const string LedgerName = "ledger.json";

    private readonly string _root;
    private readonly Dictionary<string, Receipt> _previous = [];
    private readonly ConcurrentDictionary<string, Receipt> _current = new();
    private readonly ConcurrentDictionary<string, string> _moved = new();

    public OutputFolder(string root)
    {
        _root = root;
        var ledger = Path.Combine(root, LedgerName);
        if (File.Exists(ledger))
        {
            _previous = JsonSerializer.Deserialize<Dictionary<string, Receipt>>(File.ReadAllBytes(ledger))!;

            // Should this build be cut short, the next one must trust none of the files.
            File.Delete(ledger);
        }
    }

    /// <summary>Writes and then renames, so that readers and other writers never meet half a file.</summary>
    public static void WriteWhole(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temporary = $"{path}.{Guid.NewGuid():N}.tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

    public bool IsCurrent(string path, string key) => _previous.GetValueOrDefault(path)?.Key == key && File.Exists(FullPath(path));

    public Receipt Put(string path, string key, Func<byte[]> make)
    {
        if (IsCurrent(path, key))
        {
            return _current[path] = _previous[path];
        }

        var bytes = make();
        WriteWhole(FullPath(path), bytes);
        return _current[path] = new Receipt(key, Crc32.HashToUInt32(bytes), bytes.Length);
    }

    public void Put(string path, byte[] bytes) => Put(path, Convert.ToHexString(XxHash128.Hash(bytes)), () => bytes);

    public void Put(string path, string text) => Put(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Makes paths that begin with "folder/" mean its one version folder, which is renamed instead of written anew.</summary>
    public void UseVersion(string folder, string version)
    {
        var parent = new DirectoryInfo(Path.Combine(_root, folder));
        var target = Path.Combine(parent.FullName, version);
        if (parent.Exists && !Directory.Exists(target))
        {
            parent.EnumerateDirectories().FirstOrDefault()?.MoveTo(target);
        }

        _moved[$"{folder}/"] = $"{folder}/{version}/";
    }

    public void Finish()
    {
        var wanted = _current.Keys.Select(FullPath).ToHashSet();
        Sweep(new DirectoryInfo(_root), wanted);
        WriteWhole(Path.Combine(_root, LedgerName), JsonSerializer.SerializeToUtf8Bytes(_current));
    }

    private static void Sweep(DirectoryInfo folder, HashSet<string> wanted)
    {
        foreach (var file in folder.GetFiles().Where(file => !wanted.Contains(file.FullName)))
        {
            file.Delete();
        }

        foreach (var child in folder.GetDirectories())
        {
            Sweep(child, wanted);
            if (!child.EnumerateFileSystemInfos().Any())
            {
                child.Delete();
            }
        }
    }

    private string FullPath(string path)
    {
        var (folder, versioned) = _moved.FirstOrDefault(pair => path.StartsWith(pair.Key, StringComparison.Ordinal));
        return Path.GetFullPath(Path.Combine(_root, folder is null ? path : versioned + path[folder.Length..]));
    }
}
