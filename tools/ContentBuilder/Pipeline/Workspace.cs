/*
 * Derives the paths a build reads and writes from two folders. Find climbs from the running
 * program's folder to the nearest one that holds Korvan.slnx, and takes the cache from an
 * environment variable or else from the user's cache folder.
 */
namespace Korvan.ContentBuilder;

/// <summary>The folders of a build: the checkout, and the cache of baked assets that all of a user's checkouts share.</summary>
public sealed record Workspace(string Root, string Cache)
{
    public string Content => Path.Combine(Root, "content");

    public string Output => Path.Combine(Root, "artifacts", "content");

    public string BuilderCode => Path.Combine(Root, "tools", "ContentBuilder");

    public string SettingsFile => Path.Combine(Root, "src", "Desktop", "settings.json");

    public static Workspace Find()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // The file system's root has no parent, so a search that finds nothing ends in the
        // exception.
        while (!File.Exists(Path.Combine(root.FullName, "Korvan.slnx")))
        {
            root = root.Parent ?? throw new ContentException("ContentBuilder", "must run from inside the checkout");
        }

        return new Workspace(root.FullName, Variable("KORVAN_CONTENT_CACHE") ?? Path.Combine(UserCache(), "korvan", "content"));
    }

    /// <summary>
    /// A variable set to nothing counts as unset, so the fallbacks after ?? apply to it too.
    /// </summary>
    private static string? Variable(string name) => Environment.GetEnvironmentVariable(name) is { Length: > 0 } value ? value : null;

    private static string UserCache() => OperatingSystem.IsWindows()
        ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
        : Variable("XDG_CACHE_HOME") ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
}
