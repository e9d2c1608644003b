namespace Korvan.Tolm;

using SystemFile = System.IO.File;

/// <summary>Whole-file reads that give null for a missing file, and writes that never leave half a file.</summary>
public static class File
{
    public static byte[]? readFile(string path) => SystemFile.Exists(path) ? SystemFile.ReadAllBytes(path) : null;

    public static string? readTextFile(string path) => SystemFile.Exists(path) ? SystemFile.ReadAllText(path) : null;

    public static void writeFile(string path, byte[] bytes) => AtomicFile.Write(path, bytes);

    public static void writeTextFile(string path, string text) => AtomicFile.WriteText(path, text);
}
