namespace Korvan.Engine;

/// <summary>Clears whatever stands at a path, so that a file or a folder of the right kind can take its place.</summary>
public static class PathEntry
{
    /// <summary>Removes a file, a link (never what it leads to) or a folder with all that it holds; where nothing stands, nothing happens.</summary>
    public static void Remove(string path)
    {
        if (!Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(path))))
        {
            return;
        }

        if (new FileInfo(path).LinkTarget is not null || !Directory.Exists(path))
        {
            File.Delete(path);
        }
        else
        {
            Directory.Delete(path, recursive: true);
        }
    }

    /// <summary>The folder at the path, made when it is missing and made anew when a file or a broken link stands in its place.</summary>
    public static string Folder(string path)
    {
        try
        {
            return Directory.CreateDirectory(path).FullName;
        }
        catch (IOException) when (!Directory.Exists(path))
        {
            try
            {
                Remove(path);
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                throw new IOException($"{path} is not a folder, and cannot be removed to make one: {exception.Message}", exception);
            }

            return Directory.CreateDirectory(path).FullName;
        }
    }
}
