namespace Korvan.Platform;

/// <summary>Sharing on a desktop: the picture and its caption are saved, and their folder is opened where the system can.</summary>
public sealed class FolderShareSheet : IShareSheet
{
    public ShareOutcome Share(string text, string url, string imagePath)
    {
        var folder = Device.Folder("screenshots");
        var stem = Path.Combine(folder, $"{Clock.Now:yyyyMMdd-HHmmss}");
        var path = Enumerable.Range(1, int.MaxValue).Select(n => n == 1 ? stem : $"{stem}-{n}").First(name => !File.Exists($"{name}.png"));
        AtomicFile.Write($"{path}.png", File.ReadAllBytes(imagePath));
        AtomicFile.WriteText($"{path}.txt", $"{text}\n{url}\n");
        return new ShareOutcome($"{path}.png", Device.OpenFolder(folder));
    }
}
