/*
 * Gives a test its own content folder, cache and output under one temporary directory. A test
 * writes its files, calls Build, then looks at the log, at output paths or at pictures read back
 * from a bundle. Disposing deletes the whole directory, so nothing read by path may be needed
 * after that.
 */
using Korvan.Engine;
using SkiaSharp;

namespace Korvan.ContentBuilder.Tests;

/// <summary>A throw-away checkout with a cache of its own, built by the file producers alone.</summary>
public sealed class SampleCheckout : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("korvan-content").FullName;

    public SampleCheckout()
    {
        Workspace = new Workspace(_root, Path.Combine(_root, "cache"));
        // The settings come from the real workspace; content starts out empty.
        OutputFolder.WriteWhole(Workspace.SettingsFile, File.ReadAllBytes(Workspace.Find().SettingsFile));
    }

    public Workspace Workspace { get; }

    public void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(Workspace.Content, path));
        // WriteAllText does not create missing folders.
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    /// <summary>Builds, and returns what the builder printed.</summary>
    public string Build() => Build(Lettering.Installed());

    /// <summary>Builds as if the fonts were those given.</summary>
    public string Build(Lettering lettering)
    {
        var log = new StringWriter();
        // The check is replaced by one that finds nothing, so a test can write just the few files
        // it needs.
        var build = new Build(Workspace, log)
        {
            Producers = [new ArtFiles(), new TextFiles()],
            Check = (_, _) => [],
            Lettering = lettering,
        };
        build.RunIfStale();
        return log.ToString();
    }

    public string Output(string path) => Path.Combine(Workspace.Output, path);

    public PackedPicture BuiltInPicture(string folder, string name)
    {
        using var bundle = BundleReader.Open(File.OpenRead(Output($"resources/{Resources.FileOf(folder)}")))!;
        return PackedPicture.FromBytes(bundle.Read(name).Data);
    }

    public static SKColor ColorAt(PackedPicture picture, int x, int y)
    {
        using var bitmap = SKBitmap.Decode(picture.Encoded);
        return bitmap.GetPixel(x, y);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);
}
