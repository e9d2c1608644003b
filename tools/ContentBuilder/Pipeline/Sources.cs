using System.Collections.Concurrent;

namespace Korvan.ContentBuilder;

/// <summary>A file under content/; <paramref name="Relative"/> is its path below the folder that was listed.</summary>
public sealed record SourceFile(string FullPath, string Origin, string Relative)
{
    public string Name => Path.GetFileNameWithoutExtension(Relative);

    public string Folder => Relative[..Math.Max(Relative.LastIndexOf('/'), 0)];

    /// <summary>The relative path without its extension.</summary>
    public string Stem => Path.ChangeExtension(Relative, null);

    public string ReadText() => File.ReadAllText(FullPath);
}

/// <summary>What producers read: the files under content/, the parsed tables and the fonts that the art is lettered in.</summary>
public sealed class Sources(Workspace workspace, Lettering? lettering = null)
{
    private readonly ConcurrentDictionary<string, string> _fingerprints = new();
    private TableSet? _tables;
    private Secrets? _secrets;
    private Lettering? _lettering = lettering;

    public TableSet Tables => LazyInitializer.EnsureInitialized(ref _tables, () => new TableSet(Files("tables", "*.tsv")));

    public Lettering Lettering => LazyInitializer.EnsureInitialized(ref _lettering, Lettering.Installed);

    public Secrets Secrets => LazyInitializer.EnsureInitialized(ref _secrets, () => Secrets.Read(workspace.SettingsFile));

    /// <summary>The files at any depth of a folder of content/, in a fixed order.</summary>
    public IReadOnlyList<SourceFile> Files(string folder, string pattern = "*") => List(Path.Combine(workspace.Content, folder), pattern);

    /// <summary>A hash of the builder's own code in a folder: part of the key of whatever that code bakes.</summary>
    public string CodeFingerprint(string folder) => _fingerprints.GetOrAdd(
        folder,
        _ => Hashing.Key(List(Path.Combine(workspace.BuilderCode, folder), "*.cs").Select(file => file.ReadText())));

    private List<SourceFile> List(string folder, string pattern) => !Directory.Exists(folder) ? [] :
    [
        .. Directory.EnumerateFiles(folder, pattern, new EnumerationOptions { RecurseSubdirectories = true })
            .Order(StringComparer.Ordinal)
            .Select(path => new SourceFile(path, Below(workspace.Root, path), Below(folder, path))),
    ];

    private static string Below(string folder, string path) => Path.GetRelativePath(folder, path).Replace('\\', '/');
}
