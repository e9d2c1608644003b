namespace Korvan.Platform;

/// <summary>The device's way to pass a text, a link and a picture to another application.</summary>
public interface IShareSheet
{
    ShareOutcome Share(string text, string url, string imagePath);
}
