namespace Korvan.Engine;

/// <summary>Finds the content builder's output: the folder "content" beside the program or beside one of its parent folders.</summary>
public static class ContentFolder
{
    public static string? Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(content, "versions.json")))
            {
                return content;
            }
        }

        return null;
    }
}
