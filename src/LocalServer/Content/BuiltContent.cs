using System.Text.Json;

namespace Korvan.LocalServer;

/// <summary>The versions that the content builder derived from the content.</summary>
internal sealed record ContentVersions(int AssetBundleVersion, int AdvAssetBundleVersion, Dictionary<string, int> Tables);

/// <summary>The content builder's output folder.</summary>
internal sealed class BuiltContent(string folder)
{
    private const string VersionsFile = "versions.json";

    public ContentVersions Versions { get; } =
        JsonSerializer.Deserialize<ContentVersions>(File.ReadAllText(Path.Combine(folder, VersionsFile)))!;

    public static string FindFolder()
    {
        for (var parent = new DirectoryInfo(AppContext.BaseDirectory); parent is not null; parent = parent.Parent)
        {
            var candidate = Path.Combine(parent.FullName, "content");
            if (File.Exists(Path.Combine(candidate, VersionsFile)))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("The content has not been built. Run: dotnet run --project tools/ContentBuilder");
    }

    public string ReadTable(string name) => File.ReadAllText(Path.Combine(folder, "tables", name + ".json"));

    /// <summary>The file at <paramref name="relativePath"/> in a subfolder; null if there is none or the path leads outside.</summary>
    public string? Find(string subfolder, string relativePath)
    {
        if (relativePath.Contains('\0'))
        {
            return null;
        }

        var root = Path.GetFullPath(Path.Combine(folder, subfolder)) + Path.DirectorySeparatorChar;
        var file = Path.GetFullPath(Path.Combine(root, relativePath));
        return file.StartsWith(root, StringComparison.Ordinal) && File.Exists(file) ? file : null;
    }
}
